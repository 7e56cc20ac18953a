/*
 * Damages a settings file or makes its saves fail, then checks both the store in use and a second
 * SettingsStore opened on the same path, which shows what really reached the disk. Warnings and
 * errors are read from the recorder of a HeadlessHost. xUnit creates a new instance for each case,
 * so folder and log start empty every time. FaultyFiles supplies the full disk and the list of
 * disk calls.
 */
using System.Text;

namespace Sprinkle.Engine.Tests.Settings;

/// <summary>Damaged files, bad values and failing saves: the store keeps what it can and never stops saving.</summary>
public sealed class SettingsRecoveryTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-recovery-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Created before any test body runs, so it already records when a store logs from its
    /// constructor. It is not given the store, so the tests call Flush themselves.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private string FilePath => Path.Combine(_dir, "settings.json");

    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// The encoding's flag decides whether WriteAllText puts a byte-order mark in front of the
    /// text; Encoding.UTF8 would add one each time.
    /// </summary>
    private void WriteFile(string content, bool bom = false)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, content, new UTF8Encoding(bom));
    }

    /// <summary>
    /// An empty last column means that no dropped key is checked. 2147483648 is one more than an
    /// int can hold, so Coin must vanish rather than wrap to a negative number. In the file that
    /// breaks off, Hat is cut inside its text and is lost, while the ints before it are complete
    /// and stay.
    /// </summary>
    public static TheoryData<string, string, string, string> DamagedFiles() => new()
    {
        // label, file, what must be kept ("key=value;..."), what must be dropped
        { "byte-order mark", "{\"ints\":{\"Coin\":7},\"strings\":{\"Name\":\"Ann\"}}", "Coin=7;Name=Ann", "" },
        { "one value of the wrong type", "{\"ints\":{\"Coin\":7,\"Level\":\"three\"},\"floats\":{\"Vol\":0.5},\"strings\":{\"Name\":\"Ann\"}}", "Coin=7;Vol=0.5;Name=Ann", "Level" },
        { "an integer over 2^31", "{\"ints\":{\"Coin\":2147483648,\"Level\":3},\"strings\":{\"Name\":\"Ann\"}}", "Level=3;Name=Ann", "Coin" },
        { "a fraction where a whole number belongs", "{\"ints\":{\"Coin\":2.5,\"Level\":3}}", "Level=3", "Coin" },
        { "text where a number belongs", "{\"floats\":{\"Vol\":\"loud\",\"Pitch\":1.5}}", "Pitch=1.5", "Vol" },
        { "a number where text belongs", "{\"strings\":{\"Name\":5,\"Hat\":\"Red\"}}", "Hat=Red", "Name" },
        { "a section that is not an object", "{\"ints\":[1,2],\"strings\":{\"Hat\":\"Red\"}}", "Hat=Red", "" },
        { "a file that breaks off", "{\"ints\":{\"Coin\":7,\"Level\":3},\"strings\":{\"Hat\":\"Re", "Coin=7;Level=3", "Hat" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void OneBadEntryCostsOnlyItself(string label, string content, string kept, string dropped)
    {
        WriteFile(content, bom: label == "byte-order mark");
        var s = new SettingsStore(FilePath);

        foreach (var pair in kept.Split(';'))
        {
            var (key, value) = (pair.Split('=')[0], pair.Split('=')[1]);
            // The table does not name a type, so the getters are tried in turn, relying on a key
            // of another type reading as 0. For "Vol=0.5" GetInt gives 0, GetFloat gives 0.5 and
            // the invariant culture prints "0.5". A number expected to be kept must therefore not
            // be 0 in the table.
            var read = s.GetInt(key) != 0 ? s.GetInt(key).ToString() : s.GetFloat(key) != 0 ? s.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture) : s.GetString(key);
            Assert.True(value == read, $"{label}: {key} reads \"{read}\"");
        }
        if (dropped.Length > 0) Assert.False(s.HasKey(dropped), label);
        // A byte-order mark is the one row that is not damage, so it must produce no copy.
        var damaged = label != "byte-order mark";
        Assert.Equal(damaged, File.Exists(FilePath + ".corrupt"));
        if (damaged)
        {
            // The copy holds the whole text as it was, so even the entries the store dropped can
            // still be recovered by hand.
            Assert.Equal(content, File.ReadAllText(FilePath + ".corrupt"));
            Assert.True(_host.Recorder.Contains("damaged", LogLevel.Warning), label);
        }

        // The first save writes a clean file; the next start reads it without complaint and adds no copy.
        s.Flush();
        var again = new SettingsStore(FilePath);
        // No value was set before that Flush, so loading a damaged file must itself leave
        // something to save; otherwise this store would meet the same damage again.
        Assert.Empty(again.LoadProblems);
        Assert.Equal(s.Keys.Order(), again.Keys.Order());
        Assert.False(File.Exists(FilePath + ".corrupt1"));
    }

    [Fact]
    public void TheSameDamageSeenTwiceKeepsOneCopy()
    {
        WriteFile("{\"ints\":{\"Coin\":\"x\"}}");
        _ = new SettingsStore(FilePath);
        // Nothing was saved in between, so this store meets the same bytes. If it did not
        // recognise the existing copy, every start would leave another file behind.
        _ = new SettingsStore(FilePath);
        Assert.True(File.Exists(FilePath + ".corrupt"));
        Assert.False(File.Exists(FilePath + ".corrupt1"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANonFiniteFloatIsRefusedAndLaterSavesGoOn(float bad)
    {
        var s = new SettingsStore(FilePath);
        s.SetFloat("Vol", 0.5f);
        // JSON has no number for NaN or infinity, so a stored one could spoil every later save.
        // Refusing it leaves Vol at 0.5, and Fresh never becomes a key.
        s.SetFloat("Vol", bad);
        s.SetFloat("Fresh", bad);
        s.SetInt("Coin", 3);
        s.Flush();

        Assert.True(_host.Recorder.Contains("\"Vol\" refused", LogLevel.Warning));
        var back = new SettingsStore(FilePath);
        Assert.Equal(0.5f, back.GetFloat("Vol"));
        Assert.False(back.HasKey("Fresh"));
        Assert.Equal(3, back.GetInt("Coin"));
        Assert.False(s.IsDirty);
    }

    [Fact]
    public void AFailingSaveBacksOffLogsOnceAndTriesAgainAtQuit()
    {
        var files = new FaultyFiles();
        var now = TimeSpan.Zero;
        // The store reads its time from this lambda, which sees each change to the variable, so
        // ten seconds pass without waiting. The disk fills only after opening, and the calls made
        // until then are cleared.
        var s = new SettingsStore(FilePath, files, () => now);
        files.DiskFull = true;
        files.Calls.Clear();

        // Ten seconds of frames with a change in each.
        for (var frame = 0; frame < 600; frame++)
        {
            // Every frame asks for a save, but most calls fall inside the delay and must not touch
            // the disk. A further doubling would put the fourth try at 14 s, past the end of the
            // loop.
            s.SetInt("Frame", frame);
            s.Flush();
            now += TimeSpan.FromSeconds(1 / 60.0);
        }
        // Despite its name this counts error lines, not tries: several failed tries share one line
        // in the log.
        var attempts = _host.Recorder.Lines.Count(l => l.Level == LogLevel.Error);
        Assert.Equal(1, attempts);
        Assert.True(_host.Recorder.Contains("No space left on device", LogLevel.Error));
        // Tried at 0 s, 2 s and 6 s: the delay doubles.
        Assert.Equal(3, files.Calls.Count(c => c.StartsWith("write", StringComparison.Ordinal)));
        Assert.NotNull(s.SaveProblem);
        // The unsaved values stay marked as changed, which is what lets a later flush write them.
        Assert.True(s.IsDirty);

        // At quit the delay is ignored: with room again, the last value is saved.
        files.DiskFull = false;
        s.FlushNow();
        Assert.Null(s.SaveProblem);
        Assert.Equal(599, new SettingsStore(FilePath).GetInt("Frame"));
        Assert.True(_host.Recorder.Contains("saved again", LogLevel.Info));
    }

    [Fact]
    public void ASaveIsWrittenFlushedRenamedAndItsFolderFlushed()
    {
        var files = new FaultyFiles();
        var s = new SettingsStore(FilePath, files);
        // Drops whatever opening the store recorded, such as a mkdir, so that the list holds one
        // save only.
        files.Calls.Clear();
        s.SetInt("Coin", 1);
        s.Flush();
        // The order matters: the bytes must be on the disk before the rename, or the real name
        // could point to a half-written file, and the folder is flushed last so that the rename
        // itself survives a power cut.
        Assert.Equal(new[] { "write+fsync settings.json.tmp", "rename settings.json", "fsync folder" }, files.Calls);
        // The folder flush really ran: no failure, nothing logged.
        Assert.Null(s.SaveProblem);
        Assert.DoesNotContain(_host.Recorder.Lines, l => l.Level >= LogLevel.Warning);
    }
}
