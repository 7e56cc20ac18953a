using Sprinkle.Engine.Core;
using Sprinkle.Engine.Storage;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads;

/// <summary>
/// The native calls of a whole road per channel, first and second start of one installation: the manager made by
/// the start screen, the consent step passed by the player where it asks, the start button, the map, a level scene
/// to its victory and the victory view's way back to the map. The stand-in answers a banner with its height.
/// </summary>
public class AdRoadTests
{
    private static List<string> Road(ADType channel, SettingsStore store)
    {
        using var road = new AdRoad(channel, store);
        road.Native.Answer("ShowBanner", "getBannerHeight", "150");
        road.Native.Answer("IsNativeReady", "onNativeSuccess", delayFrames: 2);
        road.OpenStart(ad =>
        {
            // The level scene is one where the domestic channels ask for an interstitial.
            ad.sceneNameList_Inter_oppo.Add("VictoryTest");
            ad.sceneNameList_Inter_vivo.Add("VictoryTest");
            ad.sceneNameList_Inter_honor.Add("VictoryTest");
            ad.isHuoQuQuanXian = true;
        });
        road.StepSeconds(2f);
        road.Tap(AdRoad.Find("Canvas/StartBtn"));
        road.ArriveAt(MapScene.Name);
        // Long enough on the map for the interstitial gap (40 s) to open.
        road.StepSeconds(40f);
        MySceneLoader.LoadScene(VictoryTestScene.Name);
        road.ArriveAt(VictoryTestScene.Name);
        road.StepSeconds(3f);
        road.Tap(VictoryView.Instance!.nextBtn!.Object);
        road.ArriveAt(MapScene.Name);
        return road.Native.Calls.Select(c => c.ToString()).ToList();
    }

    // channel, first or second start, the calls. Google and Honor overseas start at once (the consent's end
    // within the first second starts nothing more); Tencent and All only count a timed turn; the domestic channels
    // start after the consent with their dialogs once per installation; Honor overseas asks whether a native ad is
    // ready and takes the native-ad screen once it is; Oppo passes the native-ad screen on the way back to the map.
    // On the Honor, Honor-overseas, Oppo and Vivo builds the start canvas keeps the banner off the start screen and the map.
    public static TheoryData<ADType, int, string> Roads => new()
    {
        { ADType.Google, 1, "IsBannerReady | showOpen | GetPara | ShowBanner | HideBanner | showNative | closeNative | addFirebaseInfo SceneLoadEnd:Map | closeNative | ShowBanner | HideBanner | addFirebaseInfo SceneLoadEnd:VictoryTest | closeNative | ShowBanner | HideBanner | showNative | closeNative | addFirebaseInfo SceneLoadEnd:Map | closeNative | ShowBanner" },
        { ADType.Google, 2, "IsBannerReady | showOpen | GetPara | ShowBanner | HideBanner | showNative | closeNative | addFirebaseInfo SceneLoadEnd:Map | closeNative | ShowBanner | HideBanner | addFirebaseInfo SceneLoadEnd:VictoryTest | closeNative | ShowBanner | HideBanner | showNative | closeNative | addFirebaseInfo SceneLoadEnd:Map | closeNative | ShowBanner" },
        { ADType.Tencent, 1, "IsBannerReady | UMengStart | showOpen | HideBanner | ShowBanner | ShowBanner | HideBanner | ShowAdmobInterstitial | ShowBanner | HideBanner | ShowBanner | ShowBanner" },
        { ADType.Tencent, 2, "IsBannerReady | UMengStart | showOpen | HideBanner | ShowBanner | ShowBanner | HideBanner | ShowAdmobInterstitial | ShowBanner | HideBanner | ShowBanner | ShowBanner" },
        { ADType.Honor, 1, "IsBannerReady | GetQuanXian | UMengStart | GetPara | GetAppList | showOpen | HideBanner | showNative | closeNative | closeNative | HideBanner | ShowAdmobInterstitial | closeNative | ShowBanner | HideBanner | showNative | closeNative | closeNative" },
        { ADType.Honor, 2, "IsBannerReady | UMengStart | GetPara | GetAppList | showOpen | HideBanner | showNative | closeNative | closeNative | HideBanner | ShowAdmobInterstitial | closeNative | ShowBanner | HideBanner | showNative | closeNative | closeNative" },
        { ADType.HonorHaiWai, 1, "GetCountry | IsBannerReady | showOpen | GetPara | GetAppList | HideBanner | IsNativeReady | closeNative | HideBanner | closeNative | ShowAdmobInterstitial | HideBanner | showNative | closeNative | closeNative" },
        { ADType.HonorHaiWai, 2, "GetCountry | IsBannerReady | showOpen | GetPara | GetAppList | HideBanner | IsNativeReady | closeNative | HideBanner | closeNative | ShowAdmobInterstitial | HideBanner | showNative | closeNative | closeNative" },
        { ADType.Oppo, 1, "IsBannerReady | showAuthority | UMengStart | GetPara | GetAppList | showOpen | HideBanner | HideBanner | ShowAdmobInterstitial | ShowBanner | HideBanner | showNative | closeNative" },
        { ADType.Oppo, 2, "IsBannerReady | UMengStart | GetPara | GetAppList | showOpen | HideBanner | HideBanner | ShowAdmobInterstitial | ShowBanner | HideBanner | showNative | closeNative" },
        { ADType.Vivo, 1, "IsBannerReady | showAuthority | UMengStart | GetPara | GetAppList | showOpen | HideBanner | HideBanner | ShowAdmobInterstitial | ShowBanner | HideBanner" },
        { ADType.Vivo, 2, "IsBannerReady | UMengStart | GetPara | GetAppList | showOpen | HideBanner | HideBanner | ShowAdmobInterstitial | ShowBanner | HideBanner" },
        { ADType.All, 1, "IsBannerReady | UMengStart | showOpen | HideBanner | ShowBanner | ShowBanner | HideBanner | ShowAdmobInterstitial | ShowBanner | HideBanner | ShowBanner | ShowBanner" },
        { ADType.All, 2, "IsBannerReady | UMengStart | showOpen | HideBanner | ShowBanner | ShowBanner | HideBanner | ShowAdmobInterstitial | ShowBanner | HideBanner | ShowBanner | ShowBanner" },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void TheRoadMakesTheChannelsNativeCallsInOrder(ADType channel, int start, string expected)
    {
        var store = new SettingsStore();
        var first = Road(channel, store);
        var calls = start == 1 ? first : Road(channel, store);
        Assert.Equal(expected, string.Join(" | ", calls));
    }
}
