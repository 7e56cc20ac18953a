/*
 * Moves a RectTransform between AnchorPos1 and AnchorPos2, each leg's completion starting the
 * other through Leg. Play stops the current leg first, so two chains never pull on the same
 * position.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Back and forth between two anchored positions, legs of a random time, linear.</summary>
public class UIMoveAnim2 : Behaviour
{
    public Vector2 AnchorPos1;
    public Vector2 AnchorPos2;
    public float timeMin = 3f;
    public float timeMax = 5f;
    [NonSerialized] public Tween? tweener;
    public bool AutoStart = true;
    public bool isLoop = true;

    protected override void OnStart()
    {
        if (AutoStart) Play();
    }

    public void Play()
    {
        Stop();
        ToPos1();
    }

    public void Stop()
    {
        tweener?.Kill();
        tweener = null;
    }

    public void ToPos1() => Leg(AnchorPos1, ToPos2);

    public void ToPos2() => Leg(AnchorPos2, ToPos1);

    private void Leg(Vector2 to, Action next)
    {
        if (Transform is not RectTransform rt) return;
        var time = Host.Random.Range(timeMin, timeMax);
        var t = Tween.AnchorTo(rt, () => rt.AnchoredPosition, v => rt.AnchoredPosition = v, to, time).SetEase(Ease.Linear);
        // Without isLoop no completion is attached, so Play makes one leg to AnchorPos1 and rests
        // there.
        if (isLoop) t.OnComplete(next);
        tweener = t;
    }
}
