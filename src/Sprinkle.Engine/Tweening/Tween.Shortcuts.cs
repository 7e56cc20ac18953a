using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Tweening;

// Shapes of the UI tweens, on delegates so they need no UI type: a canvas group's alpha, an image's fill,
// a slider's value, an image's or sprite's colour, an anchored position, a text's typewriter. A UI shortcut
// is one line over these, e.g. Tween.Fade(group, () => group.Alpha, a => group.Alpha = a, end, duration).
public abstract partial class Tween
{
    /// <summary>An alpha (or any 0-1 amount); linear unless an ease is given.</summary>
    public static Tweener<float> Fade(object target, Func<float> getter, Action<float> setter, float end, float duration)
        => To(target, getter, setter, end, duration).SetEase(Ease.Linear);

    /// <summary>A fill amount or slider value; linear unless an ease is given.</summary>
    public static Tweener<float> Fill(object target, Func<float> getter, Action<float> setter, float end, float duration)
        => To(target, getter, setter, end, duration).SetEase(Ease.Linear);

    /// <summary>Only the alpha of a colour, keeping its red, green and blue as they are at each step; linear.</summary>
    public static Tweener<float> FadeColor(object target, Func<Color> getter, Action<Color> setter, float alpha, float duration)
        => To(target, () => getter().A, a => setter(getter().WithAlpha(a)), alpha, duration).SetEase(Ease.Linear);

    public static Tweener<Color> ColorTo(object target, Func<Color> getter, Action<Color> setter, Color end, float duration)
        => To(target, getter, setter, end, duration);

    public static Tweener<Vector2> AnchorTo(object target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => To(target, getter, setter, end, duration);

    /// <summary>Only x of an anchored position, so an x tween and a y tween compose.</summary>
    public static Tweener<float> AnchorX(object target, Func<Vector2> getter, Action<Vector2> setter, float x, float duration)
        => To(target, () => getter().X, v => { var p = getter(); p.X = v; setter(p); }, x, duration);

    public static Tweener<float> AnchorY(object target, Func<Vector2> getter, Action<Vector2> setter, float y, float duration)
        => To(target, () => getter().Y, v => { var p = getter(); p.Y = v; setter(p); }, y, duration);

    public static Tweener<Vector2> AnchorBy(object target, Func<Vector2> getter, Action<Vector2> setter, Vector2 offset, float duration)
        => To(target, getter, setter, offset, duration).SetRelative();

    /// <summary>Types <paramref name="text"/> out over the duration. A new typewriter on the same target replaces
    /// the running one.</summary>
    public static TypewriterTween Typewriter(object target, Action<string> setter, string text, float duration)
    {
        var manager = TweenManager.Of(HostOf(target));
        foreach (var old in manager.TweensOf(target))
            if (ReferenceEquals(old.Kind, TypewriterTween.KindKey)) old.Kill();
        return Start(new TypewriterTween(target, setter, text ?? "", duration));
    }
}
