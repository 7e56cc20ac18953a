using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A listener of the id-based model's bus events while it is enabled.</summary>
public abstract class DressUpManagerBase : Behaviour
{
    private readonly Action<DressUpEvent> _handler;

    protected DressUpManagerBase() => _handler = e => OnBusEvent(e);

    public virtual void OnBusEvent(DressUpEvent e) => Log.Debug(" Receive message: " + e.EventName);

    protected override void OnEnable() => GameBus.Subscribe(_handler);

    protected override void OnDisable() => GameBus.Unsubscribe(_handler);
}
