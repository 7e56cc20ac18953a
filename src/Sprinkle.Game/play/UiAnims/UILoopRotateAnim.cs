using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Swinging between two local rotations, each leg after a random delay, the shortest way.</summary>
public class UILoopRotateAnim : Behaviour
{
    public float m_duration;
    public float durationMin = 0.5f;
    public float durationMax = 0.5f;
    public float delayMin;
    public float delayMax;
    public Vector3 angle1;
    public Vector3 angle2;
    public bool AutoStart = true;
    [NonSerialized] public Tween? tweener;
    public Vector3 defLocalEulerAngles;

    protected override void OnStart()
    {
        defLocalEulerAngles = Transform.LocalEulerAngles;
        if (AutoStart) ToAngle1(true);
    }

    public void Play()
    {
        tweener?.Kill();
        ToAngle1(true);
    }

    /// <summary>Once to the first angle and back to the second, then still.</summary>
    public void PlayOneTime()
    {
        tweener?.Kill();
        ToAngle1(false).OnComplete(() => ToAngle2(false));
    }

    public Tween ToAngle1(bool chain = true) => Leg(angle1, chain, () => ToAngle2(true));

    public Tween ToAngle2(bool chain = true) => Leg(angle2, chain, () => ToAngle1(true));

    public void Stop()
    {
        tweener?.Kill();
        tweener = null;
    }

    public void ResetAngle() => Transform.LocalEulerAngles = defLocalEulerAngles;

    private Tween Leg(Vector3 angle, bool chain, Action next)
    {
        var random = Host.Random;
        var duration = m_duration != 0f ? m_duration : random.Range(durationMin, durationMax);
        var t = Transform.LocalRotateTo(angle, duration).SetDelay(random.Range(delayMin, delayMax));
        if (chain) t.OnComplete(next);
        tweener = t;
        return t;
    }
}
