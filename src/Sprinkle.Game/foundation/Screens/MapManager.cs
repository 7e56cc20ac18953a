using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A simple map: each button opens the scene of the same index, behind a 10-s rate gate.</summary>
public class MapManager : Behaviour
{
    public Button[] btnArray = Array.Empty<Button>();
    public string[] sceneNameArray = Array.Empty<string>();
    public GameEvent finEvent = new();

    protected override void OnStart()
    {
        for (var i = 0; i < btnArray.Length && i < sceneNameArray.Length; i++)
        {
            var name = sceneNameArray[i];
            btnArray[i]?.OnClick.AddListener(() => ToScene(name));
        }
        Time.timeScale = 1f;
    }

    /// <summary>Loads the scene at most every 10 s; the chosen name is stored only when a load is made,
    /// so a refused tap does not claim a game the child never entered.</summary>
    public void ToScene(string sceneName)
    {
        if (!LimitExec.Instance.IsUsable("MapBtnClick", 10f, this)) return;
        PlayerSaveDataEx.SetGameName(sceneName);
        MyDelayInvoke.Run(1.5f, () => MySceneLoader.LoadScene(sceneName));
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
