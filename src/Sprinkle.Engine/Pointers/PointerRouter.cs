using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;
using Sprinkle.Engine.Ui;
using Sprinkle.Engine.World;

namespace Sprinkle.Engine.Pointers;

/// <summary>
/// Routes the primary pointer to handlers. The target is the topmost hit in reverse draw order: UI graphics first
/// (higher canvas order on top, then the last sibling on top), then world colliders through the camera.
/// Down, up and click go to the nearest object up the hierarchy that handles them; the press captures them, so the
/// up goes where the down went wherever the release happens. A drag begins after 10 px and goes to the nearest drag
/// handler up the hierarchy; it cancels the click, and the press's up handler gets its up at once when it is not
/// the one dragging. Enter and exit go to each object that gains or loses the held pointer (enter at the press,
/// exit at the release; a hovering mouse stirs nothing). A capture drops when its object dies or is switched off.
/// </summary>
internal sealed class PointerRouter
{
    public const float DragThreshold = 10f;

    private readonly GameHost _host;
    private readonly UiScene _scene;
    private readonly ViewSpace _view;
    private readonly List<SceneObject> _hovered = new();
    private readonly List<SceneObject> _chain = new();
    private readonly List<Collider2D> _hits = new();
    private SceneObject? _hoverTarget;
    private SceneObject? _upTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private bool _tracking;
    private Vector2 _last;

    public PointerRouter(GameHost host)
    {
        _host = host;
        _scene = UiScene.Of(host);
        _view = ViewSpace.Of(host);
    }

    public PointerEventData Data { get; } = new();

    public void Process(bool wentDown, bool held, Vector2 position)
    {
        // A press that began before routing existed is left alone until it ends.
        if (!wentDown && !_tracking) return;
        LayoutSystem.Of(_host).Run();
        _scene.Build();
        var world = _view.ScreenToWorld(position);
        if (wentDown) Press(position, world);
        else if (held) Move(position, world);
        else Release(position, world);
    }

