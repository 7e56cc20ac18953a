/*
 * Swings the transform's local rotation between angle1 and angle2, each finished leg starting the
 * other. ToAngle1 and ToAngle2 both go through Leg, which records the next target in _loopToAngle2
 * for NextLoopLeg to read on completion. The leg in progress is held in tweener, which Play and
 * PlayOneTime kill before they start a new one.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Engine.Core;

namespace Sprinkle.Game;

/// <summary>Swinging between two local rotations, each leg after a random delay, the shortest way.</summary>
public class UILoopRotateAnim : Behaviour
{
    /// <summary>
    /// Any value but 0 fixes the time of each leg; at 0 every leg draws its own between durationMin
    /// and durationMax.
    /// </summary>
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

    // The swinging loop runs every leg on one tween, so a swinging item allocates nothing while it swings.
    private Tweener<Quaternion>? _loop;
    private Action? _onLoopLeg;
    private bool _loopToAngle2;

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

    public Tween ToAngle1(bool chain = true) => Leg(angle1, chain, thenAngle2: true);

    public Tween ToAngle2(bool chain = true) => Leg(angle2, chain, thenAngle2: false);

    public void Stop()
    {
        tweener?.Kill();
        tweener = null;
    }

    public void ResetAngle() => Transform.LocalEulerAngles = defLocalEulerAngles;

    private Tween Leg(Vector3 angle, bool chain, bool thenAngle2)
    {
        var random = Host.Random;
        var duration = m_duration != 0f ? m_duration : random.Range(durationMin, durationMax);
        var delay = random.Range(delayMin, delayMax);
        if (!chain)
        {
            // A single leg gets its own tween without NextLoopLeg, so nothing follows unless the
            // caller adds a completion, as PlayOneTime does.
            var once = Transform.LocalRotateTo(angle, duration).SetDelay(delay);
            tweener = once;
            return once;
        }
        _loopToAngle2 = thenAngle2;
        var rotation = EulerMath.ToQuaternion(angle);
        // The loop's tween is replayed only while tweener still refers to it; after Stop or a
        // single leg it does not, and a new one is built.
        if (_loop is not null && ReferenceEquals(tweener, _loop)) _loop.Replay(rotation, duration, delay);
        else _loop = Transform.LocalRotateTo(rotation, duration).SetDelay(delay).OnComplete(_onLoopLeg ??= NextLoopLeg);
        tweener = _loop;
        return _loop;
    }

    private void NextLoopLeg()
    {
        if (_loopToAngle2) ToAngle2(true);
        else ToAngle1(true);
    }
}
