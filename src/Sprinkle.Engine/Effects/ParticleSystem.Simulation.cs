/*
 * Drives the particle pool: Simulate settles a pending activation, walks the cycle clock to emit
 * by rate and by burst, then ages and moves the live particles. Both kinds of emission end in
 * EmitMany, which appends after the live range, and AgeParticles closes the gaps left by deaths,
 * so live particles fill the first _count slots. Rate and burst progress belong to one cycle, and
 * RestartCycle resets them.
 */
using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Effects;

public sealed partial class ParticleSystem
{
    private const float Deg = MathF.PI / 180f;

    /// <summary>Advances the system by <paramref name="dt"/> seconds: emission, then ageing, moving and dying.</summary>
    public void Simulate(float dt)
    {
        if (IsDestroyed || dt < 0f || float.IsNaN(dt)) return;
        // Comes before the emission test because it may call Play, which sets _emitting for this
        // same step.
        ResolveActivation();
        if (_emitting) AdvanceEmission(dt);
        AgeParticles(dt);
    }

    private void RestartCycle()
    {
        _time = 0f;
        _rateCarry = 0f;
        if (_burstFired.Length != Bursts.Count) _burstFired = new int[Bursts.Count];
        else Array.Clear(_burstFired);
    }

    private void AdvanceEmission(float dt)
    {
        var duration = MathF.Max(Duration, 0.0001f);
        var remaining = dt;
        // A long step may cross the end of a cycle; each cycle's bursts still fire once.
        for (var guard = 0; guard < 64 && _emitting; guard++)
        {
            // Cut at the cycle's end: with 0.3 s left and a dt of 0.5, this pass takes 0.3 and the
            // next cycle gets 0.2.
            var step = MathF.Min(remaining, duration - _time);
            _time += step;
            remaining -= step;
            EmitRate(step);
            FireBursts(_time);
            if (_time < duration - 1e-6f) break;
            if (!Looping)
            {
                _emitting = false;
                break;
            }
            RestartCycle();
            if (remaining <= 0f)
            {
                // The step ended exactly on the boundary, so bursts at time 0 of the new cycle
                // fire now, not a step later.
                FireBursts(0f);
                break;
            }
        }
    }

    private void EmitRate(float dt)
    {
        if (RateOverTime <= 0f || dt <= 0f) return;
        // The fraction carries over: 10 per second for 0.25 s gives 2.5, so 2 are emitted and 0.5
        // waits for the next step.
        _rateCarry += RateOverTime * dt;
        var n = (int)_rateCarry;
        if (n <= 0) return;
        _rateCarry -= n;
        EmitMany(n);
    }

    private void FireBursts(float time)
    {
        var bursts = Bursts;
        if (_burstFired.Length != bursts.Count) Array.Resize(ref _burstFired, bursts.Count);
        for (var i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            var cycles = Math.Max(1, b.Cycles);
            // Catches up on every repeat now due: time 1, 3 cycles and interval 0.5 fall due at 1,
            // 1.5 and 2, so a step from 0.9 to 1.6 fires two.
            while (_burstFired[i] < cycles && time + 1e-6f >= b.Time + _burstFired[i] * MathF.Max(0f, b.Interval))
            {
                _burstFired[i]++;
                EmitMany(b.Count);
            }
        }
    }

    private void EmitMany(int n)
    {
        var world = SimulationSpace == ParticleSpace.World;
        var matrix = Transform.LocalToWorld;
        var emitter = matrix.Translation;
        // The last world-space emission point, which may be several frames old; Play forgets it,
        // so a restarted system leaves no streak from its old place.
        var from = world && _hasLastEmitter ? _lastEmitter : emitter;
        var scale = world ? MathF.Abs(Transform.LossyScale.X) : 1f;
        // Gravity pulls along world axes, so a turned emitter in local space gets it turned back.
        var localGravity = world ? Vector3.Zero
            : Vector3.Transform(new Vector3(Gravity.X, Gravity.Y, 0f), Quaternion.Inverse(Transform.Rotation));
        for (var i = 0; i < n; i++)
        {
            if (_count >= Math.Max(0, MaxParticles)) break;
            if (_count == _particles.Length) Grow();
            // Taken after Grow, which replaces the array. Slots are reused, so each field must be
            // set below or a dead particle's value remains.
            ref var p = ref _particles[_count++];
            SpawnLocal(out var localPos, out var localDir);
            var speed = StartSpeed.Pick(Random);
            if (world)
            {
                // Spread this frame's particles along the emitter's way, so a fast emitter leaves an unbroken trail.
                var along = Vector3.Lerp(from, emitter, (i + 1f) / n);
                p.Position = along + Vector3.TransformNormal(localPos, matrix);
                p.Velocity = Vector3.TransformNormal(localDir, matrix) * speed;
            }
            else
            {
                p.Position = localPos;
                p.Velocity = localDir * speed;
            }
            p.Gravity = world ? new Vector3(Gravity.X, Gravity.Y, 0f) * scale : localGravity;
            p.Age = 0f;
            // The floor keeps Draw's division by lifetime valid.
            p.Lifetime = MathF.Max(StartLifetime.Pick(Random), 0.0001f);
            p.Size = StartSize.Pick(Random) * scale;
            p.Rotation = StartRotation.Pick(Random);
            p.AngularVelocity = RotationSpeed.Pick(Random);
            p.Color = StartColorB is { } b ? Color.LerpUnclamped(StartColor, b, Random.Value) : StartColor;
        }
        if (world)
        {
            _lastEmitter = emitter;
            _hasLastEmitter = true;
        }
    }

    private void SpawnLocal(out Vector3 position, out Vector3 direction)
    {
        var r = Random;
        if (Shape == EmitShape.Circle)
        {
            var a = r.Range(0f, ShapeArc) * Deg;
            direction = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            position = direction * ShapeRadius;
            return;
        }
        var spread = r.Range(-ShapeAngle, ShapeAngle) * Deg;
        direction = new Vector3(-MathF.Sin(spread), MathF.Cos(spread), 0f);
        if (ShapeRadius > 0f)
        {
            var angle = r.Range(0f, MathF.PI * 2f);
            // The square root spreads starts evenly over the disc's area; without it they would
            // crowd the centre.
            var dist = ShapeRadius * MathF.Sqrt(r.Value);
            position = new Vector3(MathF.Cos(angle) * dist, MathF.Sin(angle) * dist, 0f);
        }
        else
        {
            position = Vector3.Zero;
        }
    }

    private void Grow()
    {
        var max = Math.Max(1, MaxParticles);
        // The caller has checked that _count is below MaxParticles, so the capped size still adds
        // a slot.
        var size = Math.Min(max, Math.Max(16, _particles.Length * 2));
        Array.Resize(ref _particles, size);
    }

    private void AgeParticles(float dt)
    {
        if (_count == 0) return;
        var keep = 0;
        var particles = _particles;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += p.Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            // Survivors move down in order, after their update: if slot 1 of 4 dies, 2 goes to 1
            // and 3 to 2.
            if (keep != i) particles[keep] = p;
            keep++;
        }
        _count = keep;
    }

    /// <summary>A live particle's position (world position when simulating in world space), for tests and tools.</summary>
    public Vector3 GetParticlePosition(int index) => _particles[index].Position;

    public float GetParticleAge(int index) => _particles[index].Age;
}
