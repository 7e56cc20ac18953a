namespace Sprinkle.Game;

/// <summary>Base of the pieces that follow the rewarded video's readiness: they apply it when they start and on
/// every "RefreshAll" while enabled.</summary>
public abstract class RewardRefreshListener : Behaviour
{
    protected override void OnEnable() => GameBus.Subscribe<RewardBtnEvent>(OnBusEvent);

    protected override void OnDisable() => GameBus.Unsubscribe<RewardBtnEvent>(OnBusEvent);

    protected override void OnStart() => Apply();

    private void OnBusEvent(RewardBtnEvent e)
    {
        if (e.EventName == RewardBtnEvent.RefreshAllName) Apply();
    }

    protected abstract void Apply();
}
