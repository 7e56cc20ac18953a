using System.Diagnostics;

namespace Sprinkle.Engine.Tests.Settings;

/// <summary>
/// Data folders the game cannot use: it starts anyway, plays on with its settings in memory, keeps every
/// value it could read and says why progress is not kept. The real disk is used where this machine can make
/// the fault (permissions mean nothing to root, a small file system needs mount rights); otherwise the
/// store runs on a file layer with the fault switched on.
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-folder-" + Guid.NewGuid().ToString("N"));
    private readonly List<Action> _undo = new();

    public void Dispose()
    {
        foreach (var undo in Enumerable.Reverse(_undo)) undo();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private string Data => Path.Combine(_dir, "data");
    private string FilePath => Path.Combine(Data, "settings.json");
    private const string Saved = "{\"ints\":{\"PassedLevel\":4},\"strings\":{\"Outfit\":\"Hat|Red\"}}";

    public static TheoryData<string> Cases() => new() { "read-only folder", "path is a file", "unreadable settings", "leftover temporary file in a read-only folder", "full disk" };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameStartsKeepsPlayingAndKeepsWhatItCouldRead(string label)
    {
        var (path, files, readable) = Make(label);
        var before = File.Exists(path) ? File.ReadAllBytes(path) : null;

        // The store opens before the game's host, as in the program; this host only hears what it says.
        using var start = new HeadlessHost();
        var store = new SettingsStore(path, files);
        if (label != "full disk") Assert.True(start.Recorder.Contains("Progress can't be saved on this computer", LogLevel.Warning), label);
        using var host = new HeadlessHost(settings: store);
        if (readable)
        {
            Assert.Equal(4, store.GetInt("PassedLevel"));
            Assert.Equal("Hat|Red", store.GetString("Outfit"));
        }

        // Play on: changes live in memory, frames keep running, quitting tries once more.
        Prefs.SetInt("Coin", 9);
        host.StepSeconds(5f);
        Assert.Equal(9, Prefs.GetInt("Coin"));
        Assert.NotNull(store.SaveProblem);
        store.FlushNow();
        Assert.True(host.Recorder.Lines.Count(l => l.Level == LogLevel.Error) <= 1, label);

        // Whatever was on the disk is still there and still readable.
        if (before is not null) Assert.Equal(before, File.ReadAllBytes(path));
    }

    private (string Path, IFileLayer? Files, bool Readable) Make(string label)
    {
        Directory.CreateDirectory(Data);
        switch (label)
        {
            case "path is a file":
                File.WriteAllText(Path.Combine(_dir, "plain"), "not a folder");
                return (Path.Combine(_dir, "plain", "settings.json"), null, false);
            case "unreadable settings":
                File.WriteAllText(FilePath, Saved);
                if (Environment.IsPrivilegedProcess || OperatingSystem.IsWindows()) return (FilePath, new FaultyFiles { Unreadable = true }, false);
                File.SetUnixFileMode(FilePath, UnixFileMode.None);
#pragma warning disable CA1416 // runs only where the line above did: not on Windows
                _undo.Add(() => File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite));
#pragma warning restore CA1416
                return (FilePath, null, false);
            case "full disk":
                return FullDisk();
            default:
                File.WriteAllText(FilePath, Saved);
                if (label.StartsWith("leftover", StringComparison.Ordinal)) File.WriteAllText(FilePath + ".tmp", "{\"ints\":");
                if (Environment.IsPrivilegedProcess || OperatingSystem.IsWindows()) return (FilePath, new FaultyFiles { ReadOnly = true }, true);
                File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
#pragma warning disable CA1416 // runs only where the line above did: not on Windows
                _undo.Add(() => File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute));
#pragma warning restore CA1416
                return (FilePath, null, true);
        }
    }

    /// <summary>A 256 KB file system holding the saved file, then filled to the last byte; a failing file layer where mounting is not allowed.</summary>
    private (string, IFileLayer?, bool) FullDisk()
    {
        if (Environment.IsPrivilegedProcess && Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", Data))
        {
            _undo.Add(() => Run("umount", Data));
            File.WriteAllText(FilePath, Saved);
            try
            {
                using var filler = File.OpenWrite(Path.Combine(Data, "filler"));
                var block = new byte[4096];
                while (true) filler.Write(block);
            }
            catch (IOException)
            {
                // full
            }
            return (FilePath, null, true);
        }
        File.WriteAllText(FilePath, Saved);
        return (FilePath, new FullAfterStart(), true);
    }

    /// <summary>The disk fills up once the store has started.</summary>
    private sealed class FullAfterStart : IFileLayer
    {
        private readonly FaultyFiles _files = new();
        private int _probes;
        public bool FileExists(string path) => _files.FileExists(path);
        public bool DirectoryExists(string path) => _files.DirectoryExists(path);
        public void CreateDirectory(string path) => _files.CreateDirectory(path);
        public byte[] ReadAllBytes(string path) => _files.ReadAllBytes(path);
        public void WriteDurably(string path, ReadOnlySpan<byte> bytes) => _files.WriteDurably(path, bytes);
        public void ProbeWrite(string path)
        {
            _files.ProbeWrite(path);
            if (++_probes == 1) _files.DiskFull = true;
        }
        public void Move(string from, string to) => _files.Move(from, to);
        public void Copy(string from, string to) => _files.Copy(from, to);
        public void Delete(string path) => _files.Delete(path);
        public void SyncFolder(string path) => _files.SyncFolder(path);
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            p.WaitForExit(10_000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
