using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The id-based model's bus record. One record per host is reused for every publication, so a field a
/// publication does not set keeps its last value.
/// </summary>
public sealed class DressUpEvent
{
    public const string ChangeTypeName = "ChangeType";
    public const string ChangeItemName = "ChangeItem";

    public string EventName;
    public DressType dressType = DressType.Coat;
    public int itemId;

    public DressUpEvent(string name) => EventName = name;

    /// <summary>The reused record of the current host.</summary>
    public static DressUpEvent e => GameHost.Current.GetOrAddService(_ => new DressUpEvent(""));

    public static void ChangeType(DressType type)
    {
        var record = e;
        record.EventName = ChangeTypeName;
        record.dressType = type;
        GameBus.Post(record);
    }

    public static void ChangeItem(int id)
    {
        var record = e;
        record.EventName = ChangeItemName;
        record.itemId = id;
        GameBus.Post(record);
    }

    public static void Trigger(string name)
    {
        var record = e;
        record.EventName = name;
        GameBus.Post(record);
    }
}
