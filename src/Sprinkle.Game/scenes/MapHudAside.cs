using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Hides the map's top bar once a level is chosen, so the zoom toward the button never slides another
/// button under the title ribbon.</summary>
public class MapHudAside : Behaviour
{
    public ViewDisplay? hud;

    private bool _done;

    protected override void OnUpdate()
    {
        if (_done || Object.GetComponent<MapSceneTemplate>() is not { IsLevelChosen: true }) return;
        _done = true;
        hud?.Hide();
    }
}
