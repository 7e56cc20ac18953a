using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Benchmarks;

/// <summary>
/// Point hit testing as a carried item does it each frame: 300 UI targets (a 20 × 15 grid of boxes with hit
/// components) and one check point that moves far enough to be tested on every call, over targets and gaps.
/// </summary>
[MemoryDiagnoser]
public class HitTestBenchmark
{
    private HeadlessHost _host = null!;
    private MyTriggerCheck _check = null!;
    private Transform _point = null!;
    private int _step;
    private int _hits;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = UiBuild.Canvas("Canvas");
        for (var row = 0; row < 15; row++)
        for (var col = 0; col < 20; col++)
        {
            var target = UiBuild.Node(canvas, $"Target{row}_{col}", new Vector2(0.5f), new Vector2(-855 + col * 90, -455 + row * 65), new Vector2(70, 50));
            target.AddComponent<Image>();
            target.AddComponent<BoxCollider2D>();
            target.AddComponent<TriggerActivation>();
        }
        _point = new SceneObject("CheckPoint").Transform;
        _check = new MyTriggerCheck();
        _check.InitWithGO(_point.Object);
        _check.InTriggerEvent.AddListener((_, _) => _hits++);
        _host.Step(2);
        for (var i = 0; i < 1000; i++) CheckMovingPoint();
    }

    [Benchmark]
    public void CheckMovingPoint()
    {
        // A zigzag across the grid in steps of 0.37 world units (37 UI units): every call passes the movement gate.
        _step = (_step + 1) % 2000;
        var x = -9f + (_step % 50) * 0.37f;
        var y = -4.8f + (_step / 50) * 0.24f;
        _point.Position = new Vector3(x, y, 0f);
        _check.Check();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
