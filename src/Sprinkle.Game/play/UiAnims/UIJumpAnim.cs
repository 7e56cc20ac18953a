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
        var t = Transform.LocalJump(Transform.LocalPosition, jumpPower, 1, time).SetEase(Ease.Linear);
        if (loop) t.OnComplete(() => Jump(isLoop));
        tweener = t;
    }
}
