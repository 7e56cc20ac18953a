/*
 * Starts the built program as its own process with a data folder it can't write settings to, then
 * judges it by exit code and printed text. Each case blocks the folder in a different way under a
 * fresh temp path, which Dispose removes.
 */
namespace Sprinkle.Engine.Tests.Window;

/// <summary>The real program on a data folder it cannot use: it plays its frames, says why once, and quits cleanly.</summary>
public sealed class DataFolderProgramTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-nodata-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The constructor only makes up the path, so the folder may not exist yet. A failed delete
        // is ignored so that it can't turn a passed test into a failed one.
        try { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    [DisplayTheory]
    [InlineData("the data folder's path is a file")]
    [InlineData("settings.json is a folder")]
    public void TheGameStartsPlaysAndQuitsWithItsSettingsInMemory(string label)
    {
        Directory.CreateDirectory(_dir);
        var data = Path.Combine(_dir, "data");
        // The label picks the setup as well as naming the case: either a file sits where the
        // folder should be, or a folder sits where the settings file should be.
        if (label.StartsWith("the data", StringComparison.Ordinal)) File.WriteAllText(data, "");
        else Directory.CreateDirectory(Path.Combine(data, "settings.json"));

        var (code, output, errors) = DesktopProgram.Run(TimeSpan.FromSeconds(90),
            "--frames", "20", "--data-dir", data, "--windowed", "640x360");

        Assert.True(code == 0, $"{label}: exit {code}\n{output}\n{errors}");
        // Both streams are searched together, so the notice may come on either, but it must appear
        // on exactly one line.
        var said = (output + errors).Split('\n').Count(l => l.Contains("Progress can't be saved on this computer", StringComparison.Ordinal));
        Assert.True(said == 1, $"{label}: said {said} times\n{output}\n{errors}");
        Assert.Contains("Sprinkle quit", output);
        Assert.DoesNotContain("Unhandled exception", errors);
    }
}
