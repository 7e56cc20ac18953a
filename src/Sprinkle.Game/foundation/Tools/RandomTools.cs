using Sprinkle.Engine;

namespace Sprinkle.Game;

public static class RandomTools
{
    /// <summary>True when a draw in [0, 1] falls below the rate (0 never, above 1 always).</summary>
    public static bool GetBool(float successRate) => GameHost.Current.Random.Value < successRate;
}
