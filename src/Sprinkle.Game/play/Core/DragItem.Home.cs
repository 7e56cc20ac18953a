using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// Going home, hand-back after a target animation, finishing, moves and hints.
public partial class DragItem
{
    /// <summary>Glides home; a tool whose trigger has no targets left is finished.</summary>
    public void BackHome()
    {
        BackHomeSetting(backHomeTime);
        if (Trigger is { } t && t.targetTrans.Count == 0) PlayNext();
    }

    public void BackHomeImmediate() => BackHomeSetting(0f);

    /// <summary>Ends the drag and returns to the home pose over <paramref name="duration"/> (at once for 0 or
    /// less); touches come back when the return is over.</summary>
    public virtual void BackHomeSetting(float duration)
    {
        BackHomeAnimStart();
        DragEnd();
        if (duration > 0f)
        {
            Transform.LocalMoveTo(defPos, duration);
            Transform.LocalRotateTo(Quaternion.Identity, duration);
        }
        else
        {
            Transform.LocalPosition = defPos;
            Transform.LocalRotation = Quaternion.Identity;
        }
        MyDelayInvoke.Run(duration, () =>
        {
            if (!this.IsAlive()) return;
            if (UIIcon.IsAlive() && DragImage.IsAlive()) ShowResting(true);
            if (isFinish && MarkWhenFinish && mark.IsAlive()) ShowMark();
            BackHomeAnimEnd();
        });
    }

    public void BackHomeAnimStart()
    {
        Unlisten();
        isBackHomeAniming = true;
    }

    public void BackHomeAnimEnd()
    {
        Listen();
        isBackHomeAniming = false;
    }

    /// <summary>Frozen by a target hit: the tool stays where it is and stops sorting itself on top.</summary>
    public void ActionStart()
    {
        isInAction = true;
        if (ChangeTopCanvasWhenDrag && OwnCanvas is { } own) own.OverrideSorting = false;
    }

    public void ActionEnd() => isInAction = false;

    /// <summary>Hand-back after a target animation: the trigger re-arms for the next target, or, with none
    /// left, the tool goes home finished. A held finger carries the tool on from the next frame.</summary>
    public void ContinueCtrl()
    {
        isInAction = false;
        Group.BlocksRaycasts = true;
        Object.SetParent(Object.Root, worldPositionStays: true);
        Trigger?.ContinueCtrl();
    }

    /// <summary>The tool is finished.</summary>
    public void PlayNext()
    {
        isActive = false;
        isFinish = true;
        finMsg?.SendMessage();
        finEvent.Invoke();
    }

    /// <summary>Moves the tool to a target (world position, default ease). Aligned, the end point is the target
    /// plus twice the tool's offset from its check point (tool minus check point, z 0): twice, not once, so a
    /// scene places such a target one offset short of where the check point should land.</summary>
    public Tween MoveTo(Transform target, float duration, bool AlignedCheckPoint)
    {
        var end = target.Position;
        if (AlignedCheckPoint)
        {
            var point = Trigger?.CheckPointTransform ?? Transform;
            var offset = Transform.Position - point.Position;
            end += 2f * new Vector3(offset.X, offset.Y, 0f);
        }
        return Transform.MoveTo(end, duration);
    }

    public void ChangeParent(Transform parentNew)
    {
        oldParent = parentNew;
        Object.SetParent(parentNew.Object, worldPositionStays: true);
    }

    public void ShowMark()
    {
        if (mark.IsAlive()) ShowMarkFrom(null);
    }

    public void ShowMark(Vector3 startPos)
    {
        if (mark.IsAlive()) ShowMarkFrom(startPos);
    }

    private void ShowMarkFrom(Vector3? startPos)
    {
        var target = mark!;
        if (startPos is { } start) MarkDisplayEffect.Instance.Create(start, target.Parent);
        else MarkDisplayEffect.Instance.Create(target.Parent);
        MyDelayInvoke.Run(2f, () =>
        {
            if (!target.IsAlive()) return;
            target.Object.SetActive(true);
            MyUGUI.Fade(target, 1f, 0.5f);
        });
    }

    private string GuideKey => Object.Name + "_DragItemGuide";

    /// <summary>A hand sliding from the tool to its first target.</summary>
    public void ShowGuide()
    {
        if (FirstTarget() is { } target) Guide.Instance?.CreateAt(Transform, target);
    }

    public void ShowGuideLoop()
    {
        if (FirstTarget() is { } target) Guide.Instance?.CreateAtLoop(Transform, target, GuideKey);
    }

    public void HideGuideLoop()
    {
        if (FirstTarget() is not null) Guide.Instance?.Cancel(GuideKey);
    }

    private Transform? FirstTarget()
        => targetTrans is { Count: > 0 } list && list[0].IsAlive() ? list[0] : null;
}
