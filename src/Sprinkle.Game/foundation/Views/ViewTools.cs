using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>What both view animators do to a shown or hidden subtree.</summary>
internal static class ViewTools
{
    public const string MissingTween = "tween 缺失，动画会中断执行，可能会影响之后的FSM运行";

    /// <summary>Switches the 2D colliders of a subtree; a child with its own panel animator keeps its own.</summary>
    public static void SetColliders(SceneObject? root, bool enabled)
    {
        if (!root.IsAlive()) return;
        Visit(root!, enabled, isRoot: true);
    }

    private static void Visit(SceneObject o, bool enabled, bool isRoot)
    {
        if (!isRoot && o.GetComponent<ViewDisplay>() is not null) return;
        foreach (var c in o.GetComponents<Collider2D>()) c.Enabled = enabled;
        foreach (var child in o.Children.ToArray()) Visit(child, enabled, isRoot: false);
    }

    /// <summary>A tween that ended without completing (killed, or its item destroyed): nothing will call back.</summary>
    public static bool Abandoned(Tween? t) => t is not null && !t.IsActive && !t.IsComplete;
}
