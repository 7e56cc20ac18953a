using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A one-shot drop of the tool beside it: the tool moves onto <see cref="triggerPos"/>, fades out, announces
/// the drop and is then removed or put home finished.
/// </summary>
public class DragItemTrigger1Time : Behaviour
{
    public const float MoveTime = 0.25f;

    public bool IsDestoryWhenFinish;
    public MyMessage? actionMsg;
    public GameEvent triggerEvent = new();
    public float fadeTime;
    /// <summary>Where the drop goes. The tool lands at this point plus twice its offset from its check point, so
    /// for the check point to land on a spot, place this at the spot minus that offset once.</summary>
    public Transform? triggerPos;

    [NonSerialized] private bool _dropping;

    private DragItem? Tool => Object.GetComponent<DragItem>();

    public void Play() => Tool?.Play();

    public void ShowGuideLoop() => Tool?.ShowGuideLoop();

    public void HideGuideLoop() => Tool?.HideGuideLoop();

    /// <summary>The drop. A trigger reporting its target again while the drop runs does not start a second one.</summary>
    public void Action()
    {
        var tool = Tool;
        if (_dropping || tool is null || !triggerPos.IsAlive()) return;
        _dropping = true;
        // A held tool would otherwise keep following the finger against the move.
        if (tool.isPickUp && !tool.isInAction) tool.ActionStart();
        tool.MoveTo(triggerPos!, MoveTime, true);
        var fade = MathF.Max(0f, fadeTime);
        MyDelayInvoke.Run(MoveTime, () =>
        {
            if (!this.IsAlive()) return;
            if (fade > 0f) MyUGUI.Fade(Object, 0f, fade);
            else MyUGUI.FadeImmediate(Object, 0f);
            MyDelayInvoke.Run(fade, Finish);
        });
    }

    private void Finish()
    {
        if (!this.IsAlive()) return;
        _dropping = false;
        actionMsg?.SendMessage();
        triggerEvent.Invoke();
        if (IsDestoryWhenFinish)
        {
            Object.Destroy();
            return;
        }
        if (Tool is not { } tool) return;
        tool.BackHomeSetting(0f);
        tool.PlayNext();
    }
}
