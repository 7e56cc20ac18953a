using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Marks a list entry; carries no behaviour.</summary>
public sealed class SampleScrollViewButton : Behaviour
{
}
