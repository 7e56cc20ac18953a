/*
 * Steps a panel through its groups, forwards to show and backwards to hide, with _index as the
 * cursor. ShowNext and HideNext start one group, then Await calls them again when the chosen tween
 * starts or completes. A run finishes in End or HideEnd, and EndRequest then frees the queue.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

public partial class ViewDisplay
{
    private Tween? _awaited;
    private Action? _awaitedNext;

    /// <summary>
    /// The alpha goes to 1 before the first group starts, so isShowing is already true while the
    /// show is still running.
    /// </summary>
    public void ShowSelf()
    {
        if (isShowing)
        {
            EndRequest();
            return;
        }
        MyPlaySound.Play(AppearSound, SoundDelayTime);
        var group = Object.GetOrAddComponent<CanvasGroup>();
        group.BlocksRaycasts = true;
        group.Alpha = 1f;
        _index = 0;
        ShowNext();
    }

    private void ShowNext()
    {
        if (!_busy) return;
        if (_index >= viewItems.Count)
        {
            End();
            return;
        }
        var group = viewItems[_index++];
        group.DropDead();
        Tween? last = null;
        for (var i = 0; i < group.itemInfos.Count; i++)
        {
            var info = group.itemInfos[i];
            // Undoes the 0 that HideImmediately gave the item. It comes before PlayAnimation so
            // that a fade part can still set its own start.
            MyUGUI.FadeImmediate(info.go, 1f);
            last = PlayAnimation(info, group.inAnim, delayTimeCoefficient * i, false);
        }
        if (last is null)
        {
            // Nothing moves in this group: it stands shown already, so the next one follows at once.
            if (group.itemInfos.Count > 0) Log.Warning(ViewTools.MissingTween);
            ShowNext();
            return;
        }
        Await(last, ShowNext, onStart: !playNextGroupWhenFinish);
    }

    /// <summary>The end of a show: colliders on, particles playing, and the queue served.</summary>
    public void End()
    {
        ViewTools.SetColliders(Object, true);
        // Must precede EndRequest, which may start a queued hide at once, and that hide stops the
        // particles.
        ParticleSystem.PlayInChildren(Object);
        EndRequest();
    }

    public void HideSelf()
    {
        if (!isShowing)
        {
            EndRequest();
            return;
        }
        ParticleSystem.StopInChildren(Object);
        _index = viewItems.Count - 1;
        HideNext();
    }

    private void HideNext()
    {
        if (!_busy) return;
        if (_index < 0)
        {
            HideEnd();
            return;
        }
        var group = viewItems[_index--];
        group.DropDead();
        Tween? first = null;
        var k = 0;
        // Items leave last to first, and the loop ends holding item 0's tween, the one with the
        // longest delay. Three items at 0.25 get 0.5, 0.25 and 0 s.
        for (var i = group.itemInfos.Count - 1; i >= 0; i--, k++)
            first = PlayAnimation(group.itemInfos[i], group.outAnim, delayTimeCoefficient * k, false);
        if (first is null)
        {
            if (group.itemInfos.Count > 0) Log.Warning(ViewTools.MissingTween + " :" + group.itemInfos[0].go!.Name);
            HideNext();
            return;
        }
        Await(first, HideNext, onStart: false);
    }

    private void HideEnd()
    {
        var group = Object.GetOrAddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // Makes isShowing false before EndRequest runs; a queued show would otherwise take the
        // panel as already shown and end.
        group.Alpha = 0f;
        ViewTools.SetColliders(Object, false);
        EndRequest();
    }

    private void Await(Tween tween, Action next, bool onStart)
    {
        _awaited = tween;
        _awaitedNext = next;
        void Go()
        {
            // A tween that is no longer the awaited one must not advance the chain. The fields are
            // cleared before next() because next() may store a new tween in them.
            if (!ReferenceEquals(_awaited, tween)) return;
            _awaited = null;
            _awaitedNext = null;
            next();
        }
        if (onStart) tween.OnStart(Go);
        else tween.OnComplete(Go);
    }
}
