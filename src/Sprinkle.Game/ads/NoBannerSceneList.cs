namespace Sprinkle.Game;

/// <summary>
/// A scene's list of scenes without a banner. While it lives it decides the banner gate alone: no banner while
/// the overseas exit dialog shows or in a listed scene (compared with the active scene's lower-cased name).
/// </summary>
public class NoBannerSceneList : Behaviour
{
    public List<string> sceneNameList_NoBanner = new() { "start", "map" };
    public GameEvent finEvent = new();

    private sealed class Slot
    {
        public NoBannerSceneList? Value;
    }

    private static Slot Current => GameHost.Current.GetOrAddService(_ => new Slot());

    /// <summary>The registered list while its scene lives, else null.</summary>
    public static NoBannerSceneList? Registered => Current.Value.IsAlive() ? Current.Value : null;

    protected override void OnCreate() => Current.Value = this;

    public bool IsCanShowBanner()
    {
        if (LateBound.ReadBool("ExitWithRecommendedGame_HonorOverseas", "isShowing")) return false;
        return !sceneNameList_NoBanner.Contains(GameHost.Current.Scenes.ActiveScene.Name.ToLowerInvariant());
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
