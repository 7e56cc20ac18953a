using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// What the language panel asks of the advertising layer, per host: whether the build is the Honor overseas
/// channel (which decides the language itself), whether a long press shows the in-house advertisement, and
/// showing it. Until the advertising layer sets them, the answers are no and nothing is shown.
/// </summary>
public sealed class LanguagePanelHooks
{
    public Func<bool> IsHonorHaiWai = () => false;
    public Func<bool> ShowsInHouseAdOnHold = () => false;
    public Action ShowInHouseAd = () => { };

    public static LanguagePanelHooks Current => GameHost.Current.GetOrAddService(_ => new LanguagePanelHooks());
}
