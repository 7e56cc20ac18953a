/*
 * Checks how score bars light up, lift their headers and are ranked in pairs. Bar builds a bar on
 * a PlayScene, and a test wires one alone or two into a group, steps the host once, then starts
 * the count. From there the tests only let frames pass and read the components' state.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.Scoreboard;

public class ScoreBarTests
{
    /// <summary>
    /// rankMarks sets the length of rankingItems, so a bar built with 1 has a mark for first place
    /// and none for second.
    /// </summary>
    private static ScoreboardHistogram Bar(PlayScene s, string name, int rankMarks)
    {
        var o = s.Node(name, Vector2.Zero, new Vector2(100, 400), image: false);
        var header = s.Node("Header", new Vector2(0, -150), new Vector2(100, 40), o);
        var bar = o.AddComponent<ScoreboardHistogram>();
        bar.header = header;
        bar.startPos = new Vector3(0, -150, 0);
        bar.items = Enumerable.Range(0, 10).Select(i =>
        {
            // Segments are 25 tall and 25 apart, from -170 up to 55, so they stack without gaps.
            // They start inactive, which lets a test count the active ones as lit.
            var seg = s.Node("seg" + i, new Vector2(0, -170 + 25 * i), new Vector2(80, 25), o);
            seg.SetActive(false);
            return (SceneObject?)seg;
        }).ToArray();
        bar.rankingItems = Enumerable.Range(0, rankMarks).Select(i => (SceneObject?)s.Node("rank" + i, Vector2.Zero, new Vector2(10, 10), o)).ToArray();
        return bar;
    }

    [Fact]
    public void ABarForFiftySixLightsASegmentEachSecondAndRaisesItsHeaderBy125()
    {
        using var s = new PlayScene();
        var bar = Bar(s, "Bar", 2);
        s.Host.Step();
        var start = s.Now;
        bar.ToNum(56, 1);
        var litAt = new List<float>();
        var lit = 0;
        var rt = (RectTransform)bar.header!.Transform;
        var yAt5 = 0f;
        while (s.Now - start < 6f)
        {
            var count = bar.items.Count(i => i!.ActiveSelf);
            if (count > lit) litAt.Add(MathF.Round(s.Now - start, 1));
            lit = count;
            // Zero means "not sampled yet". That works because the value expected here is about
            // -38.4, so the first reading at or after 5 s is kept.
            if (yAt5 == 0f && s.Now - start >= 5f) yAt5 = rt.AnchoredPosition.Y;
            s.Host.Step();
        }
        // 56 holds five full tens, hence five segments, and the header rises 5 * 25 = 125.
        Assert.Equal([0f, 1f, 2f, 3f, 4f], litAt);
        Assert.Equal(-150f + 125f, rt.AnchoredPosition.Y, 0.01f);
        // The rise is even over 56 * 0.1 = 5.6 s, so at 5 s it has covered about 111.6 of the 125.
        Assert.InRange(yAt5, -150f + 125f * 5f / 5.6f - 2f, -150f + 125f * 5f / 5.6f + 2f);
    }

    [Theory]
    [InlineData(56, 80, 2, 1)]
    [InlineData(80, 56, 1, 2)]
    [InlineData(70, 70, 2, 1)]
    public void TwoBarsAreRankedTheLargerFirstAndATieRanksTheSecondFirst(int a, int b, int rank1, int rank2)
    {
        using var s = new PlayScene();
        var group = s.Node("Compare", Vector2.Zero, new Vector2(10, 10), image: false).AddComponent<ScoreboardHistogramGroup>();
        group.scoreboardHistogram1 = Bar(s, "Bar1", 2);
        group.scoreboardHistogram2 = Bar(s, "Bar2", 2);
        s.Host.Step();
        group.ToNum(a, b);
        Assert.Equal((rank1, rank2), (group.scoreboardHistogram1.ranking, group.scoreboardHistogram2.ranking));
        // Counting takes 0.1 s per point, so the larger score decides the wait: 80 needs 8 s, plus
        // 0.2 s of slack.
        s.StepSeconds(MathF.Max(a, b) * 0.1f + 0.2f);
        Assert.Equal(2, group.endCount);
    }

    [Fact]
    public void ARankWithoutAMarkIsNeverCountedAsEnded()
    {
        using var s = new PlayScene();
        var group = s.Node("Compare", Vector2.Zero, new Vector2(10, 10), image: false).AddComponent<ScoreboardHistogramGroup>();
        group.scoreboardHistogram1 = Bar(s, "Bar1", 1);
        group.scoreboardHistogram2 = Bar(s, "Bar2", 1);
        s.Host.Step();
        group.FunTest();
        s.StepSeconds(9f);
        Assert.Equal(1, group.endCount);            // only the winner, ranked 1, has its mark
    }
}
