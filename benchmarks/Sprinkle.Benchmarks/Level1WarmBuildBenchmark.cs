using BenchmarkDotNet.Attributes;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Benchmarks;

/// <summary>"Level1" built again on a host that has built it once: the scene switch and the frame that builds it.</summary>
[MemoryDiagnoser]
public class Level1WarmBuildBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(step: 1f / 64f);
        GameSetup.Register(_host);
        Build();
    }

    [Benchmark]
    public void Build()
    {
        _host.Scenes.LoadScene(Level1Scene.Name);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
