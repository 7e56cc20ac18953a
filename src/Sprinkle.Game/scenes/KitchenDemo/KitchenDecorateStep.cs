using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Decorating the biscuits: the toppings game is opened, and the step finishes once every topping is on
/// its biscuit and the game has been praised.</summary>
public class KitchenDecorateStep : LevelStep
{
    public const float FinishDelay = 1f;

    public RepeatedlyDragItemToChange? game;

    private bool _started;
    private bool _finished;

    public override void Play()
    {
        if (_started || !game.IsAlive()) return;
        _started = true;
        game.GetFinEvent().AddListener(Finish);
        game.Play();
        game.ShowGuide();
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        this.After(FinishDelay, finEvent.Invoke);
    }
}
