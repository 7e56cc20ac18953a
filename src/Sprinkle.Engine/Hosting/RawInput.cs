using System.Numerics;

namespace Sprinkle.Engine.Hosting;

/// <summary>One frame of raw input. Positions are pixels with the origin at the bottom-left and y up.</summary>
public sealed class RawInput
{
    public Vector2 MousePosition;
    public bool MouseLeftDown;
    public readonly List<Vector2> Touches = new();
    /// <summary>Keys that went down this frame, by name ("Escape", "W", ...).</summary>
    public readonly HashSet<string> KeysPressed = new(StringComparer.Ordinal);
    public readonly HashSet<string> KeysHeld = new(StringComparer.Ordinal);

    public void Clear()
    {
        Touches.Clear();
        KeysPressed.Clear();
        KeysHeld.Clear();
    }
}
