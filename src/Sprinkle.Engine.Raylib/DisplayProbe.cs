namespace Sprinkle.Engine.Raylib;

/// <summary>
/// Whether a window can open at all. On Linux and the BSDs the window library needs an X or Wayland display
/// and crashes the process when there is none, so the backend asks first and fails with a plain message.
/// </summary>
public static class DisplayProbe
{
    public const string NoDisplayMessage = "no display: run it on a desktop or under xvfb-run";

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable);

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }
}
