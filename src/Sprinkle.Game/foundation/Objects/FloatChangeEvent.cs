using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A value change carrying one number (rub, stir, knob and reveal progress).</summary>
[Serializable]
public class FloatChangeEvent : GameEvent<float>
{
}
