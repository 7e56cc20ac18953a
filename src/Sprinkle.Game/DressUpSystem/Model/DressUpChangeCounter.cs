using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Counts the studio's changes of listed categories and offers the finish button at <see cref="changeCount"/>.</summary>
public abstract class DressUpChangeCounter : Behaviour
{
    public int changeCount = 3;
    public List<string> targetTypeNames = new();
    public int count;

    private DressUpSystemCreate2? _studio;

    /// <summary>Whether a category stops counting after its first change.</summary>
    protected abstract bool CountsEachTypeOnce { get; }

    protected override void OnStart()
    {
        _studio = Object.GetComponent<DressUpSystemCreate2>();
        _studio?.dressUpChangeEvent.AddListener(HandleAction);
    }

    public void HandleAction(string typeName, string itemName)
    {
        if (!targetTypeNames.Contains(typeName)) return;
        count++;
        if (CountsEachTypeOnce) targetTypeNames.Remove(typeName);
        if (count >= changeCount) _studio?.ShowFinishBtn();
    }
}
