/*
 * Checks the rules that stored progress keeps: the passed level, the game name, the coins and the
 * per-level counts. Tests write through the save classes and read back, going to Prefs directly
 * where a raw value must be planted or inspected. A host has to exist before these static calls.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Foundation;

public class ProgressKeysTests
{
    [Fact]
    public void PassedLevelOnlyGoesUpAndNegativesReadAsMinusOne()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, PlayerSaveData.GetPassedLevel());
        PlayerSaveData.SetPassedLevel(5);
        PlayerSaveData.SetPassedLevel(3);
        Assert.Equal(5, PlayerSaveData.GetPassedLevel());
        // Without the clear, the 3 below would be ignored as lower than the stored 5.
        PlayerSaveData.ClearPassedLevel();
        PlayerSaveData.SetPassedLevel(3);
        Assert.Equal(3, PlayerSaveData.GetPassedLevel());
        Prefs.SetInt("PassedLevel", -7);
        Assert.Equal(-1, PlayerSaveData.GetPassedLevel());
    }

    [Theory]
    [InlineData("KeJi", "KeJi")]
    [InlineData("ZhiShengJi", "ZhiShengJi")]
    [InlineData("Map", "ZhanDouJi")]
    [InlineData("", "ZhanDouJi")]
    public void GameNameReadsBackOnlyKnownNames(string stored, string expected)
    {
        using var host = new HeadlessHost();
        PlayerSaveDataEx.SetGameName(stored);
        Assert.Equal(expected, PlayerSaveDataEx.GetGameName());
    }

    [Fact]
    public void CoinsStartOnceAndNeverStoreBelowZero()
    {
        using var host = new HeadlessHost();
        PlayerSaveDataEx.CoinInit();
        PlayerSaveDataEx.CoinInit();
        Assert.Equal(500, PlayerSaveDataEx.GetCoin());
        // 500 - 600 asks for -100, and both the raw key and the getter give 0.
        PlayerSaveDataEx.SetCoin(PlayerSaveDataEx.GetCoin() - 600);
        Assert.Equal(0, Prefs.GetInt("Coin"));
        Assert.Equal(0, PlayerSaveDataEx.GetCoin());
    }

    [Fact]
    public void SaveDataFindsNewLevels()
    {
        using var host = new HeadlessHost();
        // Level 7 is the one count left at zero, so the random pick has a single possible answer.
        var d = new SaveData { lv1Count = 1, lv2Count = 2, lv3Count = 1, lv4Count = 1, lv5Count = 1, lv6Count = 1 };
        Assert.False(d.AllLevelIsFinish());
        Assert.Equal(7, d.GetRandomNewLevel());
        Assert.Equal(0, d.GetCount(9));
        d.lv7Count = 1;
        Assert.True(d.AllLevelIsFinish());
    }
}
