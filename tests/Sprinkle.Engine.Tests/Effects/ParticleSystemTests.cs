/*
 * Checks emission, ageing, stopping, motion and drawing of the particle system. Most tests build a
 * system with Make, set its fields, step the host and then read the particle count or positions.
 * Long lifetimes are used where only spawning matters, so that deaths don't disturb the count.
 * Drawing goes through a PixelDrawContext, whose list holds the quads. The allocation test calls
 * Simulate and Draw itself instead of stepping the host.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Effects;

public class ParticleSystemTests
{
    private static ParticleSystem Make(string name = "fx", SceneObject? parent = null)
        => new SceneObject(name, parent).AddComponent<ParticleSystem>();

    [Fact]
    public void AnAddedSystemEmitsNothingUntilConfigured()
    {
        using var host = new HeadlessHost();
        var ps = new SceneObject("picture").GetOrAddComponent<ParticleSystem>();
        // Neither a rate nor a burst is set, so two seconds of steps leave the system empty and
        // invisible.
        host.StepSeconds(2f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsVisible);
    }

    [Fact]
    public void BurstParticlesSpawnAgeAndDie()
    {
        using var host = new HeadlessHost();
        var ps = Make();
        ps.Looping = false;
        ps.Duration = 0.1f;
        ps.StartLifetime = new FloatRange(0.5f, 1f);
        ps.AddBurst(0f, 10);
        host.Step(1);
        Assert.Equal(10, ps.ParticleCount);
        // Particles born in a step are also aged by it, so after one step the age is 1/60 s, not
        // zero.
        Assert.Equal(1f / 60f, ps.GetParticleAge(0), 1e-5);
        host.StepSeconds(0.45f);
        // About 0.47 s have passed, less than the shortest lifetime of 0.5 s, so all ten remain.
        // Emission ended at 0.1 s, which is why IsPlaying is already false: it speaks of emitting,
        // not of live particles.
        Assert.Equal(10, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        // Brings the total just past 1 s, the longest possible lifetime.
        host.StepSeconds(0.55f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    /// <summary>
    /// 30 per second for 1 s gives 30, and stopping after 0.5 s gives 15. In the last row a burst
    /// of 3 repeats at 0, 0.5 and 1 s, which makes 9.
    /// </summary>
    [Theory]
    // rate, looping, duration, seconds, expected count (lifetime long)
    [InlineData(30f, true, 5f, 1f, 30)]
    [InlineData(30f, false, 0.5f, 1f, 15)]
    [InlineData(0f, true, 0.5f, 1.2f, 9)]
    public void RateAndRepeatingBursts(float rate, bool looping, float duration, float seconds, int expected)
    {
        using var host = new HeadlessHost();
        var ps = Make();
        ps.StartLifetime = new FloatRange(100f);
        ps.RateOverTime = rate;
        ps.Looping = looping;
        ps.Duration = duration;
        if (rate == 0f) ps.AddBurst(0f, 3);
        host.StepSeconds(seconds);
        // Allows one particle fewer, since summed float steps may fall just short of the next
        // emission.
        Assert.InRange(ps.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void MaxParticlesCapsThePool()
    {
        using var host = new HeadlessHost();
        var ps = Make();
        ps.MaxParticles = 20;
        ps.StartLifetime = new FloatRange(100f);
        // Asks for more than the pool holds; the 30 beyond the cap are dropped.
        ps.AddBurst(0f, 50);
        host.Step(1);
        Assert.Equal(20, ps.ParticleCount);
    }

    [Fact]
    public void StopEndsEmissionAndLetsLiveParticlesFinish()
    {
        using var host = new HeadlessHost();
        var ps = Make();
        ps.RateOverTime = 60f;
        ps.StartLifetime = new FloatRange(0.5f);
        host.StepSeconds(1f);
        var live = ps.ParticleCount;
        // A steady state: 60 per second times a life of 0.5 s keeps about 30 alive.
        Assert.InRange(live, 28, 31);
        ps.Stop();
        host.StepSeconds(0.25f);
        // Half a lifetime after Stop about half of them are left, and 0.3 s later the last ones
        // have expired.
        Assert.InRange(ps.ParticleCount, 1, live / 2 + 1);
        host.StepSeconds(0.3f);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        host.Step(2);
        Assert.True(ps.ParticleCount > 0);
        // Clear removes live particles at once, without a step, unlike Stop.
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void DeactivatingClearsAndReactivationRestarts()
    {
        using var host = new HeadlessHost();
        var ps = Make();
        // Keeps the system silent until Play is called, so the first step must leave it empty.
        ps.PlayOnActivation = false;
        ps.Looping = false;
        ps.Duration = 0.2f;
        ps.StartLifetime = new FloatRange(10f);
        ps.AddBurst(0f, 5);
        host.Step(1);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        host.Step(1);
        Assert.Equal(5, ps.ParticleCount);
        // Lifetimes are 10 s, so only the deactivation can explain the count dropping to zero, and
        // it does so without a step.
        ps.Object.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        ps.Object.SetActive(true);
        host.Step(1);
        // The burst at time 0 fires again, so reactivation restarts the cycle from its beginning
        // even with PlayOnActivation off.
        Assert.Equal(5, ps.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSpace.World, true)]
    [InlineData(ParticleSpace.Local, false)]
    public void AMovingEmitterLeavesATrailOnlyInWorldSpace(ParticleSpace space, bool trail)
    {
        using var host = new HeadlessHost();
        var ps = Make();
        ps.SimulationSpace = space;
        ps.RateOverTime = 60f;
        ps.StartSpeed = new FloatRange(0f);
        ps.StartLifetime = new FloatRange(10f);
        ps.Transform.MoveX(1f, 0.5f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        // Local positions are converted through the emitter's transform, so both cases compare
        // world x.
        var xs = Enumerable.Range(0, ps.ParticleCount).Select(i => space == ParticleSpace.World
            ? ps.GetParticlePosition(i).X
            : ps.Transform.TransformPoint(ps.GetParticlePosition(i)).X).ToList();
        Assert.InRange(xs.Count, 29, 30);
        if (trail)
        {
            // World particles stay where they were born along the path from 0 to 1. Local ones
            // ride with the emitter, so all of them sit at x = 1.
            Assert.True(xs.Min() < 0.1f);
            Assert.True(xs.Max() > 0.9f);
        }
        else
        {
            Assert.All(xs, x => Assert.Equal(1f, x, 1e-4));
        }
    }

    [Fact]
    public void GravityPullsAndSpeedFollowsTheCone()
    {
        using var host = new HeadlessHost();
        var ps = Make();
        ps.StartSpeed = new FloatRange(2f);
        // A zero angle removes the spread, so the particle flies straight up and x stays 0.
        ps.ShapeAngle = 0f;
        ps.Gravity = new Vector2(0f, -4f);
        ps.StartLifetime = new FloatRange(10f);
        ps.AddBurst(0f, 1);
        host.StepSeconds(0.5f);
        // Up at 2 units/s against 4 units/s²: y ≈ 2·0.5 − ½·4·0.5² = 0.5 (stepwise a little less).
        var p = ps.GetParticlePosition(0);
        Assert.Equal(0f, p.X, 1e-4);
        // The wide tolerance covers the gap between stepping at 1/60 s and the exact formula.
        Assert.Equal(0.5f, p.Y, 0.05);
    }

    [Fact]
    public void SameSeedSameParticles()
    {
        // Each run has its own host and seed. The positions are copied into a list before the host
        // is disposed, so two runs can be compared afterwards, value by value and in order.
        static List<Vector3> Run(int seed)
        {
            using var host = new HeadlessHost(seed: seed);
            var ps = new SceneObject("fx").AddComponent<ParticleSystem>();
            ps.Shape = EmitShape.Circle;
            ps.ShapeRadius = 1f;
            ps.StartSpeed = new FloatRange(1f, 3f);
            ps.StartLifetime = new FloatRange(10f);
            ps.AddBurst(0f, 20);
            host.Step(10);
            return Enumerable.Range(0, ps.ParticleCount).Select(ps.GetParticlePosition).ToList();
        }
        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void DrawsOneQuadPerParticleSizedInTheSystemsUnits()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("canvas");
        // At 100 pixels per unit a scale of 0.01 makes one canvas unit one pixel, so a size of 50
        // must give a quad of 50 pixels.
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var ps = Make("burst", canvas);
        ps.StartSpeed = new FloatRange(0f);
        ps.StartSize = new FloatRange(50f);
        ps.StartLifetime = new FloatRange(1f);
        ps.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        ps.SortingOrder = 7;
        ps.AddBurst(0f, 3);
        host.Step(1);

        var ctx = new PixelDrawContext { Alpha = 0.5f };
        Assert.True(ps.IsVisible);
        ps.Draw(ctx);
        Assert.Equal(3, ctx.List.Count);
        var quad = ctx.List[0];
        Assert.Equal(50f, quad.P1.X - quad.P0.X, 1e-2);
        Assert.Equal(50f, quad.P3.Y - quad.P0.Y, 1e-2);
        // The context's alpha multiplies the fade: after 1/60 of a 1 s life that is 0.5 × 0.983,
        // about 0.492.
        Assert.Equal(0.5f * (1f - 1f / 60f), quad.Color.A, 1e-3);
        Assert.Equal(7, ps.SortingOrder);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        using var host = new HeadlessHost();
        var ps = Make();
        ps.RateOverTime = 600f;
        ps.StartLifetime = new FloatRange(1f);
        ps.SizeOverLifetime = AnimationCurve.Line(0, 1, 1, 0);
        ps.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        var ctx = new PixelDrawContext();
        // Two seconds of warm-up, twice the lifetime, let the pool and the draw list reach their
        // full size. Clear keeps a list's capacity, so later frames need not grow it.
        for (var i = 0; i < 120; i++)
        {
            ps.Simulate(1f / 60f);
            ctx.List.Clear();
            ps.Draw(ctx);
        }
        // The counter covers only the current thread, so work on other threads does not disturb
        // the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            ps.Simulate(1f / 60f);
            ctx.List.Clear();
            ps.Draw(ctx);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured frames were busy: 600 per second with a 1 s life holds about 600
        // particles.
        Assert.InRange(ps.ParticleCount, 590, 600);
    }

    [Fact]
    public void SubtreeHelpersReachInactiveSystems()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("view");
        var a = Make("a", root);
        var hidden = new SceneObject("hidden", root);
        hidden.SetActive(false);
        var b = Make("b", hidden);
        // Must also reach b, whose parent is inactive and which an ordinary active-only search
        // would skip.
        ParticleSystem.SetSortingOrderInChildren(root, 90);
        Assert.Equal(new[] { 90, 90 }, new[] { a.SortingOrder, b.SortingOrder });
        ParticleSystem.StopInChildren(root);
        Assert.False(a.IsPlaying);
    }
}
