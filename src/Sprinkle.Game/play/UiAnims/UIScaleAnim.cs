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

    // The breathing loop runs every leg on one tween, so it allocates nothing while it breathes.
    private Tweener<Vector3>? _loop;
    private Action? _onLoopLeg;
    private bool _loopToMin;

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

    public void ToMax(bool loop = true) => Leg(scaleMax, loop, thenMin: true);

    public void ToMin(bool loop = true) => Leg(scaleMin, loop, thenMin: false);

    private void Leg(Vector3 to, bool loop, bool thenMin)
    {
        if (!loop)
        {
            tweener = Transform.ScaleTo(to, LegTime()).SetEase(ease);
            return;
        }
        _loopToMin = thenMin;
        if (_loop is not null && ReferenceEquals(tweener, _loop)) _loop.Replay(to, LegTime()).SetEase(ease);
        else _loop = Transform.ScaleTo(to, LegTime()).SetEase(ease).OnComplete(_onLoopLeg ??= NextLoopLeg);
        tweener = _loop;
    }

    private void NextLoopLeg()
    {
        if (_loopToMin) ToMin();
        else ToMax();
    }

    private float LegTime() => Host.Random.Range(durationMin, durationMax);
}
