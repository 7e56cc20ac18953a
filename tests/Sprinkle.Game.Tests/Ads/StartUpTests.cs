/*
 * Checks what MyADManager calls on the native layer from its creation to the end of its start-up,
 * by comparing the recorded method names with the sequence wanted for a channel. On the domestic
 * channels the tests call HonorInitEnd to stand for the end of the consent, then step the host
 * while the calls go out. Further tests cover the rules around this: one manager at a time, a
 * start-up that runs once, dialogs remembered in the settings store, and a fixed list of names
 * that native code may call.
 */
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Storage;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads;

/// <summary>The manager's creation and start-up per channel, and what may reach it from the native side.</summary>
public class StartUpTests
{
    /// <summary>
    /// A step of 1/64 second is exact in binary, so frame times add up without rounding and 64
    /// frames make one second.
    /// </summary>
    private static AdHarness Domestic(ADType channel, Action<MyADManager>? setup = null)
        => new(channel, step: 1f / 64f, setup: setup);

    [Fact]
    public void ASecondManagerRemovesItselfBeforeCallingAnything()
    {
        using var h = new AdHarness(ADType.Google);
        // The duplicate gets another channel than the first manager; it must be gone after three
        // steps without having made a native call.
        using (h.Host.BeginBuild())
            new SceneObject("Again").AddComponent<MyADManager>().aDType = ADType.Tencent;
        h.Host.Step(3);
        Assert.Empty(h.Native.Calls);
        Assert.Same(h.Ad, MyADManager.Instance);
        Assert.Null(SceneObject.FindByName("Again"));
    }

    // channel, language stored before, language after creation
    [Theory]
    [InlineData(ADType.Google, null, MyAppLanguageType.English)]
    [InlineData(ADType.Google, MyAppLanguageType.Chinese, MyAppLanguageType.Chinese)]
    [InlineData(ADType.HonorHaiWai, null, MyAppLanguageType.English)]
    public void OverseasChannelsStoreEnglishUnlessALanguageIsStored(ADType channel, MyAppLanguageType? stored, MyAppLanguageType expected)
    {
        using var host = new HeadlessHost();
        // The system language is forced to Chinese, so an English result cannot have come from the
        // device.
        SystemInfo.Of(host).LanguageOverride = "ChineseSimplified";
        // A null row stores nothing, which leaves the language unset; otherwise the choice has to
        // be stored before the manager is created.
        if (stored is { } s) MyAppLanguage.Set(s);
        using (host.BeginBuild()) new SceneObject("Ads").AddComponent<MyADManager>().aDType = channel;
        // There is no step before this check, so the language must be stored by the time the build
        // scope closes.
        Assert.Equal(expected, MyAppLanguage.Get());
    }

