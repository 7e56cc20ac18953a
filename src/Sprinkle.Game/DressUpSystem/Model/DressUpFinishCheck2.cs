using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Offers the finish button after enough changes of the listed categories, every change counting.</summary>
public class DressUpFinishCheck2 : Behaviour
{
    public int changeCount = 3;
    public List<string> targetTypeNames = new();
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
        if (count >= changeCount) _studio?.ShowFinishBtn();
    }
}
