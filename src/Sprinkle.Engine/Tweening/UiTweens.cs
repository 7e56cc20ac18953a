using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Ui;
using Sprinkle.Engine.World;

namespace Sprinkle.Engine.Tweening;

/// <summary>
/// Tween shortcuts on UI pieces and sprite renderers. Each tween is owned by the component it moves, so
/// <see cref="Tween.KillAll"/> on that component reaches it, other components' tweens are left alone, and
/// destroying the component drops it without callbacks. Alpha, fill and slider value run linearly unless an
/// ease is given; colours and anchored moves use the default ease.
/// </summary>
public static class UiTweens
{
    // Canvas groups

    public static Tweener<float> Fade(this CanvasGroup g, float alpha, float duration)
        => Tween.Fade(g, () => g.Alpha, a => g.Alpha = a, alpha, duration);

    // Images and sliders

    public static Tweener<float> Fill(this Image i, float amount, float duration)
        => Tween.Fill(i, () => i.FillAmount, f => i.FillAmount = f, amount, duration);

    /// <summary>Moves the value (clamped to the slider's range), raising its change event on each real change.</summary>
    public static Tweener<float> ValueTo(this Slider s, float value, float duration)
        => Tween.Fill(s, () => s.Value, v => s.Value = v, value, duration);

    // Colours of graphics (images, raw images, texts) and sprite renderers

    public static Tweener<Color> ColorTo(this Graphic g, Color color, float duration)
        => Tween.ColorTo(g, () => g.Color, c => g.Color = c, color, duration);

    /// <summary>Only the colour's alpha; red, green and blue stay as they are.</summary>
    public static Tweener<float> FadeColor(this Graphic g, float alpha, float duration)
        => Tween.FadeColor(g, () => g.Color, c => g.Color = c, alpha, duration);

    public static Tweener<Color> ColorTo(this SpriteRenderer r, Color color, float duration)
        => Tween.ColorTo(r, () => r.Color, c => r.Color = c, color, duration);

    public static Tweener<float> FadeColor(this SpriteRenderer r, float alpha, float duration)
        => Tween.FadeColor(r, () => r.Color, c => r.Color = c, alpha, duration);

    // Anchored position; the single-axis forms write only their axis, so an x and a y tween compose.

    public static Tweener<Vector2> AnchorTo(this RectTransform t, Vector2 position, float duration)
        => Tween.AnchorTo(t, () => t.AnchoredPosition, p => t.AnchoredPosition = p, position, duration);

    public static Tweener<float> AnchorX(this RectTransform t, float x, float duration)
        => Tween.AnchorX(t, () => t.AnchoredPosition, p => t.AnchoredPosition = p, x, duration);

    public static Tweener<float> AnchorY(this RectTransform t, float y, float duration)
        => Tween.AnchorY(t, () => t.AnchoredPosition, p => t.AnchoredPosition = p, y, duration);

    /// <summary>Moves by an offset from wherever the rect is when the delay ends.</summary>
    public static Tweener<Vector2> AnchorBy(this RectTransform t, Vector2 offset, float duration)
        => Tween.AnchorBy(t, () => t.AnchoredPosition, p => t.AnchoredPosition = p, offset, duration);

    // Texts

    /// <summary>Types <paramref name="value"/> out over the duration; a new typewriter on the text replaces the old.</summary>
    public static TypewriterTween Typewriter(this Text t, string value, float duration)
        => Tween.Typewriter(t, s => t.Value = s, value, duration);
}
