using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The objects a trigger overlaps now, each once, in the order they came.</summary>
internal static class ContactList
{
    public static void Enter(List<SceneObject?> list, Collider2D other)
    {
        if (!list.Contains(other.Object)) list.Add(other.Object);
    }

    public static void Exit(List<SceneObject?> list, Collider2D other)
    {
        list.Remove(other.Object);
        // Pieces destroyed without an exit leave nothing behind either.
        list.RemoveAll(o => !o.IsAlive());
    }
}
