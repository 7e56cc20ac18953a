using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Offers the finish button after enough changes of the listed categories; with <see cref="oneTypeOneTime"/>
/// each category counts once.</summary>
public class DressUpFinishCheck : Behaviour
{
    public int changeCount = 3;
    public List<string> targetTypeNames = new();
    public bool oneTypeOneTime = true;
    public int count;

    private DressUpSystemCreate2? _studio;

    protected override void OnStart()
    {
        _studio = Object.GetComponent<DressUpSystemCreate2>();
        _studio?.dressUpChangeEvent.AddListener(HandleAction);
    }

    public void HandleAction(string typeName, string itemName)
    {
        if (!targetTypeNames.Contains(typeName)) return;
        count++;
        if (oneTypeOneTime) targetTypeNames.Remove(typeName);
        if (count >= changeCount) _studio?.ShowFinishBtn();
    }
}
