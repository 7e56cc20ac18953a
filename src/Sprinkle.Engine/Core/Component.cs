using System.Collections;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Timing;

namespace Sprinkle.Engine.Core;

/// <summary>
/// A piece of behaviour or data on a <see cref="SceneObject"/>.
/// Hook order: <see cref="OnCreate"/> (when added or created, if the object is active; else at its first
/// activation), <see cref="OnEnable"/>, <see cref="OnStart"/> (once, at the start step of the first frame in which
/// the component is enabled and its object active, before its first update), then each frame
/// <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/>, and at the end <see cref="OnDisable"/> and
/// <see cref="OnDestroy"/>. OnCreate and OnEnable run inside the call that creates, adds or activates, except
/// that adds made while hooks run (or inside a build batch) are buffered until the outermost call finishes,
/// so that siblings see each other. Every hook is guarded: an exception is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;

    internal bool Created;
    internal bool Hooked;   // OnEnable ran and OnDisable has not
    internal bool Started;
    internal bool Destroyed;
    internal int ActivationEpoch;

    /// <summary>The object this component sits on. Reads the last object after destroy.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => Object.Transform;

    public string Name => _object?.Name ?? GetType().Name;

    public bool IsDestroyed => Destroyed;

    /// <summary>The host the owner lives on: its clock, scheduler, templates, services.</summary>
    public GameHost Host => Object.Host;

    internal SceneObject? ObjectOrNull => _object;

    internal void Attach(SceneObject obj) => _object = obj;

    /// <summary>Whether this component counts as switched on; behaviours add their own flag.</summary>
    internal virtual bool SelfEnabled => true;

    /// <summary>Lets a component refuse an immediate removal (it logs why); destroying the object still removes it.</summary>
    internal virtual bool CanBeRemoved() => true;

    /// <summary>True while hooks are live: enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => !Destroyed && Hooked;

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void RunCreate() => OnCreate();
    internal void RunEnable() => OnEnable();
    internal void RunStart() => OnStart();
    internal void RunUpdate() => OnUpdate();
    internal void RunLateUpdate() => OnLateUpdate();
    internal void RunDisable() => OnDisable();
    internal void RunDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => _object?.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Object.AddComponent<T>();

    // Timers by method name, in game time. They fire while the component is disabled and end with it.

    public void Invoke(string methodName, float delay) => Host.Scheduler.InvokeByName(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float interval)
        => Host.Scheduler.InvokeByName(this, methodName, delay, interval);

    public void CancelInvoke(string methodName) => _object?.Host.Scheduler.CancelByName(this, methodName);

    public void CancelInvoke() => _object?.Host.Scheduler.CancelByName(this, null);

    public bool IsInvoking(string methodName) => _object is not null && Host.Scheduler.IsInvoking(this, methodName);

    // Routines, stepped once per frame; they end with the component or when its object is deactivated.

    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => _object?.Host.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {(_object is null ? "(none)" : _object.Path)}";
}
