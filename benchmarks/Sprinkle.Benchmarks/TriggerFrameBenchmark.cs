using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprinkle.Engine;

namespace Sprinkle.Benchmarks;

/// <summary>
/// A whole headless frame with 300 trigger colliders: a 20 × 15 grid of trigger boxes with gaps between them
/// (the targets of a plating game) and a dragged trigger tool moving across them, touching one to four at a time.
/// </summary>
[MemoryDiagnoser]
public class TriggerFrameBenchmark
{
    private HeadlessHost _host = null!;
    private Transform _tool = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var row = 0; row < 15; row++)
        for (var col = 0; col < 20; col++)
        {
            var target = new SceneObject($"Target{row}_{col}");
            target.Transform.Position = new Vector3(-9.5f + col, -7f + row, 0f);
            var box = target.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.8f, 0.8f);
            box.IsTrigger = true;
        }
        var tool = new SceneObject("Tool");
        tool.AddComponent<CircleCollider2D>().IsTrigger = true;
        _tool = tool.Transform;
        _host.Step(3);
        for (var i = 0; i < 200; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _step = (_step + 1) % 400;
        _tool.Position = new Vector3(-9f + (_step % 40) * 0.47f, -6.5f + (_step / 40) * 1.3f, 0f);
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
