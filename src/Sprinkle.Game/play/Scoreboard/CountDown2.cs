using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A level timer counting whole seconds down from <see cref="gameTime"/>; its number pops out and back at each
/// change and the timer finishes by itself at 0.
/// </summary>
public class CountDown2 : Behaviour
{
    public const string TickSound = "3倒数";
    public const string GateKey = "remainingTime";
    public const float GateInterval = 0.5f;

    public float gameTime = 60f;
    public float gameStartTime;
    public Text? timeTxt;
    public MyMessage finishMessage = new();
    public GameEvent finishEvent = new();
    public bool isPlaying;

    public void Play()
    {
        isPlaying = true;
        gameStartTime = Time.time;
        if (timeTxt.IsAlive()) timeTxt!.Value = ((int)MathF.Round(gameTime)).ToString();
    }

    public void Stop() => isPlaying = false;

    public void Finish()
    {
        isPlaying = false;
        finishMessage.SendMessage();
        finishEvent.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || !timeTxt.IsAlive()) return;
        var remaining = Math.Clamp((int)MathF.Round(gameTime - (Time.time - gameStartTime), MidpointRounding.ToEven), 0, 999);
        // The shown text is the timer's state: a number not yet written is a change still to handle.
        if (int.TryParse(timeTxt!.Value, out var shown) && shown == remaining) return;
        if (!LimitExec.Instance.IsUsable(GateKey, GateInterval, this)) return;
        var text = timeTxt;
        var t = text.Transform;
        t.KillTweens();
        t.ScaleTo(0f, 0.2f);
        MyDelayInvoke.Run(0.3f, () =>
        {
            if (!text.IsAlive()) return;
            text.Value = remaining.ToString();
            t.ScaleTo(1f, 0.1f);
        });
        MyPlaySound.Play(TickSound);
        if (remaining <= 0) Finish();
    }
}
