using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The finish button below the studio object: it shows itself at the third change of any category and
/// finishes the studio when tapped.</summary>
public class DressUpFinishBtn : Behaviour
{
    public const int ShowAfter = 3;

    public int count;
    public bool isShow;

    private DressUpSystemCreate2? _studio;

    protected override void OnStart()
    {
        count = 0;
        isShow = false;
        _studio = Object.GetComponentInParent<DressUpSystemCreate2>();
        if (_studio is null) return;
        _studio.dressUpChangeEvent.AddListener(HandleAction);
        var studio = _studio;
        Object.GetOrAddComponent<Button>().OnClick.AddListener(studio.Finish);
    }

    public void HandleAction(string typeName, string itemName)
    {
        count++;
        if (count < ShowAfter || isShow) return;
        isShow = true;
        Object.GetOrAddComponent<ViewItemDisplay>().Show();
    }
}
