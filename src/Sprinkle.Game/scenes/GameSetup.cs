using System.Reflection;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Everything the game registers on a host before its first scene: components by name, the loader, effect and
/// victory templates, and the scene catalog in build order, the demo scenes last. A level's builder is a static
/// class "Level{n}Scene" with <c>Register(GameHost)</c>, looked up by name and added only when present, so a
/// level not yet built is a missing scene that the loader turns back from.
/// </summary>
public static class GameSetup
{
    public static readonly string[] LevelBuilders = { "Level1Scene", "Level2Scene", "Level3Scene", "Level4Scene", "Level5Scene" };

    public static void Register(GameHost host)
    {
        ComponentRegistry.RegisterAssembly(typeof(GameSetup).Assembly);
        LoaderTemplates.Register(host);
        EffectTemplates.Register(host);
        ArrowOrbitTemplates.Register(host);
        VictoryViewTemplate.Register(host);
        PhotoViewTemplate.Register(host);

        host.Catalog.Add(StartScene.Name, StartScene.Build);
        host.Catalog.Add(MapScene.Name, MapScene.Build);
        host.Catalog.Add(LoadingScene.Name, LoadingScene.Build);
        foreach (var level in LevelBuilders) RegisterIfPresent(host, level);
        host.Catalog.Add(DressUpScene.Name, DressUpScene.Build);
        host.Catalog.Add(VictoryTestScene.Name, VictoryTestScene.Build);
        ViewsDemo.Register(host);
        PlayDemoScene.Register(host);
        KitchenDemoScene.Register(host);

        // Muting is kept with the music switch; effects follow it, so a muted game stays muted after a restart.
        var audio = AudioService.Of(host);
        audio.EffectsVolume = audio.MusicOn ? 1f : 0f;
    }

    /// <summary>Calls <c>Register(GameHost)</c> of the game's class of that name; false when there is none.</summary>
    public static bool RegisterIfPresent(GameHost host, string typeName)
    {
        var type = typeof(GameSetup).Assembly.GetType(typeof(GameSetup).Namespace + "." + typeName);
        var register = type?.GetMethod("Register", BindingFlags.Public | BindingFlags.Static, new[] { typeof(GameHost) });
        if (register is null) return false;
        register.Invoke(null, new object[] { host });
        return true;
    }
}
