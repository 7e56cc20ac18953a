using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Stores the level as passed when the level's manager finishes, so the map opens the next one.</summary>
public class LevelPassedMark : Behaviour
{
    public int levelIndex;

    protected override void OnStart()
    {
        var lv1 = Object.GetComponent<Lv1GameManager>();
        lv1?.finEvent.AddListener(Mark);
    }

    public void Mark()
    {
        PlayerSaveData.SetPassedLevel(levelIndex);
        Log.Info($"Level {levelIndex + 1} passed");
    }
}
