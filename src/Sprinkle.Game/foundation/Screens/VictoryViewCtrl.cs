using Sprinkle.Engine;

namespace Sprinkle.Game;

public class VictoryViewCtrl : Behaviour
{
    /// <summary>The last one created while it lives.</summary>
    public static VictoryViewCtrl? Instance
        => SingletonSlots.Current.Get<VictoryViewCtrl>();

    protected override void OnCreate() => SingletonSlots.Of(Host).Set(this);

    public void Show() => Log.Info("Victory");
}
