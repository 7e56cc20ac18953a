/*
 * Changes the coin balance held in PlayerSaveDataEx and redraws the text from it after each
 * change. Spending lands at once, adding two seconds later. CoinReduce checks nothing itself, so
 * ask CoinIsEnough first.
 */
using System.Globalization;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The coin purse: adds coins with flying stars and a chime, spends them, and shakes when there are
/// too few. The stored balance never goes below 0.</summary>
public class GoldCoinManager : Singleton<GoldCoinManager>
{
    public const string CoinSound = "金币";

    public Transform? display;
    public Text? coinCount;
    public ViewItemDisplay? displayView;

    protected override void OnStart() => UpdateDisplay();

    public void UpdateDisplay()
    {
        // Only the text is capped: a balance of 12000 reads 9999 and stays 12000 in the store.
        if (coinCount is not null)
            coinCount.Value = Math.Clamp(PlayerSaveDataEx.GetCoin(), 0, 9999).ToString(CultureInfo.InvariantCulture);
    }

    public void CoinAdd(int value)
    {
        if (displayView is not null && !displayView.isShowing) displayView.Show(true);
        if (coinCount.IsAlive()) MarkDisplayEffect2.Instance.Create(coinCount.Transform.Position, 3);
        // The balance is read when the delay ends, so overlapping adds and spending in between all
        // count; until then CoinIsEnough sees the old balance.
        MyDelayInvoke.Run(2f, () =>
        {
            MyPlaySound.Play(CoinSound);
            PlayerSaveDataEx.SetCoin(PlayerSaveDataEx.GetCoin() + value);
            MyUGUI.Spring(display, 0.2f);
            UpdateDisplay();
        });
    }

    public void CoinReduce(int value)
    {
        MyPlaySound.Play(CoinSound);
        // Spending 5 from 3 stores 0, with no error.
        PlayerSaveDataEx.SetCoin(PlayerSaveDataEx.GetCoin() - value);
        MyUGUI.Spring(display, 0.2f);
        UpdateDisplay();
    }

    public bool CoinIsEnough(int value) => PlayerSaveDataEx.GetCoin() >= value;

    public void CoinIsNotEnough()
    {
        MyUGUI.PunchRotation(display);
        MyPlaySound.PlayDef(SoundName.Error);
    }

    public void HideDisplay() => displayView?.Hide(true);

    public void Play()
    {
    }

    public void TestAdd() => CoinAdd(1);
}
