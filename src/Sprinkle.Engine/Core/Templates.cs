using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Core;

/// <summary>
/// Resource templates by path: registered factories that build a fresh object tree, and cloning of live trees.
/// </summary>
public sealed class Templates
{
    private readonly GameHost _host;
    private readonly Dictionary<string, Func<SceneBuildContext, SceneObject>> _factories = new();
    private readonly Dictionary<string, object> _assets = new();

    internal Templates(GameHost host) => _host = host;

    public void Register(string path, Func<SceneBuildContext, SceneObject> factory) => _factories[path] = factory;

    public bool Contains(string path) => _factories.ContainsKey(path);

    /// <summary>Registers a data asset (a record, a list...) loadable by path.</summary>
    public void RegisterAsset(string path, object asset) => _assets[path] = asset;

    public T? LoadAsset<T>(string path) where T : class => _assets.TryGetValue(path, out var a) ? a as T : null;

    /// <summary>Builds the template at <paramref name="path"/> under a parent. Unknown paths return null.</summary>
    public SceneObject? Instantiate(string path, SceneObject? parent = null)
    {
        if (!_factories.TryGetValue(path, out var factory)) return null;
        using var batch = _host.Lifecycle.Batch();
        try
        {
            var obj = factory(new SceneBuildContext(_host.Scenes.ActiveScene, _host));
            if (parent is not null && obj.IsAlive()) obj.SetParent(parent, worldPositionStays: false);
            return obj;
        }
        catch (Exception e)
        {
            Log.Error($"Template \"{path}\" failed to build: {e}");
            return null;
        }
    }

    /// <summary>Copies a live tree: inactive children, every component and its settings; references into the
    /// copied tree point at the copies, references outside stay. The copy keeps the name and active flag.</summary>
    public SceneObject Clone(SceneObject original, SceneObject? parent = null, bool worldPositionStays = false)
        => Cloner.Clone(_host, original, parent, worldPositionStays);
}
