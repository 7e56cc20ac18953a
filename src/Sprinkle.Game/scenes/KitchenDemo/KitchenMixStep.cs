using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Mixing the dough: the spoon is brought to the bowl and stays there while the child sweeps its ring of
/// arrows; the swept ring turns the lumpy mix into a dough, the spoon goes home and the step finishes.</summary>
public class KitchenMixStep : LevelStep
{
    public const float StirTime = 0.6f;
    public const float FinishDelay = 1.5f;

    public DragItemWithArrowBtn? spoon;
    public Transform? lumpy;
    public Transform? dough;
    public Transform? bowl;

    private bool _started;
    private bool _finished;

    public override void Play()
    {
        if (_started || !spoon.IsAlive() || !spoon.btn.IsAlive()) return;
        _started = true;
        spoon.btn!.finishEvent.AddListener(Stirred);
        spoon.finEvent.AddListener(Finish);
        spoon.Play();
        spoon.ShowGuide();
    }

    private void Stirred()
    {
        MyUGUI.Fade(lumpy, 0f, StirTime);
        MyUGUI.Fade(dough, 1f, StirTime);
        if (bowl.IsAlive()) ParticleManager.SmallSuccess(bowl);
        MyPlaySound.SmallSuccess();
        // Handed back with no target left, the spoon goes home finished and its ring fades.
        if (spoon.IsAlive()) spoon.ContinueCtrl();
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        this.After(FinishDelay, finEvent.Invoke);
    }
}
