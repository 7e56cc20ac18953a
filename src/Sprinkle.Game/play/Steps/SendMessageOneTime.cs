namespace Sprinkle.Game;

/// <summary>Sends its message and advances at once.</summary>
public class SendMessageOneTime : UIInteractiveItem
{
    public MyMessage? myMessage;

    public override void Play()
    {
        base.Play();
        myMessage?.SendMessage();
        NextStep();
    }
}
