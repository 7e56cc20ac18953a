using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Keeps its object for the whole run, with the flag the back key reads and clears.</summary>
public class GameSceneRunManager : Behaviour
{
    /// <summary>True when the program starts.</summary>
    public static bool IsFirstClickExitBtn
    {
        get => SingletonSlots.Current.Value<GameSceneRunManager, bool>(true).Value;
        set => SingletonSlots.Current.Value<GameSceneRunManager, bool>(true).Value = value;
    }

    protected override void OnStart() => Object.MarkPersistent();
}
