using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// What the menu, the back key and the screen fitting ask of the advertising layer and the native bridge, per
/// host. Until the advertising layer sets them, the answers are no, the banner is 0 high and the calls do nothing.
/// </summary>
public sealed class AdLayerHooks
{
    /// <summary>A Vivo aggregate build.</summary>
    public Func<bool> isVivoJuHe = () => false;

    /// <summary>An Oppo game-centre build.</summary>
    public Func<bool> IsOppoGameCenter = () => false;

    /// <summary>A native advertisement covers the screen.</summary>
    public Func<bool> isNativeADShowing = () => false;

    public Action StaticCloseNative = () => { };

    /// <summary>The channel's own exit dialog on Vivo.</summary>
    public Action VivoExit = () => { };

    /// <summary>One call into the native layer by name ("ExitGame", "ShowCommon", "ShowExit").</summary>
    public Action<string> CallNative = _ => { };

    /// <summary>The banner height plus its separator line, in UI units; 0 without a banner.</summary>
    public Func<int> GetBannerWithOtherHeight = () => 0;

    /// <summary>Raised by the banner state when its height changes ("UpdateHeight").</summary>
    public readonly GameEvent UpdateHeight = new();

    public static AdLayerHooks Current => GameHost.Current.GetOrAddService(_ => new AdLayerHooks());
}
