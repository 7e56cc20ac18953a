using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Starts the scene's background music (a track name under assets/music).</summary>
public class BGSoundPlay : Behaviour
{
    public string BGMusic = "";

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(BGMusic)) Sounds.PlayMusic(BGMusic);
    }
}
