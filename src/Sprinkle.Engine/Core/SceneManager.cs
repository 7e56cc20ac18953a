/*
 * Keeps root objects in two places, the active scene's RootList and a persistent list, with an
 * object's Persistent flag deciding which one applies. Load calls only queue a SceneLoadOperation;
 * SwitchStep later empties the queue, runs SwitchTo for the last name and finishes the operations.
 * SwitchTo tears down the old scene before it activates the new one and runs its catalog builder,
 * whose parentless objects come back in through AddRoot. The find methods walk both groups, the
 * active scene first.
 */
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Core;

/// <summary>
/// The active scene, the persistent objects and scene switching. Loads are carried out at the frame's
/// scene-switch step: every non-persistent object is destroyed, the old scene's delayed calls are cancelled,
/// and the new scene is built (its objects start in the next frame).
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly List<SceneObject> _persistent = new();
    private readonly List<SceneLoadOperation> _requests = new();
    /// <summary>
    /// Holds a copy of the old roots for SwitchTo: a root being detached leaves RootList through
    /// RemoveRoot, and changing a list inside its own foreach throws.
    /// </summary>
    private readonly List<SceneObject> _scratch = new();

    internal SceneManager(GameHost host)
    {
        _host = host;
        // Index -1 marks a scene outside the catalog; having it here gives AddRoot a scene to fill
        // before the first load.
        ActiveScene = new Scene("Untitled", -1);
    }

    public SceneCatalog Catalog { get; } = new();

    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<SceneObject> PersistentRoots => _persistent;

    /// <summary>Raised when a new scene is about to be built (the old one is gone).</summary>
    public event Action<Scene>? SceneBuilding;

    /// <summary>Raised after a new scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    public bool IsLoadPending => _requests.Count > 0;

    // Roots

    internal void AddRoot(SceneObject o)
    {
        if (o.Persistent) { _persistent.Add(o); return; }
        o.OwnerScene = ActiveScene;
        ActiveScene.RootList.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        // The flag must still have the value it had when the root was added, or the wrong list is
        // searched and the root stays behind.
        if (o.Persistent) _persistent.Remove(o);
        else o.OwnerScene?.RootList.Remove(o);
    }

    internal List<SceneObject>? RootListOf(SceneObject o) => o.Persistent ? _persistent : o.OwnerScene?.RootList;

    internal int RootIndex(SceneObject o) => RootListOf(o)?.IndexOf(o) ?? -1;

    internal void MakePersistent(SceneObject root)
    {
        if (root.Persistent || root.IsDestroyed) return;
        // Done while OwnerScene still leads to the list; once out of it, the root is not among
        // those SwitchTo destroys.
        root.OwnerScene?.RootList.Remove(root);
        root.OwnerScene = null;
        root.Persistent = true;
        _persistent.Add(root);
        _host.Lifecycle.StructureChanged();
    }

    /// <summary>Visits the active scene's roots in order, then the persistent roots.</summary>
    internal void ForEachRoot<TState>(TState state, Action<TState, SceneObject> visit)
    {
        // Count is read again on each pass, so a visit that appends a root does not throw, and the
        // new root is visited too.
        var roots = ActiveScene.RootList;
        for (var i = 0; i < roots.Count; i++) visit(state, roots[i]);
        for (var i = 0; i < _persistent.Count; i++) visit(state, _persistent[i]);
    }

    public IEnumerable<SceneObject> AllRoots => ActiveScene.RootList.Concat(_persistent);

    // Loading

    public void LoadScene(string name) => Request(name);

    /// <summary>
    /// An index outside the catalog, say 7 of 3 scenes, becomes the name "#7"; the failure then
    /// shows up in SwitchTo as an unknown scene, not here.
    /// </summary>
    public void LoadScene(int buildIndex) => Request(Catalog.NameAt(buildIndex) ?? $"#{buildIndex}");

    public SceneLoadOperation LoadSceneAsync(string name) => Request(name);

    public SceneLoadOperation LoadSceneAsync(int buildIndex) => Request(Catalog.NameAt(buildIndex) ?? $"#{buildIndex}");

    private SceneLoadOperation Request(string name)
    {
        var op = new SceneLoadOperation(name);
        _requests.Add(op);
        return op;
    }

    /// <summary>The scene-switch step: only the latest request is built; earlier ones finish with it.</summary>
    internal void SwitchStep()
    {
        if (_requests.Count == 0) return;
        // Copied and cleared before the switch, so a load requested by a builder or handler waits
        // for the next SwitchStep. With A, B and C queued, only C is built, yet all three
        // operations finish.
        var ops = _requests.ToArray();
        _requests.Clear();
        var target = ops[^1];
        SwitchTo(target.SceneName);
        foreach (var op in ops) op.Finish();
    }

    private void SwitchTo(string name)
    {
        var old = ActiveScene;
        _scratch.Clear();
        _scratch.AddRange(old.RootList);
        foreach (var root in _scratch) _host.Lifecycle.DestroyNow(root);
        old.RootList.Clear();
        old.IsLoaded = false;
        _host.Scheduler.CancelScene(old);

        var index = Catalog.IndexOf(name);
        var scene = new Scene(name, index);
        // Must come before the builder runs, because AddRoot files new roots under ActiveScene.
        ActiveScene = scene;
        _host.Lifecycle.StructureChanged();
        try { SceneBuilding?.Invoke(scene); }
        catch (Exception e) { Log.Error($"SceneBuilding handler failed: {e}"); }
        var build = Catalog.BuilderFor(name);
        if (build is null)
        {
            Log.Error($"Scene \"{name}\" is not in the scene catalog; an empty scene is active.");
        }
        else
        {
            // Disposed at the end of this else block, so the batch is closed before SceneLoaded is
            // raised.
            using var batch = _host.Lifecycle.Batch();
            try
            {
                build(new SceneBuildContext(scene, _host));
            }
            catch (Exception e)
            {
                // Objects made before the exception stay in the scene, which remains active;
                // SceneLoaded still fires and the operations still finish.
                Log.Error($"Building scene \"{name}\" failed: {e}");
            }
        }
        Log.Info($"Scene \"{name}\" loaded");
        try { SceneLoaded?.Invoke(scene); }
        catch (Exception e) { Log.Error($"SceneLoaded handler failed: {e}"); }
    }

    // Finding

    public SceneObject? FindByName(string name)
    {
        SceneObject? found = null;
        // The ??= stops searching after the first hit; later roots are visited but not descended
        // into.
        ForEachRoot(name, (n, root) => found ??= FindActive(root, n));
        return found;
    }

    private static SceneObject? FindActive(SceneObject o, string name)
    {
        // An inactive object hides its whole subtree, so its children need no look.
        if (!o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        foreach (var c in o.ChildList)
        {
            var f = FindActive(c, name);
            if (f is not null) return f;
        }
        return null;
    }

    public SceneObject? FindByPath(string path)
    {
        // "A/B/C" splits into root name "A" and rest "B/C". Root names may repeat, so a root
        // without the rest is passed over and the next "A" is tried.
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in AllRoots)
        {
            if (root.IsDestroyed || root.Name != rootName) continue;
            if (slash < 0) return root;
            var f = root.Find(path[(slash + 1)..]);
            if (f is not null) return f;
        }
        return null;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in AllRoots)
        {
            // Collecting root by root lets the search end at the first root with a match, without
            // walking the others.
            list.Clear();
            root.CollectInChildren(list, includeInactive);
            foreach (var c in list)
                if (includeInactive || c is not Behaviour { Enabled: false }) return c;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // CollectInChildren appends, so one list gathers the results of all roots; disabled
        // behaviours on active objects are included.
        foreach (var root in AllRoots) root.CollectInChildren(list, includeInactive);
        return list;
    }
}
