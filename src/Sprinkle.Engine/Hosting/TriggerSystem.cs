using Sprinkle.Engine.World;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The trigger step: finds the overlapping pairs of enabled colliders where at least one is a trigger, and
/// raises exit for pairs that ended, then enter for pairs that began, in a stable order (by the order the colliders
/// were first enabled). A collider disabled or destroyed loses all its pairs, so each of them raises exit, and it
/// meets nothing more. Each side's enabled handlers on the collider's object are called with the other collider.
/// Pairs are found by sort and sweep: colliders are kept ordered by the left edge of their bounds (nearly sorted
/// from one frame to the next, so an insertion sort is cheap), and only those whose x ranges meet are tested.
/// </summary>
internal sealed class TriggerSystem : IFrameSystem
{
    private readonly PhysicsWorld _world;
    private readonly List<Collider2D> _active = new();
    private readonly List<Collider2D> _byLeft = new();
    private static readonly Comparison<TriggerPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);
    private List<TriggerPair> _previous = new();
    private List<TriggerPair> _current = new();

    private TriggerSystem(GameHost host) => _world = PhysicsWorld.Of(host);

    public static TriggerSystem Of(GameHost host) => host.GetOrAddService(static h => new TriggerSystem(h), FramePhase.Triggers);

    public void Step()
    {
        CollectActive();
        _current.Clear();
        if (_byLeft.Count > 1) Sweep();
        // Both lists are in key order: walk them together.
        int p = 0, c = 0;
        while (p < _previous.Count)
        {
            var pk = _previous[p].Key;
            while (c < _current.Count && _current[c].Key < pk) c++;
            if (c >= _current.Count || _current[c].Key != pk) Raise(_previous[p], enter: false);
            p++;
        }
        p = 0;
        for (c = 0; c < _current.Count; c++)
        {
            var ck = _current[c].Key;
            while (p < _previous.Count && _previous[p].Key < ck) p++;
            if (p >= _previous.Count || _previous[p].Key != ck) Raise(_current[c], enter: true);
        }
        (_previous, _current) = (_current, _previous);
    }

    // The active colliders by left edge, starting from last frame's order; none when no trigger is among them.
    private void CollectActive()
    {
        _active.Clear();
        var all = _world.Colliders;
        var anyTrigger = false;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled) continue;
            _active.Add(c);
            anyTrigger |= c.IsTrigger;
        }
        for (var i = _byLeft.Count - 1; i >= 0; i--)
        {
            var c = _byLeft[i];
            if (anyTrigger && c.IsActiveAndEnabled) continue;
            c.InSweep = false;
            _byLeft.RemoveAt(i);
        }
        if (!anyTrigger) return;
        for (var i = 0; i < _active.Count; i++)
        {
            var c = _active[i];
            c.EnsureWorldShape();
            if (c.InSweep) continue;
            c.InSweep = true;
            _byLeft.Add(c);
        }
        SortByLeft(_byLeft);
    }

    private void Sweep()
    {
        var list = _byLeft;
        for (var i = 0; i < list.Count; i++)
        {
            var a = list[i];
            var right = a.WorldMax.X;
            for (var j = i + 1; j < list.Count; j++)
            {
                var b = list[j];
                if (b.WorldMin.X > right) break;
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (b.WorldMax.Y < a.WorldMin.Y || a.WorldMax.Y < b.WorldMin.Y) continue;
                if (!a.Overlaps(b)) continue;
                _current.Add(a.Id < b.Id ? new TriggerPair(a, b) : new TriggerPair(b, a));
            }
        }
        if (_current.Count > 1) _current.Sort(ByKey);
    }

    private static void SortByLeft(List<Collider2D> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var x = item.WorldMin.X;
            var j = i - 1;
            while (j >= 0 && list[j].WorldMin.X > x)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private static void Raise(in TriggerPair pair, bool enter)
    {
        Send(pair.A, pair.B, enter);
        Send(pair.B, pair.A, enter);
    }

    private static void Send(Collider2D self, Collider2D other, bool enter)
    {
        if (self.IsDestroyed) return;
        var o = self.Object;
        if (!o.ActiveInHierarchy) return;
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var comp = list[i];
            if (!comp.IsActiveAndEnabled) continue;
            try
            {
                if (enter && comp is ITriggerEnter2D en) en.OnTriggerEnter2D(other);
                else if (!enter && comp is ITriggerExit2D ex) ex.OnTriggerExit2D(other);
            }
            catch (Exception e)
            {
                Log.Error($"{(enter ? "OnTriggerEnter2D" : "OnTriggerExit2D")} failed on {comp}: {e}");
            }
        }
    }
}
