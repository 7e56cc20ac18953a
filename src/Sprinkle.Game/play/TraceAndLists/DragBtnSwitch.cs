using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A step for a start button that may sit in a list: pulling it out across the list (or pressing it, outside
/// lists) plays another sequencer. The step never advances itself; the played sequencer's end moves it on from outside.
/// </summary>
public class DragBtnSwitch : UIInteractiveItem
{
    public const float GuideGap = 5f;

    public bool isClicked;
    public UIInteractiveManager? manager;
    public float lastClickTime = 1f;
    public GuideInfo? guideInfo;
    public bool HideUIWhenDrag;
    public MyMessage? ClickMsg;
    public bool isPointCheck;
    public bool isVerticalCheck;
    public bool isHorizontalCheck;

    private static float Now => Time.time;

    public override void Init()
    {
        base.Init();
        var target = This;
        if (target.GetComponent<Image>() is null) target.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        isPointCheck = isVerticalCheck = isHorizontalCheck = false;
        var list = target.Parent?.GetComponentInParent<ScrollRect>(includeInactive: true);
        if (list is null) isPointCheck = true;
        else if (list.Vertical) isHorizontalCheck = true;
        else isVerticalCheck = true;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        var target = This;
        if (target.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = value;
        if (value)
        {
            lastClickTime = Now;
            AddListener();
            return;
        }
        RemoveListener();
        Tween.CompleteAll(target.Transform);
        Tween.KillAll(target.Transform);
        MyUGUI.Fade(target, 1f, 0.2f);
    }

    public void AddListener()
    {
        // Enabled twice, the button must not play its sequencer twice per pull.
        RemoveListener();
        var target = This;
        if (isPointCheck) target.GetOrAddComponent<PointerDown>().trigger.AddListener(ClickSelf);
        else if (isHorizontalCheck) target.GetOrAddComponent<DragDirectionCheckBtn>().AddHorizontalListener(ClickSelf);
        else if (isVerticalCheck) target.GetOrAddComponent<DragDirectionCheckBtn>().AddVerticalListener(ClickSelf);
    }

    public void RemoveListener()
    {
        var target = This;
        if (isPointCheck)
        {
            target.GetComponent<PointerDown>()?.trigger.RemoveListener(ClickSelf);
            return;
        }
        if (target.GetComponent<DragDirectionCheckBtn>() is not { } check) return;
        if (isHorizontalCheck) check.RemoveHorizontalListener(ClickSelf);
        if (isVerticalCheck) check.RemoveVerticalListener(ClickSelf);
    }

    public void ClickSelf()
    {
        isClicked = true;
        manager?.Play();
        lastClickTime = Now;
        ClickMsg?.SendMessage();
        if (HideUIWhenDrag) UIView.Hide();
    }

    public void ClickEnd()
    {
        isClicked = false;
        if (HideUIWhenDrag) UIView.Show();
    }

    protected override void OnUpdate()
    {
        if (!IsCurrentStep) return;
        var target = This;
        if (manager.IsAlive())
        {
            Tween.CompleteAll(target.Transform);
            Tween.KillAll(target.Transform);
            // Fades belong to the canvas group: a fade still running would undo the alpha set here.
            var group = target.GetOrAddComponent<CanvasGroup>();
            Tween.CompleteAll(group);
            Tween.KillAll(group);
            group.Alpha = manager!.isPlaying ? 0f : 1f;
            if (guideInfo is { isNull: false } && Now >= lastClickTime + GuideGap)
            {
                lastClickTime = Now;
                guideInfo.Play();
            }
        }
        if (!isClicked) return;
        lastClickTime = Now;
        if (!Input.PointerHeld) ClickEnd();
    }
}
