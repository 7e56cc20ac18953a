using BenchmarkDotNet.Attributes;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Benchmarks;

/// <summary>
/// "Level1" on the headless host: its build on a fresh host (pictures read from their files) and on a warm one,
/// and one steady frame of its busiest waiting moment: the spaghetti boiled, bubbles rising under the flame, the
/// ladle's idle hint and the hint hand waiting for the child.
/// </summary>
[MemoryDiagnoser]
public class Level1Benchmark
{
    private HeadlessHost _host = null!;
    private HeadlessHost? _fresh;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(step: 1f / 64f);
        GameSetup.Register(_host);
        Load(_host);
        var m = SceneObject.FindFirst<Lv1GameManager>() ?? throw new InvalidOperationException("no level manager");
        m.Part2Start();
        _host.StepSeconds(1.2f);
        var noodles = (Lv1YiDaLiMianCtrl)m.part2Ctrl!;
        noodles.KaiGuanOpen();
        _host.StepSeconds(1.2f);
        // The noodles as if dragged onto the pot: they pour, fly out, cook, and the ladle comes.
        noodles.itemFlyInOut!.StandBy();
        _host.StepSeconds(12f);
        if (!noodles.louShaoPack!.Object.ActiveInHierarchy) throw new InvalidOperationException("the ladle is not waiting");
    }

    [IterationSetup(Target = nameof(FirstBuild))]
    public void FreshHost()
    {
        _fresh = new HeadlessHost();
        GameSetup.Register(_fresh);
    }

    [IterationCleanup(Target = nameof(FirstBuild))]
    public void DropFreshHost()
    {
        _fresh?.Dispose();
        _host.MakeCurrent();
    }

    /// <summary>The first visit of a run: every picture of the level read from its file.</summary>
    [Benchmark]
    public void FirstBuild() => Load(_fresh!);

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private static void Load(HeadlessHost host)
    {
        host.Scenes.LoadScene(Level1Scene.Name);
        host.Step();
    }
}
