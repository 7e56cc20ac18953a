using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Four numbers set by the scene; code only reads them.</summary>
public class DataInt : Behaviour
{
    public int TypeId;
    public int Index;
    public int intValue1;
    public int intValue2;
}
