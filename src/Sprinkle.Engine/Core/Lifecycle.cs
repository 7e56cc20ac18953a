/*
 * Keeps each component's hooks in step with its state and drives the frame. Refresh runs OnDisable
 * at once but queues activations in _pending, which Flush works through when no batch is open. The
 * start, update and late-update steps walk _order, a flat list rebuilt from the scene roots only
 * after StructureChanged has marked it dirty. Destroys are either queued for DestroyStep or done
 * directly by DestroyNow. The flags Created, Hooked, Started and Destroyed on the component decide
 * which hooks may still run.
 */
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Core;

/// <summary>
/// Runs the component hooks of one host: buffered OnCreate/OnEnable, the start, update and late-update
/// steps in hierarchy pre-order (active scene roots, then persistent roots), and deferred destroys.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameHost _host;
    private readonly List<Component> _pending = new();
    private readonly List<Component> _order = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private int _batchDepth;
    private bool _orderDirty = true;

    public Lifecycle(GameHost host) => _host = host;

    public void StructureChanged() => _orderDirty = true;

    /// <summary>While a batch is open, OnCreate and OnEnable wait until it closes.</summary>
    public BatchScope Batch() { _batchDepth++; return new BatchScope(this); }

    /// <summary>
    /// Only the outermost batch flushes. A batch opened inside a hook closes at depth 1 or more,
    /// leaving its adds to the Flush already running.
    /// </summary>
    internal void EndBatch()
    {
        _batchDepth--;
        if (_batchDepth == 0) Flush();
    }

    public readonly struct BatchScope : IDisposable
    {
        private readonly Lifecycle _owner;
        internal BatchScope(Lifecycle owner) => _owner = owner;
        public void Dispose() => _owner.EndBatch();
    }

    /// <summary>Brings one component's hooks in line with its enabled flag and its object's activity.</summary>
    public void Refresh(Component c)
    {
        if (c.Destroyed || c is Transform) return;
        var obj = c.ObjectOrNull;
        if (obj is null) return;
        // A component that is switched off never enters the queue, so its OnCreate also waits
        // until it is enabled.
        var want = obj.ActiveInHierarchy && c.SelfEnabled;
        if (!want)
        {
            if (c.Hooked)
            {
                // Cleared before the hook, so a Refresh made from inside OnDisable does not run it
                // a second time.
                c.Hooked = false;
                Guard(c, static x => x.RunDisable(), "OnDisable");
            }
            return;
        }
        if (c.Hooked && c.Created) return;
        // The same component may be queued twice; RunActivationCore checks the flags again, which
        // makes the second entry do nothing.
        _pending.Add(c);
        if (_batchDepth == 0) Flush();
    }

    // Runs buffered activations; hooks run at depth 1, so adds made inside them queue behind.
    private void Flush()
    {
        // Count is read on each pass, so activations queued by a hook are handled in this same
        // loop, before the list is cleared.
        for (var i = 0; i < _pending.Count; i++)
        {
            _batchDepth++;
            try { RunActivationCore(_pending[i]); }
            finally { _batchDepth--; }
        }
        _pending.Clear();
    }

    private void RunActivationCore(Component c)
    {
        var obj = c.ObjectOrNull;
        // State may have changed while the component waited in the queue, so it is tested again
        // here.
        if (c.Destroyed || obj is null || !obj.ActiveInHierarchy) return;
        if (!c.Created)
        {
            c.Created = true;
            Guard(c, static x => x.RunCreate(), "OnCreate");
        }
        // OnCreate may have destroyed or disabled the component or deactivated its object, in
        // which case OnEnable must not follow.
        if (!c.Destroyed && !c.Hooked && c.SelfEnabled && obj.ActiveInHierarchy)
        {
            c.Hooked = true;
            Guard(c, static x => x.RunEnable(), "OnEnable");
        }
    }

    public void ActivationChanged(SceneObject obj, bool active)
    {
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Raised before Refresh, so OnDisable already sees the new value. Switching off only
            // the component's Enabled flag leaves the epoch alone.
            if (!active) c.ActivationEpoch++;
            Refresh(c);
        }
    }

    // Frame steps

    private void RebuildOrder()
    {
        if (!_orderDirty) return;
        _orderDirty = false;
        _order.Clear();
        _host.Scenes.ForEachRoot(this, static (self, root) => self.Collect(root));
    }

    private void Collect(SceneObject o)
    {
        var comps = o.ComponentList;
        // Starts at 1, relying on the transform holding slot 0; another component there would get
        // no start or update.
        for (var i = 1; i < comps.Count; i++) _order.Add(comps[i]);
        var kids = o.ChildList;
        for (var i = 0; i < kids.Count; i++) Collect(kids[i]);
    }

    public void StartStep()
    {
        RebuildOrder();
        var n = _order.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _order[i];
            if (c.Started || !c.Hooked || c.Destroyed) continue;
            // Set before the hook, so an OnStart that throws is not tried again, nor is it
            // repeated after a disable and enable.
            c.Started = true;
            Guard(c, static x => x.RunStart(), "OnStart");
        }
    }

    public void UpdateStep()
    {
        RebuildOrder();
        var n = _order.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _order[i];
            // Tested per component because an earlier hook in this pass may have disabled or
            // destroyed it. One added during the pass enters _order at the next rebuild, and is
            // skipped here until StartStep has started it.
            if (!c.Started || !c.Hooked || c.Destroyed) continue;
            Guard(c, static x => x.RunUpdate(), "OnUpdate");
        }
    }

    public void LateUpdateStep()
    {
        RebuildOrder();
        var n = _order.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _order[i];
            if (!c.Started || !c.Hooked || c.Destroyed) continue;
            Guard(c, static x => x.RunLateUpdate(), "OnLateUpdate");
        }
    }

    // Destroy

    public void QueueDestroy(SceneObject obj) => _destroyQueue.Add(obj);

    public void DestroyStep()
    {
        // Destroys requested by OnDestroy hooks run in the same step.
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    /// <summary>
    /// The whole tree gets OnDisable before any OnDestroy, parents first in both walks. Detaching
    /// comes last, so the hooks still run with the tree in place. An object queued twice is ignored
    /// the second time.
    /// </summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.DestroyPending = true;
        NotifyDisable(obj);
        NotifyDestroy(obj);
        obj.DetachForDestroy();
        StructureChanged();
    }

    private void NotifyDisable(SceneObject obj)
    {
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Hooked) continue;
            c.Hooked = false;
            c.ActivationEpoch++;
            Guard(c, static x => x.RunDisable(), "OnDisable");
        }
        var kids = obj.ChildList;
        for (var i = 0; i < kids.Count; i++) NotifyDisable(kids[i]);
    }

    private void NotifyDestroy(SceneObject obj)
    {
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Destroyed) continue;
            // A component whose object was never active had no OnCreate, so it gets no OnDestroy
            // either.
            var hadCreate = c.Created;
            c.Destroyed = true;
            if (hadCreate && c is not Transform) Guard(c, static x => x.RunDestroy(), "OnDestroy");
        }
        // Set between the object's own components and its children, so a child's OnDestroy already
        // sees its parent as destroyed.
        obj.IsDestroyed = true;
        var kids = obj.ChildList;
        for (var i = 0; i < kids.Count; i++) NotifyDestroy(kids[i]);
    }

    public void DestroyComponentNow(Component c)
    {
        if (c.Destroyed) return;
        if (c.Hooked)
        {
            c.Hooked = false;
            c.ActivationEpoch++;
            Guard(c, static x => x.RunDisable(), "OnDisable");
        }
        var hadCreate = c.Created;
        c.Destroyed = true;
        if (hadCreate) Guard(c, static x => x.RunDestroy(), "OnDestroy");
        // Dropped from the object only after both hooks, which can therefore still reach their
        // siblings.
        c.ObjectOrNull?.DropComponent(c);
    }

    /// <summary>
    /// Callers pass static lambdas, so the per-frame steps allocate no closure for each component.
    /// </summary>
    internal static void Guard(Component c, Action<Component> hook, string name)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Log.Error($"{name} failed on {c}: {e}");
        }
    }
}
