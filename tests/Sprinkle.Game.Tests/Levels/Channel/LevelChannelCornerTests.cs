using Sprinkle.Engine.Core;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Ads;
using Sprinkle.Game.Tests.Ads.Promotion;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Levels.Channel;

/// <summary>
/// A level's victory view on each channel: which of the channel's buttons it shows and where a tap on them
/// leads, against the fake promotion services; and the level scene's own banner list and opening interstitial.
/// </summary>
public class LevelChannelCornerTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    private const string Corner = "Canvas/VictoryView/group_buttons/";

    private static PromoRoad ToLevelVictory(PromoRoad road, bool oppoGame = false)
    {
        // Honor overseas takes the native-ad screen on the way to the map once an ad is ready.
        road.Native.Answer("IsNativeReady", "onNativeSuccess", delayFrames: 2);
        road.Start(ad => ad.isOppoGame = oppoGame);
        road.StepSeconds(1f);
        MySceneLoader.LoadScene(Level1Scene.Name);
        road.ArriveAt(Level1Scene.Name);
        // Honor overseas opens the level with its own advert: the child closes it.
        if (KDInterAD.Instance is { closeBtn: { } close } && Time.timeScale == KDInterAD.SlowTimeScale)
        {
            road.Tap(close.Object);
            road.StepSeconds(1f);
        }
        VictoryView.Instance!.Victory();
        road.StepSeconds(2f);
        return road;
    }

    private static bool Shows(string path) => SceneObject.FindByPath(Corner + path) is { ActiveInHierarchy: true };

    // channel, Oppo game-centre build, the buttons shown beside the panel's own
    [Theory]
    [InlineData(ADType.Google, false, "like overseas")]
    [InlineData(ADType.HonorHaiWai, false, "overseas")]
    [InlineData(ADType.Honor, false, "domestic")]
    [InlineData(ADType.Vivo, false, "domestic")]
    [InlineData(ADType.Oppo, false, "domestic")]
    [InlineData(ADType.Oppo, true, "centre")]
    [InlineData(ADType.Tencent, false, "")]
    [InlineData(ADType.All, false, "")]
    public void TheVictoryViewShowsTheChannelsOwnButtons(ADType channel, bool oppoGame, string expected)
    {
        using var road = ToLevelVictory(new PromoRoad(fake, channel), oppoGame);
        var shown = new List<string>();
        if (Shows(LevelChannelCorner.LikeName)) shown.Add("like");
        if (Shows(LevelChannelCorner.MoreName + "/" + LevelChannelCorner.OverseasName)) shown.Add("overseas");
        if (Shows(LevelChannelCorner.MoreName + "/" + LevelChannelCorner.DomesticName)) shown.Add("domestic");
        if (Shows(LevelChannelCorner.MoreName + "/" + LevelChannelCorner.OppoName)) shown.Add("centre");
        Assert.Equal(expected, string.Join(" ", shown));
    }

    // channel, Oppo game-centre build, the more-games button, what its tap opens
    [Theory]
    [InlineData(ADType.Google, false, LevelChannelCorner.OverseasName, "overseas")]
    [InlineData(ADType.HonorHaiWai, false, LevelChannelCorner.OverseasName, "overseas")]
    [InlineData(ADType.Vivo, false, LevelChannelCorner.DomesticName, "domestic")]
    [InlineData(ADType.Oppo, true, LevelChannelCorner.OppoName, "centre")]
    public void TheMoreGamesButtonOpensTheChannelsPage(ADType channel, bool oppoGame, string button, string opens)
    {
        using var road = ToLevelVictory(new PromoRoad(fake, channel), oppoGame);
        if (Canvas_Start_Honor.Instance is { topAppDataList.Count: 0 } domestic) domestic.SetAppList("");
        road.Until(() => (Canvas_Start_Honor_overseas.Instance?.appInfos.Count ?? Canvas_Start_Honor.Instance!.topAppDataList.Count) > 0);
        road.Native.ClearCalls();
        var target = AdRoad.Find(Corner + LevelChannelCorner.MoreName + "/" + button);
        var rest = target.Transform.LocalScale;
        road.Tap(target);
        road.StepSeconds(0.1f);
        // The tap pulse swells the button from the size it was made with.
        Assert.True(target.Transform.LocalScale.X > rest.X * 1.1f, $"no pulse: {target.Transform.LocalScale.X}");
        road.StepSeconds(0.5f);
        Assert.Equal(rest, target.Transform.LocalScale);
        Assert.Equal(opens == "centre", road.Native.CountOf("MoreGameBtnClick") == 1);
        Assert.Equal(opens == "domestic", RecommendedGameListCtrl.Instance.IsAlive());
        Assert.Equal(opens == "overseas", SceneObject.FindFirst<RecommendedGameListCtrl_HonorOverseas>() is not null);
    }

    [Fact]
    public void TheLikeButtonAsksForTheRatingPageOnce()
    {
        using var road = ToLevelVictory(new PromoRoad(fake, ADType.Google));
        road.Native.ClearCalls();
        var like = AdRoad.Find(Corner + LevelChannelCorner.LikeName);
        road.Tap(like);
        road.StepSeconds(0.1f);
        Assert.True(like.Transform.LocalScale.X > 1.1f);
        Assert.Equal(1, road.Native.CountOf("RateUs"));
        Assert.True(road.Logged("RateUs 直接跳转网页"));
    }

    // channel: in a level the scene's own list decides, and a level is not on it
    [Theory]
    [InlineData(ADType.Google)]
    [InlineData(ADType.Honor)]
    [InlineData(ADType.HonorHaiWai)]
    public void ALevelAsksForTheBannerThroughItsOwnList(ADType channel)
    {
        using var road = ToLevelVictory(new PromoRoad(fake, channel));
        Assert.NotNull(NoBannerSceneList.Registered);
        road.Native.ClearCalls();
        MyADManager.StaticShowBanner();
        Assert.True(road.Logged("StaticShowBanner 2"));
        Assert.Equal(1, road.Native.CountOf("ShowBanner"));
    }

    // channel, whether a level opened after a long stay on the start screen asks for an interstitial as it opens
    [Theory]
    [InlineData(ADType.Google, true)]
    [InlineData(ADType.Honor, true)]
    [InlineData(ADType.Oppo, false)]
    [InlineData(ADType.Vivo, false)]
    public void ALevelOpensWithOneInterstitialExceptOnOppoAndVivo(ADType channel, bool asks)
    {
        using var road = new PromoRoad(fake, channel);
        road.Start();
        road.StepSeconds(45f);
        road.Native.ClearCalls();
        MySceneLoader.LoadScene(Level1Scene.Name);
        road.ArriveAt(Level1Scene.Name);
        Assert.Equal(asks ? 1 : 0, road.Native.CountOf("ShowAdmobInterstitial"));
    }
}
