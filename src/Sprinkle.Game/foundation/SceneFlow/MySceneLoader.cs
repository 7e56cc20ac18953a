using System.Collections;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The only way scenes change: fade to a colour, show a loading screen (a loading scene or the loader's own
/// screen object), load the target asynchronously, keep the screen up for a minimum time, fade back, and call
/// the advertising layer at the start and end. All of it runs on unscaled time. It lives on a persistent
/// object made from a stored template on first use.
/// </summary>
public partial class MySceneLoader : Behaviour
{
    public const string LandscapeTemplate = "MySceneLoader_横屏";
    public const string PortraitTemplate = "MySceneLoader_竖屏";

    /// <summary>The longest the native-ad screen may hold a change, when its animation never ends.</summary>
    public const float NativeScreenLimitSeconds = 6f;
    public const float GeneralMinimumSeconds = 1.5f;

    /// <summary>The longest a change waits, after its fades, for the target's warm-up to end.</summary>
    public const float WarmupWaitSeconds = 2f;

    public SceneObject? yuanSheng;
    public SceneObject? tongYong;
    public SceneObject? LoadingScreen;
    public Image? FadeImage;
    public object? FadeMaterial;
    public bool VRMode;
    public bool UseSceneForLoadingScreen = true;
    public string LoadingSceneName = "Loading";
    public bool FadeInLoadingScreen = true;
    public bool FadeOutLoadingScreen = true;
    public float FadeSeconds = 1f;
    public float MinimumLoadingScreenSeconds = 1f;
    public Color FadeColor = Color.Black;
    [NonSerialized] public float Progress;
    public GameEvent loadStartEvent = new();

    private IAsyncOperation? SceneLoadingOperation;
    private bool FadingIn = true;
    private bool FadingOut;
    private float FadeTime;
    private Color FadeClearColor;
    private bool Loading;
    private bool _broken;

    public static MySceneLoader? SceneLoaderInstance => SingletonSlots.Current.Get<MySceneLoader>();

    /// <summary>Shared by every loader of a host for the whole run.</summary>
    public static string lastSceneName
    {
        get => SingletonSlots.Current.Value<MySceneLoader, string>("").Value!;
        set => SingletonSlots.Current.Value<MySceneLoader, string>("").Value = value ?? "";
    }

    public bool IsLoading => Loading;
    public bool IsFadingIn => FadingIn;
    public bool IsFadingOut => FadingOut;

    /// <summary>The cached loader, one in the scene, or a new one from the template for the screen's shape.</summary>
    public static MySceneLoader? Instance
    {
        get
        {
            var cached = SceneLoaderInstance;
            if (cached is not null) return cached;
            var found = SceneObject.FindFirst<MySceneLoader>();
            if (found is not null) return found;
            var path = SystemInfo.Current.IsWiderThanHigh ? LandscapeTemplate : PortraitTemplate;
            var made = GameHost.Current.Templates.Instantiate(path);
            return made?.GetComponent<MySceneLoader>() is { } loader && !loader._broken ? loader : null;
        }
    }

    protected override void OnCreate()
    {
        if (VRMode && FadeMaterial is null)
        {
            Log.Error("Fade Material is required for VR Support!");
            _broken = true;
            return;
        }
        if (!VRMode && FadeImage is null)
        {
            Log.Error("Fade Image is required!");
            _broken = true;
            return;
        }
        Object.MarkPersistent();
        // Hidden from the start: a loader made for the first change would otherwise show its loading screen for
        // the frame it is made in, before the fade has covered the screen.
        LoadingScreen?.SetActive(false);
        var slots = SingletonSlots.Of(Host);
        // A newer copy replaces the older one.
        var older = slots.Get<MySceneLoader>();
        if (older is not null && !ReferenceEquals(older, this)) older.Object.Destroy();
        slots.Set(this);
    }

    protected override void OnStart()
    {
        if (_broken) return;
        SetFadersEnabled(true);
        LoadingScreen?.SetActive(false);
        if (!Loading) BeginFadeIn();
    }

    public static void Hide() => SceneLoaderInstance?.Object.SetActive(false);

    // Changes

    /// <summary>The change by name: picks the loading screen, then loads. A request while a change runs is dropped.</summary>
    public static void LoadScene(string name)
    {
        var loader = Instance;
        if (loader is null)
        {
            Log.Warning("No scene loader; the change to \"" + name + "\" is dropped");
            return;
        }
        if (loader.Loading)
        {
            Log.Debug("Scene change to \"" + name + "\" ignored: a change is running");
            return;
        }
        MyDelayInvoke.KillAll();
        loader.ChooseScreenAndLoad(Available(name));
    }

    /// <summary>A scene the game does not have leads back to the map, so the child is never left on a
    /// black or loading screen.</summary>
    private static string Available(string name)
    {
        var catalog = GameHost.Current.Catalog;
        if (catalog.Contains(name)) return name;
        var fallback = MyADManager.Instance?.MapSceneName ?? "Map";
        if (!catalog.Contains(fallback)) fallback = GameHost.Current.Scenes.ActiveScene.Name;
        Log.Error($"Scene \"{name}\" is missing; going back to \"{fallback}\"");
        return fallback;
    }

    /// <summary>The change by build index: no screen choice; the last screen and minimum stay.</summary>
    public static void LoadScene(int buildIndex)
    {
        var loader = Instance;
        if (loader is null || loader.Loading) return;
        if (GameHost.Current.Catalog.NameAt(buildIndex) is null)
        {
            Log.Error($"No scene has the build index {buildIndex}");
            return;
        }
        MyDelayInvoke.KillAll();
        loader.loadStartEvent.Invoke();
        loader.Load(buildIndex);
    }

    public static void ReStart() => LoadScene(GameHost.Current.Scenes.ActiveScene.BuildIndex);

    private void ChooseScreenAndLoad(string name)
    {
        var ad = MyADManager.Instance;
        if (ad is null)
        {
            ShowTongYong(name);
            return;
        }
        if (ad.aDType == ADType.Oppo)
        {
            var last = lastSceneName;
            lastSceneName = name;
            if (last.Length > 0 && last != ad.StartSceneName && last != ad.MapSceneName && name == ad.MapSceneName)
            {
                ShowYuanSheng(name);
                return;
            }
        }
        if (MyADManager.IsNativeADDisplayed && !ad.IsHideAllAD)
        {
            var n = name.ToLowerInvariant();
            if (ad.aDType == ADType.HonorHaiWai && !ad.isNativeADReady)
            {
                ShowTongYong(name);
                ad.IsNativeReady();
                return;
            }
            if (ad.aDType != ADType.Honor)
            {
                if (ad.theNamesShowNativeAD.Contains(n))
                {
                    ShowYuanSheng(name);
                    return;
                }
                if (ad.theNamesShowReview.Contains(n))
                {
                    ShowTongYong(name);
                    MyADManager.StaticShowReview();
                    return;
                }
            }
            else if (ad.theNamesShowNativeAD.Contains(n) && !ad.isSkipAllNativeAD)
            {
                if (ad.isSkipFirstNativeAD)
                {
                    ad.isSkipFirstNativeAD = false;
                }
                else
                {
                    ShowYuanSheng(name);
                    return;
                }
            }
        }
        ShowTongYong(name);
    }

    public void ShowTongYong(string name)
    {
        tongYong?.SetActive(true);
        yuanSheng?.SetActive(false);
        MinimumLoadingScreenSeconds = GeneralMinimumSeconds;
        Load(name);
    }

    /// <summary>The native-ad screen holds the change until its animation ends, but never longer than a few
    /// seconds; without an animation it holds it as long as the general screen.</summary>
    public void ShowYuanSheng(string name)
    {
        yuanSheng?.SetActive(true);
        tongYong?.SetActive(false);
        var anim = LateBound.On(yuanSheng, "NativeADLoadAnim");
        MinimumLoadingScreenSeconds = anim is null ? GeneralMinimumSeconds : NativeScreenLimitSeconds;
        Load(name);
        if (anim is not null) anim.Object.SendMessage("Play", (Action)(() => MinimumLoadingScreenSeconds = 0f), anim.GetType().Name);
    }

    public void Load(string name) => StartChange(new SceneLoadTarget(name ?? "", -1));

    public void Load(int buildIndex) => StartChange(new SceneLoadTarget("", buildIndex));

    private void StartChange(SceneLoadTarget target)
    {
        if (Loading || _broken) return;
        Object.SetActive(true);
        StartRoutine(Change(target));
    }

    private bool UsesScreen => !(VRMode && !UseSceneForLoadingScreen);

    private IEnumerator Change(SceneLoadTarget target)
    {
        var host = Host;
        Loading = true;
        Progress = 0f;
        MyADManager.Instance?.OnSceneLoadStart(target.Name);
        // The target's first build runs on a worker while the fades play, so the frame that builds it stays short.
        var warmup = SceneWarmup.Of(host)?.Begin(target.Name.Length > 0 ? target.Name : host.Catalog.NameAt(target.BuildIndex) ?? "");
        BeginFadeOut();
        while (FadingOut) yield return null;

        if (UseSceneForLoadingScreen)
        {
            host.Scenes.LoadScene(LoadingSceneName);
            yield return null;
        }
        else if (!VRMode && LoadingScreen is not null)
        {
            LoadingScreen.SetActive(true);
        }

        if (UsesScreen)
        {
            if (FadeInLoadingScreen)
            {
                BeginFadeIn();
                if (MinimumLoadingScreenSeconds > 0f)
                    while (FadingIn) yield return null;
            }
            else
            {
                EndFadeIn();
            }
        }

        var waitFrom = Time.unscaledTime;
        while (warmup is { IsCompleted: false } && Time.unscaledTime - waitFrom < WarmupWaitSeconds) yield return null;

        var start = Time.unscaledTime;
        SceneLoadingOperation = target.Name.Length > 0
            ? host.Scenes.LoadSceneAsync(target.Name)
            : host.Scenes.LoadSceneAsync(target.BuildIndex);
        while (SceneLoadingOperation.Progress < 0.9f)
        {
            Progress = SceneLoadingOperation.Progress;
            yield return null;
        }
        Progress = 1f;

        if (UsesScreen)
            while (MinimumLoadingScreenSeconds > Time.unscaledTime - start) yield return null;

        SetFadersEnabled(true);
        if (UsesScreen)
        {
            if (FadeOutLoadingScreen)
            {
                BeginFadeOut();
                while (FadingOut) yield return null;
            }
            else
            {
                setFadeColor(FadeColor);
                FadingOut = false;
            }
        }

        while (!SceneLoadingOperation.IsDone) yield return null;
        LoadingScreen?.SetActive(false);
        BeginFadeIn();
        Loading = false;
        MyADManager.Instance?.OnSceneLoadEnd();
    }
}
