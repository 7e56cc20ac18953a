/*
 * Times the tween manager under a constant load, once by itself and once inside a host frame.
 * Setup starts two tweens on each of 5,000 objects and checks that the manager counts 10,000
 * before measuring.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprinkle.Engine;

namespace Sprinkle.Benchmarks;

/// <summary>10,000 running tweens (moves, scales and float values on 5,000 objects), stepped once per frame.</summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private HeadlessHost _host = null!;
    private TweenManager _tweens = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var value = 0f;
        for (var i = 0; i < 5_000; i++)
        {
            var t = new SceneObject("o" + i).Transform;
            // Endless loops (-1) keep the count constant while measuring. Durations run from 1.0 s
            // (i % 7 = 0) to 1.6 s (i % 7 = 6), so the moves do not all turn in the same frame.
            t.LocalMoveTo(new Vector3(i % 100, i / 100f, 0f), 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
            if (i % 2 == 0) t.ScaleTo(1.5f, 0.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
            else Tween.To(t, () => value, v => value = v, 1f, 0.8f).SetLoops(-1, LoopType.Incremental);
        }
        _tweens = TweenManager.Of(_host);
        _host.Step(2);
        if (_tweens.ActiveCount != 10_000) throw new InvalidOperationException($"{_tweens.ActiveCount} tweens running");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The tween step alone.</summary>
    [Benchmark]
    public void TweenStep()
    {
        // Step is called directly here, not through a host frame, so the host is made current for
        // the length of the call.
        using var scope = _host.MakeCurrent();
        _tweens.Step();
    }

    /// <summary>A whole headless frame with those tweens.</summary>
    [Benchmark]
    public void HostFrame() => _host.RunFrame();
}
