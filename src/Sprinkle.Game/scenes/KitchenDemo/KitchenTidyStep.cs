using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Tidying the counter: the broom sweeps the crumbs away, then the sponge comes up and wipes the spill;
/// the step finishes when the spill is gone.</summary>
public class KitchenTidyStep : LevelStep
{
    public const float SpongeDelay = 0.8f;

    public DragItem? broom;
    public DragWithFloatValue? wipe;

    private bool _started;
    private bool _finished;

    public override void Play()
    {
        if (_started || !broom.IsAlive() || !wipe.IsAlive()) return;
        _started = true;
        broom.finEvent.AddListener(SpongeUp);
        wipe.finEvent.AddListener(Finish);
        broom.Play();
        broom.ShowGuide();
    }

    // The sponge rises once the broom is home, and can be picked up when it has arrived.
    private void SpongeUp()
    {
        if (!wipe.IsAlive()) return;
        wipe.Object.GetComponent<ViewItemDisplay>()?.ShowSelf();
        this.After(SpongeDelay, () =>
        {
            if (wipe.UI.IsAlive()) wipe.UI!.Object.GetComponent<UIInteractiveManager>()?.Play();
        });
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        finEvent.Invoke();
    }
}
