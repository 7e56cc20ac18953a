namespace Sprinkle.Game;

/// <summary>Where the channel hides rewards, shows its objects only while a rewarded video is loaded.</summary>
public class RewardBtnDisplay : RewardRefreshListener
{
    public List<SceneObject?> targetGO = new();

    protected override void Apply()
    {
        if (MyADManager.Instance is not { } m || !MyADManager.IsHideReward) return;
        foreach (var o in targetGO)
            if (o.IsAlive()) o!.SetActive(m.IsRewardStandBY);
    }
}
