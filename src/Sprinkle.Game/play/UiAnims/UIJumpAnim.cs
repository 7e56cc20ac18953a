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

    // The hopping loop runs every hop on one tween, so it allocates nothing while it hops.
    private JumpTween? _loop;
    private Action? _onLoopHop;

    protected override void OnStart()
    {
        if (autoStart) Play();
    }

    /// <summary>Lands the running jump, then jumps again from where the element stands.</summary>
    public void Play()
    {
        tweener?.Complete();
        Jump(isLoop);
    }

    public void PlayOneTime()
    {
        tweener?.Complete();
        Jump(false);
    }

    /// <summary>Leaves the element where the jump had it.</summary>
    public void Stop()
    {
        tweener?.Kill();
        tweener = null;
    }

    private void Jump(bool loop)
    {
        var time = Host.Random.Range(durationMin, durationMax);
        if (!loop)
        {
            tweener = Transform.LocalJump(Transform.LocalPosition, jumpPower, 1, time).SetEase(Ease.Linear);
            return;
        }
        if (_loop is not null && ReferenceEquals(tweener, _loop) && _loop.Height == jumpPower) _loop.Replay(Transform.LocalPosition, time);
        else _loop = Transform.LocalJump(Transform.LocalPosition, jumpPower, 1, time).SetEase(Ease.Linear).OnComplete(_onLoopHop ??= NextHop);
        tweener = _loop;
    }

    private void NextHop() => Jump(isLoop);
}
