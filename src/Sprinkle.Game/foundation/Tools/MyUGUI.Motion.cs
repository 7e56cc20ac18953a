using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class MyUGUI
{
    // Movement: linear; a duration of 0 or less applies the end at once and returns nothing.

    public static Tween? AnchorMoveTo(Transform? t, Vector2 direction, float duration)
    {
        if (t is not RectTransform rt || !rt.IsAlive()) return null;
        if (duration <= 0f)
        {
            rt.AnchoredPosition += direction;
            return null;
        }
        return Tween.AnchorBy(rt, () => rt.AnchoredPosition, v => rt.AnchoredPosition = v, direction, duration).SetEase(Ease.Linear);
    }

    public static Tween? AnchorMoveToWithFade(Transform? t, Vector2 direction, float duration)
    {
        var tween = AnchorMoveTo(t, direction, duration);
        MyDelayInvoke.Run(0.75f * duration, () => Fade(t, 0f, 0.25f * duration));
        return tween;
    }

    public static Tween? AnchorMoveToWithDisplay(Transform? t, Vector2 direction, float duration, bool returnOriginalPos)
    {
        if (t is not RectTransform rt || !rt.IsAlive()) return null;
        if (returnOriginalPos) rt.AnchoredPosition -= direction;
        var tween = AnchorMoveTo(rt, direction, duration);
        var g = Group(rt.Object);
        if (g is not null) Tween.Fade(g, () => g.Alpha, a => g.Alpha = a, 1f, 0.25f * duration);
        return tween;
    }

    public static Tween? MoveToCenter(Transform? t, float duration)
    {
        if (!t.IsAlive()) return null;
        return t!.MoveX(t.Root.Position.X, duration).SetEase(Ease.Linear);
    }

    /// <summary>Off the side of the screen: one reference width (in world units) from the root's x.</summary>
    public static Tween? MoveToOutScreen(Transform? t, float duration, bool isMoveLeft)
    {
        if (!t.IsAlive()) return null;
        var width = Canvas.ReferenceResolution.X * CoordinateConversion.UIDistance2World;
        var x = t!.Root.Position.X + (isMoveLeft ? -width : width);
        return t.MoveX(x, duration).SetEase(Ease.Linear);
    }

    /// <summary>Turns the chosen local axis toward the target, in the z = 0 plane.</summary>
    public static void LookAt(Transform? t, Vector3 target, Direction axis)
    {
        if (!t.IsAlive()) return;
        var d = new Vector2(target.X - t!.Position.X, target.Y - t.Position.Y);
        if (d.LengthSquared() == 0f) return;
        var to = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var from = axis switch
        {
            Direction.Left => 180f,
            Direction.Right => 0f,
            Direction.Down => -90f,
            _ => 90f,
        };
        t.EulerAngles = new Vector3(0, 0, to - from);
    }

    public static void LookAt(Transform? t, Transform? target, Direction axis)
    {
        if (target.IsAlive()) LookAt(t, target!.Position, axis);
    }

    // Punches, springs and rotations

    /// <summary>The shake of an item that cannot be used yet.</summary>
    public static Tween? PunchRotation(Transform? t)
    {
        PunchTween? made = null;
        return PunchRotation(t, ref made);
    }

    /// <summary>The wobble, replayed on <paramref name="reuse"/> when that one already wobbles this transform, so
    /// a wobble repeated while a tool waits makes no new tween.</summary>
    public static PunchTween? PunchRotation(Transform? t, ref PunchTween? reuse)
    {
        if (!t.IsAlive()) return null;
        Tween.CompleteAll(t!);
        var strength = new Vector3(0, 0, 50);
        if (Reusable(reuse, t!, strength)) return reuse!.Replay(1.5f);
        return reuse = t!.PunchRotation(strength, 1.5f, 4, 5f).SetEase(Ease.Linear);
    }

    public static Tween? Spring(Transform? t, float scaleValue)
    {
        PunchTween? made = null;
        return Spring(t, scaleValue, ref made);
    }

    /// <summary>The spring, replayed on <paramref name="reuse"/> when that one already springs this transform as
    /// much (an idle hint springs every few seconds).</summary>
    public static PunchTween? Spring(Transform? t, float scaleValue, ref PunchTween? reuse)
    {
        if (!t.IsAlive()) return null;
        Tween.CompleteAll(t!);
        var strength = new Vector3(scaleValue, scaleValue, scaleValue);
        if (Reusable(reuse, t!, strength)) return reuse!.Replay(0.5f);
        return reuse = t!.PunchScale(strength, 0.5f, 4, 5f).SetEase(Ease.Linear);
    }

    private static bool Reusable(PunchTween? tween, Transform t, Vector3 strength)
        => tween is not null && ReferenceEquals(tween.Target, t) && tween.Strength == strength;

    /// <summary>Turns to an Euler target in equal steps of at most 170 degrees, so a large turn keeps its direction.</summary>
    public static Tween? Rotate(Transform? t, Vector3 angle, float time)
    {
        if (!t.IsAlive()) return null;
        var current = t!.LocalEulerAngles;
        return RotateSteps(t, current, angle - current, time);
    }

    /// <summary>A relative turn, in the same steps.</summary>
    public static Tween? RotateAdd(Transform? t, Vector3 angle, float time)
    {
        if (!t.IsAlive()) return null;
        return RotateSteps(t!, t!.LocalEulerAngles, angle, time);
    }

    private static Tween RotateSteps(Transform t, Vector3 current, Vector3 d, float time)
    {
        var largest = MathF.Max(MathF.Abs(d.X), MathF.Max(MathF.Abs(d.Y), MathF.Abs(d.Z)));
        var n = Math.Max(1, (int)MathF.Ceiling(largest / MaxRotateStep));
        Tween.KillAll(t);
        var seq = Tween.Sequence(t);
        for (var k = 1; k <= n; k++)
        {
            var target = current + d * k / n;
            seq.Append(t.RotateTo(target, time / n).SetEase(Ease.Linear));
        }
        return seq;
    }

    /// <summary>A stamp press: from one scale to another.</summary>
    public static Tween? YinZhang(Transform? t, float scaleStart, float scaleEnd, float duration)
    {
        if (!t.IsAlive()) return null;
        Tween.KillAll(t!);
        t.LocalScale = new Vector3(scaleStart, scaleStart, scaleStart);
        return t.ScaleTo(scaleEnd, duration);
    }

    public static Tween? ScaleAndFade(Transform? t, bool isShow, float duration, Ease ease)
    {
        if (!t.IsAlive()) return null;
        Tween.KillAll(t!);
        if (isShow)
        {
            t.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
            FadeImmediate(t, 1f);
            return t.ScaleTo(1f, duration).SetEase(ease);
        }
        // The given ease is not used when hiding.
        return t.ScaleTo(0.1f, duration).OnComplete(() => FadeImmediate(t, 0f));
    }

    public static void ScaleFadeWithSpring(Transform? t, bool isShow)
    {
        if (!t.IsAlive()) return;
        if (isShow)
        {
            ScaleAndFade(t, true, 0.5f, Ease.Linear)?.OnComplete(() =>
                t!.ScaleTo(1.3f, 0.3f).Then(t.ScaleTo(1f, 0.2f)));
            return;
        }
        Tween.KillAll(t!);
        t.ScaleTo(1.3f, 0.5f).SetEase(Ease.InOutBack).OnComplete(() => ScaleAndFade(t, false, 0.5f, Ease.OutQuad));
    }

    public static void ShowItem(Transform? t, float scaleValue, float time)
    {
        if (!t.IsAlive()) return;
        FadeImmediate(t, 0f);
        Fade(t, 1f, 0.5f);
        t!.LocalScale = new Vector3(scaleValue, scaleValue, scaleValue);
        t.ScaleTo(1f, time);
    }

    // Pointer tests

    /// <summary>The largest float while the pointer is up; else the 2D distance to the pointer's world point.</summary>
    public static float GetTouchDistance(Transform? t)
    {
        if (!Input.PointerHeld || !t.IsAlive()) return float.MaxValue;
        var p = Input.PointerWorldPosition;
        return Vector2.Distance(new Vector2(t!.Position.X, t.Position.Y), new Vector2(p.X, p.Y));
    }

    /// <summary>Held within <paramref name="distance"/> UI units.</summary>
    public static bool IsTouch(Transform? t, float distance)
        => Input.PointerHeld && GetTouchDistance(t) < CoordinateConversion.UIDistance2World * distance;
}
