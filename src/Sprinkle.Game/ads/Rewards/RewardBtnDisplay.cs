namespace Sprinkle.Game;

/// <summary>Where the channel hides rewards, shows its objects only while a rewarded video is loaded.</summary>
public class RewardBtnDisplay : Behaviour
{
    public List<SceneObject?> targetGO = new();

    protected override void OnEnable() => GameBus.Subscribe<RewardBtnEvent>(OnBusEvent);

    protected override void OnDisable() => GameBus.Unsubscribe<RewardBtnEvent>(OnBusEvent);

    protected override void OnStart() => Apply();

    private void OnBusEvent(RewardBtnEvent e)
    {
        if (e.EventName == RewardBtnEvent.RefreshAllName) Apply();
    }

    private void Apply()
    {
        if (MyADManager.Instance is not { } m || !MyADManager.IsHideReward) return;
        foreach (var o in targetGO)
            if (o.IsAlive()) o!.SetActive(m.IsRewardStandBY);
    }
}
