/*
 * Turns the base class's progress value into one picture's alpha: OnStart sets the starting alpha,
 * and each FloatValueAdd in the base calls ShowValue.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Rub-to-fill that fades one picture in (isToDisplay) or out as the value grows.</summary>
public class DragWithFloatValue : DragWithFloatValueBase
{
    public Transform? targetItem;
    public bool isToDisplay;
    public bool changeDisplayWhenStart = true;

    public DragWithFloatValue() => finMsgDelayTime = 2f;

    protected override Transform? BurstAt => targetItem;

    protected override void OnStart()
    {
        floatValue = 0f;
        if (changeDisplayWhenStart && targetItem.IsAlive()) MyUGUI.FadeWithRay(targetItem, isToDisplay ? 0f : 1f, 0f);
    }

    protected override void ShowValue(float value)
    {
        // A value of 0.3 fades to alpha 0.3, or to 0.7 when isToDisplay is false.
        if (targetItem.IsAlive()) MyUGUI.Fade(targetItem, isToDisplay ? value : 1f - value, 0.1f);
    }
}
