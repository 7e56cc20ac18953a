using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Buttons back to the map or the start screen.</summary>
public class SceneChangeCtrl : Behaviour
{
    public void ToMap()
    {
        MyDelayInvoke.KillAll();
        MySceneLoader.LoadScene(MyADManager.Instance?.MapSceneName ?? "Map");
    }

    public void ToStart()
    {
        MyDelayInvoke.KillAll();
        MySceneLoader.LoadScene(MyADManager.Instance?.StartSceneName ?? "Start");
    }
}
