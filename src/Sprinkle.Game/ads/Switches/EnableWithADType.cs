/*
 * On creation, deactivates its object when the current channel is missing from the list, so an
 * empty list hides it wherever an ad manager exists.
 */
namespace Sprinkle.Game;

/// <summary>Keeps its object only on the listed channels.</summary>
public class EnableWithADType : Behaviour
{
    public List<ADType> typeList = new() { ADType.Google };
    public GameEvent finEvent = new();

    protected override void OnCreate()
    {
        if (MyADManager.Instance is { } ad && !typeList.Contains(ad.aDType)) Object.SetActive(false);
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
