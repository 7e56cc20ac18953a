using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Something that differs by language: set when it starts and again on every "UpdateValue" posted while it
/// is enabled.
/// </summary>
public abstract class MyLocalizationItemBase : Behaviour
{
    private Action<MyLanguageEvent>? _listener;

    public virtual void OnBusEvent(MyLanguageEvent e)
    {
        if (e.EventName == MyLanguageEvent.UpdateValueName) UpdateValue();
        Log.Debug(" Receive message: " + e.EventName);
    }

    protected override void OnEnable() => Host.Bus.Subscribe(_listener ??= OnBusEvent);

    protected override void OnDisable()
    {
        if (_listener is not null) Host.Bus.Unsubscribe(_listener);
    }

    protected override void OnStart() => UpdateValue();

    public virtual void UpdateValue() => UpdateValue(MyAppLanguage.Get());

    public virtual void UpdateValue(MyAppLanguageType type)
    {
    }
}
