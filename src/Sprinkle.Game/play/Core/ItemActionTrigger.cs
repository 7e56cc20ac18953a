using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The distance trigger on a tool: while armed (the tool is held) it checks every frame whether the check point
/// has come within <see cref="distance"/> UI units of a target. A hit freezes the tool, messages the target's
/// receiver, raises <see cref="triggerEvent"/> and takes the target off the list; the last hit sends
/// <see cref="finMsg"/>. Arming shows an arrow hint at the next target.
/// </summary>
public class ItemActionTrigger : Behaviour
{
    public List<Transform?> targetTrans = new();
    public bool IsTriggerInOrder;
    public List<SceneObject?> msgTargetGOs = new();
    public string msgName = "ActionStart";
    public float distance = 50f;
    public Transform? checkPoint;
    public bool ShowGuide = true;
    public SceneObjectEvent triggerEvent = new();
    public MyMessage? finMsg;
    public DragItem? parentDragItem;
    public bool isActive;

    internal Transform? CheckPointTransform => checkPoint.IsAlive() ? checkPoint : null;

    protected override void OnStart()
    {
        if (!parentDragItem.IsAlive()) parentDragItem = Object.GetComponentInParent<DragItem>(includeInactive: true);
        if (parentDragItem is null) return;
        parentDragItem.ChildActionStartEvent.AddListener(SetActive);
        parentDragItem.ChildActionStopEvent.AddListener(Setdeactive);
        if (!checkPoint.IsAlive()) checkPoint = parentDragItem.Transform;
    }

    protected override void OnUpdate()
    {
        if (isActive && targetTrans.Count > 0) DistanceCheck();
    }

    /// <summary>The per-frame check: the first target within reach is hit.</summary>
    protected virtual void DistanceCheck()
    {
        var i = FindHit(out var d);
        if (i < 0) return;
        Log.Debug("distance:" + d);
        var target = targetTrans[i]!;
        var receiver = i < msgTargetGOs.Count ? msgTargetGOs[i] : null;
        var hadReceiver = i < msgTargetGOs.Count;
        ActionStart(i);
        // The handlers may have changed the lists: the reached target goes by identity, and only if still listed.
        var k = targetTrans.IndexOf(target);
        if (k >= 0) targetTrans.RemoveAt(k);
        if (hadReceiver)
        {
            var m = msgTargetGOs.IndexOf(receiver);
            if (m >= 0) msgTargetGOs.RemoveAt(m);
        }
        if (targetTrans.Count == 0) finMsg?.SendMessage();
    }

    /// <summary>Index of the first target strictly within reach of the check point (only the first target when
    /// in order), or -1.</summary>
    protected int FindHit(out float hitDistance)
    {
        hitDistance = 0f;
        var point = (checkPoint.IsAlive() ? checkPoint! : Transform).Position;
        var c = new Vector2(point.X, point.Y);
        var reach = distance * CoordinateConversion.UIDistance2World;
        var n = IsTriggerInOrder ? Math.Min(1, targetTrans.Count) : targetTrans.Count;
        for (var i = 0; i < n; i++)
        {
            var t = targetTrans[i];
            if (!t.IsAlive()) continue;
            var p = t!.Position;
            var d = Vector2.Distance(c, new Vector2(p.X, p.Y));
            if (d < reach)
            {
                hitDistance = d;
                return i;
            }
        }
        return -1;
    }

    /// <summary>A hit on target <paramref name="index"/>: disarm, freeze the tool, tell the target.</summary>
    public void ActionStart(int index)
    {
        isActive = false;
        parentDragItem?.ActionStart();
        if (msgTargetGOs.Count > 0 && msgTargetGOs[index % msgTargetGOs.Count] is { } receiver && receiver.IsAlive())
            MyMessage.SendMessageOneTime(receiver, msgName, "", parentDragItem?.Object);
        var target = targetTrans[index];
        if (target.IsAlive()) triggerEvent.Invoke(target!.Object);
    }

    /// <summary>Armed at every pick-up and hand-back.</summary>
    public virtual void SetActive()
    {
        isActive = true;
        if (targetTrans.Count == 0 || !ShowGuide) return;
        var hint = IsTriggerInOrder ? targetTrans[0] : Nearest();
        if (hint.IsAlive()) Guide.Instance?.CreateArrowAt(hint!);
    }

    public void Setdeactive() => isActive = false;

    /// <summary>After a target animation: home when no target is left, else armed again.</summary>
    public void ContinueCtrl()
    {
        if (targetTrans.Count == 0)
        {
            Log.Debug("count = 0");
            parentDragItem?.BackHome();
            return;
        }
        SetActive();
    }

    /// <summary>Authoring aid: a "CheckPoint" child rectangle as the check point.</summary>
    public void AddPoint()
    {
        if (checkPoint.IsAlive()) return;
        checkPoint = SceneObject.CreateUi("CheckPoint", Object).Transform;
    }

    private Transform? Nearest()
    {
        Transform? best = null;
        var bestDistance = float.MaxValue;
        var here = Transform.Position;
        foreach (var t in targetTrans)
        {
            if (!t.IsAlive()) continue;
            var d = Vector3.Distance(here, t!.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
        }
        return best;
    }
}
