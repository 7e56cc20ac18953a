using BenchmarkDotNet.Attributes;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Benchmarks;

/// <summary>
/// One steady headless frame of each screen a child reaches (Start, Map, the level and studio scenes in the
/// catalog), after twelve seconds of settling: the allocated column should read 0 B for every one of them.
/// </summary>
[MemoryDiagnoser]
public class SteadySceneBenchmark
{
    private HeadlessHost _host = null!;

    public static IEnumerable<string> Scenes()
    {
        using var host = new HeadlessHost();
        GameSetup.Register(host);
        return host.Catalog.Names
            .Where(n => n is "Start" or "Map" or "DressUp" or "KitchenDemo" || n.StartsWith("Level", StringComparison.Ordinal))
            .ToList();
    }

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "Map";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(step: 1f / 64f);
        GameSetup.Register(_host);
        _host.Scenes.LoadScene(Scene);
        _host.Step();
        _host.StepSeconds(12f);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
