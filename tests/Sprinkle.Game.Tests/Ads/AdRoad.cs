using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Storage;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads;

/// <summary>
/// The game as the program sets it up for one channel, on a headless host whose native layer is a scripted
/// stand-in. Hosts made with the same settings store are successive starts of the same installation.
/// </summary>
internal sealed class AdRoad : IDisposable
{
    public const float Step = 1f / 64f;

    public AdRoad(ADType channel, SettingsStore? settings = null, CompanyType brand = CompanyType.Brisquel, float step = Step)
    {
        Settings = settings ?? new SettingsStore();
        Host = new HeadlessHost(step: step, settings: Settings);
        Pointer = SyntheticPointer.Install(Host);
        Native = ScriptedNativeBridge.Install(Host);
        var build = AdBuild.Of(Host);
        build.Channel = channel;
        build.Brand = brand;
        GameSetup.Register(Host);
    }

    public SettingsStore Settings { get; }
    public HeadlessHost Host { get; }
    public SyntheticPointer Pointer { get; }
    public ScriptedNativeBridge Native { get; }
    public MyADManager Ad => MyADManager.Instance ?? throw new InvalidOperationException("no ad manager");
    public string ActiveScene => Host.Scenes.ActiveScene.Name;
    public bool Changing => MySceneLoader.SceneLoaderInstance?.IsLoading == true;
    public float Now => Host.Time.Time;

    /// <summary>Builds "Start" and runs the frame in which its components start; where the consent step asks,
    /// the player agrees (or starts from the personalisation page as it stands).</summary>
    public void OpenStart(Action<MyADManager>? settings = null, bool agree = true)
    {
        Host.Scenes.LoadScene(StartScene.Name);
        Host.Step();
        if (settings is not null) settings(Ad);
        Host.Step();
        if (agree) PassConsent();
    }

    public PrivacyPolicyView Consent => SceneObject.FindFirst<PrivacyPolicyView>(includeInactive: true) ?? throw new InvalidOperationException("no consent view");

    public const string ConsentPage = ConsentTemplates.CanvasName + "/PrivacyPolicy/content";
    public const string PersonalPage = ConsentTemplates.CanvasName + "/PrivacyPolicy/" + PrivacyPolicyView.PageName;

    /// <summary>Agrees on the consent page, or starts from the personalisation page, whichever is asking.</summary>
    public void PassConsent()
    {
        if (!Consent.IsAsking) return;
        var page = Find(PersonalPage);
        Tap(page.ActiveSelf ? page.Find("displayView/StartButton")! : Find(ConsentPage + "/Card/AgreeBtn"));
    }

    public void StepSeconds(float s) => Host.StepSeconds(s);

    public void Tap(SceneObject target)
    {
        Pointer.Tap(target);
        Host.Step(2);
    }

    /// <summary>Waits for a change into the scene to end, fade-in included.</summary>
    public void ArriveAt(string scene)
    {
        Assert.True(Host.StepUntil(() => ActiveScene == scene && !Changing, 64 * 15), $"no arrival at {scene}; in {ActiveScene}");
        StepSeconds(1.1f);
    }

    public static SceneObject Find(string path) => SceneObject.FindByPath(path) ?? throw new InvalidOperationException("no " + path);

    public void Dispose() => Host.Dispose();
}
