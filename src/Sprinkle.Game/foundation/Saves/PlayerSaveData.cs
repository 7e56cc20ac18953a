using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The progress keys: the level last chosen on the map and the highest level passed.</summary>
public static class PlayerSaveData
{
    public const string LastLevelKey = "LastLevel";
    public const string PassedLevelKey = "PassedLevel";

    public static int GetLastLevel() => Prefs.GetInt(LastLevelKey);

    public static void SetLastLevel(int level) => Prefs.SetInt(LastLevelKey, level);

    /// <summary>Any negative stored value reads as -1.</summary>
    public static int GetPassedLevel()
    {
        var v = Prefs.GetInt(PassedLevelKey);
        return v < 0 ? -1 : v;
    }

    /// <summary>Progress only goes up through this call.</summary>
    public static void SetPassedLevel(int value)
    {
        if (value > GetPassedLevel()) Prefs.SetInt(PassedLevelKey, value);
    }

    public static void ClearPassedLevel() => Prefs.SetInt(PassedLevelKey, -1);

    public static bool GetBool(string key) => Prefs.GetInt(key) > 0;

    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}
