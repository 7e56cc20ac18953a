/*
 * Measures what one host frame costs when the work is many small component updates. Setup builds
 * 200 groups, each a parent with nine children, so 200 x 10 = 2,000 objects carry 4,000
 * components, and steps the host three times before anything is timed. Frame then advances that
 * same scene by one frame per call, so positions and counters carry on from call to call.
 */
using BenchmarkDotNet.Attributes;
using Sprinkle.Engine;

namespace Sprinkle.Benchmarks;

/// <summary>One headless frame of a scene with 2,000 objects, each with two updating components.</summary>
[MemoryDiagnoser]
public class CoreFrameBenchmark
{
    private HeadlessHost _host = null!;

    public sealed class Spinner : Behaviour
    {
        protected override void OnUpdate() => Transform.LocalPosition += new System.Numerics.Vector3(0.001f, 0, 0);
    }

    public sealed class Counter : Behaviour
    {
        public int Frames;
        protected override void OnUpdate() => Frames++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < 200; i++)
        {
            var group = new SceneObject("group" + i);
            group.AddComponent<Spinner>();
            group.AddComponent<Counter>();
            for (var k = 0; k < 9; k++)
            {
                var o = new SceneObject("item" + k, group);
                o.AddComponent<Spinner>();
                o.AddComponent<Counter>();
            }
        }
        _host.Step(3);
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
