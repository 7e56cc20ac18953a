using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Rub-to-fill over lists of pictures: some fade in, some out, and at the end they are switched on and off
/// for good. Shows a hint view while the tool is held and starts the tool's sequencer itself.
/// </summary>
public class DragWithFloatValue2 : DragWithFloatValueBase
{
    public const float SequencerDelay = 0.8f;

    public Transform? DragItem;
    public Transform? targetPos;
    public Transform[] displayItems = Array.Empty<Transform>();
    public Transform[] hideItems = Array.Empty<Transform>();
    public ViewItemDisplay? guideView;
    public Transform? guideUI;

    protected override Transform? BurstAt => targetPos;

    protected override void OnStart()
    {
        floatValue = 0f;
        // The hint view follows the tool: shown while it is held, hidden when it is let go.
        var tool = DragItem.IsAlive() ? DragItem!.Object.GetComponentInChildren<FollowMouse>(includeInactive: true) : null;
        tool?.dragStartEvent.AddListener(OnDragItemStart);
        tool?.dragEndEvent.AddListener(OnDragItemEnd);
        if (guideUI.IsAlive()) guideUI!.Object.SetActive(false);
    }

    /// <summary>The held tool's drag start: the hint view shows.</summary>
    public void OnDragItemStart()
    {
        if (guideView.IsAlive() && !guideView!.isShowing) guideView.Show();
    }

    /// <summary>The held tool's drag end: the hint view hides.</summary>
    public void OnDragItemEnd()
    {
        if (guideView.IsAlive() && guideView!.isShowing) guideView.Hide();
    }

    public void Play()
    {
        var view = Object.GetComponent<ViewItemDisplay>();
        if (view is not null)
        {
            if (!view.isShowing) view.Show();
            MyDelayInvoke.Run(SequencerDelay, () => Sequencer()?.Play());
        }
        else Sequencer()?.Play();
        if (guideUI.IsAlive()) guideUI!.Object.SetActive(true);
    }

    protected override void ShowValue(float value)
    {
        foreach (var t in displayItems) MyUGUI.Fade(t, value, 0.1f);
        foreach (var t in hideItems) MyUGUI.Fade(t, 1f - value, 0.1f);
    }

    protected override void OnFull()
    {
        foreach (var t in displayItems)
            if (t.IsAlive()) t.Object.SetActive(true);
        foreach (var t in hideItems)
            if (t.IsAlive()) t.Object.SetActive(false);
    }

    protected override void BeforeFinish()
    {
        OnDragItemEnd();
        if (guideUI.IsAlive()) guideUI!.Object.SetActive(false);
    }
}
