using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Waits for a tap on the target (a press with <see cref="IsPointerDown"/>, else a button click). With a hint,
/// the hint plays after 5 s without taps and every 5 s after; a finger held after a press holds it back.
/// With <see cref="oneTimeFinish"/> off the step only reports taps and never advances by itself.
/// </summary>
public class ClickOneTime : UIInteractiveItem
{
    public bool IsPointerDown;
    public bool isClicked;
    public bool oneTimeFinish = true;
    public MyMessage? clickEvent;

    /// <summary>While this step is current, its target hides as long as <see cref="manager"/> plays.</summary>
    public bool isActivationManager;

    public UIInteractiveManager? manager;
    public float lastClickTime = 1f;
    public GuideInfo? guideInfo;

    [NonSerialized] private float _activationAlpha = -1f;

    private static float Now => Time.time;

    public override void Init()
    {
        // A target without a picture still catches taps through a transparent one.
        if (This.GetComponent<Image>() is null) This.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        var target = This;
        if (target.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = value;
        Unlisten(target);
        if (value)
        {
            lastClickTime = Now;
            if (IsPointerDown) target.GetOrAddComponent<PointerDown>().trigger.AddListener(PointerDownEvent);
            else target.GetOrAddComponent<Button>().OnClick.AddListener(PointerDownEvent);
            return;
        }
        isClicked = false;
        _activationAlpha = -1f;
        if (isActivationManager)
        {
            Tween.CompleteAll(target.Transform);
            Tween.KillAll(target.Transform);
            MyUGUI.Fade(target, 1f, 0.2f);
        }
    }

    private void Unlisten(SceneObject target)
    {
        target.GetComponent<PointerDown>()?.trigger.RemoveListener(PointerDownEvent);
        target.GetComponent<Button>()?.OnClick.RemoveListener(PointerDownEvent);
    }

    public void PointerDownEvent()
    {
        if (IsPointerDown) isClicked = true;
        if (oneTimeFinish) NextStep();
        clickEvent?.SendMessage();
        lastClickTime = Now;
    }

    public void Fun()
    {
    }

    protected override void OnUpdate()
    {
        if (!IsCurrentStep) return;
        var target = This;
        if (isActivationManager)
        {
            Tween.CompleteAll(target.Transform);
            Tween.KillAll(target.Transform);
            var want = manager.IsAlive() && manager!.isPlaying ? 0f : 1f;
            // One fade per change of direction, so the fade really takes its 0.2 s.
            if (want != _activationAlpha)
            {
                _activationAlpha = want;
                MyUGUI.Fade(target, want, 0.2f);
            }
        }
        if (guideInfo is { isNull: false } && Now >= lastClickTime + 5f)
        {
            lastClickTime = Now;
            guideInfo.Play();
        }
        if (isClicked)
        {
            lastClickTime = Now;
            if (!Input.PointerHeld) isClicked = false;
        }
    }
}
