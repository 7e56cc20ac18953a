using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Starts the scene's background music.</summary>
public class PlayBGMusic : Behaviour
{
    public string BGMusic = "";

    protected override void OnStart() => Sounds.PlayMusic(BGMusic);
}
