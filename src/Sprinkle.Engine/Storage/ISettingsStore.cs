namespace Sprinkle.Engine.Storage;

/// <summary>The key-value settings store: ints, floats and strings. Absent keys read as 0 or "".</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes pending changes now; the host calls it at the end of any frame that changed something.</summary>
    void Flush();
    bool IsDirty { get; }

    /// <summary>Writes pending changes now, whatever wait a failed save asked for; the host calls it at quit.</summary>
    void FlushNow() => Flush();

    /// <summary>Why changes are not kept on disk right now; null while saving works.</summary>
    string? SaveProblem => null;
}
