/*
 * Subscribes to the RotatingTouchControl on its own object and turns each completion value into
 * opposite alphas for two pictures.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Cross-fades two pictures as the stirring on the same object progresses.</summary>
public class RotatingTouchValueEvent : Behaviour
{
    public Transform? ToHideItem;
    public Transform? ToShowItem;
    public GameEvent finEvent = new();

    protected override void OnStart()
    {
        // Without that component nothing is subscribed, and the pictures just get their starting
        // alphas.
        Object.GetComponent<RotatingTouchControl>()?.ValueChangeEvent.AddListener(OnValue);
        MyUGUI.FadeImmediate(ToHideItem, 1f);
        MyUGUI.FadeImmediate(ToShowItem, 0f);
    }

    public void OnValue(float v)
    {
        MyUGUI.Fade(ToHideItem, 1f - v, 0.1f);
        MyUGUI.Fade(ToShowItem, v, 0.1f);
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
