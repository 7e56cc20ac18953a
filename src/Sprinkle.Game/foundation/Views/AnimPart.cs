using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>One part of a show/hide setting (move, rotate, scale or fade): whether it runs, when and how long.</summary>
[Serializable]
public class AnimPart
{
    public const int EaseNamed = 0;
    public const int EaseCustomCurve = 1;

    public bool enabled;
    public float duration = 0.5f;
    public float startDelay;
    /// <summary>0: the named <see cref="ease"/>; 1: the custom <see cref="curve"/>.</summary>
    public int easeType = EaseNamed;
    public Ease ease = Ease.Linear;
    public AnimationCurve? curve;

    /// <summary>Puts this part's delay and ease on a tween made for it.</summary>
    internal T Configure<T>(T tween) where T : Tween
    {
        tween.SetDelay(startDelay);
        if (easeType == EaseCustomCurve && curve is not null) tween.SetEase(curve);
        else tween.SetEase(ease);
        return tween;
    }

    protected void CopyBaseTo(AnimPart to)
    {
        to.enabled = enabled;
        to.duration = duration;
        to.startDelay = startDelay;
        to.easeType = easeType;
        to.ease = ease;
        to.curve = curve;
    }
}
