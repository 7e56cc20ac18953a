using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A placeholder scenes put where an animation does nothing.</summary>
public class HideAnim : Behaviour
{
}
