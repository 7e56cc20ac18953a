namespace Sprinkle.Game;

/// <summary>
/// A scene's list of scenes without a banner. While it lives it decides the banner gate alone: no banner while
/// the overseas exit dialog shows or in a listed scene (compared with the active scene's lower-cased name).
/// </summary>
public class NoBannerSceneList : Behaviour
{
    public List<string> sceneNameList_NoBanner = new() { "start", "map" };
    public GameEvent finEvent = new();

    /// <summary>The registered list while its scene lives, else null.</summary>
    public static NoBannerSceneList? Registered => SingletonSlots.Current.Get<NoBannerSceneList>();

    protected override void OnCreate() => SingletonSlots.Of(Host).Set(this);

    public bool IsCanShowBanner()
    {
        if (LateBound.ReadBool("ExitWithRecommendedGame_HonorOverseas", "isShowing")) return false;
        return !sceneNameList_NoBanner.Contains(Host.Scenes.ActiveScene.Name.ToLowerInvariant());
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
