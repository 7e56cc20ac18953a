/*
 * Times particle work at three depths: simulation alone, simulation with drawing, and a whole host
 * frame. Setup fills four systems and lets them run until births and deaths balance, and the
 * benchmarks then advance those same systems, so each call starts from the state the previous one
 * left.
 */
using BenchmarkDotNet.Attributes;
using Sprinkle.Engine;

namespace Sprinkle.Benchmarks;

/// <summary>2,000 live particles in four systems (rate-fed, steady), simulated and drawn once per frame.</summary>
[MemoryDiagnoser]
public class ParticleBenchmark
{
    private sealed class Projection : DrawContext
    {
        /// <summary>
        /// Scales by 100 and puts the world origin at (960, 540) without flipping y: world (1, 2)
        /// lands on (1060, 740).
        /// </summary>
        public override System.Numerics.Vector2 WorldToScreen(System.Numerics.Vector3 w) => new(w.X * 100f + 960f, w.Y * 100f + 540f);
    }

    private HeadlessHost _host = null!;
    private readonly List<ParticleSystem> _systems = new();
    private readonly Projection _draw = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < 4; i++)
        {
            var ps = new SceneObject("fx" + i).AddComponent<ParticleSystem>();
            ps.RateOverTime = 500f;
            ps.StartLifetime = new FloatRange(1f);
            ps.StartSpeed = new FloatRange(1f, 3f);
            ps.StartSize = new FloatRange(0.2f, 0.5f);
            ps.RotationSpeed = new FloatRange(-90f, 90f);
            ps.Gravity = new System.Numerics.Vector2(0f, -2f);
            // Shape alternates while space changes halfway, so the four systems cover each pairing
            // of cone or circle with world or local space once.
            ps.Shape = i % 2 == 0 ? EmitShape.Cone : EmitShape.Circle;
            ps.SimulationSpace = i < 2 ? ParticleSpace.World : ParticleSpace.Local;
            ps.SizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
            ps.ColorOverLifetime = ColorGradient.FadeOut(Color.Yellow);
            _systems.Add(ps);
        }
        // Must outlast the 1 s lifetime: by then each system holds about 500 x 1 = 500 particles,
        // 2,000 in total, and the check below stops the run if the load differs.
        _host.StepSeconds(1.5f);
        var live = _systems.Sum(s => s.ParticleCount);
        if (live < 1_950 || live > 2_000) throw new InvalidOperationException($"{live} particles live");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Emission, ageing and movement of every particle.</summary>
    [Benchmark]
    public void Simulate()
    {
        for (var i = 0; i < _systems.Count; i++) _systems[i].Simulate(1f / 60f);
    }

    /// <summary>Simulation plus building the quads of every particle.</summary>
    [Benchmark]
    public void SimulateAndDraw()
    {
        // Emptied first so that the list holds one frame's quads and does not grow with each call.
        _draw.List.Clear();
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].Simulate(1f / 60f);
            _systems[i].Draw(_draw);
        }
    }

    /// <summary>A whole headless frame (the systems simulate at its late-update step).</summary>
    [Benchmark]
    public void HostFrame() => _host.RunFrame();
}
