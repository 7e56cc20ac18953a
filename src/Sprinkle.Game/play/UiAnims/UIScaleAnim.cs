using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Breathing: the scale swings between a maximum and a minimum, legs of a random time with an ease.</summary>
public class UIScaleAnim : Behaviour
{
    public Vector3 scaleMin = new(0.9f, 0.9f, 0.9f);
    public Vector3 scaleMax = new(1.1f, 1.1f, 1.1f);
    public float durationMin = 1f;
    public float durationMax = 1f;
    public Ease ease = Ease.Linear;
    public bool autoStart = true;
    [NonSerialized] public Tween? tweener;
    public bool isPlaying;

    protected override void OnStart()
    {
        if (autoStart) Play();
    }

    public void Play()
    {
        isPlaying = true;
        tweener?.Kill();
        ToMax();
    }

    /// <summary>Stops breathing and settles back on scale one.</summary>
    public void Stop()
    {
        isPlaying = false;
        tweener?.Kill();
        tweener = Transform.ScaleTo(Vector3.One, LegTime()).SetEase(ease);
    }

    public void ToMax(bool loop = true) => Leg(scaleMax, loop, () => ToMin());

    public void ToMin(bool loop = true) => Leg(scaleMin, loop, () => ToMax());

    private void Leg(Vector3 to, bool loop, Action next)
    {
        var t = Transform.ScaleTo(to, LegTime()).SetEase(ease);
        if (loop) t.OnComplete(next);
        tweener = t;
    }

    private float LegTime() => Host.Random.Range(durationMin, durationMax);
}
