namespace Sprinkle.Game;

/// <summary>The start screen's more-games entry: the Oppo game centre's own, else the domestic one.</summary>
public class StartViewMoreGameDisplay : Behaviour
{
    protected override void OnStart()
    {
        if (MyADManager.Instance is not { } ad) return;
        if (ad is { aDType: ADType.Oppo, isOppoGame: true }) SceneObjectTools.SetActive(Object.Find("oppoGame"), true);
        else DisplaySwitch.Reveal(Object.Find("MoreGameBtnAnim_国内"));
    }
}
