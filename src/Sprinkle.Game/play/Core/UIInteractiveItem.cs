using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The base of every step of a <see cref="UIInteractiveManager"/>. The sequencer calls <see cref="Init"/> once,
/// <see cref="SetEnable"/> with false at every sequencer Play, <see cref="Play"/> when the step becomes current,
/// and <see cref="SetEnable"/> with false when it moves past the step. A step is done when it calls
/// <see cref="NextStep"/>; each call advances the nearest sequencer by exactly one.
/// Switching a step off cancels its pending calls by name and ends its turn, so a late completion of something
/// it started never advances a sequence that has moved on or restarted.
/// </summary>
public abstract class UIInteractiveItem : Behaviour
{
    /// <summary>The object the step acts on; resolved once through <see cref="This"/>.</summary>
    public SceneObject? InteractiveItem;

    [NonSerialized] private readonly List<UIInteractiveManager> _sequencers = new();
    [NonSerialized] private int _turn;

    /// <summary>The target: <see cref="InteractiveItem"/>; else the sequencer's parent for a step beside the
    /// sequencer; else the sequencer for a step directly under it; else the step's own object.</summary>
    public SceneObject This
    {
        get
        {
            if (InteractiveItem.IsAlive()) return InteractiveItem!;
            if (Object.GetComponent<UIInteractiveManager>() is not null && Object.Parent is { } parent) InteractiveItem = parent;
            else if (Object.Parent?.GetComponent<UIInteractiveManager>() is not null) InteractiveItem = Object.Parent;
            else InteractiveItem = Object;
            return InteractiveItem;
        }
    }

    public virtual void Init()
    {
    }

    /// <summary>Switches the step's per-frame work on or off. Overrides call the base first.</summary>
    public virtual void SetEnable(bool value)
    {
        _turn++;
        if (!value) CancelInvoke();
        Enabled = value;
    }

    public virtual void Play() => SetEnable(true);

    public virtual void NextStep() => Object.GetComponentInParent<UIInteractiveManager>(includeInactive: true)?.PlayNext();

    /// <summary>True while a playing sequencer that lists this step stands on it.</summary>
    protected bool IsCurrentStep
    {
        get
        {
            foreach (var s in _sequencers)
                if (s.IsAlive() && s.isPlaying && ReferenceEquals(s.CurrentItem, this)) return true;
            return false;
        }
    }

    /// <summary>A callback that advances only if the step is still in the turn it is in now.</summary>
    protected Action NextStepInTurn()
    {
        var turn = _turn;
        return () =>
        {
            if (turn == _turn && this.IsAlive()) NextStep();
        };
    }

    internal void JoinSequencer(UIInteractiveManager sequencer)
    {
        if (!_sequencers.Contains(sequencer)) _sequencers.Add(sequencer);
    }
}
