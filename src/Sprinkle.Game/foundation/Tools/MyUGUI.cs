/*
 * Offers static UI helpers that hold no state here: what they change lives in components on the
 * target object. Fade and visibility calls reach a CanvasGroup through Group, which adds one when
 * missing, so even the query IsDisplay can change the object. Sorting calls do the same with a
 * Canvas, while layout calls write straight to the rect transform. A null target ends a call
 * quietly, and the methods that return a tween then give null, so callers must allow for that.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Small UI operations on top of the tweens: fades (a new fade first completes the running one), raising an
/// object above the canvas (88 and 102), full-screen stretch, anchored moves, punches, springs and rotations
/// that always turn the short way in steps of at most 170 degrees. Missing objects are skipped.
/// </summary>
public static partial class MyUGUI
{
    public const int TopOrder = 88;
    public const int TopOrder2 = 102;
    public const float MaxRotateStep = 170f;

    /// <summary>
    /// Null for a dead object, and also when adding fails, because the get-or-add logs the
    /// exception and returns null; the callers' null checks cover both cases.
    /// </summary>
    internal static CanvasGroup? Group(SceneObject? obj) => obj.IsAlive() ? obj!.GetOrAddComponent<CanvasGroup>() : null;

    // Fading and visibility

    public static Tween? Fade(SceneObject? obj, float value, float duration)
    {
        var g = Group(obj);
        if (g is null) return null;
        // Ends the running fade at its target, so the new one starts from there: a fade-out caught
        // at 0.6 jumps to 0 before fading in.
        Tween.CompleteAll(g);
        return Tween.To(g, () => g.Alpha, a => g.Alpha = a, value, duration);
    }

    public static Tween? Fade(Transform? t, float value, float duration) => Fade(t?.Object, value, duration);

    public static Tween? Fade(SceneObject? obj, bool isDisplay, float duration) => Fade(obj, isDisplay ? 1f : 0f, duration);

    public static Tween? Fade(Transform? t, bool isDisplay, float duration) => Fade(t?.Object, isDisplay ? 1f : 0f, duration);

    public static void FadeImmediate(SceneObject? obj, float value)
    {
        var g = Group(obj);
        if (g is not null) g.Alpha = value;
    }

    public static void FadeImmediate(Transform? t, float value) => FadeImmediate(t?.Object, value);

    /// <summary>Blocks touches exactly when the target alpha is at least 0.5; a near-zero duration applies at once.</summary>
    public static Tween? FadeWithRay(Transform? t, float value, float duration)
    {
        var g = Group(t?.Object);
        if (g is null) return null;
        // Set before the fade starts, so touches change at once and not when the alpha arrives: a
        // target of 0.5 blocks from the first frame, 0.49 lets touches through.
        g.BlocksRaycasts = value >= 0.5f;
        if (MathF.Abs(duration) < 0.01f)
        {
            g.Alpha = value;
            return null;
        }
        return Fade(t, value, duration);
    }

    public static Tween? FadeWithRay(Component? c, float value, float duration) => FadeWithRay(c?.Transform, value, duration);

    public static void Ray(Transform? t, bool isDisplay, float duration)
    {
        var g = Group(t?.Object);
        if (g is not null) g.BlocksRaycasts = isDisplay;
    }

    public static void DisplayTran(Transform? t, bool isDisplay)
    {
        var g = Group(t?.Object);
        if (g is null) return;
        g.Alpha = isDisplay ? 1f : 0f;
        g.BlocksRaycasts = isDisplay;
    }

    /// <summary>
    /// A missing group gives a null alpha, which compares as false; an alpha of exactly 0.5 also
    /// counts as not displayed.
    /// </summary>
    public static bool IsDisplay(Transform? t) => Group(t?.Object)?.Alpha > 0.5f;

    // Sorting and layout

    public static void ToTop(Transform? t) => Raise(t, TopOrder);

    public static void ToTop2(Transform? t) => Raise(t, TopOrder2);

    private static void Raise(Transform? t, int order)
    {
        if (!t.IsAlive()) return;
        // Reuses the object's own canvas or adds one; ToNormal later resets its sorting but leaves
        // the component in place.
        var c = t!.Object.GetOrAddComponent<Canvas>();
        c.OverrideSorting = true;
        c.SortingOrder = order;
    }

    public static void ToNormal(Transform? t, bool withRay)
    {
        if (!t.IsAlive()) return;
        var c = t!.Object.GetOrAddComponent<Canvas>();
        c.OverrideSorting = false;
        c.SortingOrder = 0;
        // Only ever adds the raycaster: passing false does not remove one that is already there.
        if (withRay) t.Object.GetOrAddComponent<GraphicRaycaster>();
    }

    public static void ToFullScreen(Transform? t) => FullScreen(t, 1f);

    public static void ToFullScreen(SceneObject? obj) => FullScreen(obj?.Transform, 1f);

    public static void ToFullScreen2(Transform? t) => FullScreen(t, 1.5f);

    public static void ToFullScreen2(SceneObject? obj) => FullScreen(obj?.Transform, 1.5f);

    // The children keep their place on screen: they move by the offset the panel loses.
    private static void FullScreen(Transform? t, float scale)
    {
        if (t is not RectTransform rt || !rt.IsAlive()) return;
        // Read before the reset below, since the children need the old offset: with the panel at
        // (30, -20), a child at (5, 5) ends at (35, -15).
        var p = rt.AnchoredPosition;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // With the anchors at the parent's corners, a zero size delta makes the rect as large as
        // its parent, before the scale.
        rt.SizeDelta = Vector2.Zero;
        rt.LocalScale = new Vector3(scale, scale, scale);
        rt.AnchoredPosition = Vector2.Zero;
        foreach (var child in rt.Object.Children)
            if (child.Transform is RectTransform c) c.AnchoredPosition += p;
    }

    public static void RectScale(Transform? t, int maxWidth, int maxHeight)
    {
        if (t is not RectTransform rt) return;
        var size = rt.SizeDelta;
        // The rect's current proportions choose the limiting side, then the sprite's proportions
        // set the size. A 400 x 100 rect with limits 200 x 100 gives 4 > 2, so the width becomes
        // 200. A zero height on either side skips the division and goes by height. The cast keeps
        // 3 / 2 at 1.5.
        if (size.Y != 0 && maxHeight != 0 && size.X / size.Y > (float)maxWidth / maxHeight) RectScaleWithWidth(rt, maxWidth);
        else RectScaleWithHeight(rt, maxHeight);
    }

    public static void RectScaleWithWidth(Transform? t, int width)
    {
        // Without a sprite, or with a zero texture width, the rect keeps its size. A 200 x 100
        // texture at width 50 gives 50 x 25.
        if (t is not RectTransform rt || SpriteSize(rt) is not { } s || s.X <= 0) return;
        rt.SizeDelta = new Vector2(width, width * s.Y / s.X);
    }

    public static void RectScaleWithHeight(Transform? t, int height)
    {
        if (t is not RectTransform rt || SpriteSize(rt) is not { } s || s.Y <= 0) return;
        rt.SizeDelta = new Vector2(height * s.X / s.Y, height);
    }

    /// <summary>
    /// Measured in pixels of the sprite's texture; null when there is no Image or it has no sprite.
    /// </summary>
    private static Vector2? SpriteSize(RectTransform rt)
        => rt.Object.GetComponent<Image>()?.Sprite is { } sp ? new Vector2(sp.Texture.Width, sp.Texture.Height) : null;
}
