/*
 * Exercises FileLogSink against real files: a full device, paths that cannot be created, the
 * hand-over between runs, and writes from several threads. The tests that need a folder work in
 * one with a random name, which Dispose removes afterwards.
 */
namespace Sprinkle.Engine.Tests.Hosting;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// Nothing creates this folder up front, so the tests that hand a path in it straight to the
    /// sink also rely on the sink creating it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void AFullDiskDropsAndCountsLinesAndNeverThrowsNotEvenAtQuit()
    {
        // /dev/full answers every write with "No space left on device".
        if (!File.Exists("/dev/full")) return;
        var sink = new FileLogSink("/dev/full");
        Assert.True(sink.IsOpen);
        var logger = new Logger();
        logger.AddSink(sink);

        // Fifty direct writes and one through the logger make the 51 dropped lines expected below.
        // The second Dispose must neither throw nor change that count.
        for (var i = 0; i < 50; i++) sink.Write(LogLevel.Info, "line " + i);
        logger.Write(LogLevel.Error, "through the host's log");
        sink.Dispose();
        sink.Dispose();

        Assert.Equal(51, sink.DroppedLines);
    }

    [Theory]
    [InlineData("a folder where the file should be")]
    [InlineData("a file where the folder should be")]
    public void ALogFileThatCannotBeMadeIsGivenUpQuietly(string label)
    {
        Directory.CreateDirectory(_dir);
        string path;
        if (label.StartsWith("a folder", StringComparison.Ordinal))
        {
            path = Path.Combine(_dir, "sprinkle.log");
            Directory.CreateDirectory(path);
        }
        else
        {
            File.WriteAllText(Path.Combine(_dir, "plain"), "");
            // The parent of this path is a plain file, so neither the folder nor the log can be
            // created.
            path = Path.Combine(_dir, "plain", "sprinkle.log");
        }
        using var sink = new FileLogSink(path);
        Assert.False(sink.IsOpen, label);
        sink.Write(LogLevel.Error, "goes nowhere");
    }

    [Fact]
    public void ThePreviousRunsLogIsKeptAsDotOneForOneRun()
    {
        var path = Path.Combine(_dir, "sprinkle.log");
        // Each sink is closed before the next opens. Run 2 moves run 1 to the .1 name, then run 3
        // replaces that with run 2, so run 1 is gone and two files remain.
        for (var run = 1; run <= 3; run++)
            using (var sink = new FileLogSink(path))
                sink.Write(LogLevel.Info, "run " + run);

        Assert.Equal(new[] { "[info] run 3" }, File.ReadAllLines(path));
        Assert.Equal(new[] { "[info] run 2" }, File.ReadAllLines(FileLogSink.PreviousPath(path)));
        Assert.Equal(path + ".1", FileLogSink.PreviousPath(path));
        Assert.Equal(2, Directory.GetFiles(_dir).Length);
    }

    [Fact]
    public void LinesFromSeveralThreadsArriveWhole()
    {
        var path = Path.Combine(_dir, "sprinkle.log");
        using (var sink = new FileLogSink(path))
            Parallel.For(0, 400, i => sink.Write(LogLevel.Debug, "line " + i + " " + new string('x', 100)));
        var lines = File.ReadAllLines(path);
        Assert.Equal(400, lines.Length);
        // Parallel.For promises no order, so each line is only checked for being whole and not
        // mixed with another.
        Assert.All(lines, l => Assert.Matches(@"^\[debug\] line \d+ x{100}$", l));
    }
}
