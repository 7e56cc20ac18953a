using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A position marker drawn only by scene tools; nothing shows in play.</summary>
public class Mark : Behaviour
{
}
