namespace Sprinkle.Engine.Core;

/// <summary>The scenes the game can load, by name and build index (the order they were added).</summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action<SceneBuildContext> Build)> _entries = new();

    public int Count => _entries.Count;

    public IEnumerable<string> Names => _entries.Select(e => e.Name);

    /// <summary>Adds or replaces a scene; a new one gets the next build index.</summary>
    public SceneCatalog Add(string name, Action<SceneBuildContext> build)
    {
        var i = IndexOf(name);
        if (i >= 0) _entries[i] = (name, build);
        else _entries.Add((name, build));
        return this;
    }

    public int IndexOf(string name) => _entries.FindIndex(e => e.Name == name);

    public bool Contains(string name) => IndexOf(name) >= 0;

    public string? NameAt(int index) => index >= 0 && index < _entries.Count ? _entries[index].Name : null;

    internal Action<SceneBuildContext>? BuilderFor(string name)
    {
        var i = IndexOf(name);
        return i >= 0 ? _entries[i].Build : null;
    }
}
