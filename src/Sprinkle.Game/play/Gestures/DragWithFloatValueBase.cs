using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A value from 0 to 1 raised by 0.1 on every report from the tool rubbing a surface. It drives the progress
/// bar; at 1 it praises and moves the tool's sequencer on twice, the second time with the finish message.
/// </summary>
public abstract class DragWithFloatValueBase : Behaviour
{
    public const float Step = 0.1f;
    public const float PraiseDelay = 0.5f;
    public const float AdvanceDelay = 1f;

    public Transform? UI;
    public MyMessage finMsg = new();
    public GameEvent finEvent = new();
    public float finMsgDelayTime;
    public FloatEvent valueChangeEvent = new();
    public SceneObject? triggerActivation;
    public float floatValue;

    /// <summary>Where the praise burst shows when there is no own burst position.</summary>
    protected abstract Transform? BurstAt { get; }

    protected abstract void ShowValue(float value);

    protected virtual void OnFull()
    {
    }

    protected virtual void BeforeFinish()
    {
    }

    public void FloatValueAdd()
    {
        var bar = ProgressBar.Instance;
        if (floatValue == 0f) bar?.ShowWithZero();
        floatValue += Step;
        bar?.UpdateValue(floatValue, 0.2f);
        valueChangeEvent.Invoke(floatValue);
        ShowValue(floatValue);
        if (floatValue < 1f) return;
        OnFull();
        Finish();
    }

    public void Finish()
    {
        BeforeFinish();
        ProgressBar.Instance?.Hide(false);
        MyDelayInvoke.Run(PraiseDelay, () =>
        {
            var at = BurstAt;
            if (at.IsAlive()) ParticleManager.SmallSuccess(at);
            else ParticleManager.SmallSuccess(triggerActivation);
            MyPlaySound.SmallSuccess();
        });
        MyDelayInvoke.Run(AdvanceDelay, () =>
        {
            Sequencer()?.PlayNext();
            MyDelayInvoke.Run(finMsgDelayTime, () =>
            {
                Sequencer()?.PlayNext();
                finMsg.SendMessage();
                finEvent.Invoke();
            });
        });
    }

    protected UIInteractiveManager? Sequencer() => UI.IsAlive() ? UI!.Object.GetComponent<UIInteractiveManager>() : null;
}
