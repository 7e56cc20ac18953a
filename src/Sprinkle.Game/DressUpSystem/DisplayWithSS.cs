using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A view that follows the photo view: shown while it is open (or closed), hidden otherwise.</summary>
public class DisplayWithSS : MyScreenShotEventBase
{
    public bool IsActive;
    public bool IsSameDisplay;

    /// <summary>Makes the view follow the photo view from now on.</summary>
    public void SetActiveState() => IsActive = true;

    public void SetActiveState(bool active) => IsActive = active;

    public override void OnBusEvent(ScreenShotEvent ev)
    {
        if (!IsActive) return;
        var show = ev.EventName == ScreenShotEvent.OpenName ? IsSameDisplay
            : ev.EventName == ScreenShotEvent.CloseName && !IsSameDisplay;
        var item = Object.GetComponent<ViewItemDisplay>();
        var view = Object.GetComponent<ViewDisplay>();
        if (show)
        {
            item?.Show();
            view?.Show();
        }
        else
        {
            item?.Hide();
            view?.Hide();
        }
    }
}
