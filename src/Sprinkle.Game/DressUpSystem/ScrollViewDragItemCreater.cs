using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>On a list entry: a drag across the list spawns a finger-following copy of the hidden template.</summary>
public class ScrollViewDragItemCreater : Behaviour
{
    public SceneObject? prafeb;
    public bool isVerticalListener = true;
    public bool isHorizontalListener;

    protected override void OnStart()
    {
        if (!prafeb.IsAlive() && Object.Children.Count > 0) prafeb = Object.GetChild(0);
        if (prafeb.IsAlive()) prafeb!.SetActive(false);
        if (Object.Parent?.GetComponentInParent<ScrollRect>(includeInactive: true) is { } list)
        {
            // An entry pulls out across its list.
            isVerticalListener = !list.Vertical;
            isHorizontalListener = !list.Horizontal;
        }
        if (!isVerticalListener && !isHorizontalListener) return;
        var check = Object.GetOrAddComponent<DragDirectionCheckBtn>();
        if (isVerticalListener) check.AddVerticalListener(HandleAction);
        if (isHorizontalListener) check.AddHorizontalListener(HandleAction);
    }

    public void HandleAction()
    {
        if (!prafeb.IsAlive()) return;
        var canvas = Canvas.FindNearest(Object);
        var copy = SceneObjectTools.CreateEntity(prafeb!, canvas?.Transform ?? Transform.Parent);
        copy.SetActive(true);
        copy.Transform.Position = CoordinateConversion.Screen2World(new Vector3(Input.PointerPosition, 0f));
        var item = copy.GetOrAddComponent<ScrollViewDragItem>();
        if (item.dragStartMsg is not null) item.dragStartMsg.value = copy;
        item.SetActive();
        ItemSelectEffectBG.Instance?.Show(Transform.Parent);
    }
}
