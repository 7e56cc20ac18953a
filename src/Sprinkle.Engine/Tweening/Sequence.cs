using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Append places after everything so far, Join alongside the
/// last appended tween, Insert at a time; intervals and callbacks fill the gaps. A child's span is its delay
/// plus its duration times its loops (an endless child counts once). The sequence steps its children itself:
/// they leave the manager, keep their own eases and callbacks, and a child whose target dies is skipped.
/// Sequences ease linearly unless told otherwise and loop by restarting (children go back to their start values).
/// </summary>
public sealed class Sequence : Tween
{
    private enum Place { Append, Join, Insert, Interval, AppendCallback, InsertCallback }

    private sealed class Entry
    {
        public Place Place;
        public float Value;
        public float At;
        public Tween? Tween;
        public Action? Callback;
        public bool Fired;
    }

    private readonly List<Entry> _entries = new();
    private float[] _marks = Array.Empty<float>();
    private float _local;
    private int _lastCycle;

    internal Sequence(object? target) : base(target, 0f) => Ease = Ease.Linear;

    internal override LoopType EffectiveLoopType => LoopType.Restart;

    public int Count => _entries.Count;

    public Sequence Append(Tween tween) => AddTween(Place.Append, 0f, tween);

    public Sequence Join(Tween tween) => AddTween(Place.Join, 0f, tween);

    public Sequence Insert(float at, Tween tween) => AddTween(Place.Insert, MathF.Max(0f, at), tween);

    public Sequence AppendInterval(float seconds) => AddEntry(new Entry { Place = Place.Interval, Value = MathF.Max(0f, seconds) });

    public Sequence AppendCallback(Action callback) => AddEntry(new Entry { Place = Place.AppendCallback, Callback = callback });

    public Sequence InsertCallback(float at, Action callback)
        => AddEntry(new Entry { Place = Place.InsertCallback, Value = MathF.Max(0f, at), Callback = callback });

    private Sequence AddTween(Place place, float value, Tween tween)
    {
        if (ReferenceEquals(tween, this) || tween.Parent is not null)
            throw new InvalidOperationException("A tween can sit in only one sequence, once.");
        if (tween.Loops < 0)
        {
            Log.Warning($"An endless tween on {tween.DescribeTarget()} joined a sequence; it plays once there.");
            tween.Loops = 1;
        }
        tween.Parent = this;
        tween.Waiting = false;
        tween.Rewind(hard: true);
        return AddEntry(new Entry { Place = place, Value = value, Tween = tween });
    }

    private Sequence AddEntry(Entry entry)
    {
        _entries.Add(entry);
        Layout();
        return this;
    }

    // Places every entry from the layout calls; re-run when the sequence starts, so options set on a child
    // after it was appended still count.
    private void Layout()
    {
        float end = 0f, lastStart = 0f;
        foreach (var e in _entries)
        {
            switch (e.Place)
            {
                case Place.Append:
                    e.At = end;
                    lastStart = end;
                    end = MathF.Max(end, e.At + Span(e.Tween!));
                    break;
                case Place.Join:
                    e.At = lastStart;
                    end = MathF.Max(end, e.At + Span(e.Tween!));
                    break;
                case Place.Insert:
                    e.At = e.Value;
                    end = MathF.Max(end, e.At + Span(e.Tween!));
                    break;
                case Place.Interval:
                    end += e.Value;
                    break;
                case Place.AppendCallback:
                    e.At = end;
                    break;
                case Place.InsertCallback:
                    e.At = e.Value;
                    end = MathF.Max(end, e.At);
                    break;
            }
        }
        Duration = end;
        var marks = new SortedSet<float>();
        foreach (var e in _entries)
        {
            marks.Add(e.At);
            if (e.Tween is { } t)
            {
                marks.Add(e.At + t.Delay);
                marks.Add(e.At + Span(t));
            }
        }
        _marks = marks.ToArray();
    }

    private static float Span(Tween t) => t.Delay + (t.Duration < 0f ? 0f : t.Duration * Math.Max(t.Loops, 1));

    protected override void CaptureStart()
    {
        Layout();
        _lastCycle = 0;
        _local = 0f;
    }

    protected override void Apply(float eased, int cycle)
    {
        var current = CompletedLoops;
        if (current != _lastCycle)
        {
            // Finish what the last cycle left, then put the children back for the next one.
            GotoLocal(Duration);
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                var e = _entries[i];
                e.Fired = false;
                e.Tween?.Rewind(hard: false);
            }
            _lastCycle = current;
            _local = 0f;
        }
        GotoLocal(eased * Duration);
    }

    // A jump over several starts and ends (a long frame, Complete) visits each on the way, so callbacks keep
    // timeline order.
    private void GotoLocal(float local)
    {
        foreach (var mark in _marks)
        {
            if (mark <= _local) continue;
            if (mark >= local) break;
            EvaluateAt(mark);
            if (Finished) return;
        }
        _local = local;
        EvaluateAt(local);
    }

    private void EvaluateAt(float local)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Tween is { } t)
            {
                if (t.Finished) continue;
                if (!t.TargetAlive)
                {
                    t.Drop();
                    continue;
                }
                var lt = local - e.At;
                if (lt + Epsilon < 0f) continue;
                t.Evaluate(lt);
            }
            else if (e.Callback is { } cb && !e.Fired && local + Epsilon >= e.At)
            {
                e.Fired = true;
                try
                {
                    cb();
                }
                catch (Exception ex)
                {
                    Log.Error($"Sequence callback failed on {DescribeTarget()}: {ex}");
                }
            }
            if (Finished) return;
        }
    }

    internal override void OnKilled()
    {
        foreach (var e in _entries) e.Tween?.Drop();
    }
}
