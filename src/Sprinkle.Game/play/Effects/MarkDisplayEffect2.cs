namespace Sprinkle.Game;

/// <summary>The reward stars of the coin purse, independent of the steps' ones.</summary>
public class MarkDisplayEffect2 : MarkDisplayEffectBase<MarkDisplayEffect2>
{
}
