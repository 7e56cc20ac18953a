using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// One button of a radio group: a click announces it on the bus, and every enabled button of the same group
/// shows its selected or unselected look. It keeps no selection of its own.
/// </summary>
public class GroupBtn : Behaviour
{
    public string groupId = "Group1";
    public Transform? selectedDisplay;
    public Transform? unselectedDisplay;
    public bool defSelected;

    private readonly Action<GroupBtnEvent> _onBus;

    public GroupBtn() => _onBus = OnBusEvent;

    protected override void OnEnable() => GameBus.Subscribe(_onBus);

    protected override void OnDisable() => GameBus.Unsubscribe(_onBus);

    protected override void OnStart()
    {
        if (defSelected) Click();
        Object.GetComponent<Button>()?.OnClick.AddListener(Click);
    }

    public void Click()
    {
        MyPlaySound.PlayDef(SoundName.Btn);
        GroupBtnEvent.Click(groupId, Object);
    }

    public void OnBusEvent(GroupBtnEvent e)
    {
        if (e.EventName != GroupBtnEvent.ClickItem || e.groupId != groupId) return;
        var selected = ReferenceEquals(e.clickGO, Object);
        MyUGUI.FadeImmediate(selectedDisplay, selected ? 1f : 0f);
        MyUGUI.FadeImmediate(unselectedDisplay, selected ? 0f : 1f);
    }
}
