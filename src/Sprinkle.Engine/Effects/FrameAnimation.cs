using Sprinkle.Engine.Core;
using Sprinkle.Engine.Events;
using Sprinkle.Engine.Rendering;
using Sprinkle.Engine.Tweening;

namespace Sprinkle.Engine.Effects;

/// <summary>
/// A flip-book: shows <see cref="Frames"/> one after another at <see cref="FrameRate"/> frames per second of game
/// time, looping or once. Each frame goes to <see cref="Setter"/> if given, else to an <see cref="ISpriteTarget"/>
/// on the same object. With <see cref="ChildrenAsFrames"/> and no sprites, the children are the frames and only the
/// current one is active. A one-shot animation stops on its last frame and raises <see cref="Completed"/> once.
/// </summary>
public sealed class FrameAnimation : Behaviour
{
    public Sprite[] Frames = Array.Empty<Sprite>();
    public float FrameRate = 12f;
    public bool Loop = true;
    public bool PlayOnActivation = true;
    public bool UseUnscaledTime;
    public bool ChildrenAsFrames;
    public Action<Sprite>? Setter;
    public GameEvent Completed = new();

    private float _time;
    private int _frame = -1;
    private bool _activationPending;

    public bool IsPlaying { get; private set; }

    public int FrameCount => Frames.Length > 0 || !ChildrenAsFrames ? Frames.Length : ObjectOrNull?.ChildCount ?? 0;

    /// <summary>The frame shown now (−1 before the first).</summary>
    public int CurrentFrame => _frame;

    public Sprite? CurrentSprite => _frame >= 0 && _frame < Frames.Length ? Frames[_frame] : null;

    /// <summary>Plays from the first frame (or goes on from the current one).</summary>
    public void Play(bool fromStart = true)
    {
        if (IsDestroyed) return;
        _activationPending = false;
        if (FrameCount == 0) return;
        if (fromStart || _frame < 0)
        {
            _time = 0f;
            Show(0, force: true);
        }
        IsPlaying = true;
    }

    /// <summary>Stops on the current frame.</summary>
    public void Stop() => IsPlaying = false;

    public void GotoFrame(int frame)
    {
        var count = FrameCount;
        if (count == 0) return;
        frame = Math.Clamp(frame, 0, count - 1);
        _time = frame / MathF.Max(FrameRate, 1e-6f);
        Show(frame);
    }

    // Decided at the first update after activation, so frames set up right after adding still play.
    protected override void OnEnable() => _activationPending = PlayOnActivation;

    protected override void OnUpdate()
    {
        if (_activationPending)
        {
            Play();
            return;
        }
        if (!IsPlaying) return;
        var count = FrameCount;
        if (count == 0 || FrameRate <= 0f) return;
        _time += UseUnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime;
        var index = (int)(_time * FrameRate + 1e-4f);
        if (index < count)
        {
            Show(index);
            return;
        }
        if (Loop)
        {
            var cycle = count / FrameRate;
            _time %= cycle;
            Show(Math.Min((int)(_time * FrameRate + 1e-4f), count - 1));
            return;
        }
        Show(count - 1);
        IsPlaying = false;
        Completed.Invoke();
    }

    private void Show(int frame, bool force = false)
    {
        if (frame == _frame && !force) return;
        _frame = frame;
        if (frame < Frames.Length)
        {
            var sprite = Frames[frame];
            if (Setter is { } set) set(sprite);
            else if (GetComponent<ISpriteTarget>() is { } target) target.Sprite = sprite;
            return;
        }
        if (!ChildrenAsFrames) return;
        var obj = Object;
        for (var i = 0; i < obj.ChildCount; i++) obj.GetChild(i).SetActive(i == frame);
    }
}
