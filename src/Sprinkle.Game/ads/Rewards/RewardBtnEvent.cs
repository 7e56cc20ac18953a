namespace Sprinkle.Game;

/// <summary>The reward locks' bus event: "RefreshAll" (only the name changes) or "FinishReward" (with the
/// rewarded lock's key and object). One record per run, reused for every post.</summary>
public sealed class RewardBtnEvent
{
    public const string RefreshAllName = "RefreshAll";
    public const string FinishRewardName = "FinishReward";

    public string EventName = "";
    public string rewardKey = "";
    public SceneObject? clickGO;

    private static RewardBtnEvent Shared => GameHost.Current.GetOrAddService(_ => new RewardBtnEvent());

    public static void Trigger(string name)
    {
        var e = Shared;
        e.EventName = name;
        GameBus.Post(e);
    }

    public static void RefreshAll() => Trigger(RefreshAllName);

    public static void FinishReward(string key, SceneObject? clicked)
    {
        var e = Shared;
        e.rewardKey = key;
        e.clickGO = clicked;
        Trigger(FinishRewardName);
    }
}
