/*
 * Extends the random source with a fixed answer of 1, drawing nothing from it.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static class MethodExtensionForRandom
{
    public static int GetValue(this RandomSource random) => 1;
}
