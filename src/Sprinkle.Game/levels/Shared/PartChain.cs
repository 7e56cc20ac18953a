using System.Runtime.CompilerServices;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// What the level managers and the composite steps share: the black cross-fade between two parts (the parts
/// swapped at its centre, the next part entered at its end), and a guard so that every transition and the
/// finish run once per visit, even when a part raises its finish event twice or the chain is played twice.
/// </summary>
public sealed class PartChain
{
    private readonly Component _owner;
    private readonly HashSet<string> _ran = new();

    public PartChain(Component owner) => _owner = owner;

    /// <summary>True the first time a key is asked for; every later call for it is refused.</summary>
    public bool First(string key) => _ran.Add(key);

    /// <summary>Runs the scene's black cross-fade once for this key (centre at 0.5 s, finish at 1 s);
    /// false when the key has run already.</summary>
    public bool CrossFade(string key, Action centre, Action finish)
    {
        if (!First(key)) return false;
        BlackViewTransition.GetActiveBlackView().Play(centre, finish);
        return true;
    }

    /// <summary>The cross-fade into a part: its entry when the black has gone, then the listener for the next
    /// transition, then <paramref name="afterEntry"/> (an interstitial request is always last).</summary>
    public void CrossFadeInto(string key, Action centre, LevelStep? part, Action next, Action? afterEntry = null,
        [CallerArgumentExpression(nameof(part))] string field = "")
        => CrossFade(key, centre, () =>
        {
            if (Enter(part, next, field)) afterEntry?.Invoke();
        });

    /// <summary>The same, listening for the part's finish as soon as the cross-fade starts (levels 2 and 4), so a
    /// part that finishes during its own entry is still followed.</summary>
    public void CrossFadeListening(string key, Action centre, LevelStep? part, Action next, Action? afterEntry = null,
        [CallerArgumentExpression(nameof(part))] string field = "")
    {
        var started = CrossFade(key, centre, () =>
        {
            if (PlayPart(part, field)) afterEntry?.Invoke();
        });
        if (started) Listen(part, next, field);
    }

    /// <summary>A level's end, once: the victory view, then the manager's own finish event.</summary>
    public void FinishLevel(GameEvent finEvent)
    {
        if (!First("Finish")) return;
        LevelEnds.Victory();
        finEvent.Invoke();
    }

    /// <summary>The starting look: only the first part shown.</summary>
    public static void ShowOnly(Component? first, params Component?[] parts)
    {
        foreach (var p in parts)
            if (p.IsAlive() && !ReferenceEquals(p, first)) p.Object.SetActive(false);
        if (first.IsAlive()) first.Object.SetActive(true);
    }

    public void Off(params Component?[] parts)
    {
        foreach (var p in parts)
        {
            if (p.IsAlive()) p.Object.SetActive(false);
            else Missing("a part to switch off");
        }
    }

    public void On(params Component?[] parts)
    {
        foreach (var p in parts)
        {
            if (p.IsAlive()) p.Object.SetActive(true);
            else Missing("a part to switch on");
        }
    }

    /// <summary>Calls the part's entry, then listens for its finish; false (and logged) when the part is not set,
    /// which stops the chain there.</summary>
    public bool Enter(LevelStep? part, Action next, [CallerArgumentExpression(nameof(part))] string field = "")
        => PlayPart(part, field) && Listen(part, next, field);

    /// <summary>Calls the part's entry; false (and logged) when the part is not set.</summary>
    public bool PlayPart(LevelStep? part, [CallerArgumentExpression(nameof(part))] string field = "")
    {
        if (!part.IsAlive())
        {
            Missing(field);
            return false;
        }
        part.Play();
        return true;
    }

    /// <summary>Adds the next transition to the part's finish event; false (and logged) when the part is not set.</summary>
    public bool Listen(LevelStep? part, Action next, [CallerArgumentExpression(nameof(part))] string field = "")
    {
        if (!part.IsAlive())
        {
            Missing(field);
            return false;
        }
        part.finEvent.AddListener(next);
        return true;
    }

    /// <summary>Runs a zoom call when the controller is set.</summary>
    public void Zoom(ScaleController? controller, Action<ScaleController> call, [CallerArgumentExpression(nameof(controller))] string field = "")
    {
        if (controller.IsAlive()) call(controller!);
        else Missing(field);
    }

    public void Missing(string what) => Log.Warning($"{_owner.GetType().Name} on {_owner.Object.Path}: {what} is not set");
}
