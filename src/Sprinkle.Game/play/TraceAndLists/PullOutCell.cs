using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>What list cells that spawn a dragged copy share: hiding the template, listening for a pull across
/// the list, and placing the copy under the finger.</summary>
internal static class PullOutCell
{
    /// <summary>Hides the template (the first child when none is set) and wires the pull directions; a cell in a
    /// list pulls out across it. Returns the template.</summary>
    public static SceneObject? Wire(Component cell, SceneObject? prafeb, ref bool vertical, ref bool horizontal, Action onPull)
    {
        var obj = cell.Object;
        if (!prafeb.IsAlive() && obj.Children.Count > 0) prafeb = obj.GetChild(0);
        if (prafeb.IsAlive()) prafeb.SetActive(false);
        if (obj.Parent?.GetComponentInParent<ScrollRect>(includeInactive: true) is { } list)
        {
            vertical = !list.Vertical;
            horizontal = !list.Horizontal;
        }
        if (!vertical && !horizontal) return prafeb;
        var check = obj.GetOrAddComponent<DragDirectionCheckBtn>();
        if (vertical) check.AddVerticalListener(onPull);
        if (horizontal) check.AddHorizontalListener(onPull);
        return prafeb;
    }

    /// <summary>A live copy of the template on the nearest canvas under the finger, with the highlight behind the cell.</summary>
    public static SceneObject Spawn(Component cell, SceneObject prafeb)
    {
        var canvas = Canvas.FindNearest(cell.Object);
        var copy = SceneObjectTools.CreateEntity(prafeb, canvas?.Transform ?? cell.Transform.Parent);
        copy.SetActive(true);
        copy.Transform.Position = Input.PointerWorldPosition;
        ItemSelectEffectBG.Instance?.Show(cell.Transform.Parent);
        return copy;
    }
}
