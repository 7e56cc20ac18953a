namespace Sprinkle.Game;

/// <summary>The channel's age-suitability notice: shown on Vivo builds without the aggregate network and on Oppo
/// game-centre builds.</summary>
public class VivoShiLingYouXi : Behaviour
{
    protected override void OnStart()
    {
        if (MyADManager.Instance is { aDType: ADType.Vivo, isVivoJuHe: false } or { aDType: ADType.Oppo, isOppoGame: true })
            MyUGUI.FadeImmediate(Object, 1f);
    }
}
