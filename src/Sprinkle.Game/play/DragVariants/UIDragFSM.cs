using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Drags its object with the pointer's drag events and tests the hit targets under a point: while dragging,
/// at the end of the drag or every frame of a drag, as set. It can put its object back at its start when the
/// drag ends, and lift it onto the canvas while dragged.
/// </summary>
public class UIDragFSM : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool isDraging;
    public bool isTriggerWithDraging;
    public bool isTriggerWithDragEnd;
    public bool isTriggerWithHover;
    public Transform? Point;
    public SceneObject? mainGO;
    public bool TopLayerWhenDrag;
    public RectTransform? parentTran;
    public Canvas? parentCanvas;
    public bool ResetPosWhenDragEnd;
    public bool UseStartPos;
    public Vector3 defaultPos;
    public bool followMouse;
    public int castLayerMask;

    [NonSerialized] private readonly List<Collider2D> _hits = new();

    protected override void OnStart()
    {
        if (TopLayerWhenDrag)
        {
            parentTran = Object.Parent?.Transform as RectTransform;
            parentCanvas = Canvas.FindNearest(Object);
        }
        if (!mainGO.IsAlive()) mainGO = Object;
        if (UseStartPos && Transform is RectTransform rt) defaultPos = new Vector3(rt.AnchoredPosition, 0f);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (TopLayerWhenDrag && parentCanvas.IsAlive()) Object.SetParent(parentCanvas!.Object, worldPositionStays: true);
    }

    public void OnDrag(PointerEventData eventData)
    {
        isDraging = true;
        MoveToPointer();
        if (isTriggerWithDraging) TriggerCheck();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isDraging = false;
        var p = Transform.Position;
        if (TopLayerWhenDrag && parentTran.IsAlive()) Object.SetParent(parentTran!.Object, worldPositionStays: true);
        if (ResetPosWhenDragEnd && Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(defaultPos.X, defaultPos.Y);
        if (isTriggerWithDragEnd) TriggerCheck(p);
    }

    protected override void OnUpdate()
    {
        if (isTriggerWithHover && isDraging) TriggerCheck();
        if (!followMouse) return;
        if (Input.PointerHeld)
        {
            MoveToPointer();
            TriggerCheck();
        }
        else followMouse = false;
    }

    public void FollowMouseStart() => followMouse = true;

    public void FollowMouseEnd() => followMouse = false;

    public void SendEvent(string eventName)
    {
    }

    public void TriggerCheck() => TriggerCheck(Point.IsAlive() ? Point!.Position : Transform.Position);

    /// <summary>Activates the first hit target under the point; colliders on objects without one are passed over.</summary>
    public void TriggerCheck(Vector3 position)
    {
        var mask = castLayerMask != 0 ? castLayerMask : Physics2D.AllLayers;
        var count = Physics2D.OverlapPointAll(new Vector2(position.X, position.Y), _hits, mask);
        for (var i = 0; i < count; i++)
        {
            var target = _hits[i].IsAlive() ? _hits[i].Object.GetComponent<TriggerActivation>() : null;
            if (target is null) continue;
            target.Activation(position, mainGO.IsAlive() ? mainGO! : Object);
            return;
        }
    }

    private void MoveToPointer()
        => PointerFollow.MoveUnder(Transform, onParentPlane: false);
}
