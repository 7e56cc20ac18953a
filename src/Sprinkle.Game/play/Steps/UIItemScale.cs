/*
 * Play enables the step, then advances in the same call.
 */
namespace Sprinkle.Game;

/// <summary>Advances at once.</summary>
public class UIItemScale : UIInteractiveItem
{
    public override void Play()
    {
        SetEnable(true);
        NextStep();
    }
}
