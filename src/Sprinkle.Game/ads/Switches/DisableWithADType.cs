/*
 * On creation, deactivates its object, without destroying it, when the current channel is in the
 * list; with no ad manager it stays as it was.
 */
namespace Sprinkle.Game;

/// <summary>Removes its object on the listed channels.</summary>
public class DisableWithADType : Behaviour
{
    public List<ADType> isDisableTypeList = new() { ADType.Google };
    public GameEvent finEvent = new();

    protected override void OnCreate()
    {
        if (MyADManager.Instance is { } ad && isDisableTypeList.Contains(ad.aDType)) Object.SetActive(false);
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
