/*
 * Turns a setting into tweens: Play hands it to Move, Rotate, Scale and Fade, and each returns
 * null when its part is off. The four share one pattern: choose a from/to pair by setting type,
 * write the end and stop if instant, otherwise write the start and return a configured tween. In
 * runs towards the pose recorded in ItemInfo, Out runs away from it, and State goes to a value set
 * by the part. No tween is remembered here, so a caller that wants to stop one must keep what Play
 * returns.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Plays one setting on one UI item from its recorded pose: up to four tweens (move, rotate, scale, fade). Each
/// part applies its start value at once and tweens to its end; with "instant" the end is applied and no tween made.
/// </summary>
public static class UIAnimatorSample
{
    /// <summary>The whole setting with an extra delay; the tween that ends last, or null when nothing animates.</summary>
    public static Tween? Play(ItemInfo info, AnimSetting setting, float extraDelay, bool instant)
    {
        // A destroyed item gives null, which the display classes handle like a setting that
        // animates nothing.
        if (!info.IsAlive) return null;
        var rt = info.go!.GetOrAddComponent<RectTransform>();
        Tween? last = null;
        var lastEnd = float.NegativeInfinity;
        // The array is filled before the loop runs, so each enabled part has already put the item
        // on its start value, even if a long delay follows. In an instant play the entries are all
        // null, and so is the result.
        foreach (var tween in new[] { Move(rt, info, setting, instant), Rotate(rt, info, setting, instant), Scale(rt, info, setting, instant), Fade(rt, info, setting, instant) })
        {
            if (tween is null) continue;
            // Adds to the delay the tween already has, so a part's own delay and the caller's
            // stagger both count.
            tween.SetDelay(tween.Delay + extraDelay);
            var end = tween.Delay + tween.Duration;
            // On a tie the earlier part stays. With equal delays, a 1.05 s move and a 0.7 s turn
            // give the move; at 0.7 s each, the move is still the one returned.
            if (end > lastEnd)
            {
                last = tween;
                lastEnd = end;
            }
        }
        return last;
    }

    /// <summary>
    /// In and Out use GetTargetPosition as the far end. State ignores the direction and adds
    /// customPosition to the resting position: rest (100, 0, 0) with custom (0, 50, 0) ends at
    /// (100, 50, 0).
    /// </summary>
    public static Tween? Move(RectTransform rt, ItemInfo info, AnimSetting setting, bool instant)
    {
        var part = setting.move;
        if (!part.enabled) return null;
        var (from, to) = setting.type switch
        {
            AnimSettingType.In => (GetTargetPosition(rt, info, part), info.startPosition),
            AnimSettingType.Out => (info.startPosition, GetTargetPosition(rt, info, part)),
            AnimSettingType.State => (rt.AnchoredPosition3D, info.startPosition + part.customPosition),
            _ => (rt.AnchoredPosition3D, Vector3.Zero),
        };
        if (instant)
        {
            rt.AnchoredPosition3D = to;
            return null;
        }
        // The tween takes its start from the captured value, not from the transform, so moving the
        // item during the delay does not shift the path.
        rt.AnchoredPosition3D = from;
        return part.Configure(Tween.To(rt, () => from, v => rt.AnchoredPosition3D = v, to, part.duration));
    }

    /// <summary>
    /// The part's rotation is an absolute angle for In and Out but an offset for State. State
    /// begins at the recorded rotation, not the live one, so repeated plays make the same turn.
    /// </summary>
    public static Tween? Rotate(RectTransform rt, ItemInfo info, AnimSetting setting, bool instant)
    {
        var part = setting.rotate;
        if (!part.enabled) return null;
        var (from, to) = setting.type switch
        {
            AnimSettingType.In => (part.rotation, info.startRotation),
            AnimSettingType.Out => (info.startRotation, part.rotation),
            AnimSettingType.State => (info.startRotation, info.startRotation + part.rotation),
            _ => (rt.LocalEulerAngles, Vector3.Zero),
        };
        if (instant)
        {
            rt.LocalEulerAngles = to;
            return null;
        }
        rt.LocalEulerAngles = from;
        // Full interpolates the Euler numbers themselves, so 0 to 720 makes two turns. The other
        // branch goes through quaternions, which hold only an orientation: 370 and 10 degrees are
        // the same end there.
        if (part.rotateMode == RotateMode.Full)
            return part.Configure(Tween.To(rt, () => from, e => rt.LocalEulerAngles = e, to, part.duration));
        var q0 = EulerMath.ToQuaternion(from);
        return part.Configure(Tween.To(rt, () => q0, q => rt.LocalRotation = q, EulerMath.ToQuaternion(to), part.duration));
    }

    /// <summary>
    /// State adds to the resting scale and does not multiply it: rest 1 with a part scale of 0.2
    /// ends at 1.2.
    /// </summary>
    public static Tween? Scale(RectTransform rt, ItemInfo info, AnimSetting setting, bool instant)
    {
        var part = setting.scale;
        if (!part.enabled) return null;
        var (from, to) = setting.type switch
        {
            AnimSettingType.In => (part.scale, info.startScale),
            AnimSettingType.Out => (info.startScale, part.scale),
            AnimSettingType.State => (rt.LocalScale, info.startScale + part.scale),
            _ => (rt.LocalScale, Vector3.One),
        };
        if (instant)
        {
            rt.LocalScale = to;
            return null;
        }
        rt.LocalScale = from;
        return part.Configure(Tween.To(rt, () => from, s => rt.LocalScale = s, to, part.duration));
    }

    public static Tween? Fade(RectTransform rt, ItemInfo info, AnimSetting setting, bool instant)
    {
        var part = setting.fade;
        if (!part.enabled) return null;
        var group = rt.Object.GetOrAddComponent<CanvasGroup>();
        // Set before the pair is chosen, so State also starts from the recorded alpha, whatever an
        // interrupted fade left behind.
        group.Alpha = info.startAlpha;
        var (from, to) = setting.type switch
        {
            AnimSettingType.In => (0f, info.startAlpha),
            AnimSettingType.Out => (info.startAlpha, 0f),
            AnimSettingType.State => (group.Alpha, part.alpha),
            _ => (group.Alpha, 0f),
        };
        // Switched before the instant exit and before any delay, so a leaving item stops taking
        // input as soon as its fade is requested. State leaves the flag as it is.
        if (setting.type == AnimSettingType.In) group.Interactable = true;
        else if (setting.type == AnimSettingType.Out) group.Interactable = false;
        if (instant)
        {
            group.Alpha = to;
            return null;
        }
        group.Alpha = from;
        return part.Configure(Tween.To(group, () => from, a => group.Alpha = a, to, part.duration));
    }

    /// <summary>
    /// The off-screen point: a whole root-canvas size (plus the item's own extent past its pivot) away from the
    /// centre, by direction; the custom position as set; the origin for anything else.
    /// </summary>
    public static Vector3 GetTargetPosition(RectTransform rt, ItemInfo info, AnimMovePart part)
    {
        var canvas = Canvas.FindNearest(rt.Object)?.RootCanvas;
        var root = canvas?.RectTransform is { } crt ? crt.Size : ViewSpace.Current.CanvasSize;
        var size = rt.Size;
        // For a canvas 1920 wide and an item 200 wide with its pivot at 0.5, x is 1920 + 100 =
        // 2020, so Left puts the item at -2020.
        var x = root.X + size.X * rt.Pivot.X;
        var y = root.Y + size.Y * rt.Pivot.Y;
        var p = info.startPosition;
        // The four plain sides keep the resting coordinate on the other axis, while the two-word
        // directions replace both x and y.
        return part.direction switch
        {
            AnimMoveDirection.Left => new Vector3(-x, p.Y, p.Z),
            AnimMoveDirection.Right => new Vector3(x, p.Y, p.Z),
            AnimMoveDirection.Top => new Vector3(p.X, y, p.Z),
            AnimMoveDirection.Bottom => new Vector3(p.X, -y, p.Z),
            AnimMoveDirection.TopLeft => new Vector3(-x, y, p.Z),
            AnimMoveDirection.TopCenter => new Vector3(0, y, p.Z),
            AnimMoveDirection.TopRight => new Vector3(x, y, p.Z),
            AnimMoveDirection.MiddleLeft => new Vector3(-x, 0, p.Z),
            AnimMoveDirection.MiddleCenter => new Vector3(0, 0, p.Z),
            AnimMoveDirection.MiddleRight => new Vector3(x, 0, p.Z),
            AnimMoveDirection.BottomLeft => new Vector3(-x, -y, p.Z),
            AnimMoveDirection.BottomCenter => new Vector3(0, -y, p.Z),
            AnimMoveDirection.BottomRight => new Vector3(x, -y, p.Z),
            AnimMoveDirection.CustomPosition => part.customPosition,
            _ => Vector3.Zero,
        };
    }
}
