using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Tweens a value from what the getter reads (when the delay ends) to <paramref name="end"/>.
    /// The target owns the tween: it dies with it and KillAll/CompleteAll reach it through it.</summary>
    public static Tweener<float> To(object? target, Func<float> getter, Action<float> setter, float end, float duration)
        => Start(new Tweener<float>(target, getter, setter, end, duration));

    public static Tweener<Vector2> To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Start(new Tweener<Vector2>(target, getter, setter, end, duration));

    public static Tweener<Vector3> To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => Start(new Tweener<Vector3>(target, getter, setter, end, duration));

    public static Tweener<Color> To(object? target, Func<Color> getter, Action<Color> setter, Color end, float duration)
        => Start(new Tweener<Color>(target, getter, setter, end, duration));

    /// <summary>Rotations go the shortest way.</summary>
    public static Tweener<Quaternion> To(object? target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
        => Start(new Tweener<Quaternion>(target, getter, setter, end, duration));

    /// <summary>A plain number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/>.</summary>
    public static Tweener<float> Value(object? target, float from, float to, float duration, Action<float> onValue)
        => Start(new Tweener<float>(target, () => from, onValue, to, duration));

    /// <summary>An empty timeline; fill it with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public static Sequence Sequence(object? target = null) => Start(new Sequence(target));

    /// <summary>Kills every tween owned by <paramref name="target"/>; others are left alone. Returns how many.</summary>
    public static int KillAll(object target) => TweenManager.Of(HostOf(target)).KillAll(target);

    /// <summary>Completes every running tween owned by <paramref name="target"/> (see <see cref="TweenManager.CompleteAll"/>).</summary>
    public static int CompleteAll(object target) => TweenManager.Of(HostOf(target)).CompleteAll(target);

    public static bool IsTweening(object target) => TweenManager.Of(HostOf(target)).IsTweening(target);

    /// <summary>Registers a tween made by a shortcut with the manager of its target's host.</summary>
    public static T Start<T>(T tween) where T : Tween
    {
        if (tween.Manager is not null) return tween;
        TweenManager.Of(HostOf(tween.Target)).Add(tween);
        return tween;
    }

    internal static GameHost HostOf(object? target) => target switch
    {
        Component c when c.ObjectOrNull is { } o => o.Host,
        SceneObject o => o.Host,
        _ => GameHost.Current,
    };
}
