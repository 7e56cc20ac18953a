/*
 * Runs one round of a decoration list, from opening to the finish press. Play shows the list and,
 * after a delay, sweeps it and attaches the listeners; the target's change event then leads to
 * TargetChangeDisplay, which reveals the finish button, and its press leads to finishBtnClick,
 * which reports and hides the list. The flags finishBtnShow and viewIsHide let each of these steps
 * happen once until they are reset. Separately, the arrows record a starting point and OnUpdate
 * moves the list from there.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The decoration list controller: opens and sweeps the list, glides it by arrows, arms a finish button
/// on the first change of the drop target and reports the press once per <see cref="Play"/>.</summary>
public class ScrollViewWithDressUpBtn : Behaviour
{
    public const float OpenDelay = 1f;
    public const float SweepDelay = 0.5f;
    public const float FinishShowDelay = 0.1f;

    public SceneObject? triggerObject;
    public bool isHorizontal;
    public bool scrollShowAllItem = true;
    public Component? dIYParticleTemplate;
    public Transform? finishBtn;
    public MyMessage finMsg = new();
    public GameEvent finEvent = new();
    public Button? leftBtn;
    public Button? rightBtn;
    public bool viewIsHide;
    public bool finishBtnShow;
    public float startTime;
    public bool isToRight;
    public float startValue;
    public float Down2TopDuration = 0.5f;

    private ScrollRect? _scroll;

    /// <summary>
    /// The scroll view is looked up again whenever the cached one is no longer alive.
    /// </summary>
    private ScrollRect? Scroll => _scroll.IsAlive() ? _scroll : _scroll = Object.GetComponent<ScrollRect>();

    private static float Now => Time.time;

    /// <summary>
    /// Marks that no glide was asked for. With the default of 0, the first half second of game time
    /// would pass the window test in OnUpdate and pull the list towards 0.
    /// </summary>
    protected override void OnCreate() => startTime = float.MinValue;

    protected override void OnStart()
    {
        // The arrows work as a pair: with only one of them present, neither it nor the scrollbar
        // is wired.
        if (leftBtn.IsAlive() && rightBtn.IsAlive())
        {
            var scroll = Scroll;
            var bar = scroll is null ? null : scroll.Horizontal ? scroll.HorizontalScrollbar : scroll.VerticalScrollbar;
            bar?.OnValueChanged.AddListener(ScrollbarValueChange);
            leftBtn!.OnClick.AddListener(ToLeft);
            rightBtn!.OnClick.AddListener(ToRight);
        }
        if (finishBtn.IsAlive() && finishBtn!.Object.GetComponent<ViewItemDisplay>() is { } view) view.HideImmediately();
    }

    public void Play()
    {
        viewIsHide = false;
        finishBtnShow = false;
        Object.GetComponent<ViewItemDisplay>()?.Show();
        MyDelayInvoke.Run(OpenDelay, () =>
        {
            // The delay can outlast the list, so the object is checked again before it is touched.
            if (!Object.IsAlive()) return;
            var list = Object.GetComponent<SampleScrollView2>();
            list?.ToBottom();
            // The list goes to the bottom 1 s after Play and to the top 0.5 s later, at about 1.5
            // s.
            MyDelayInvoke.Run(SweepDelay, () => { if (list.IsAlive()) list!.ToTop(); });
            if (!finishBtn.IsAlive()) return;
            var target = triggerObject.IsAlive() ? triggerObject!.GetComponent<ChangeDisplayManager>() : null;
            if (target is not null)
            {
                // Removing before adding keeps one registration when Play runs again; the same
                // goes for the press listener below.
                target.changeDisplayEvent.RemoveListener(TargetChangeDisplay);
                target.changeDisplayEvent.AddListener(TargetChangeDisplay);
            }
            var press = finishBtn!.Object.GetOrAddComponent<PointerDown>();
            press.trigger.RemoveListener(finishBtnClick);
            press.trigger.AddListener(finishBtnClick);
        });
    }

    public void TargetChangeDisplay()
    {
        if (finishBtnShow || !finishBtn.IsAlive()) return;
        // Set before the delay, so further changes during the 0.1 s wait do not hide the button
        // and start over.
        finishBtnShow = true;
        var view = finishBtn!.Object.GetOrAddComponent<ViewItemDisplay>();
        view.HideImmediately();
        MyDelayInvoke.Run(FinishShowDelay, () => { if (view.IsAlive()) view.ShowSelf(); });
    }

    public void finishBtnClick()
    {
        if (viewIsHide) return;
        viewIsHide = true;
        finMsg?.SendMessage();
        finEvent.Invoke();
        Object.GetComponent<ViewItemDisplay>()?.Hide();
        var view = finishBtn.IsAlive() ? finishBtn!.Object.GetComponent<ViewItemDisplay>() : null;
        if (view is not null && view.isShowing) view.Hide();
    }

    /// <summary>
    /// Points the list at another drop target and hides the finish button for a fresh start. Play's
    /// delayed step reads triggerObject when it runs, so the change listener goes on the target set
    /// by then.
    /// </summary>
    public void ChangeTriggerObject(SceneObject? target)
    {
        triggerObject = target;
        var creator = Object.GetComponent<ScrollViewWithDragCreateBtn>();
        if (creator is not null) creator.triggerObject = target;
        // Each prepared button holds its own message object, so every one has to be retargeted by
        // itself.
        foreach (var button in Object.GetComponentsInChildren<ButtonWithEvent>(true))
            if (button.clickMsg is not null) button.clickMsg.TargetGO = target;
        foreach (var creater in Object.GetComponentsInChildren<DragBtnCreater>(true))
        {
            var drag = creater.prafeb.IsAlive() ? creater.prafeb!.GetComponent<DragBtn>() : null;
            if (drag is not null) drag.myTriggerCheck = new MyTriggerCheck { targetTriggers = [target] };
        }
        if (finishBtn.IsAlive()) finishBtn!.Object.GetOrAddComponent<ViewItemDisplay>().HideImmediately();
        finishBtnShow = false;
    }

    public void ToLeft() => StartGlide(false);

    public void ToRight() => StartGlide(true);

    /// <summary>
    /// Starts from the list's present position, so a press during a glide turns it from where it
    /// stands, with a full new duration.
    /// </summary>
    private void StartGlide(bool toRight)
    {
        startValue = ListScroll.Get(Scroll);
        Log.Debug("startValue:" + startValue);
        startTime = Now;
        isToRight = toRight;
    }

    public void ScrollbarValueChange(float value)
    {
        // Both arrows come back first, then the one at the reached end is hidden: 0.97 hides the
        // right, 0.03 the left, and 0.5 leaves both.
        if (leftBtn.IsAlive()) leftBtn!.Object.SetActive(true);
        if (rightBtn.IsAlive()) rightBtn!.Object.SetActive(true);
        if (value > 0.95f) { if (rightBtn.IsAlive()) rightBtn!.Object.SetActive(false); }
        else if (value < 0.05f && leftBtn.IsAlive()) leftBtn!.Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        var now = Now;
        if (startTime != float.MinValue && now <= startTime + Down2TopDuration)
        {
            var t = ListScroll.Progress(now, startTime, Down2TopDuration);
            // Moves the fraction t of the way from startValue to the end, 1 for right and 0 for
            // left. From 0.4 with t at 0.5, right gives 0.7 and left gives 0.2.
            ListScroll.Set(Scroll, startValue + ((isToRight ? 1f : 0f) - startValue) * t);
        }
        ListScroll.EnableOnRelease(Scroll);
    }
}
