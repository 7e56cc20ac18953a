using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Core;

/// <summary>
/// A node of a scene: a name, an own active flag, a parent and ordered children, a layer and components.
/// The first component is always its <see cref="Transform"/> (a <c>RectTransform</c> on UI objects).
/// Destroyed objects stay readable but every call on them is a silent no-op.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private SceneObject? _parent;

    /// <summary>The host this object was made on.</summary>
    public GameHost Host { get; }
    internal Scene? OwnerScene;     // set on roots; children read their root's
    internal bool DestroyPending;
    internal bool Persistent;

    public string Name { get; set; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "Untagged";
    public bool IsDestroyed { get; internal set; }
    public Transform Transform { get; private set; }

    /// <summary>Makes an object in the current host's active scene, optionally under a parent.</summary>
    public SceneObject(string name = "SceneObject", SceneObject? parent = null)
        : this(GameHost.Current, name, parent, rect: false)
    {
    }

    internal SceneObject(GameHost host, string name, SceneObject? parent, bool rect)
    {
        Host = host;
        Name = name;
        Transform = rect ? CreateRectTransform() : new Transform();
        Transform.Attach(this);
        Transform.Created = true;
        _components.Add(Transform);
        if (parent is not null && parent.IsAlive())
        {
            _parent = parent;
            parent._children.Add(this);
            _activeInHierarchy = parent._activeInHierarchy;
        }
        else
        {
            host.Scenes.AddRoot(this);
        }
        host.Lifecycle.StructureChanged();
    }

    /// <summary>Makes a UI object: its transform is a rect transform.</summary>
    public static SceneObject CreateUi(string name, SceneObject? parent = null)
        => new(GameHost.Current, name, parent, rect: true);

    internal static Func<Transform>? RectTransformFactory;

    private static Transform CreateRectTransform()
        => RectTransformFactory?.Invoke() ?? new Transform();

    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public int ChildCount => _children.Count;
    public SceneObject GetChild(int index) => _children[index];
    internal List<SceneObject> ChildList => _children;
    internal List<Component> ComponentList => _components;
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o._parent is not null) o = o._parent;
            return o;
        }
    }

    /// <summary>The scene this object belongs to (its root's scene; persistent roots have none).</summary>
    public Scene? Scene => Root.OwnerScene;

    /// <summary>Slash-separated path from the root, used in logs.</summary>
    public string Path => _parent is null ? Name : _parent.Path + "/" + Name;

    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var now = _activeSelf && (_parent?._activeInHierarchy ?? true);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        Host.Lifecycle.ActivationChanged(this, now);
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActiveInHierarchy();
    }

    // Hierarchy

    /// <summary>Re-parents this object. With <paramref name="worldPositionStays"/> the world pose is kept;
    /// without it the local pose is kept as it was (set a new one afterwards).</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (IsDestroyed || ReferenceEquals(parent, _parent)) return;
        if (parent is not null && (parent.IsDestroyed || parent.IsDescendantOf(this)))
        {
            Log.Warning($"SetParent refused: {Path} cannot go under {parent.Path}");
            return;
        }
        Transform.CaptureWorld(out var worldPos, out var worldRot, out var worldScale);
        if (_parent is not null) _parent._children.Remove(this);
        else Host.Scenes.RemoveRoot(this);
        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            if (Persistent) parent.Root.MarkPersistent();
        }
        else
        {
            Host.Scenes.AddRoot(this);
        }
        if (worldPositionStays) Transform.RestoreWorld(worldPos, worldRot, worldScale);
        Transform.MarkDirty();
        Host.Lifecycle.StructureChanged();
        RefreshActiveInHierarchy();
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var o = this; o is not null; o = o._parent)
            if (ReferenceEquals(o, other)) return true;
        return false;
    }

    public int SiblingIndex
    {
        get => _parent is null ? Host.Scenes.RootIndex(this) : _parent._children.IndexOf(this);
        set
        {
            if (IsDestroyed) return;
            var list = _parent is null ? Host.Scenes.RootListOf(this) : _parent._children;
            if (list is null) return;
            var old = list.IndexOf(this);
            if (old < 0) return;
            var target = Math.Clamp(value, 0, list.Count - 1);
            if (target == old) return;
            list.RemoveAt(old);
            list.Insert(target, this);
            Host.Lifecycle.StructureChanged();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Marks this object's root to survive scene changes.</summary>
    public void MarkPersistent() => Host.Scenes.MakePersistent(Root);

    /// <summary>Whether this object survives scene changes (its root was marked).</summary>
    public bool IsPersistent => Root.Persistent;

    // Destroy

    /// <summary>Destroys this object at the end of the frame. It stays alive and found until then.</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyPending) return;
        DestroyPending = true;
        Host.Lifecycle.QueueDestroy(this);
    }

    public void DestroyImmediate() => Host.Lifecycle.DestroyNow(this);

    internal void DetachForDestroy()
    {
        if (_parent is not null) _parent._children.Remove(this);
        else Host.Scenes.RemoveRoot(this);
    }

    public override string ToString() => Path;
}
