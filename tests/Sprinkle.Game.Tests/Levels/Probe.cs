using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>Notes when its object comes into view (and, when asked, goes), and runs an action then.</summary>
public sealed class Probe : Behaviour
{
    private ChainRig? _rig;
    private string _what = "";
    private Action? _then;
    private string? _offWhat;

    internal void Set(ChainRig rig, string what, Action? then, string? offWhat = null)
    {
        _rig = rig;
        _what = what;
        _then = then;
        _offWhat = offWhat;
    }

    protected override void OnDisable()
    {
        if (_offWhat is not null) _rig?.Note(_offWhat);
    }

    protected override void OnEnable()
    {
        if (_rig is not { Recording: true }) return;
        _rig.Note(_what);
        _then?.Invoke();
    }
}
