using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Hops in place: one bounce of <see cref="jumpPower"/> local units, again and again while looping.</summary>
public class UIJumpAnim : Behaviour
{
    public float durationMin = 1f;
    public float durationMax = 1f;
    public float jumpPower = 15f;
    public bool autoStart = true;
    public bool isLoop = true;
    [NonSerialized] public Tween? tweener;
    // Bumped by every start: the completion of a jump from an earlier start lands it but starts nothing.
    private int _run;

    protected override void OnStart()
    {
        if (autoStart) Play();
    }

    /// <summary>Lands the running jump, then jumps again from where the element stands: one loop at a time.</summary>
    public void Play()
    {
        Land();
        Jump(isLoop, _run);
    }

    /// <summary>One jump; a running loop ends with it.</summary>
    public void PlayOneTime()
    {
        Land();
        Jump(false, _run);
    }

    private void Land()
    {
        _run++;
        tweener?.Complete();
    }

    /// <summary>Leaves the element where the jump had it.</summary>
    public void Stop()
    {
        tweener?.Kill();
        tweener = null;
    }

    private void Jump(bool loop, int run)
    {
        var time = Host.Random.Range(durationMin, durationMax);
        var t = Transform.LocalJump(Transform.LocalPosition, jumpPower, 1, time).SetEase(Ease.Linear);
        if (loop) t.OnComplete(() =>
        {
            if (run == _run) Jump(isLoop, run);
        });
        tweener = t;
    }
}
