using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Keyed repeating actions with a fixed or random interval, checked once per frame on game time.
/// A new entry runs at the next check; one key holds one entry.
/// </summary>
public class LoopExec : Singleton<LoopExec>
{
    public readonly List<ActionInfo> actions = new();
    public float nextTimeMin = float.MaxValue;
    private readonly List<ActionInfo> _round = new();

    public void Add(Action action, float intervalTime, string key) => Insert(new ActionInfo(action, intervalTime, key));

    public void AddWithRandomTime(Action action, float intervalTimeMin, float intervalTimeMax, string key)
        => Insert(new ActionInfo(action, intervalTimeMin, intervalTimeMax, key));

    private void Insert(ActionInfo info)
    {
        actions.RemoveAll(a => a.key == info.key);
        actions.Add(info);
        Recompute();
    }

    public void Remove(Action action)
    {
        for (var i = actions.Count - 1; i >= 0; i--)
            if (actions[i].loopAction == action) actions.RemoveAt(i);
        Recompute();
    }

    public void Remove(string key)
    {
        for (var i = actions.Count - 1; i >= 0; i--)
            if (actions[i].key == key) actions.RemoveAt(i);
        Recompute();
    }

    private void Recompute()
    {
        nextTimeMin = float.MaxValue;
        foreach (var a in actions) nextTimeMin = MathF.Min(nextTimeMin, a.nextTime);
    }

    protected override void OnUpdate()
    {
        var now = Time.time;
        if (now < nextTimeMin) return;
        _round.Clear();
        _round.AddRange(actions);
        foreach (var a in _round)
        {
            if (now < a.nextTime) continue;
            // The next time moves on before the action runs, so a throwing action neither fires every
            // frame nor keeps the entries after it from running.
            var interval = a.IsRandomIntervalTime ? Host.Random.Range(a.intervalTimeMin, a.intervalTimeMax) : a.intervalTime;
            a.nextTime = now + interval;
            try
            {
                a.loopAction();
            }
            catch (Exception e)
            {
                Log.Error("LoopExec " + a.key + ": " + e);
            }
        }
        Recompute();
    }
}
