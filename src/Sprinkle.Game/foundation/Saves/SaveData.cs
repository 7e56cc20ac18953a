using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Plays per level 1 to 7 (a plain record; nothing stores it).</summary>
[Serializable]
public class SaveData
{
    public int lv1Count, lv2Count, lv3Count, lv4Count, lv5Count, lv6Count, lv7Count;

    public int GetCount(int level) => level switch
    {
        1 => lv1Count,
        2 => lv2Count,
        3 => lv3Count,
        4 => lv4Count,
        5 => lv5Count,
        6 => lv6Count,
        7 => lv7Count,
        _ => 0,
    };

    public bool IsNewLevel(int level) => GetCount(level) <= 0;

    /// <summary>A level among 1 to 7 not played yet; callers check <see cref="AllLevelIsFinish"/> first.</summary>
    public int GetRandomNewLevel()
    {
        var fresh = Enumerable.Range(1, 7).Where(IsNewLevel).ToArray();
        return fresh.Length == 0 ? 0 : ArrayTools.GetRandomItem(fresh);
    }

    public bool AllLevelIsFinish() => Enumerable.Range(1, 7).All(l => GetCount(l) > 0);
}
