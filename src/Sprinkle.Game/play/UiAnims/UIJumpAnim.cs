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

    // The hopping loop runs every hop on one tween, so it allocates nothing while it hops.
    private JumpTween? _loop;
    private Action? _onLoopHop;
    private int _loopRun;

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
        if (!loop)
        {
            tweener = Transform.LocalJump(Transform.LocalPosition, jumpPower, 1, time).SetEase(Ease.Linear);
            return;
        }
        _loopRun = run;
        if (_loop is not null && ReferenceEquals(tweener, _loop) && _loop.Height == jumpPower) _loop.Replay(Transform.LocalPosition, time);
        else _loop = Transform.LocalJump(Transform.LocalPosition, jumpPower, 1, time).SetEase(Ease.Linear).OnComplete(_onLoopHop ??= NextHop);
        tweener = _loop;
    }

    private void NextHop()
    {
        if (_loopRun == _run) Jump(isLoop, _run);
    }
}
