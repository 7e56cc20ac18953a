/*
 * Runs a rewarded video from request to reward: ShowRewardVideo checks readiness, stores the
 * caller's two actions in AdRunState and calls the native layer, whose later RewardFinish or
 * RewardClose callback runs them. RewardSuccess sets the standby flag and its time; a request, a
 * block or a reload clears the flag. RewardFrame, called from OnUpdate, handles the Honor reload
 * and a five-finger gesture.
 */
namespace Sprinkle.Game;

/// <summary>The rewarded-video request, its readiness per channel and the reward callbacks.</summary>
public partial class MyADManager
{
    public const float RewardReloadAfter = 480f;
    public const float HiddenGestureSeconds = 5f;
    public const float WaitSeconds = 2f;

    public static bool IsHideReward => Instance is { } m
        && (m.hideRewardADList.Contains(m.aDType) || (m.aDType == ADType.Vivo && m.isVivoJuHe));

    public static bool IsRewardUnlockSameType => Instance is { isRewardUnlockSameType: true };

    public static void StaticShowRewardVideo(Action? finishAction, Action? closeAction) => Instance?.ShowRewardVideo(finishAction, closeAction);

    public void ShowRewardVideo(Action? finishAction, Action? closeAction)
    {
        // With ads hidden the finish action runs at once with no video, and the close action is
        // not called.
        if (IsHideAllAD)
        {
            finishAction?.Invoke();
            return;
        }
        Log.Info("ADS IsRewardStandBY " + IsRewardStandBY);
        if (!LimitExec.Instance.IsUsable("ShowRewardVideo", 1f, this)) return;
        // Vivo without isVivoJuHe and HonorHaiWai need no standby flag; Honor also accepts a ready
        // interstitial.
        var ready = aDType switch
        {
            ADType.Vivo => !isVivoJuHe || IsRewardStandBY,
            ADType.HonorHaiWai => true,
            ADType.Honor => IsRewardStandBY || IsInterStandBY,
            _ => IsRewardStandBY,
        };
        if (!ready)
        {
            MissRewardView.Instance.Show();
            Native("IsRewardVideoReady");
            return;
        }
        IsRewardStandBY = false;
        var state = AdRunState.Current;
        state.FinishAction = finishAction;
        state.CloseAction = closeAction;
        Native("ShowRewardVideo");
        // Honor gets no wait view; on other channels it hides after 2 s even if no callback comes.
        if (aDType == ADType.Honor) return;
        WaitView.Instance.Show();
        MyDelayInvoke.Run(WaitSeconds, () => WaitView.Instance.Hide());
    }

    public void RewardSuccess(string _)
    {
        // A repeated answer keeps the first load time, from which the Honor reload age counts.
        if (IsRewardStandBY) return;
        IsRewardStandBY = true;
        rewardStandByTime = Now;
        if (IsHideReward) RewardBtn.RefreshAll();
    }

    public void RewardFinish(string _)
    {
        HideRewardOverlays();
        var state = AdRunState.Current;
        state.FinishAction?.Invoke();
        state.CloseAction?.Invoke();
    }

    public void RewardClose(string _)
    {
        HideRewardOverlays();
        AdRunState.Current.CloseAction?.Invoke();
    }

    public void RewardFailed(string _) => MissRewardView.Instance.Show();

    public void RewardFailed_TopOn(string _) => Log.Info("ADS RewardFailed_TopOn");

    public void PingBiReward(string _)
    {
        if (!hideRewardADList.Contains(aDType)) hideRewardADList.Add(aDType);
        IsRewardStandBY = false;
        RewardBtn.RefreshAll();
    }

    private static void HideRewardOverlays()
    {
        WaitView.Instance.Hide();
        MissRewardView.Instance.HideImmediately();
    }

    private void RewardFrame()
    {
        var now = Now;
        // A video loaded at 100 s is reloaded once the time passes 580 s; clearing the flag stops
        // a new request each frame until RewardSuccess sets it again.
        if (aDType == ADType.Honor && isPlaying && IsRewardStandBY && now - rewardStandByTime > RewardReloadAfter)
        {
            IsRewardStandBY = false;
            rewardStandByTime = now;
            Native("RewardReload");
        }
        if (Input.TouchCount != 5)
        {
            touchTime = 0f;
            return;
        }
        touchTime += Time.deltaTime;
        if (touchTime < HiddenGestureSeconds) return;
        // Starting from zero again means a continued hold asks once more after another five
        // seconds.
        touchTime = 0f;
        ShowRewardVideo(null, null);
    }
}
