using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A gate that lets each key through once per owner for the life of the scene.</summary>
public class LimitOnceExec : Singleton<LimitOnceExec>
{
    public readonly Dictionary<Component, List<string>> data = new(ReferenceEqualityComparer.Instance);

    public bool IsUsable(string key, Component owner)
    {
        if (!data.TryGetValue(owner, out var keys))
        {
            keys = new List<string>();
            data[owner] = keys;
        }
        if (keys.Contains(key)) return false;
        keys.Add(key);
        return true;
    }
}