    private void Press(Vector2 pos, Vector3 world)
    {
        var e = Data;
        e.ResetForPress(pos, world);
        var hit = Raycast(pos, world);
        e.CurrentObject = hit;
        e.PressRaycastObject = hit;
        _tracking = true;
        _last = pos;
        UpdateHover(hit);
        var down = Find<IPointerDownHandler>(hit);
        if (down is not null) Execute<IPointerDownHandler>(down, static (h, d) => h.OnPointerDown(d));
        _clickTarget = Find<IPointerClickHandler>(hit);
        _upTarget = Find<IPointerUpHandler>(hit);
        e.PressedObject = down ?? _clickTarget;
        _dragTarget = FindDragTarget(hit);
        e.DragObject = _dragTarget;
        if (_dragTarget is not null)
            Execute<IInitializePotentialDragHandler>(_dragTarget, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move(Vector2 pos, Vector3 world)
    {
        var e = Data;
        e.Delta = pos - _last;
        e.Position = pos;
        e.WorldPosition = world;
        _last = pos;
        var hit = Raycast(pos, world);
        e.CurrentObject = hit;
        UpdateHover(hit);
        DropDeadCaptures();
        if (_dragTarget is null) return;
        if (!e.Dragging && Vector2.DistanceSquared(pos, e.PressPosition) >= DragThreshold * DragThreshold)
        {
            e.Dragging = true;
            e.EligibleForClick = false;
            Execute<IBeginDragHandler>(_dragTarget, static (h, d) => h.OnBeginDrag(d));
            if (_upTarget is not null && !ReferenceEquals(_upTarget, _dragTarget))
            {
                var up = _upTarget;
                _upTarget = null;
                Execute<IPointerUpHandler>(up, static (h, d) => h.OnPointerUp(d));
            }
            DropDeadCaptures();
        }
        if (e.Dragging && _dragTarget is not null && e.Delta != Vector2.Zero)
            Execute<IDragHandler>(_dragTarget, static (h, d) => h.OnDrag(d));
    }

    private void Release(Vector2 pos, Vector3 world)
    {
        var e = Data;
        e.Delta = pos - _last;
        e.Position = pos;
        e.WorldPosition = world;
        var hit = Raycast(pos, world);
        e.CurrentObject = hit;
        DropDeadCaptures();
        if (_upTarget is not null) Execute<IPointerUpHandler>(_upTarget, static (h, d) => h.OnPointerUp(d));
        if (e.EligibleForClick && _clickTarget is not null && _clickTarget.IsAlive()
            && ReferenceEquals(Find<IPointerClickHandler>(hit), _clickTarget))
            Execute<IPointerClickHandler>(_clickTarget, static (h, d) => h.OnPointerClick(d));
        if (e.Dragging && _dragTarget is not null && _dragTarget.IsAlive() && HasDragHandler(_dragTarget))
            Execute<IEndDragHandler>(_dragTarget, static (h, d) => h.OnEndDrag(d));
        UpdateHover(null);
        e.Dragging = false;
        _tracking = false;
        _upTarget = _clickTarget = _dragTarget = null;
    }

    // A capture ends when its object dies, goes inactive or no longer has an enabled handler.
    private void DropDeadCaptures()
    {
        if (_upTarget is not null && !Has<IPointerUpHandler>(_upTarget)) _upTarget = null;
        if (_clickTarget is not null && !Has<IPointerClickHandler>(_clickTarget)) _clickTarget = null;
        if (_dragTarget is not null && !HasDragHandler(_dragTarget))
        {
            _dragTarget = null;
            Data.DragObject = null;
        }
    }

    /// <summary>The topmost object under a screen point that takes touches, or null.</summary>
    public SceneObject? Raycast(Vector2 screen, Vector3 world)
    {
        for (var n = _scene.LayerCount - 1; n >= 0; n--)
        {
            ref var layer = ref _scene.LayerInOrder(n);
            if (layer.Canvas is null) continue;
            for (var k = layer.Count - 1; k >= 0; k--)
            {
                ref var item = ref _scene.ItemInOrder(layer.First + k);
                var g = item.Graphic;
                if (g is null || !item.Raycastable || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
                if (!UiScene.ClipContains(item, screen)) continue;
                if (g.HitTest(world)) return g.Object;
            }
        }
        // Colliders on UI objects serve point queries and triggers; touches on UI go through graphics only.
        PhysicsWorld.Of(_host).OverlapPointAll(new Vector2(world.X, world.Y), -1, _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            var c = _hits[i];
            if (!c.UnderCanvas && c.BlocksRays) return c.Object;
        }
        return null;
    }

    private void UpdateHover(SceneObject? target)
    {
        if (ReferenceEquals(target, _hoverTarget)) return;
        _chain.Clear();
        for (var o = target; o is not null; o = o.Parent) _chain.Add(o);
        for (var i = 0; i < _hovered.Count; i++)
            if (!_chain.Contains(_hovered[i]))
                Execute<IPointerExitHandler>(_hovered[i], static (h, d) => h.OnPointerExit(d));
        for (var i = 0; i < _chain.Count; i++)
            if (!_hovered.Contains(_chain[i]))
                Execute<IPointerEnterHandler>(_chain[i], static (h, d) => h.OnPointerEnter(d));
        _hovered.Clear();
        _hovered.AddRange(_chain);
        _hoverTarget = target;
    }

    private static SceneObject? Find<T>(SceneObject? o) where T : class
    {
        for (; o is not null; o = o.Parent)
            if (Has<T>(o)) return o;
        return null;
    }

    private static SceneObject? FindDragTarget(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            if (HasDragHandler(o)) return o;
        return null;
    }

    private static bool HasDragHandler(SceneObject o) => Has<IDragHandler>(o) || Has<IBeginDragHandler>(o);

    private static bool Has<T>(SceneObject o) where T : class
    {
        if (!o.ActiveInHierarchy) return false;
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T && list[i].IsActiveAndEnabled) return true;
        return false;
    }

    // Runs the handler on every enabled component of the object that has it; each call is guarded.
    private void Execute<T>(SceneObject o, Action<T, PointerEventData> call) where T : class
    {
        if (!o.ActiveInHierarchy) return;
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                call(handler, Data);
            }
            catch (Exception ex)
            {
                Log.Error($"Pointer handler {typeof(T).Name} failed on {c}: {ex}");
            }
        }
    }

    /// <summary>Forgets the press (the scene changed under it).</summary>
    public void Cancel()
    {
        _tracking = false;
        _upTarget = _clickTarget = _dragTarget = _hoverTarget = null;
        _hovered.Clear();
        Data.Dragging = false;
    }
}
