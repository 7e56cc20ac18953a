using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Pointers;

/// <summary>
/// The primary pointer as pointer handlers see it. One instance per host is reused for every event, so read what
/// you need during the call rather than keeping it. Positions are screen pixels (origin bottom-left, y up); world
/// positions are on the plane z = 0 through the main camera.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector3 WorldPosition { get; internal set; }

    public Vector3 PressWorldPosition { get; internal set; }

    /// <summary>The object that took the press: the down handler, else the click handler.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object the press landed on (the topmost hit).</summary>
    public SceneObject? PressRaycastObject { get; internal set; }

    /// <summary>The topmost hit under the pointer this frame.</summary>
    public SceneObject? CurrentObject { get; internal set; }

    /// <summary>The object taking this press's drag, if any.</summary>
    public SceneObject? DragObject { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A click still counts: no drag has begun since the press.</summary>
    public bool EligibleForClick { get; internal set; }

    internal void ResetForPress(Vector2 position, Vector3 world)
    {
        Position = position;
        PressPosition = position;
        Delta = Vector2.Zero;
        WorldPosition = world;
        PressWorldPosition = world;
        PressedObject = null;
        PressRaycastObject = null;
        CurrentObject = null;
        DragObject = null;
        Dragging = false;
        EligibleForClick = true;
    }
}
