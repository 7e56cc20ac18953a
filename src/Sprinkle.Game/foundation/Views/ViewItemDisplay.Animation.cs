/*
 * Runs the shows and hides of one group of items, animated or at once. Show, Hide and the two
 * immediate forms each raise _run and clear the tween history before they touch the items. The
 * animated forms pass their run number to EndShow or EndHide, which do nothing if a newer change
 * has come since; the immediate ones go straight to EndRequest and do not invoke finishDelegate.
 * _showing gives the direction of the latest change from its first moment, so the delayed particle
 * start and switch-off test it.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

public partial class ViewItemDisplay
{
    private Tween? _awaited;
    private Action? _awaitedEnd;
    // Bumped by every show, hide and immediate change, so a stale completion ends nothing.
    private int _run;

    public void ShowSelf() => Show(0f);

    public void HideSelf() => Hide(0f);

    /// <summary>Plays the show at once with an extra delay, outside the queue.</summary>
    public void Show(float delayOffset)
    {
        var run = ++_run;
        // Comes first so that the switch-off timer of an earlier hide does not outlive this show.
        CancelDeactivation();
        if (ChangeGOActive) Object.SetActive(true);
        _showing = true;
        if (isAnimOnTop) MyUGUI.ToTop(Transform);
        PlayAppearSound();
        var group = Object.GetOrAddComponent<CanvasGroup>();
        group.BlocksRaycasts = true;
        group.Alpha = 1f;
        ClearHistory();
        Tween? last = null;
        for (var i = 0; i < viewItem.itemInfos.Count; i++)
        {
            var info = viewItem.itemInfos[i];
            MyUGUI.FadeImmediate(info.go, 1f);
            // The first item already waits one delayTime: with 0.1 and no offset, three items
            // start after 0.1, 0.2 and 0.3 s. The last item's tween is the one whose completion
            // ends the show.
            last = Remember(PlayAnimation(info, viewItem.inAnim, delayTime * (i + 1) + delayOffset, false));
        }
        Await(last, () => EndShow(run));
        CancelInvoke(nameof(ShowParticle));
        Invoke(nameof(ShowParticle), ParticleDelay);
    }

    /// <summary>Plays the hide at once with an extra delay, outside the queue.</summary>
    public void Hide(float delayOffset)
    {
        var run = ++_run;
        _showing = false;
        CancelInvoke(nameof(ShowParticle));
        ClearHistory();
        Tween? firstItems = null;
        // Items all get the same delay, so they leave together, unlike the staggered show. The
        // loop ends on item 0, whose tween is awaited.
        for (var i = viewItem.itemInfos.Count - 1; i >= 0; i--)
            firstItems = Remember(PlayAnimation(viewItem.itemInfos[i], viewItem.outAnim, delayTime + delayOffset, false));
        StopParticles();
        // With no tween to wait for, EndHide runs inside this call, before the deactivation below
        // is scheduled.
        Await(firstItems, () => EndHide(run));
        if (ChangeGOActive)
        {
            CancelDeactivation();
            _deactivation = MyDelayInvoke.Run(DeactivateDelay, () =>
            {
                // A show that came in meanwhile keeps the object on.
                if (!_showing && Object.IsAlive()) Object.SetActive(false);
            });
        }
    }

    /// <summary>
    /// Besides cancelling whatever is running, this plays inAnim as instant, which for an In
    /// setting writes the recorded pose for each enabled part. Particles still wait for
    /// ParticleDelay.
    /// </summary>
    public void ShowImmediately()
    {
        ++_run;
        CancelDeactivation();
        _showing = true;
        ClearHistory();
        foreach (var info in viewItem.itemInfos)
        {
            // Back on the resting pose, in case an interrupted animation left it elsewhere.
            PlayAnimation(info, viewItem.inAnim, 0f, true);
            MyUGUI.FadeImmediate(info.go, 1f);
        }
        ViewTools.SetColliders(Object, true);
        var group = Object.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
        CancelInvoke(nameof(ShowParticle));
        Invoke(nameof(ShowParticle), ParticleDelay);
        if (ChangeGOActive) Object.SetActive(true);
        EndRequest();
    }

    /// <summary>
    /// Only alphas, colliders and particles change here; the items keep the position they had, and
    /// a later show applies its own start values.
    /// </summary>
    public void HideImmediately()
    {
        ++_run;
        CancelDeactivation();
        _showing = false;
        CancelInvoke(nameof(ShowParticle));
        ClearHistory();
        foreach (var info in viewItem.itemInfos) MyUGUI.FadeImmediate(info.go, 0f);
        // The object is switched off only after colliders, alpha and particles are set, and
        // EndRequest comes last so a queued request finds the hidden state complete.
        ViewTools.SetColliders(Object, false);
        var group = Object.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        StopParticles();
        if (ChangeGOActive) Object.SetActive(false);
        EndRequest();
    }

    /// <summary>Starts the particles; skipped when the display was hidden since the show.</summary>
    public void ShowParticle()
    {
        if (!_showing) return;
        foreach (var ps in particles)
        {
            if (!ps.IsAlive()) continue;
            ps.Object.SetActive(true);
            ps.Play();
        }
    }

    /// <summary>
    /// Switches off each particle object as well as stopping it, which is why ShowParticle sets the
    /// object active before it plays.
    /// </summary>
    private void StopParticles()
    {
        foreach (var ps in particles)
        {
            if (!ps.IsAlive()) continue;
            ps.Stop();
            // A system on the display's own object stays on: switching it off would hide the display itself.
            if (ps.Object != Object) ps.Object.SetActive(false);
        }
    }

    /// <summary>
    /// Invokes finishDelegate before the display leaves the top and before EndRequest, so listeners
    /// run while this request still counts as unfinished.
    /// </summary>
    private void EndShow(int run)
    {
        if (run != _run) return;
        ViewTools.SetColliders(Object, true);
        finishDelegate.Invoke();
        if (isAnimOnTop) MyUGUI.ToNormal(Transform, false);
        EndRequest();
    }

    /// <summary>
    /// Turns off the whole group's alpha and raycasts only now, since doing it at the start would
    /// hide the items before their out animation was seen.
    /// </summary>
    private void EndHide(int run)
    {
        if (run != _run) return;
        var group = Object.GetOrAddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Alpha = 0f;
        ViewTools.SetColliders(Object, false);
        finishDelegate.Invoke();
        EndRequest();
    }

    /// <summary>Ends through the tween's completion, or at once when there is nothing to wait for.</summary>
    private void Await(Tween? tween, Action end)
    {
        if (tween is null)
        {
            _awaited = null;
            _awaitedEnd = null;
            end();
            return;
        }
        _awaited = tween;
        _awaitedEnd = end;
        // end() runs even when another tween is awaited by now; the run number captured in it
        // decides whether it has any effect.
        tween.OnComplete(() =>
        {
            if (ReferenceEquals(_awaited, tween))
            {
                _awaited = null;
                _awaitedEnd = null;
            }
            end();
        });
    }

    /// <summary>
    /// Passes null through, so the caller can still tell that nothing animates, and stores real
    /// tweens for ClearHistory to kill.
    /// </summary>
    private Tween? Remember(Tween? tween)
    {
        if (tween is not null) _history.Add(tween);
        return tween;
    }

    /// <summary>
    /// Callers raise _run first, so an end that still arrives from one of these tweens is ignored.
    /// Destroyed items are dropped here too, before the callers loop over itemInfos.
    /// </summary>
    private void ClearHistory()
    {
        foreach (var t in _history) t.Kill();
        _history.Clear();
        _awaited = null;
        _awaitedEnd = null;
        viewItem.DropDead();
    }

    private void CancelDeactivation()
    {
        _deactivation?.Cancel();
        _deactivation = null;
    }

    /// <summary>
    /// A SoundName wins and plays without the delay, even when SoundDelayTime is negative. A
    /// negative delay silences only the built-in sounds, and the fade and DIY types have none.
    /// </summary>
    private void PlayAppearSound()
    {
        if (!string.IsNullOrEmpty(SoundName))
        {
            MyPlaySound.Play(SoundName);
            return;
        }
        if (SoundDelayTime < 0f) return;
        switch (displayAnimType)
        {
            case DisplayAnimType.Move or DisplayAnimType.Move2 or DisplayAnimType.MoveUp or DisplayAnimType.MoveDown or DisplayAnimType.MoveRight:
                MyPlaySound.Play(AppearSound, SoundDelayTime);
                break;
            case DisplayAnimType.Scale:
                MyPlaySound.Play(PopSound, SoundDelayTime);
                break;
        }
    }
}
