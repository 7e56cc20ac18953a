namespace Sprinkle.Game;

/// <summary>Plays a sound and advances at once.</summary>
public class UIItemSound : UIInteractiveItem
{
    public string soundName = "";

    public override void Play()
    {
        SetEnable(true);
        MyPlaySound.Play(soundName);
        NextStep();
    }
}
