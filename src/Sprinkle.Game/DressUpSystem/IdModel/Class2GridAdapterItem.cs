using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A cell of the item grid: shows the item's icon, lights up when selected and announces the item
/// when tapped.</summary>
public class Class2GridAdapterItem : Behaviour
{
    public int itemId;
    public float minHeight = 50f;
    public float minWidth = 50f;
    public float marginX;
    public float marginY;
    public SceneObject? iconEntity;
    public SceneObject? selectedLightGO;
    public SceneObject? effectTemplate;

    private DressDataItem? _item;

    public void SetData(DressDataItem? item)
    {
        _item = item;
        itemId = item?.id ?? 0;
        SetTemplate(Transform, item?.iconTemplate);
        UpdateBtnSize();
    }

    /// <summary>As <see cref="SetData(DressDataItem?)"/>, with the selection light and the tap's action.</summary>
    public void SetData(DressDataItem? item, bool isSelected, Action clickAction)
    {
        SetData(item);
        if (selectedLightGO.IsAlive()) selectedLightGO!.SetActive(isSelected);
        if (Object.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(clickAction);
    }

    public void SetTemplate(Transform? transform, SceneObject? template) => iconEntity = CellSlot.SetTemplate(transform, template);

    // The x margin goes to the height and the y margin to the width, as the lists were laid out with.
    public void UpdateBtnSize()
    {
        var icon = CellSlot.SizeOf(_item?.iconTemplate);
        var layout = Object.GetOrAddComponent<LayoutElement>();
        layout.PreferredHeight = MathF.Max(minHeight, icon.Y) + marginX;
        layout.PreferredWidth = MathF.Max(minWidth, icon.X) + marginY;
    }

    public void BtnClick()
    {
        DressUpEvent.ChangeItem(itemId);
        if (effectTemplate.IsAlive())
        {
            var holder = Ancestor(4) ?? Object;
            var fx = Host.Templates.Clone(effectTemplate!, holder);
            fx.SetActive(false);
            fx.Transform.Position = Transform.Position;
            fx.SetActive(true);
        }
        MyPlaySound.PlayDef(SoundName.Btn);
    }

    private SceneObject? Ancestor(int levels)
    {
        var o = Object;
        for (var i = 0; i < levels && o is not null; i++) o = o.Parent;
        return o;
    }
}
