using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An empty marker.</summary>
public class UIInteractiveCreate : Behaviour
{
}
