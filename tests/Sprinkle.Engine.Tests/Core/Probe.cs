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

    protected internal override void OnCreate() { Note("create"); OnCreateAction?.Invoke(this); }
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate() { Updates++; Note("update"); OnUpdateAction?.Invoke(this); }
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
}
