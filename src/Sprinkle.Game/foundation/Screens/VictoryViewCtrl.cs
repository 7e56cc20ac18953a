using Sprinkle.Engine;

namespace Sprinkle.Game;

public class VictoryViewCtrl : Behaviour
{
    private sealed class Slot
    {
        public VictoryViewCtrl? Value;
    }

    /// <summary>The last one created while it lives.</summary>
    public static VictoryViewCtrl? Instance
    {
        get
        {
            var v = GameHost.Current.GetOrAddService(_ => new Slot()).Value;
            return v.IsAlive() ? v : null;
        }
    }

    protected override void OnCreate() => GameHost.Current.GetOrAddService(_ => new Slot()).Value = this;

    public void Show() => Log.Info("Victory");
}
