namespace Sprinkle.Game;

/// <summary>On an Oppo game-centre build, shows its object and hides another.</summary>
public class OppoGameDisplay2 : Behaviour
{
    public SceneObject? oppoGO;
    public SceneObject? hideGO;

    protected override void OnStart()
    {
        if (MyADManager.Instance is not { aDType: ADType.Oppo, isOppoGame: true }) return;
        SceneObjectTools.SetActive(oppoGO, true);
        SceneObjectTools.SetActive(hideGO, false);
    }
}
