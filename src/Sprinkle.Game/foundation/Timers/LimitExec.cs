using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A rate gate per owner and key: the first call passes, later ones only after the interval has passed.</summary>
public class LimitExec : Singleton<LimitExec>
{
    public readonly Dictionary<Component, Dictionary<string, LimitExecStruct>> data = new(ReferenceEqualityComparer.Instance);

    /// <summary>A negative interval lets the key through once for the life of the scene.
    /// Refused calls do not move the stamp, so they never extend the wait.</summary>
    public bool IsUsable(string key, float intervalTime, Component owner)
    {
        if (!data.TryGetValue(owner, out var table))
        {
            table = new Dictionary<string, LimitExecStruct>();
            data[owner] = table;
        }
        var now = Time.time;
        if (!table.TryGetValue(key, out var entry))
        {
            table[key] = new LimitExecStruct { key = key, lastExecTime = now };
            return true;
        }
        if (intervalTime < 0f) return false;
        if (now > entry.lastExecTime + intervalTime)
        {
            entry.lastExecTime = now;
            return true;
        }
        return false;
    }
}
