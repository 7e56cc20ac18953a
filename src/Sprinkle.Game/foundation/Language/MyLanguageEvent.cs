using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The language event of the bus. One record per host is reused for every post.</summary>
public class MyLanguageEvent
{
    public const string UpdateValueName = "UpdateValue";

    public string EventName = "";

    public static MyLanguageEvent Current => GameHost.Current.GetOrAddService(_ => new MyLanguageEvent());

    /// <summary>Posts the record under a name; listeners run at once.</summary>
    public static void Trigger(string name)
    {
        var record = Current;
        record.EventName = name;
        GameHost.Current.Bus.Post(record);
    }

    public static void UpdateValue() => Trigger(UpdateValueName);
}
