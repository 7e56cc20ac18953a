using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// What the end of a level leaves behind: the level stored as passed, so the map opens the next one, and the
/// finished dish moved into the victory view, so it shows (and is photographed) beside the stars.
/// </summary>
public class LevelPassedMark : Behaviour
{
    public int levelIndex;
    public SceneObject? dish;

    protected override void OnStart() => Object.GetComponent<Lv1GameManager>()?.finEvent.AddListener(Mark);

    public void Mark()
    {
        PlayerSaveData.SetPassedLevel(levelIndex);
        Log.Info($"Level {levelIndex + 1} passed");
        VictoryView.Instance?.PlaceDish(dish);
    }
}
