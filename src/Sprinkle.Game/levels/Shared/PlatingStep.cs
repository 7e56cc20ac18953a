using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The opening and the end every plating part shares: the plate picture waits small; the child picks a plate
/// from the list; after a pause the plate grows in and the level's own decorations begin; at the very end a
/// light comes on and the part reports once.
/// </summary>
public abstract class PlatingStep : LevelStep
{
    public ScrollViewWithDressUpBtn? panZiView;
    public Transform? panZiDisplay;
    public SceneObject? guang;

    [NonSerialized] private bool _plated;
    [NonSerialized] private bool _finished;

    /// <summary>The plate picture's scale until a plate is chosen.</summary>
    protected abstract float PlateStartScale { get; }

    /// <summary>Seconds from the choice until the plate grows.</summary>
    protected virtual float GrowDelay => 1f;

    protected virtual float GrowTime => 1f;

    /// <summary>Seconds from the start of the growth until the decorations begin.</summary>
    protected virtual float DecorateDelay => 0f;

    /// <summary>The first decoration, once the plate is in.</summary>
    protected abstract void Decorate();

    protected override void OnStart()
    {
        if (panZiDisplay.IsAlive()) panZiDisplay!.LocalScale = new Vector3(PlateStartScale);
    }

    public override void Play()
    {
        if (!panZiView.IsAlive())
        {
            Log.Error($"{GetType().Name} on {Object.Path}: {nameof(panZiView)} is not set");
            return;
        }
        panZiView!.Play();
        panZiView.finEvent.AddListener(PanZiEnd);
    }

    /// <summary>The plate is chosen: it grows in, and the decorations follow.</summary>
    public void PanZiEnd()
    {
        if (_plated) return;
        _plated = true;
        this.After(GrowDelay, () =>
        {
            if (panZiDisplay.IsAlive()) panZiDisplay!.ScaleTo(1f, GrowTime);
            if (DecorateDelay > 0f) this.After(DecorateDelay, Decorate);
            else Decorate();
        });
    }

    /// <summary>Plays the stage at <paramref name="index"/> (and moves past it); <paramref name="next"/> runs
    /// <paramref name="gap"/> s after it reports. False when no stage is left.</summary>
    protected bool PlayStage(RepeatedlyDragItemToChange?[] stages, ref int index, float gap, Action next)
    {
        if (index >= stages.Length) return false;
        var stage = stages[index++];
        if (!stage.IsAlive())
        {
            Log.Error($"{GetType().Name} on {Object.Path}: stage {index - 1} is not set");
            return true;
        }
        var done = false;
        stage!.Play();
        stage.GetFinEvent().AddListener(() =>
        {
            // A stage reporting twice must not skip the next one.
            if (done) return;
            done = true;
            this.After(gap, next);
        });
        return true;
    }

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        SceneObjectTools.SetActive(guang, true);
        finEvent.Invoke();
    }
}
