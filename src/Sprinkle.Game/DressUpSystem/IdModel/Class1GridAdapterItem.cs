/*
 * Fills a grid cell with a copy of its category's icon and passes the category's type to
 * DressUpEvent on a click. SetData can be repeated on the same cell, because CellSlot empties the
 * slot before each new copy.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A cell of the category grid: shows its category's icon and announces the category when tapped.</summary>
public class Class1GridAdapterItem : Behaviour
{
    public Image? iconImg;
    public DressClass1? data;
    public SceneObject? iconEntity;
    public SceneObject? effectTemplate;

    protected override void OnStart()
    {
        if (Object.GetComponent<Button>() is { } button) button.OnClick.AddListener(BtnClick);
    }

    public void SetIcon(Sprite? sprite) => CellSlot.SetIcon(iconImg, sprite);

    public void SetData(DressClass1? record)
    {
        data = record;
        // A null record or missing template leaves the slot empty and iconEntity null.
        SetTemplate(Transform, record?.iconTemplate);
    }

    public void SetTemplate(Transform? transform, SceneObject? template) => iconEntity = CellSlot.SetTemplate(transform, template);

    public void BtnClick()
    {
        if (effectTemplate.IsAlive())
        {
            var fx = Host.Templates.Clone(effectTemplate!, Object);
            fx.SetActive(true);
        }
        if (data is not null) DressUpEvent.ChangeType(data.type);
    }
}
