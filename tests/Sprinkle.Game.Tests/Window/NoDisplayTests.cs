/*
 * Checks how a missing display is detected and reported, first through DisplayProbe with made-up
 * variables and then by starting the built program as a child process. Neither test needs the
 * window, so the class stays outside the window collection. On systems other than Linux both
 * return at once and count as passed.
 */
using System.Diagnostics;
using Sprinkle.Engine.Raylib;

namespace Sprinkle.Game.Tests.Window;

/// <summary>The program without a display: a plain message and a failing exit status, not a crash.</summary>
public class NoDisplayTests
{
    /// <summary>
    /// Null stands for an unset variable; blank text counts as no display, and either variable is
    /// enough by itself.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void ADisplayIsAnXOrWaylandOne(string? x, string? wayland, bool expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = x, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayProbe.HasDisplay(name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public async Task TheProgramSaysThereIsNoDisplayAndExitsWithAFailure()
    {
        if (!OperatingSystem.IsLinux()) return;
        var program = Path.Combine(AppContext.BaseDirectory, "Sprinkle.dll");
        var data = Path.Combine(Path.GetTempPath(), "sprinkle-nodisplay-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("1");
        // The child inherits this process's environment, so both variables must go for it to see
        // no display on a desktop machine.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        // Reading of the error stream starts before output is drained, so the child can't block on
        // a full pipe.
        var error = process.StandardError.ReadToEndAsync();
        await process.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);
        Assert.Equal(1, process.ExitCode);
        Assert.Contains(DisplayProbe.NoDisplayMessage, await error);
        // Clean-up is best effort: a folder that is missing or still in use doesn't fail the test.
        try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
