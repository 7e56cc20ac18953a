using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>How a target takes an arriving tool: the tool draws on its own sorting, hangs under the target's slot
/// and glides onto it.</summary>
public static class ToolDock
{
    public const float Time = 0.2f;

    public static void Dock(SceneObject tool, Transform? slot)
    {
        tool.GetOrAddComponent<Canvas>().OverrideSorting = true;
        if (!slot.IsAlive()) return;
        tool.SetParent(slot!.Object, worldPositionStays: true);
        tool.Transform.LocalMoveTo(Vector3.Zero, Time);
    }
}
