using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Steps through a list of items one at a time (the countdown's digits). With <see cref="displayLastItem"/> the
/// last item stays and the run finishes as it is shown; without it, one step later, when it is hidden.
/// Only the Fade, FadeFast and Scale types show or hide anything.
/// </summary>
[Serializable]
public class ItemDisplayInOrder
{
    public Transform? displayTranParent;
    public Transform?[] displayArray = [];
    public DisplayAnimType displayAnimType = DisplayAnimType.Fade;
    public int currentIndex;
    public bool autoDisplayFirstItem;
    public bool displayLastItem = true;
    public GameEvent finishEvent = new();

    public int count => displayArray.Length;

    public virtual void Init()
    {
        if (displayArray.Length == 0 && displayTranParent.IsAlive()) displayArray = displayTranParent!.GetAllChild();
        HideAllImmediate();
        currentIndex = -1;
        if (autoDisplayFirstItem) ShowNext();
    }

    public virtual void Play()
    {
        HideAllImmediate();
        currentIndex = -1;
        ShowNext();
    }

    /// <summary>One step on; true while more steps are to come, else the run finishes.</summary>
    public virtual bool ShowNext()
    {
        var old = currentIndex;
        currentIndex = old + 1;
        if (!(displayLastItem && old == count - 1)) SetDisplay(old, false);
        SetDisplay(currentIndex, true);
        var more = displayLastItem ? currentIndex < count - 1 : currentIndex < count;
        if (!more) finishEvent.Invoke();
        return more;
    }

    /// <summary>One step back; true while above the first item.</summary>
    public virtual bool ShowFinal()
    {
        var old = currentIndex;
        currentIndex = old - 1;
        SetDisplay(old, false);
        SetDisplay(currentIndex, true);
        if (currentIndex > 0) return true;
        finishEvent.Invoke();
        return false;
    }

    public void HideAllImmediate()
    {
        foreach (var item in displayArray)
        {
            if (!item.IsAlive()) continue;
            Stop(item!);
            MyUGUI.FadeImmediate(item, 0f);
        }
    }

    public void SetDisplay(int index, bool show)
    {
        if (index >= 0 && index < displayArray.Length) ShowItem(displayArray[index], show, 0.5f);
    }

    public void ShowItem(Transform? item, bool show, float duration)
    {
        if (!item.IsAlive()) return;
        Stop(item!);
        switch (displayAnimType)
        {
            case DisplayAnimType.Fade:
                MyUGUI.Fade(item, show ? 1f : 0f, duration);
                break;
            case DisplayAnimType.FadeFast:
                MyUGUI.Fade(item, show ? 1f : 0f, 0.1f);
                break;
            case DisplayAnimType.Scale:
                if (show) MyUGUI.ScaleAndFade(item, true, 0.5f, Ease.OutBack);
                else MyUGUI.Fade(item, 0f, 0.1f);
                break;
        }
    }

    private static void Stop(Transform item)
    {
        Tween.KillAll(item);
        if (item.Object.GetComponent<CanvasGroup>() is { } group) Tween.KillAll(group);
    }
}
