using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A two-wheel odometer for 0 to 99. The tens wheel turns ten times slower, so both wheels arrive together.
/// </summary>
public class Scoreboard : Behaviour
{
    public ScoreboardItem? scoreboardItem0;
    public ScoreboardItem? scoreboardItem1;
    public float spentTimeWith1Num = 0.1f;

    protected override void OnStart() => SetSpentTimeWith1Num(spentTimeWith1Num);

    public void SetSpentTimeWith1Num(float seconds)
    {
        spentTimeWith1Num = seconds;
        if (scoreboardItem0.IsAlive()) scoreboardItem0!.spentTimeWith1Num = seconds;
        if (scoreboardItem1.IsAlive()) scoreboardItem1!.spentTimeWith1Num = 10f * seconds;
    }

    public void ToNum(int value)
    {
        if (scoreboardItem0.IsAlive()) scoreboardItem0!.ToTotalNum(value);
        if (scoreboardItem1.IsAlive()) scoreboardItem1!.ToTotalNum(value / 10);
    }
}
