using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Everything the game registers on a host before its first scene: components by name, the loader, effect and
/// victory templates, and the scene catalog in build order, the demo scenes last. Every scene is one direct call
/// here; a level not yet built is a missing scene that the loader turns back from.
/// </summary>
public static class GameSetup
{

    public static void Register(GameHost host)
    {
        ComponentRegistry.RegisterAssembly(typeof(GameSetup).Assembly);
        host.Scheduler.FailurePrefix = MyDelayInvoke.FailurePrefix;
        LoaderTemplates.Register(host);
        EffectTemplates.Register(host);
        ArrowOrbitTemplates.Register(host);
        VictoryViewTemplate.Register(host);
        PhotoViewTemplate.Register(host);
        RecommendedGameListTemplate.Register(host);
        RewardTemplates.Register(host);
        DressUpListTemplates.Register(host);

        host.Catalog.Add(StartScene.Name, StartScene.Build);
        host.Catalog.Add(MapScene.Name, MapScene.Build);
        host.Catalog.Add(LoadingScene.Name, LoadingScene.Build);
        // The levels, in order; each new one adds its line.
        Level1Scene.Register(host);
        Level2Scene.Register(host);
        Level3Scene.Register(host);
        Level4Scene.Register(host);
        Level5Scene.Register(host);
        host.Catalog.Add(DressUpScene.Name, DressUpScene.Build);
        host.Catalog.Add(VictoryTestScene.Name, VictoryTestScene.Build);
        ViewsDemo.Register(host);
        PlayDemoScene.Register(host);
        KitchenDemoScene.Register(host);
        StudioDemoScene.Register(host);
        StoryDemoScene.Register(host);
        PuzzleDemoScene.Register(host);

        // Muting is kept with the music switch; effects follow it, so a muted game stays muted after a restart.
        var audio = AudioService.Of(host);
        audio.EffectsVolume = audio.MusicOn ? 1f : 0f;
    }
}
