using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json.Nodes;
using System.Text.Json;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// Settings kept in memory and, with a file path, in one JSON file. A flush writes a temporary file and renames
/// it over the old one, so a crash loses at most the last frame and never leaves a half-written file.
/// An unreadable file is moved aside with a warning and play goes on with defaults.
/// </summary>
public sealed class SettingsStore : ISettingsStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;

    public SettingsStore(string? path = null)
    {
        _path = path;
        if (path is not null) Load(path);
    }

    public string? FilePath => _path;
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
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

    // File format: {"ints":{k:v}, "floats":{k:v}, "strings":{k:v}}

    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public void Flush()
    {
        if (!IsDirty) return;
        IsDirty = false;
        if (_path is null) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(_path)!);
            var tmp = _path + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(fs, ToJson(), WriteOptions);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, _path, overwrite: true);
        }
        catch (Exception e)
        {
            IsDirty = true;
            Log.Error($"Settings could not be saved to {_path}: {e.Message}");
        }
    }

    private JsonObject ToJson()
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (v)
            {
                case int i: ints[k] = i; break;
                case float f: floats[k] = f; break;
                case string s: strings[k] = s; break;
            }
        }
        return new JsonObject { ["ints"] = ints, ["floats"] = floats, ["strings"] = strings };
    }

    private void Load(string path)
    {
        // A leftover temporary file means a write never finished: the old file is the truth.
        try { if (File.Exists(path + ".tmp")) File.Delete(path + ".tmp"); } catch (IOException) { }
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject
                       ?? throw new JsonException("settings root is not an object");
            ReadSection(root, "ints", n => n.GetValue<int>());
            ReadSection(root, "floats", n => n.GetValue<float>());
            ReadSection(root, "strings", n => n.GetValue<string>());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            _values.Clear();
            var aside = path + ".corrupt";
            for (var n = 1; File.Exists(aside); n++) aside = path + ".corrupt" + n.ToString(CultureInfo.InvariantCulture);
            try { File.Move(path, aside); } catch (IOException) { }
            Log.Warning($"Settings file {path} was unreadable ({e.Message}); moved to {aside}, starting with defaults.");
        }
    }

    private void ReadSection(JsonObject root, string name, Func<JsonNode, object> read)
    {
        if (root[name] is not JsonObject section) return;
        foreach (var (k, v) in section)
            if (v is not null) _values[k] = read(v);
    }
}
