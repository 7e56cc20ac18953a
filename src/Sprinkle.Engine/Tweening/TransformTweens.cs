using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Tweening;

/// <summary>
/// Tween shortcuts on a transform: moves (world, local, one axis, relative), rotations (shortest or full Euler,
/// relative about an axis) and scale. Each tween is owned by the transform. Single-axis moves write only their
/// axis, so an x tween and a y tween on one transform compose. Jumps, paths, punches and shakes are in
/// <see cref="TransformMotionTweens"/>.
/// </summary>
public static class TransformTweens
{
    // Moves

    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration)
        => Tween.To(t, () => t.Position, p => t.Position = p, end, duration);

    public static Tweener<float> MoveX(this Transform t, float x, float duration)
        => Tween.To(t, () => t.Position.X, v => { var p = t.Position; p.X = v; t.Position = p; }, x, duration);

    public static Tweener<float> MoveY(this Transform t, float y, float duration)
        => Tween.To(t, () => t.Position.Y, v => { var p = t.Position; p.Y = v; t.Position = p; }, y, duration);

    public static Tweener<float> MoveZ(this Transform t, float z, float duration)
        => Tween.To(t, () => t.Position.Z, v => { var p = t.Position; p.Z = v; t.Position = p; }, z, duration);

    /// <summary>Moves by an offset in world space from wherever the transform is when the delay ends.</summary>
    public static Tweener<Vector3> MoveBy(this Transform t, Vector3 offset, float duration)
        => t.MoveTo(offset, duration).SetRelative();

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration)
        => Tween.To(t, () => t.LocalPosition, p => t.LocalPosition = p, end, duration);

    public static Tweener<float> LocalMoveX(this Transform t, float x, float duration)
        => Tween.To(t, () => t.LocalPosition.X, v => { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; }, x, duration);

    public static Tweener<float> LocalMoveY(this Transform t, float y, float duration)
        => Tween.To(t, () => t.LocalPosition.Y, v => { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; }, y, duration);

    public static Tweener<float> LocalMoveZ(this Transform t, float z, float duration)
        => Tween.To(t, () => t.LocalPosition.Z, v => { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; }, z, duration);

    public static Tweener<Vector3> LocalMoveBy(this Transform t, Vector3 offset, float duration)
        => t.LocalMoveTo(offset, duration).SetRelative();

    // Rotations

    /// <summary>Turns to a world Euler target (degrees): the shortest way, or the whole Euler difference in
    /// <see cref="RotateMode.Full"/> mode (from the angles read back in [0, 360)).</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest)
        => mode == RotateMode.Full
            ? Tween.To(t, () => t.EulerAngles, e => t.EulerAngles = e, euler, duration)
            : t.RotateTo(EulerMath.ToQuaternion(euler), duration);

    public static Tweener<Quaternion> RotateTo(this Transform t, Quaternion rotation, float duration)
        => Tween.To(t, () => t.Rotation, q => t.Rotation = q, rotation, duration);

    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest)
        => mode == RotateMode.Full
            ? Tween.To(t, () => t.LocalEulerAngles, e => t.LocalEulerAngles = e, euler, duration)
            : t.LocalRotateTo(EulerMath.ToQuaternion(euler), duration);

    public static Tweener<Quaternion> LocalRotateTo(this Transform t, Quaternion rotation, float duration)
        => Tween.To(t, () => t.LocalRotation, q => t.LocalRotation = q, rotation, duration);

    /// <summary>Turns by <paramref name="degrees"/> about one of the transform's own axes, any amount (720° turns
    /// twice). With incremental loops each cycle turns the same amount further.</summary>
    public static Tweener<float> RotateBy(this Transform t, Vector3 axis, float degrees, float duration)
    {
        var start = Quaternion.Identity;
        var unit = axis.LengthSquared() > 0f ? Vector3.Normalize(axis) : Vector3.UnitZ;
        return Tween.To(t,
            () => { start = t.LocalRotation; return 0f; },
            a => t.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(unit, a * MathF.PI / 180f), start),
            degrees, duration);
    }

    /// <summary>Adds an Euler difference to the local angles, travelled in full (Z, X, Y degrees).</summary>
    public static Tweener<Vector3> LocalRotateBy(this Transform t, Vector3 eulerDelta, float duration)
        => Tween.To(t, () => t.LocalEulerAngles, e => t.LocalEulerAngles = e, eulerDelta, duration).SetRelative();

    // Scale

    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 scale, float duration)
        => Tween.To(t, () => t.LocalScale, s => t.LocalScale = s, scale, duration);

    public static Tweener<Vector3> ScaleTo(this Transform t, float scale, float duration)
        => t.ScaleTo(new Vector3(scale, scale, scale), duration);

    public static Tweener<float> ScaleX(this Transform t, float x, float duration)
        => Tween.To(t, () => t.LocalScale.X, v => { var s = t.LocalScale; s.X = v; t.LocalScale = s; }, x, duration);

    public static Tweener<float> ScaleY(this Transform t, float y, float duration)
        => Tween.To(t, () => t.LocalScale.Y, v => { var s = t.LocalScale; s.Y = v; t.LocalScale = s; }, y, duration);

    // Control

    /// <summary>Kills this transform's tweens without callbacks; returns how many.</summary>
    public static int KillTweens(this Transform t) => Tween.KillAll(t);

    /// <summary>Completes this transform's running tweens (end values, OnComplete once each).</summary>
    public static int CompleteTweens(this Transform t) => Tween.CompleteAll(t);
}
