using System.Globalization;
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A step done when its target has been dragged close enough to a spot: the target then glides onto the spot
/// and the sequence moves on. Single use: once completed it no longer reacts to drags.
/// </summary>
public class DragOneTime : UIInteractiveItem
{
    public const float PopTime = 0.5f;
    public const float GlideTime = 0.5f;

    public SceneObject? targetPosGO;
    public float targetDistance;
    public UIDragFSM? dragFSM;
    [NonSerialized] public Tween? tweener;
    public bool CanUsed = true;

    public override void Init()
    {
        dragFSM = This.GetComponent<UIDragFSM>();
        if (dragFSM is null)
        {
            dragFSM = This.AddComponent<UIDragFSM>();
            dragFSM.ResetPosWhenDragEnd = true;
            dragFSM.UseStartPos = true;
        }
        if (!targetPosGO.IsAlive())
        {
            Log.Warning("trigger is null");
            return;
        }
        if (targetDistance <= 0f && targetPosGO!.Transform is RectTransform rt)
            targetDistance = rt.Rect.Width * CoordinateConversion.UIDistance2World;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        var fsm = This.GetOrAddComponent<UIDragFSM>();
        // A finished step keeps its handler off, so a new turn cannot drag the target off its spot.
        fsm.Enabled = value && CanUsed;
        if (!value) return;
        tweener?.Kill();
        This.Transform.LocalScale = Vector3.Zero;
        tweener = This.Transform.ScaleTo(1f, PopTime);
    }

    protected override void OnUpdate()
    {
        if (!CanUsed || !IsCurrentStep || dragFSM is not { isDraging: true } || !targetPosGO.IsAlive()) return;
        var d = Vector3.Distance(This.Transform.Position, targetPosGO!.Transform.Position);
        Log.Debug(d.ToString(CultureInfo.InvariantCulture));
        if (d < targetDistance) InArea();
    }

    public void InArea()
    {
        CanUsed = false;
        Log.Debug("InArea");
        if (dragFSM.IsAlive()) dragFSM!.Enabled = false;
        if (!targetPosGO.IsAlive()) return;
        var next = NextStepInTurn();
        This.Transform.MoveTo(targetPosGO!.Transform.Position, GlideTime).OnComplete(next);
    }
}
