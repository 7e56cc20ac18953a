using BenchmarkDotNet.Attributes;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Benchmarks;

/// <summary>
/// The game's screens on the headless host: building "Map" and "Start" (the scene switch and the frame that
/// builds it, pictures already loaded by an earlier build), and one steady frame of the map with its swinging
/// flowers, hopping pin and the top bar shown.
/// </summary>
[MemoryDiagnoser]
public class SceneBuildBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameSetup.Register(_host);
        // Loads every picture once, as a run of the game does on the first visit.
        Load(StartScene.Name);
        Load(MapScene.Name);
        _host.StepSeconds(3f);
        if (SceneObject.FindFirst<MapSceneTemplate>()?.buttons.Count != 5 || AssetLibrary.Sprite("bg/map") is null)
            throw new InvalidOperationException("the map did not build with its pictures");
    }

    private HeadlessHost? _fresh;

    [IterationSetup(Target = nameof(FirstMapBuild))]
    public void FreshHost()
    {
        _fresh = new HeadlessHost();
        GameSetup.Register(_fresh);
    }

    [IterationCleanup(Target = nameof(FirstMapBuild))]
    public void DropFreshHost()
    {
        _fresh?.Dispose();
        _host.MakeCurrent();
    }

    /// <summary>The first visit of a run: the map's pictures are read from their files too.</summary>
    [Benchmark]
    public void FirstMapBuild()
    {
        _fresh!.Scenes.LoadScene(MapScene.Name);
        _fresh.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private void Load(string scene)
    {
        _host.Scenes.LoadScene(scene);
        _host.Step();
    }

    [Benchmark]
    public void BuildMap() => Load(MapScene.Name);

    [Benchmark]
    public void BuildStart() => Load(StartScene.Name);

    [Benchmark]
    public void MapFrame() => _host.Step();
}
