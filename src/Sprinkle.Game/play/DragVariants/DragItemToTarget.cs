using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Settings holder kept for scenes that carry it; it has no behaviour of its own.</summary>
public class DragItemToTarget : Behaviour
{
}
