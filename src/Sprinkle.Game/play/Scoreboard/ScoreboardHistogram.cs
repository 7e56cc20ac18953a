using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A score bar: its header rises with the rolling number and one segment lights up per ten points.
/// </summary>
public class ScoreboardHistogram : Behaviour
{
    public Scoreboard? scoreboard;
    public float itemHeight = 25f;
    public Vector3 startPos;
    public SceneObject? header;
    public SceneObject?[] items = [];
    public SceneObject?[] rankingItems = [];
    public float spentTimeWith1Num = 0.1f;
    public int showItemIndex;
    public int ranking;
    public ScoreboardHistogramGroup? scoreboardParent;

    protected override void OnStart()
    {
        if (scoreboard.IsAlive()) scoreboard!.spentTimeWith1Num = spentTimeWith1Num;
    }

    public void ToNum(int value, int rank)
    {
        if (scoreboard.IsAlive()) scoreboard!.ToNum(value);
        var seconds = spentTimeWith1Num * value;
        if (header.IsAlive() && header!.Transform is RectTransform rt)
            rt.AnchorTo(new Vector2(startPos.X, startPos.Y + itemHeight * (value / 10)), seconds).SetEase(Ease.Linear);
        if (value > 9)
            for (var i = 0; i < value / 10; i++) Invoke(nameof(ShowItem), spentTimeWith1Num * 10 * i);
        ranking = rank;
        Invoke(nameof(ShowRanking), seconds);
    }

    public void ShowItem()
    {
        if (showItemIndex >= items.Length) return;
        if (items[showItemIndex].IsAlive()) items[showItemIndex]!.SetActive(true);
        showItemIndex++;
    }

    // What the rank marks show is the scene's business; a rank without a mark never counts as ended.
    public void ShowRanking()
    {
        if (ranking >= 1 && ranking - 1 < rankingItems.Length) End();
    }

    public void End()
    {
        if (scoreboardParent.IsAlive()) scoreboardParent!.ChildEnd();
    }
}
