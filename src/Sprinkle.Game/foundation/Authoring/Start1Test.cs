/*
 * Wires up to four buttons to the ad manager's static show calls when it starts, skipping a button
 * left unassigned; finEvent is raised only through Finish.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A trial panel for the advertising layer: banner, both interstitials and a rewarded video.</summary>
public class Start1Test : Behaviour
{
    public Button? bannerBtn;
    public Button? interBtn;
    public Button? cbBtn;
    public Button? rewardBtn;
    public GameEvent finEvent = new();

    protected override void OnStart()
    {
        bannerBtn?.OnClick.AddListener(MyADManager.StaticShowBanner);
        interBtn?.OnClick.AddListener(MyADManager.StaticShowAdmobInterstitial);
        cbBtn?.OnClick.AddListener(MyADManager.StaticShowChartBoostInterstitial);
        // Both callbacks are empty, so neither outcome of the video changes anything on this
        // panel.
        rewardBtn?.OnClick.AddListener(() => MyADManager.StaticShowRewardVideo(() => { }, () => { }));
    }

    public void Finish() => finEvent.Invoke();
}
