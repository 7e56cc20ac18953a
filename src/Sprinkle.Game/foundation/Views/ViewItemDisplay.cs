using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Shows and hides one object (or a scene-given group) with a preset motion. Requests queue: while one runs, later
/// ones wait, and only the latest of them runs after it. A request always ends: with no tween to wait for, the
/// end state is applied at once.
/// </summary>
public partial class ViewItemDisplay : Behaviour
{
    public const string AppearSound = "daojuchuxian";
    public const string PopSound = "按钮弹出";
    public const float DeactivateDelay = 1.5f;
    public const float ParticleDelay = 1f;

    public ViewItemDisplay? bgView;
    public ViewItem viewItem = new();
    public bool HideAtStart = true;
    public bool ShowAtStart;
    public DisplayAnimType displayAnimType = DisplayAnimType.Scale;
    public float inAnimTime = -1f;
    public float outAnimTime = -1f;
    public GameEvent finishDelegate = new();
    public float delayTime;
    public float SoundDelayTime = 0.1f;
    public string SoundName = "";
    public List<ParticleSystem> particles = new();
    public bool ChangeGOActive;
    public bool isAnimOnTop;
    public bool isAnimPlaying;

    private readonly List<Action> _pending = new();
    private readonly List<Tween> _history = new();
    private bool _showing;
    private ScheduledCall? _deactivation;

    public bool isShowing => _showing;

    protected override void OnCreate()
    {
        if (displayAnimType == DisplayAnimType.DIY)
        {
            viewItem ??= new ViewItem();
            viewItem.itemObjects.Add(Object);
        }
        else
        {
            var (show, hide) = Presets(displayAnimType);
            viewItem = new ViewItem { inAnim = show.Copy(), outAnim = hide.Copy() };
            viewItem.itemObjects.Add(Object);
            if (inAnimTime >= 0f && viewItem.inAnim.move.enabled) viewItem.inAnim.move.duration = inAnimTime;
            if (outAnimTime >= 0f && viewItem.outAnim.move.enabled) viewItem.outAnim.move.duration = outAnimTime;
        }
        viewItem.RecordInfos();
        if (particles.Count == 0) particles.AddRange(ParticleSystem.InChildren(Object));
        if (HideAtStart) HideImmediately();
        else if (ShowAtStart) ShowImmediately();
    }

    /// <summary>The preset pair of a type; DIY has none and gets settings that animate nothing.</summary>
    public static (AnimSetting In, AnimSetting Out) Presets(DisplayAnimType type) => type switch
    {
        DisplayAnimType.Move => (DefaultUIAnim.MoveInAnim2, DefaultUIAnim.MoveOutAnim2),
        DisplayAnimType.Move2 => (DefaultUIAnim.MoveInAnim, DefaultUIAnim.MoveOutAnim),
        DisplayAnimType.MoveUp => (DefaultUIAnim.MoveUpInAnim, DefaultUIAnim.MoveUpOutAnim),
        DisplayAnimType.MoveDown => (DefaultUIAnim.MoveDownInAnim, DefaultUIAnim.MoveDownOutAnim),
        DisplayAnimType.MoveRight => (DefaultUIAnim.ListMoveInRightAnim, DefaultUIAnim.ListMoveOutRightAnim),
        DisplayAnimType.Fade => (DefaultUIAnim.FadeInAnim, DefaultUIAnim.FadeOutAnim),
        DisplayAnimType.FadeFast => (DefaultUIAnim.FadeFastInAnim, DefaultUIAnim.FadeFastOutAnim),
        DisplayAnimType.Scale => (DefaultUIAnim.ScaleInAnim, DefaultUIAnim.ScaleOutAnim),
        _ => (new AnimSetting(AnimSettingType.In), new AnimSetting(AnimSettingType.Out)),
    };

    // Requests

    public void Show()
    {
        if (bgView.IsAlive()) bgView!.Show();
        _pending.Add(ShowSelf);
        PlayNextAction();
    }

    public void Hide()
    {
        if (bgView.IsAlive()) bgView!.Hide();
        _pending.Add(HideSelf);
        PlayNextAction();
    }

    public void Show(bool checkIsShowing)
    {
        if (checkIsShowing && isShowing) return;
        Show();
    }

    public void Hide(bool checkIsShowing)
    {
        if (checkIsShowing && !isShowing) return;
        Hide();
    }

    private void PlayNextAction()
    {
        if (isAnimPlaying || _pending.Count == 0) return;
        var next = _pending[^1];
        _pending.Clear();
        isAnimPlaying = true;
        next();
    }

    /// <summary>Marks the running request over and serves the queue.</summary>
    private void EndRequest()
    {
        isAnimPlaying = false;
        PlayNextAction();
    }

    public Tween? PlayAnimation(ItemInfo info, AnimSetting setting, float extraDelay, bool instant)
        => UIAnimatorSample.Play(info, setting, extraDelay, instant);

    // An awaited tween that was killed or lost its item calls nobody back; the request ends here instead.
    protected override void OnUpdate()
    {
        if (_awaited is null || !ViewTools.Abandoned(_awaited)) return;
        var end = _awaitedEnd;
        _awaited = null;
        _awaitedEnd = null;
        end?.Invoke();
    }

    protected override void OnDestroy() => _deactivation?.Cancel();
}