    [Fact]
    public void GoogleAnswersTheAppListItselfAndNeverAsksTheNativeLayer()
    {
        using var h = new AdHarness(null);
        using (h.Host.BeginBuild()) new SceneObject("Ads").AddComponent<MyADManager>();
        h.Host.StepSeconds(1f);
        // The comparison covers order and count as well as names. GetAppList, which the domestic
        // sequences contain, is absent.
        Assert.Equal(new[] { "IsBannerReady", "showOpen", "GetPara", "ShowBanner" }, h.Native.Methods);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheStartUpRunsOncePerRunHoweverOftenTheConsentEnds(int extraEnds)
    {
        using var h = Domestic(ADType.Honor);
        // The loop includes its upper bound, so the consent ends two or three times in the same
        // frame.
        for (var i = 0; i <= extraEnds; i++) h.Ad!.HonorInitEnd();
        h.Host.StepSeconds(1f);
        // Calling the start directly, a second after the sequence has run, must not add a call
        // either.
        h.Ad!.ADInitStart();
        h.Host.StepSeconds(1f);
        Assert.Equal(new[] { "UMengStart", "GetPara", "GetAppList", "showOpen" }, h.Native.Methods);
    }

    [Fact]
    public void AConsentEndingRightAfterTheOverseasStartDoesNotStartItAgain()
    {
        using var h = new AdHarness(ADType.Google, step: 1f / 64f);
        h.Ad!.HonorInitEnd();
        h.Host.StepSeconds(1f);
        Assert.DoesNotContain("UMengStart", h.Native.Methods);
        // Both names belong to the domestic sequence, so their absence shows that the consent did
        // not open that sequence on an overseas channel.
        Assert.DoesNotContain("showOpen", h.Native.Methods);
    }

    // the native login answer comes before the fallback, after it, or never
    [Theory]
    [InlineData(5, 1)]
    [InlineData(60, 1)]
    [InlineData(-1, 1)]
    public void VivoLoginStartsTheAdvertisingOnceWhicheverEndArrivesFirst(int answerAfterFrames, int starts)
    {
        // With the aggregate flag off, Vivo goes through a native login before its advertising
        // starts.
        using var h = Domestic(ADType.Vivo, a => a.isVivoJuHe = false);
        // A negative number scripts no answer and leaves the start to the fallback. At 64 frames a
        // second, 5 frames are about 0.08 seconds and 60 about 0.94, one on either side of the
        // fallback.
        if (answerAfterFrames >= 0) h.Native.Answer("initLogin", "VivoLoginEnd", "", answerAfterFrames);
        h.Ad!.HonorInitEnd();
        // Two seconds are 128 frames, enough for the late answer to arrive and to show up as a
        // second start if it caused one.
        h.Host.StepSeconds(2f);
        Assert.Equal("initLogin", h.Native.Methods[0]);
        Assert.Equal(starts, h.Native.CountOf("UMengStart"));
        Assert.Equal(starts, h.Native.CountOf("showOpen"));
    }

    // channel, setup, whether the personalisation allowed permissions, calls after the consent
    [Theory]
    [InlineData(ADType.Honor, "", true, "GetQuanXian UMengStart GetPara GetAppList showOpen")]
    [InlineData(ADType.Honor, "", false, "UMengStart GetPara GetAppList showOpen")]
    [InlineData(ADType.Honor, "noPermission", true, "UMengStart GetPara GetAppList showOpen")]
    [InlineData(ADType.Oppo, "", false, "showAuthority UMengStart GetPara GetAppList showOpen")]
    [InlineData(ADType.Oppo, "notGame", false, "showAuthority")]
    [InlineData(ADType.Vivo, "", true, "showAuthority UMengStart GetPara GetAppList showOpen")]
    [InlineData(ADType.Vivo, "", false, "UMengStart GetPara GetAppList showOpen")]
    public void TheDomesticStartUpFollowsTheChannelAfterTheConsent(ADType channel, string setup, bool allowed, string expected)
    {
        using var h = Domestic(channel, a =>
        {
            // An empty setup leaves permissions open and Oppo as a game; each named setup turns
            // one of these round. On Honor, GetQuanXian therefore needs both: permissions not
            // closed here and allowed by the personalisation.
            a.IsGuanBiQuanXian = setup == "noPermission";
            a.isOppoGame = setup != "notGame";
            a.isHuoQuQuanXian = allowed;
        });
        h.Ad!.HonorInitEnd();
        h.Host.StepSeconds(1.5f);
        Assert.Equal(expected, string.Join(" ", h.Native.Methods));
        // Oppo with isOppoGame off stops after showAuthority, and isPlaying stays false with it;
        // in the other rows the start-up runs through and sets it.
        Assert.Equal(expected != "showAuthority", h.Ad.isPlaying);
    }

    [Fact]
    public void TheDialogsOfTheDomesticStartUpComeOncePerInstallation()
    {
        // The store outlives both hosts: a new host stands for a new run, the shared store for the
        // same installation.
        var store = new SettingsStore();
        for (var run = 0; run < 2; run++)
        {
            using var host = new HeadlessHost(settings: store);
            // The bridge is new in each run, so its counts start from zero; the authority dialog
            // is expected in the first run alone, UMengStart in both.
            var native = ScriptedNativeBridge.Install(host);
            MyADManager ad;
            using (host.BeginBuild())
            {
                ad = new SceneObject("Ads").AddComponent<MyADManager>();
                ad.aDType = ADType.Oppo;
            }
            host.Step();
            ad.HonorInitEnd();
            host.StepSeconds(1.5f);
            Assert.Equal(run == 0 ? 1 : 0, native.CountOf("showAuthority"));
            Assert.Equal(1, native.CountOf("UMengStart"));
        }
    }

    [Fact]
    public void NoNativeSenderReachesAnOperationOutsideTheCallbackList()
    {
        using var h = Domestic(ADType.Honor);
        // A stored value that a settings wipe would remove, so that DebugDeleteAllSettings would
        // be noticed if it got through.
        Prefs.SetInt("Coin", 5);
        var bridge = NativeBridge.Of(h.Host);
        foreach (var name in new[] { "HonorInitEnd", "ADInitStart", "HideAD", "DebugDeleteAllSettings", "Destroy", "OnDestroy" })
            bridge.Post(name, "");
        h.Host.Step(2);
        Assert.Empty(h.Native.Calls);
        Assert.False(h.Ad!.IsHideAllAD);
        Assert.True(h.Ad.isFirstStart);
        Assert.Equal(5, Prefs.GetInt("Coin"));
        // One refusal is logged for each of the six names posted above; adding a name there means
        // raising this number.
        Assert.Equal(6, h.Host.Recorder.Lines.Count(l => l.Message.StartsWith("Native callback refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void EveryListedCallbackHasItsOperation()
    {
        // GetMethods without flags returns public methods, so a listed name needs a public method
        // that takes exactly one string. Other overloads of the same name do no harm.
        foreach (var name in MyADManager.NativeCallbacks)
            Assert.Contains(typeof(MyADManager).GetMethods(), m => m.Name == name && m.GetParameters() is [{ ParameterType: var t }] && t == typeof(string));
    }

    // developer aids on, keys pressed, time scale after
    [Theory]
    [InlineData(false, "W", 1f)]
    [InlineData(true, "W", 10f)]
    [InlineData(true, "WS", 1f)]
    public void TheTimeScaleKeysWorkOnlyWithTheDeveloperAids(bool aids, string keys, float scale)
    {
        using var h = new AdHarness(ADType.Google);
        h.Host.DebugAids = aids;
        var pointer = SyntheticPointer.Install(h.Host);
        // The keys are pressed one per frame, so W takes effect before S arrives: the scale goes
        // to 10 and then back to 1.
        foreach (var k in keys)
        {
            pointer.PressKey(k.ToString());
            h.Host.Step();
        }
        Assert.Equal(scale, h.Host.Time.TimeScale);
    }
}
