/*
 * Wraps a real SettingsStore and passes each call on to it, so a test can hand it to a host as
 * working settings and afterwards read how often a key was written and how many flushes had data
 * pending.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.DressUp.Model;

/// <summary>A settings store that counts string writes and the flushes that had something to write.</summary>
internal sealed class CountingStore : ISettingsStore
{
    private readonly SettingsStore _inner;

    public CountingStore(string? path = null) => _inner = new SettingsStore(path);

    public Dictionary<string, int> Writes { get; } = new();
    public int DirtyFlushes { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => _inner.SetInt(key, value);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        // Counts the call even if the value is unchanged. A key that was never written has no
        // entry, so indexing Writes with it throws.
        Writes[key] = Writes.GetValueOrDefault(key) + 1;
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();

    public void Flush()
    {
        // The flag is read before the inner flush, since afterwards it no longer tells whether
        // anything was pending.
        if (_inner.IsDirty) DirtyFlushes++;
        _inner.Flush();
    }

    public bool IsDirty => _inner.IsDirty;
}
