using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Something was put on: (type name, item name).</summary>
[Serializable]
public class DressUpChangeEvent : GameEvent<string, string>
{
}
