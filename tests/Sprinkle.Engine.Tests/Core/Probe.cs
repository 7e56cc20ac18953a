/*
 * Records the hooks an object receives as text, such as "p.create", in a list that several probes
 * may share, so a test can compare their order. Create and update then run an optional action
 * supplied by the test.
 */
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string>? Journal;
    public string Label = "p";
    public Action<Probe>? OnCreateAction;
    public Action<Probe>? OnUpdateAction;
    public int Updates;

    public void Record(string text, int n) => Journal?.Add(text + n);

    private void Note(string hook) => Journal?.Add($"{Label}.{hook}");

    protected override void OnCreate() { Note("create"); OnCreateAction?.Invoke(this); }
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    /// <summary>
    /// Counts and notes before invoking the action, so the action sees the raised count. Updates
    /// grows even when Journal is null and nothing is written.
    /// </summary>
    protected override void OnUpdate() { Updates++; Note("update"); OnUpdateAction?.Invoke(this); }
    protected override void OnLateUpdate() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
}
