namespace Sprinkle.Game;

/// <summary>The shared cues; the sound facade maps each one to its sound name.</summary>
public enum SoundName
{
    Btn = 0,
    MusicBtn = 1,
    SmallSuccess = 2,
    Cheer = 3,
    ChangeItem = 4,
    Error = 5,
    Failure = 6,
}
