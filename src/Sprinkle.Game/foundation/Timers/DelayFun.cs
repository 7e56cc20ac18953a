namespace Sprinkle.Game;

/// <summary>An empty placeholder kept for scenes that name it.</summary>
public sealed class DelayFun
{
}
