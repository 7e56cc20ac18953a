namespace Sprinkle.Game;

/// <summary>Calls another object and waits until it answers with <see cref="GoOn"/>.</summary>
public class CallExternalMethod : UIInteractiveItem
{
    public MyMessage? messageInfo;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (value) messageInfo?.SendMessage();
    }

    public void GoOn() => NextStep();
}
