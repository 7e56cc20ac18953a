/*
 * Hands itself to both bars as their parent on start, then passes each its score and rank;
 * endCount counts the ChildEnd calls since the last ToNum.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Two score bars compared, the larger ranked first; a tie ranks the second bar first.
/// </summary>
public class ScoreboardHistogramGroup : Behaviour
{
    public ScoreboardHistogram? scoreboardHistogram1;
    public ScoreboardHistogram? scoreboardHistogram2;
    public int endCount;

    protected override void OnStart()
    {
        if (scoreboardHistogram1.IsAlive()) scoreboardHistogram1!.scoreboardParent = this;
        if (scoreboardHistogram2.IsAlive()) scoreboardHistogram2!.scoreboardParent = this;
    }

    public void ToNum(int a, int b)
    {
        endCount = 0;
        // With 56 and 80, 80 < 56 is false, so the first bar gets rank 2 and the second rank 1.
        var firstWins = b < a;
        if (scoreboardHistogram1.IsAlive()) scoreboardHistogram1!.ToNum(a, firstWins ? 1 : 2);
        if (scoreboardHistogram2.IsAlive()) scoreboardHistogram2!.ToNum(b, firstWins ? 2 : 1);
    }

    public void ChildEnd() => endCount++;

    public void End()
    {
    }

    public void FunTest() => ToNum(56, 80);
}
