/*
 * Takes one purse through adding, overspending and a balance too large to show, comparing the
 * stored amount with the text. The stages depend on each other: 500 at the start, 520 after
 * adding, 0 after spending 600, then 12000 shown as 9999.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Foundation;

public class CoinPurseTests
{
    [Fact]
    public void AddingTakesTwoSecondsSpendingNeverStoresBelowZeroAndTheDisplayCaps()
    {
        // A step of 1/64 is exact in binary, so many steps add up without drift around the
        // two-second mark.
        using var host = new HeadlessHost(step: 1f / 64f);
        var audio = AudioRecorder.Install(host);
        GoldCoinManager purse;
        Text count;
        using (host.BeginBuild())
        {
            var root = UiBuild.Canvas("Canvas");
            var shown = UiBuild.Stretch(root, "Purse");
            count = shown.AddComponent<Text>();
            purse = root.AddComponent<GoldCoinManager>();
            purse.display = shown.Transform;
            purse.coinCount = count;
        }
        PlayerSaveDataEx.CoinInit();
        host.Step();
        Assert.Equal("500", count.Value);

        purse.CoinAdd(20);
        host.StepSeconds(1.9f);
        Assert.Equal(500, PlayerSaveDataEx.GetCoin());
        host.StepSeconds(0.2f);
        Assert.Equal(520, PlayerSaveDataEx.GetCoin());
        Assert.Equal("520", count.Value);

        purse.CoinReduce(600);
        // Reads the stored value itself rather than through GetCoin: 520 - 600 must be kept as 0,
        // not -80.
        Assert.Equal(0, Prefs.GetInt("Coin"));
        Assert.Equal("0", count.Value);
        Assert.False(purse.CoinIsEnough(1));
        purse.CoinIsNotEnough();
        Assert.Contains("错误音", audio.PlayedNames);
        Assert.Equal(2, audio.CountOf("金币"));

        PlayerSaveDataEx.SetCoin(12000);
        purse.UpdateDisplay();
        Assert.Equal("9999", count.Value);
    }
}
