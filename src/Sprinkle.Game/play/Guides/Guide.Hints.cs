using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// Arrow, left-arrow and particle hints, and hints repeated under a key.
public partial class Guide
{
    /// <summary>The arrow fades in over the spot and out again 2.5 s later; a new arrow cancels the old fade-out.</summary>
    public void CreateArrowAt(Vector3 pos)
    {
        isPointGuide = true;
        displayCount = 0;
        MoveTo(arrow, pos);
        Show(arrow, true);
        MyDelayInvoke.Kill(ArrowFadeTag);
        MyUGUI.Fade(arrow, 1f, 0.5f);
        var shown = arrow;
        MyDelayInvoke.Run(2.5f, ArrowFadeTag, () =>
        {
            MyUGUI.Fade(shown, 0f, 0.5f);
            // Tagged too, so an arrow shown during the fade-out is not hidden by it.
            MyDelayInvoke.Run(0.5f, ArrowFadeTag, () => Show(shown, false));
        });
        MoveTo(ClickPosition, pos);
    }

    public void CreateArrowAt(Transform target) => CreateArrowAt(target.Position);

    /// <summary>The left arrow fades in, and out after 2 s; it stays active but transparent.</summary>
    public void CreateLeftArrowAt(Vector3 pos)
    {
        isPointGuide = true;
        displayCount = 0;
        MoveTo(arrowLeft, pos);
        Show(arrowLeft, true);
        Stop(arrowLeft);
        var group = MyUGUI.Group(arrowLeft?.Object);
        if (group is not null)
        {
            Tween.KillAll(group);
            Tween.Fade(group, () => group.Alpha, a => group.Alpha = a, 1f, 0.5f).OnComplete(() =>
                Tween.Fade(group, () => group.Alpha, a => group.Alpha = a, 0f, 0.5f).SetDelay(2f));
        }
        MoveTo(ClickPosition, pos);
    }

    /// <summary>The particle ring shows at the spot for 1 s.</summary>
    public void CreateParticleAt(Vector3 pos)
    {
        isPointGuide = true;
        MoveTo(particleCircle, pos);
        Show(particleCircle, true);
        var ring = particleCircle;
        MyDelayInvoke.Run(1f, () => Show(ring, false));
        MoveTo(ClickPosition, pos);
    }

    // Repeated hints: run first at the next frame, then once per interval, never over a held finger.
    // One key names one repetition; registering again under it replaces it.

    /// <summary>A line hint every 2 s of real time at the time scale of the moment it is registered.</summary>
    public void CreateAtLoop(Vector3 start, Vector3 end, string key)
        => LoopExec.Instance.Add(() => Instance?.CreateAt2PosLoop(start, end), 2f * Time.timeScale, key);

    public void CreateAtLoop(Transform start, Transform end, string key)
        => LoopExec.Instance.Add(() => Instance?.CreateAt2TranLoop(start, end), 2f * Time.timeScale, key);

    /// <summary>A point hint every 2 s of game time.</summary>
    public void CreateAtLoop(Vector3 pos, string key)
        => LoopExec.Instance.Add(() => Instance?.CreateAtPos(pos), 2f, key);

    public void CreateAtLoop(Transform target, string key)
        => LoopExec.Instance.Add(() =>
        {
            if (target.IsAlive()) Instance?.CreateAtPos(target.Position);
        }, 2f, key);

    public void Cancel(string key) => LoopExec.Instance.Remove(key);
}
