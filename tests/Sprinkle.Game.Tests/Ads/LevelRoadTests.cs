using Sprinkle.Engine.Core;
using Sprinkle.Engine.Ui;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Ads;

/// <summary>
/// Level 1 played to its victory between two visits of the map, as the Google and the Tencent builds: the
/// level's own interstitial at its fourth part passes the manager's gap rule, and the way there and back makes
/// the channel's loading-screen and banner calls.
/// </summary>
public class LevelRoadTests
{
    // channel, the calls from the map tap to the map again. On Tencent the timed turn on the way in falls within
    // the first 40 s and the gap refuses it; the level's own request and the turn on the way back pass.
    [Theory]
    [InlineData(ADType.Google, "HideBanner | addFirebaseInfo SceneLoadEnd:Level1 | closeNative | ShowBanner | ShowAdmobInterstitial"
        + " | HideBanner | showNative | closeNative | addFirebaseInfo SceneLoadEnd:Map | closeNative | ShowBanner")]
    [InlineData(ADType.Tencent, "HideBanner | ShowBanner | ShowAdmobInterstitial | HideBanner | ShowAdmobInterstitial | ShowBanner | ShowBanner")]
    public void ALevelPlayedFromTheMapAsksForItsInterstitialThroughTheGapRule(ADType channel, string expected)
    {
        using var road = new AdRoad(channel, step: Level1Player.Step);
        var player = new Level1Player(road.Host, road.Pointer, () => road.Host.Step());
        road.OpenStart();
        road.StepSeconds(1f);
        road.Tap(AdRoad.Find("Canvas/StartBtn"));
        road.ArriveAt(MapScene.Name);
        road.StepSeconds(1f);
        road.Native.ClearCalls();

        var button = SceneObject.FindAll<LevelButtonLook>().First(l => l.levelIndex == Level1Scene.LevelIndex).GetComponent<Button>()!;
        player.Tap(button);
        player.Until(() => road.ActiveScene == Level1Scene.Name, 10f, "the level scene");
        player.PlayLevel();
        var victory = VictoryView.Instance!;
        player.Until(() => victory.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 15f, "the victory view");
        player.StepSeconds(2f);
        player.Tap(victory.nextBtn!);
        road.ArriveAt(MapScene.Name);

        Assert.Equal(expected, string.Join(" | ", road.Native.Calls.Select(c => c.ToString())));
        Assert.Empty(road.Host.Recorder.At(LogLevel.Error));
    }
}
