using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Tweening;

/// <summary>Jumps, paths, punches and shakes on a transform; each is owned by the transform.</summary>
public static class TransformMotionTweens
{
    /// <summary>Jumps to a local end point: <paramref name="jumps"/> arcs of <paramref name="height"/>, landing on the end.</summary>
    public static JumpTween LocalJump(this Transform t, Vector3 end, float height, int jumps, float duration)
        => Tween.Start(new JumpTween(t, () => t.LocalPosition, p => t.LocalPosition = p, end, height, jumps, duration));

    public static JumpTween Jump(this Transform t, Vector3 end, float height, int jumps, float duration)
        => Tween.Start(new JumpTween(t, () => t.Position, p => t.Position = p, end, height, jumps, duration));

    /// <summary>Follows the waypoints from the current position, at uniform speed, in <paramref name="duration"/>.</summary>
    public static PathTween PathTo(this Transform t, Vector3[] waypoints, float duration, bool local = false)
        => Tween.Start(local
            ? new PathTween(t, () => t.LocalPosition, p => t.LocalPosition = p, waypoints, duration, 0f)
            : new PathTween(t, () => t.Position, p => t.Position = p, waypoints, duration, 0f));

    /// <summary>Follows the waypoints at <paramref name="speed"/> units per second.</summary>
    public static PathTween PathAtSpeed(this Transform t, Vector3[] waypoints, float speed, bool local = false)
    {
        var s = MathF.Max(speed, 1e-6f);
        return Tween.Start(local
            ? new PathTween(t, () => t.LocalPosition, p => t.LocalPosition = p, waypoints, 0f, s)
            : new PathTween(t, () => t.Position, p => t.Position = p, waypoints, 0f, s));
    }

    public static PunchTween PunchPosition(this Transform t, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f)
        => Tween.Start(new PunchTween(t, () => t.LocalPosition, p => t.LocalPosition = p, strength, duration, vibrato, elasticity));

    /// <summary>Punches the local rotation by Euler degrees (z turns in the picture plane).</summary>
    public static PunchTween PunchRotation(this Transform t, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var (get, set) = RotationOffset(t);
        return Tween.Start(new PunchTween(t, get, set, strength, duration, vibrato, elasticity));
    }

    public static PunchTween PunchScale(this Transform t, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f)
        => Tween.Start(new PunchTween(t, () => t.LocalScale, s => t.LocalScale = s, strength, duration, vibrato, elasticity));

    /// <summary>Shakes the local position; a duration of −1 shakes until killed.</summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
        => Tween.Start(new ShakeTween(t, () => t.LocalPosition, p => t.LocalPosition = p, Tween.HostOf(t).Random,
            duration, strength, vibrato, randomness, snapping, fadeOut));

    /// <summary>Shakes in the picture plane: <paramref name="strength"/> on x and y.</summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
        => t.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local rotation by Euler degrees; a duration of −1 shakes until killed.</summary>
    public static ShakeTween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        var (get, set) = RotationOffset(t);
        return Tween.Start(new ShakeTween(t, get, set, Tween.HostOf(t).Random, duration, strength, vibrato, randomness, false, fadeOut));
    }

    /// <summary>Shakes the turn in the picture plane (about z) by up to <paramref name="degrees"/>.</summary>
    public static ShakeTween ShakeRotation(this Transform t, float duration, float degrees = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
        => t.ShakeRotation(duration, new Vector3(0f, 0f, degrees), vibrato, randomness, fadeOut);

    // Rotation offsets in Euler degrees on top of the rotation read when the tween starts; a zero offset
    // puts back that exact rotation.
    private static (Func<Vector3> Get, Action<Vector3> Set) RotationOffset(Transform t)
    {
        var start = Quaternion.Identity;
        return (() => { start = t.LocalRotation; return Vector3.Zero; },
            off => t.LocalRotation = off == Vector3.Zero ? start : Quaternion.Concatenate(EulerMath.ToQuaternion(off), start));
    }
}
