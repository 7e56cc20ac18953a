using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A start countdown: one picture a second (3, 2, 1, go) with the tick sound, then the finish message and event.
/// </summary>
public class CountDown : Behaviour
{
    public const string TickSound = "3倒数";

    public ItemDisplayInOrder itemDisplayInOrder = new();
    public MyMessage finishMessage = new();
    public GameEvent finishEvent = new();

    protected override void OnStart() => itemDisplayInOrder.Init();

    public void Play()
    {
        itemDisplayInOrder.Play();
        MyPlaySound.Play(TickSound);
        var n = itemDisplayInOrder.count;
        for (var k = 1; k <= n; k++) Invoke(nameof(ShowNext), k);
        Invoke(nameof(Finish), n + 1);
    }

    public void ShowNext()
    {
        if (itemDisplayInOrder.ShowNext()) MyPlaySound.Play(TickSound);
    }

    public void Finish()
    {
        CancelInvoke();
        finishMessage.SendMessage();
        finishEvent.Invoke();
    }
}
