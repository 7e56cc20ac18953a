/*
 * Counts a display as available when DISPLAY is neither unset nor empty.
 */
namespace Sprinkle.Game.Tests.Window;

internal static class Display
{
    public const string SkipReason = "No display (DISPLAY is empty); run under xvfb-run";

    public static bool Available => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
