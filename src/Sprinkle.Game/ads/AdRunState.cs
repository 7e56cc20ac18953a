namespace Sprinkle.Game;

/// <summary>What the advertising layer keeps for the whole run of one host: the manager, the last banner close
/// and the actions of the last rewarded request.</summary>
internal sealed class AdRunState
{
    public MyADManager? Manager;
    public float BannerCloseTime = float.MinValue;
    public Action? FinishAction;
    public Action? CloseAction;
    public bool AdLayerStarted;

    public static AdRunState Current => GameHost.Current.GetOrAddService(_ => new AdRunState());
}
