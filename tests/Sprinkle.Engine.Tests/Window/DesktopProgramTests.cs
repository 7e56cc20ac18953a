/*
 * Runs the real desktop program end to end and judges it by its exit code, error text and the
 * files it leaves behind. One test lets it draw 30 frames and then reads the screenshot, settings
 * and log; the other passes bad options and expects a refusal. Both go through DesktopProgram.Run,
 * so the program must be built first.
 */
using StbImageSharp;

namespace Sprinkle.Engine.Tests.Window;

public sealed class DesktopProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets its own folder name.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-desktop-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void RunsFramesSavesAScreenshotAndQuitsCleanly()
    {
        var shot = Path.Combine(_dir, "shots", "last.png");
        var data = Path.Combine(_dir, "data");

        var (code, output, errors) = DesktopProgram.Run(TimeSpan.FromSeconds(90),
            "--frames", "30", "--screenshot", shot, "--data-dir", data, "--windowed", "640x360");

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var png = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((640, 360), (png.Width, png.Height));
        // Packs red, green and blue into one int and leaves alpha out; a blank frame would give a
        // single colour.
        var colours = new HashSet<int>();
        for (var i = 0; i < png.Data.Length; i += 4)
            colours.Add(png.Data[i] << 16 | png.Data[i + 1] << 8 | png.Data[i + 2]);
        Assert.True(colours.Count > 20, $"the screenshot has only {colours.Count} colours");

        Assert.Contains("\"Desktop.WindowSize\": \"640x360\"", File.ReadAllText(Path.Combine(data, "settings.json")));
        var log = File.ReadAllText(Path.Combine(data, "sprinkle.log"));
        Assert.Contains("Screenshot saved to", log);
        Assert.Contains("First frame presented", log);
        Assert.Matches(@"GL renderer .+, multisampling (on|off) \(auto\)", log);
        Assert.Contains("Sprinkle quit", log);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--windowed", "big")]
    [InlineData("--windowed", "10x10")]
    [InlineData("--data-dir")]
    [InlineData("--fullscreen")]
    [InlineData("--msaa", "8x")]
    public void BadOptionsExitWithUsageBeforeOpeningAWindow(params string[] args)
    {
        var (code, _, errors) = DesktopProgram.Run(TimeSpan.FromSeconds(30), args);
        Assert.Equal(2, code);
        // The message must name the offending option, which is the first argument in each case.
        Assert.Contains(args[0], errors);
        Assert.Contains("Usage: Sprinkle", errors);
    }

    /// <summary>
    /// The bad-option cases pass no path into this folder, hence the existence check; a file still
    /// in use must not fail the test.
    /// </summary>
    public void Dispose()
    {
        try { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
