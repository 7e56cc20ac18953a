namespace Sprinkle.Game;

/// <summary>The reward stars of steps and tools.</summary>
public class MarkDisplayEffect : MarkDisplayEffectBase<MarkDisplayEffect>
{
}
