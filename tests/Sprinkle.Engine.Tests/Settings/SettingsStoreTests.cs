/*
 * Checks the everyday path of a setting: set in memory, flushed to a JSON file and read back. Most
 * tests open a second SettingsStore on the same path, because only a fresh store shows what the
 * file holds. The others cover a detached copy in memory, the host flushing at the end of a frame,
 * and starting beside a leftover or unreadable file.
 */
using System.Text;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// Only the name is made here, not the folder, so a first save must create the folder itself.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-settings-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(_dir, "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void ValuesRoundTripThroughTheFileWithChineseKeys()
    {
        var s = new SettingsStore(FilePath);
        s.SetInt("权限获取", 1);
        s.SetFloat("volume", 0.25f);
        s.SetString("DressUpData", "{Hat|Red}&");
        s.SetInt("gone", 3);
        s.DeleteKey("gone");
        s.Flush();
        var back = new SettingsStore(FilePath);
        Assert.Equal(1, back.GetInt("权限获取"));
        Assert.Equal(0.25f, back.GetFloat("volume"));
        Assert.Equal("{Hat|Red}&", back.GetString("DressUpData"));
        Assert.False(back.HasKey("gone"));
        Assert.Equal(0, back.GetInt("absent"));
        Assert.Equal("", back.GetString("absent"));
        Assert.Equal(0, back.GetInt("volume"));   // another type reads as absent
    }

    [Fact]
    public void ACopyInMemoryHoldsTheValuesAndNeitherSideSeesTheOthersChanges()
    {
        var s = new SettingsStore(FilePath);
        s.SetInt("level", 3);
        s.SetFloat("volume", 0.5f);
        s.SetString("name", "Mia");
        s.FlushNow();

        // The copy has no file path, so its FlushNow must write nowhere. The last line proves it:
        // the file still says level 3 although the copy holds 4.
        var copy = s.CopyInMemory();
        copy.SetInt("level", 4);
        copy.SetString("new", "x");
        copy.FlushNow();
        s.SetString("name", "Leo");

        Assert.Equal((4, 0.5f, "Mia", "x"), (copy.GetInt("level"), copy.GetFloat("volume"), copy.GetString("name"), copy.GetString("new")));
        Assert.Equal((3, "Leo", false), (s.GetInt("level"), s.GetString("name"), s.HasKey("new")));
        Assert.Null(copy.FilePath);
        Assert.Equal(3, new SettingsStore(FilePath).GetInt("level"));
    }

    [Fact]
    public void HostFlushesAtTheEndOfAFrameThatChangedSomething()
    {
        var store = new SettingsStore(FilePath);
        using var host = new HeadlessHost(settings: store);
        // Prefs takes no store and reaches the one given to the host. Setting a value writes
        // nothing yet; the file appears only when the frame has run.
        Prefs.SetInt("Coin", 5);
        Assert.False(File.Exists(FilePath));
        host.Step();
        Assert.True(File.Exists(FilePath));
        Assert.Equal(5, new SettingsStore(FilePath).GetInt("Coin"));
        // Deleting counts as a change too, so the next frame must write the file again without the
        // key.
        Prefs.DeleteAll();
        host.Step();
        Assert.False(new SettingsStore(FilePath).HasKey("Coin"));
    }

    [Fact]
    public void CrashBetweenWriteAndRenameLeavesTheOldFileReadable()
    {
        var s = new SettingsStore(FilePath);
        s.SetInt("PassedLevel", 3);
        s.Flush();
        // A crash mid-save leaves a partial temporary file beside the real one.
        File.WriteAllText(FilePath + ".tmp", "{\"ints\":{\"PassedLevel\":");
        // A temporary file that is still there was never renamed, so its content can't be relied
        // on. Opening must read the real file and clear the leftover away.
        var back = new SettingsStore(FilePath);
        Assert.Equal(3, back.GetInt("PassedLevel"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// The first row is not JSON at all; the second is valid JSON with an array at the top, where
    /// no section can be found. Both must end the same way.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    public void AnUnparseableFileIsKeptAsideAndDefaultsApply(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, content, Encoding.UTF8);
        // The host has to exist before the store, since the warning is logged while the store
        // opens.
        using var host = new HeadlessHost();
        var s = new SettingsStore(FilePath);
        Assert.False(s.HasKey("a"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".corrupt"));
        Assert.True(host.Recorder.Contains("damaged", LogLevel.Warning));
        // A damaged start must not block saving: the new value replaces the bad file and reads
        // back.
        s.SetInt("a", 1);
        s.Flush();
        Assert.Equal(1, new SettingsStore(FilePath).GetInt("a"));
    }
}
