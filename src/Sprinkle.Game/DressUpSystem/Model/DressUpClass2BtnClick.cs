using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An item button: "Clear" (any case) takes the category off, anything else is put on.</summary>
public class DressUpClass2BtnClick : Behaviour
{
    public DressUpSystemCreate2? modelManager;

    protected override void OnCreate() => Object.GetOrAddComponent<Button>().OnClick.AddListener(Click);

    public void Click()
    {
        if (!modelManager.IsAlive() || Object.GetComponent<DressUpDataItem>() is not { } item) return;
        if (item.isClearItem) modelManager!.ClearType(item);
        else modelManager!.ChangeItem(item, true);
    }
}
