using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Keeps its object for the whole run, with the flag the back key reads and clears.</summary>
public class GameSceneRunManager : Behaviour
{
    private sealed class Flag
    {
        public bool Value = true;
    }

    /// <summary>True when the program starts.</summary>
    public static bool IsFirstClickExitBtn
    {
        get => GameHost.Current.GetOrAddService(_ => new Flag()).Value;
        set => GameHost.Current.GetOrAddService(_ => new Flag()).Value = value;
    }

    protected override void OnStart() => Object.MarkPersistent();
}
