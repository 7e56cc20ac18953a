using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Beating the eggs: the beater's handle can be turned once the page is in; when the mix is smooth the
/// bowl is praised and the step finishes a moment later.</summary>
public class KitchenBeatStep : LevelStep
{
    public const float FinishDelay = 1.5f;

    public RotatingTouchControl2? crank;
    public RotatingTouchValueEvent? mix;
    public Transform? bowl;
    public Transform? knob;

    private bool _started;
    private bool _finished;

    public override void Play()
    {
        if (_started || !crank.IsAlive() || !mix.IsAlive()) return;
        _started = true;
        mix.finEvent.AddListener(Smooth);
        crank.Play();
        // The hint taps the handle's knob, where a turn is best started.
        if (knob.IsAlive()) Guide.Instance?.CreateAt(knob!);
    }

    private void Smooth()
    {
        if (_finished) return;
        _finished = true;
        if (bowl.IsAlive()) ParticleManager.SmallSuccess(bowl);
        MyPlaySound.SmallSuccess();
        this.After(FinishDelay, finEvent.Invoke);
    }
}
