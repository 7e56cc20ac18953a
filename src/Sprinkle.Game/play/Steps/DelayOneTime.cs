namespace Sprinkle.Game;

/// <summary>Waits <see cref="delayTime"/> seconds of game time, then advances.</summary>
public class DelayOneTime : UIInteractiveItem
{
    public float delayTime = 1f;

    public override void Play()
    {
        base.Play();
        Invoke(nameof(NextStep), delayTime);
    }
}
