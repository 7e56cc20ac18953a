using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// Settings kept in memory and, with a file path, in one JSON file. A flush writes a temporary file, flushes
/// it to the disk, renames it over the old one and flushes the folder, so neither a crash nor a power loss
/// leaves a half-written or missing file.
/// Reading keeps every good entry: bad ones are logged and dropped, and the damaged original is kept beside
/// it as "settings.json.corrupt". A file that cannot be read at all is never overwritten; a folder that cannot
/// be written keeps the settings in memory. Failed saves are retried after a growing delay, logged once per
/// kind of failure, and tried once more at quit.
/// </summary>
public sealed class SettingsStore : ISettingsStore
{
    public const double FirstRetrySeconds = 2;
    public const double MaxRetrySeconds = 60;

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly IFileLayer _files;
    private readonly Func<TimeSpan> _now;
    private readonly HashSet<string> _loggedFailures = new(StringComparer.Ordinal);
    private readonly List<string> _loadProblems = new();
    private bool _neverWrite;
    private bool _copyOriginalFirst;
    private double _retryDelay;
    private TimeSpan _retryAt;

    /// <param name="files">The disk; tests pass a failing stand-in.</param>
    /// <param name="now">A monotonic clock for the retry delay; the process's own by default.</param>
    public SettingsStore(string? path = null, IFileLayer? files = null, Func<TimeSpan>? now = null)
    {
        _path = path;
        _files = files ?? DiskFileLayer.Instance;
        _now = now ?? (() => TimeSpan.FromMilliseconds(Environment.TickCount64));
        if (path is not null) Load(path);
    }

    public string? FilePath => _path;
    public bool IsDirty { get; private set; }

    public string? SaveProblem { get; private set; }

