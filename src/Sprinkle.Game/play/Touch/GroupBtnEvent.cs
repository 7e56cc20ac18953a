using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The radio-group record of the event bus. One record per host is reused for every post;
/// a field a post does not set keeps its last value.</summary>
public class GroupBtnEvent
{
    public const string ClickItem = "ClickItem";

    public string EventName;
    public string groupId = "";
    public SceneObject? clickGO;

    public GroupBtnEvent(string eventName)
    {
        EventName = eventName;
    }

    /// <summary>The reused record of the current host.</summary>
    public static GroupBtnEvent e => SingletonSlots.Current.Shared<GroupBtnEvent, GroupBtnEvent>(() => new(ClickItem));

    public static void Click(string groupId, SceneObject? clicked)
    {
        var r = e;
        r.EventName = ClickItem;
        r.groupId = groupId;
        r.clickGO = clicked;
        GameBus.Post(r);
    }

    public static void Trigger(string eventName)
    {
        var r = e;
        r.EventName = eventName;
        GameBus.Post(r);
    }
}
