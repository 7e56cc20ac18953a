/*
 * Subscribes one cached delegate on enable and removes that same instance on disable; it calls the
 * virtual OnBusEvent, so an override receives the events.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Listens to the photo view's bus events while enabled.</summary>
public class MyScreenShotEventBase : Behaviour
{
    private Action<ScreenShotEvent>? _handler;

    public virtual void OnBusEvent(ScreenShotEvent ev) => Log.Info(" Receive message: " + ev.EventName);

    protected override void OnEnable()
    {
        _handler ??= ev => OnBusEvent(ev);
        GameBus.Subscribe(_handler);
    }

    protected override void OnDisable()
    {
        if (_handler is not null) GameBus.Unsubscribe(_handler);
    }
}