    /// <summary>What was wrong with the file when it was read (each dropped entry, a damaged end).</summary>
    public IReadOnlyList<string> LoadProblems => _loadProblems;

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!float.IsFinite(value))
        {
            // The file cannot hold it, and one such value must not block every later save.
            Log.Warning($"Setting \"{key}\" refused: {value.ToString(CultureInfo.InvariantCulture)} is not a finite number; the old value stays");
            return;
        }
        Set(key, value);
    }

    public void SetString(string key, string value) => Set(key, value ?? "");

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>A store in memory only with the same values now; changes to either do not reach the other.</summary>
    public SettingsStore CopyInMemory()
    {
        var copy = new SettingsStore();
        foreach (var (key, value) in _values) copy._values[key] = value;
        return copy;
    }

    /// <summary>Writes pending changes, unless a failed save asked to wait a while first.</summary>
    public void Flush()
    {
        if (!IsDirty || _neverWrite) return;
        if (_path is null)
        {
            IsDirty = false;
            return;
        }
        if (_now() < _retryAt) return;
        Write(_path);
    }

    public void FlushNow()
    {
        _retryAt = TimeSpan.Zero;
        Flush();
    }

    private string Folder(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    private void Write(string path)
    {
        var tmp = path + ".tmp";
        try
        {
            _files.CreateDirectory(Folder(path));
            if (_copyOriginalFirst) KeepOriginal(path);
            _files.WriteDurably(tmp, Serialize());
            _files.Move(tmp, path);
            _files.SyncFolder(Folder(path));
            IsDirty = false;
            if (SaveProblem is not null) Log.Info($"Settings are saved again to {path}");
            SaveProblem = null;
            _retryDelay = 0;
            _loggedFailures.Clear();
        }
        catch (Exception e)
        {
            try { if (_files.FileExists(tmp)) _files.Delete(tmp); } catch (Exception) { /* the next save replaces it */ }
            Failed($"saving to {path} failed: {e.Message}", e);
        }
    }

    /// <summary>Waits longer after each failure in a row, and logs a kind of failure only the first time.</summary>
    private void Failed(string problem, Exception e, bool log = true)
    {
        SaveProblem = problem;
        _retryDelay = _retryDelay == 0 ? FirstRetrySeconds : Math.Min(_retryDelay * 2, MaxRetrySeconds);
        _retryAt = _now() + TimeSpan.FromSeconds(_retryDelay);
        if (_loggedFailures.Add(e.GetType().FullName + "/" + e.HResult.ToString(CultureInfo.InvariantCulture)) && log)
            Log.Error($"Settings: {problem}; trying again in {_retryDelay:0} s and at quit");
    }

    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, WriteOptions))
        {
            w.WriteStartObject();
            WriteSection<int>(w, SettingsFileReader.Ints, (k, v) => w.WriteNumber(k, v));
            WriteSection<float>(w, SettingsFileReader.Floats, (k, v) => w.WriteNumber(k, v));
            WriteSection<string>(w, SettingsFileReader.Strings, (k, v) => w.WriteString(k, v));
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private void WriteSection<T>(Utf8JsonWriter w, string name, Action<string, T> write)
    {
        w.WriteStartObject(name);
        foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            if (v is T t) write(k, t);
        w.WriteEndObject();
    }

    private void Load(string path)
    {
        var tmp = path + ".tmp";
        try
        {
            _files.CreateDirectory(Folder(path));
        }
        catch (Exception e)
        {
            CannotWrite($"the data folder {Folder(path)} cannot be made: {e.Message}", e);
            return;
        }
        // A leftover temporary file means a write never finished: the old file is the truth.
        try { if (_files.FileExists(tmp)) _files.Delete(tmp); }
        catch (Exception e) { Log.Warning($"Settings: leftover {tmp} could not be removed: {e.Message}"); }
        if (_files.FileExists(path) || _files.DirectoryExists(path)) Read(path);
        if (_neverWrite) return;
        try
        {
            // A name of its own, so a second copy of the game saving at this moment is not disturbed.
            _files.ProbeWrite($"{path}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}.probe");
        }
        catch (Exception e)
        {
            CannotWrite($"the data folder {Folder(path)} cannot be written: {e.Message}", e);
        }
    }

    /// <summary>Saving is tried again later (the folder may be fixed meanwhile); the reason is logged once, here.</summary>
    private void CannotWrite(string problem, Exception e)
    {
        Failed(problem, e, log: false);
        Log.Warning("Progress can't be saved on this computer: " + problem);
    }

    private void Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = _files.ReadAllBytes(path);
        }
        catch (Exception e)
        {
            // What could not be read must not be replaced: this run keeps its settings in memory only.
            _neverWrite = true;
            SaveProblem = $"{path} cannot be read: {e.Message}";
            Log.Warning("Progress can't be saved on this computer: " + SaveProblem);
            return;
        }
        SettingsFileReader.Read(bytes, _values, _loadProblems);
        if (_loadProblems.Count == 0) return;
        foreach (var p in _loadProblems) Log.Warning($"Settings file {path}: {p}");
        Log.Warning($"Settings file {path} was damaged: kept {_values.Count} readable entries; the original is kept beside it");
        // The next save writes the clean file, but only once the damaged original has a copy.
        _copyOriginalFirst = true;
        IsDirty = true;
        try { KeepOriginal(path); }
        catch (Exception e) { Log.Warning($"Settings: the damaged original could not be copied yet: {e.Message}"); }
    }

    /// <summary>Copies the file to "settings.json.corrupt" (or the first free ".corruptN"), unless an identical copy is there.</summary>
    private void KeepOriginal(string path)
    {
        var original = _files.ReadAllBytes(path);
        for (var n = 0; n < 100; n++)
        {
            var aside = path + ".corrupt" + (n == 0 ? "" : n.ToString(CultureInfo.InvariantCulture));
            if (_files.FileExists(aside))
            {
                if (_files.ReadAllBytes(aside).AsSpan().SequenceEqual(original)) break;
                continue;
            }
            _files.Copy(path, aside);
            Log.Warning($"Settings: the damaged file is kept as {aside}");
            break;
        }
        _copyOriginalFirst = false;
    }
}
