using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit.Abstractions;

namespace Sprinkle.Engine.Tests.Settings;

/// <summary>
/// A child process saves in a loop and is killed at random points, again and again on the same file: after
/// every kill the file is there, reads without a problem, holds one whole save, and holds at least every
/// save the child had finished.
/// </summary>
public sealed class SettingsKillTests(ITestOutputHelper output) : IDisposable
{
    // Few children at a time: starting a process is heavy, and other tests with short time-outs run meanwhile.
    private const int Folders = 5;
    private const int KillsPerFolder = 42;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public async Task KillsInTheMiddleOfSavesLoseNothing()
    {
        var child = Window.DesktopProgram.FindBuilt(Path.Combine("tests", "Sprinkle.SaveChild"), "Sprinkle.SaveChild.dll");
        var problems = new ConcurrentQueue<string>();
        var kills = 0;
        var saves = 0L;
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Folders).Select(f => Task.Run(async () =>
        {
            var path = Path.Combine(_dir, "f" + f, "settings.json");
            var random = new Random(1000 + f);
            var lastFinished = 0;
            for (var k = 0; k < KillsPerFolder; k++)
            {
                var finished = await RunAndKill(child, path, TimeSpan.FromMilliseconds(random.Next(1, 40)));
                if (finished is null)
                {
                    problems.Enqueue($"folder {f}, kill {k}: the child never saved");
                    continue;
                }
                Interlocked.Increment(ref kills);
                Interlocked.Add(ref saves, finished.Value - lastFinished);
                lastFinished = Math.Max(lastFinished, finished.Value);
                Check(path, lastFinished, $"folder {f}, kill {k}", problems);
            }
        })));
        output.WriteLine($"{kills} kills, {saves} saves in {watch.Elapsed.TotalSeconds:F1} s");
        Assert.Empty(problems);
        Assert.True(kills >= 200, $"{kills} kills");
    }

    private static void Check(string path, int lastFinished, string where, ConcurrentQueue<string> problems)
    {
        if (!File.Exists(path))
        {
            problems.Enqueue($"{where}: settings.json is gone");
            return;
        }
        var store = new SettingsStore(path);
        var counter = store.GetInt("Counter");
        if (store.LoadProblems.Count > 0) problems.Enqueue($"{where}: {string.Join("; ", store.LoadProblems)}");
        if (counter < lastFinished) problems.Enqueue($"{where}: holds save {counter}, but save {lastFinished} had finished");
        if (store.GetInt("Check") != counter * 7) problems.Enqueue($"{where}: parts of two saves");
        for (var k = 0; k < 20; k++)
        {
            if (store.GetString("Entry" + k) != $"{counter}:" + new string((char)('a' + k), 200))
            {
                problems.Enqueue($"{where}: Entry{k} is not from save {counter}");
                break;
            }
        }
    }

    /// <summary>Starts the child, lets it save for a while after its first save, kills it; the last save it finished.</summary>
    private static async Task<int?> RunAndKill(string child, string path, TimeSpan after)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(child);
        info.ArgumentList.Add(path);
        using var p = Process.Start(info)!;
        _ = p.StandardError.ReadToEndAsync();
        int? last = null;
        var first = await ReadSaved(p.StandardOutput.ReadLineAsync(), TimeSpan.FromSeconds(20));
        if (first is not null)
        {
            last = first;
            await Task.Delay(after);
        }
        p.Kill();
        await p.WaitForExitAsync();
        // Every line the child printed before it died is still in the pipe.
        while (await p.StandardOutput.ReadLineAsync() is { } line)
            if (line.StartsWith("saved ", StringComparison.Ordinal)) last = int.Parse(line[6..]);
        return last;
    }

    private static async Task<int?> ReadSaved(Task<string?> line, TimeSpan timeout)
    {
        if (await Task.WhenAny(line, Task.Delay(timeout)) != line) return null;
        var text = await line;
        return text is not null && text.StartsWith("saved ", StringComparison.Ordinal) ? int.Parse(text[6..]) : null;
    }
}
