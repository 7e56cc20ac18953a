using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The photo view's bus record: one per host, reused for every publication.</summary>
public sealed class ScreenShotEvent
{
    public const string OpenName = "OpenScreenShot";
    public const string CloseName = "CloseScreenShot";

    public string EventName = "";

    /// <summary>The reused record of the current host.</summary>
    public static ScreenShotEvent e => GameHost.Current.GetOrAddService(_ => new ScreenShotEvent());

    public static void SendEvent(bool isOpen) => Trigger(isOpen ? OpenName : CloseName);

    public static void Trigger(string name)
    {
        var record = e;
        record.EventName = name;
        GameBus.Post(record);
    }
}
