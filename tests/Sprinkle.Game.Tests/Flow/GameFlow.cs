using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>The game as the program sets it up, on a headless host with a synthetic pointer and recorded
/// sound; 1/64-s frames keep times exact.</summary>
internal sealed class GameFlow : IDisposable
{
    public const float Step = 1f / 64f;

    public GameFlow(ISettingsStore? settings = null, AppFolders? folders = null)
    {
        Host = new HeadlessHost(step: Step, settings: settings, folders: folders);
        Audio = AudioRecorder.Install(Host);
        Pointer = SyntheticPointer.Install(Host);
        GameSetup.Register(Host);
    }

    public HeadlessHost Host { get; }
    public AudioRecorder Audio { get; }
    public SyntheticPointer Pointer { get; }

    public string ActiveScene => Host.Scenes.ActiveScene.Name;

    public MySceneLoader? Loader => MySceneLoader.SceneLoaderInstance;

    public bool Changing => Loader?.IsLoading == true;

    /// <summary>Loads a scene directly and runs the frame that builds it; its components start on the next frame.</summary>
    public void Open(string scene)
    {
        Host.Scenes.LoadScene(scene);
        Host.Step();
        Assert.Equal(scene, ActiveScene);
    }

    /// <summary>The map, built and started; <paramref name="beforeStart"/> changes its settings first.</summary>
    public MapSceneTemplate OpenMap(Action<MapSceneTemplate>? beforeStart = null)
    {
        Open(MapScene.Name);
        var map = SceneObject.FindFirst<MapSceneTemplate>()!;
        beforeStart?.Invoke(map);
        Host.Step();
        return map;
    }

    public static SceneObject Find(string path) => SceneObject.FindByPath(path) ?? throw new InvalidOperationException("no " + path);

    public void Tap(SceneObject target)
    {
        Pointer.Tap(target);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
