using Sprinkle.Engine.World;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The trigger step: finds the overlapping pairs of enabled colliders where at least one is a trigger, and
/// raises exit for pairs that ended, then enter for pairs that began, in a stable order (by the order the colliders
/// were first enabled). A collider disabled or destroyed loses all its pairs, so each of them raises exit, and it
/// meets nothing more. Each side's enabled handlers on the collider's object are called with the other collider.
/// </summary>
internal sealed class TriggerSystem : IFrameSystem
{
    private readonly PhysicsWorld _world;
    private readonly List<Collider2D> _active = new();
    private List<TriggerPair> _previous = new();
    private List<TriggerPair> _current = new();

    private TriggerSystem(GameHost host) => _world = PhysicsWorld.Of(host);

    public static TriggerSystem Of(GameHost host) => host.GetOrAddService(static h => new TriggerSystem(h), FramePhase.Triggers);

    public void Step()
    {
        _active.Clear();
        var all = _world.Colliders;
        for (var i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled) _active.Add(all[i]);
        SortById(_active);
        _current.Clear();
        for (var i = 0; i < _active.Count; i++)
        {
            var a = _active[i];
            for (var j = i + 1; j < _active.Count; j++)
            {
                var b = _active[j];
                if ((a.IsTrigger || b.IsTrigger) && a.Overlaps(b)) _current.Add(new TriggerPair(a, b));
            }
        }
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

    private static void SortById(List<Collider2D> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Id > item.Id)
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
