using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Follows the pointer from a press on the object until the release, drawn above its neighbours
/// meanwhile.</summary>
public class UIDragAbility : Behaviour
{
    public const int DragSortingOrder = 2;

    public bool m_isDraging;
    public Canvas? canvas;
    public bool isEnable = true;

    public bool isDraging => m_isDraging;

    protected override void OnStart()
    {
        Object.GetOrAddComponent<PointerDown>().trigger.AddListener(Touch);
        canvas = Object.GetOrAddComponent<Canvas>();
        Object.GetOrAddComponent<GraphicRaycaster>();
    }

    public void Touch()
    {
        if (!isEnable) return;
        m_isDraging = true;
        DragStart();
    }

    public void DragStart()
    {
        if (!canvas.IsAlive()) return;
        canvas!.OverrideSorting = true;
        canvas.SortingOrder = DragSortingOrder;
    }

    public void DragEnd()
    {
        if (canvas.IsAlive()) canvas!.OverrideSorting = false;
    }

    protected override void OnUpdate()
    {
        if (!m_isDraging) return;
        // A release missed (a press started from code with no finger down) must not leave it following for ever.
        if (Input.PointerWentUp || !PointerFollow.FollowHeld(Transform, onParentPlane: true))
        {
            m_isDraging = false;
            DragEnd();
        }
    }

    public void SetEnable(bool value)
    {
        isEnable = value;
        if (value) return;
        m_isDraging = false;
        DragEnd();
    }
}
