using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The chosen game name, a game index and the coin count.</summary>
public static class PlayerSaveDataEx
{
    private static readonly string[] GameNames = { "ZhanDouJi", "KeJi", "ZhiShengJi" };

    /// <summary>One of the three known names; anything else reads as "ZhanDouJi".</summary>
    public static string GetGameName()
    {
        var v = Prefs.GetString("GameNameKey");
        return Array.IndexOf(GameNames, v) >= 0 ? v : GameNames[0];
    }

    public static void SetGameName(string name) => Prefs.SetString("GameNameKey", name ?? "");

    public static int GetGameIndex() => Math.Max(0, Prefs.GetInt("GameIndexKey"));

    public static void SetGameIndex(int index) => Prefs.SetInt("GameIndexKey", index);

    public static int GetCoin() => Math.Max(0, Prefs.GetInt("Coin"));

    /// <summary>The stored balance never goes below 0.</summary>
    public static void SetCoin(int coins) => Prefs.SetInt("Coin", Math.Max(0, coins));

    /// <summary>Gives the 500 starting coins once.</summary>
    public static void CoinInit()
    {
        if (Prefs.GetInt("CoinInit") > 0) return;
        Prefs.SetInt("CoinInit", 1);
        SetCoin(500);
    }
}
