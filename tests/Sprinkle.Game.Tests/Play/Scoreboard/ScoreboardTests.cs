/*
 * Checks the digit wheels of the scoreboard: how many steps they roll, how long that takes and
 * where the strip comes to rest. Wheel builds one wheel, and BoardRig joins two as ones and tens.
 * A test starts a roll and then steps frames, either for a fixed time or through StillAfter, which
 * watches the strip for movement. A strip offset of 55 per digit links a wheel's value to its
 * position.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.Scoreboard;

public class ScoreboardTests
{
    /// <summary>A wheel whose strip holds 0 to 9 and 0 again.</summary>
    private static ScoreboardItem Wheel(PlayScene s, SceneObject parent, string name)
    {
        var o = s.Node(name, Vector2.Zero, new Vector2(40, 55), parent, image: false);
        var strip = s.Node("Strip", Vector2.Zero, new Vector2(40, 55), o, image: false);
        // Digit i sits 55 * i below the top, so lifting the strip by 55 * n shows digit n. The
        // eleventh entry, at 550, repeats 0 so that a roll can pass between 9 and 0 without a
        // visible jump.
        for (var i = 0; i < 11; i++) s.Node("d" + i % 10, new Vector2(0, -55 * i), new Vector2(40, 55), strip);
        var wheel = o.AddComponent<ScoreboardItem>();
        wheel.contentRect = (RectTransform)strip.Transform;
        return wheel;
    }

    /// <summary>
    /// The scene is handed to the caller, who has to dispose it. It has already been stepped once,
    /// so a roll can start right away.
    /// </summary>
    private static (PlayScene S, global::Sprinkle.Game.Scoreboard Board) BoardRig()
    {
        var s = new PlayScene();
        var o = s.Node("Score", Vector2.Zero, new Vector2(80, 55), image: false);
        var board = o.AddComponent<global::Sprinkle.Game.Scoreboard>();
        board.scoreboardItem0 = Wheel(s, o, "Ones");
        board.scoreboardItem1 = Wheel(s, o, "Tens");
        s.Host.Step();
        return (s, board);
    }

    /// <summary>How long a wheel kept moving after the start, and the digit it ends on.</summary>
    private static float StillAfter(PlayScene s, ScoreboardItem wheel, float start, float until)
    {
        var last = wheel.contentRect!.LocalPosition.Y;
        var movedAt = 0f;
        // Runs on to the full time even after the wheel rests, so a late movement still counts. A
        // wheel that never moves gives 0.
        while (s.Now - start < until)
        {
            s.Host.Step();
            var y = wheel.contentRect.LocalPosition.Y;
            if (y != last) movedAt = s.Now - start;
            last = y;
        }
        return movedAt;
    }

    /// <summary>Each step ends on the first frame at or after its time, so a roll may run up to a frame long per step.</summary>
    private static void AssertRollTime(int steps, float perStep, float time)
        => Assert.InRange(time, steps * perStep - 0.02f, steps * (perStep + SceneTest.Frame) + 0.02f);

    /// <summary>
    /// The ones wheel rolls the whole score and the tens wheel the score divided by ten: 56 gives
    /// 56 and 5 steps, while 7 leaves the tens wheel still.
    /// </summary>
    [Theory]
    [InlineData(56, 56, 5, 6, 5)]
    [InlineData(7, 7, 0, 7, 0)]
    [InlineData(99, 99, 9, 9, 9)]
    public void BothWheelsRollTheirTotalsAndArriveTogether(int score, int onesSteps, int tensSteps, int onesDigit, int tensDigit)
    {
        var (s, board) = BoardRig();
        using var _ = s;
        var start = s.Now;
        board.ToNum(score);
        var ones = board.scoreboardItem0!;
        var tens = board.scoreboardItem1!;
        // The longest case, 99 steps of 0.1 s, needs 9.9 s before frame rounding, so 11 s leaves
        // room for it.
        var time = StillAfter(s, ones, start, 11f);
        Assert.Equal((onesSteps, tensSteps), (ones.currentTotalValue, tens.currentTotalValue));
        AssertRollTime(onesSteps, 0.1f, time);
        // currentValue is a place on the strip and may be 10, the second zero, so the digit is its
        // remainder by ten.
        Assert.Equal(onesDigit, ones.currentValue % 10);
        Assert.Equal(tensDigit, tens.currentValue % 10);
        Assert.Equal(55f * ones.currentValue, ones.contentRect!.LocalPosition.Y, 0.01f);
        Assert.Equal(55f * tens.currentValue, tens.contentRect!.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void TheTensWheelTakesTenTimesLongerPerStep()
    {
        var (s, board) = BoardRig();
        using var _ = s;
        board.ToNum(56);
        var tensTime = StillAfter(s, board.scoreboardItem1!, s.Now, 7f);
        AssertRollTime(5, 1f, tensTime);
    }

    [Fact]
    public void RollingDownFromZeroJumpsToTheRepeatOfZeroAndShowsNineNext()
    {
        using var s = new PlayScene();
        var wheel = Wheel(s, s.Canvas, "Wheel");
        wheel.forwardMovement = false;
        s.Host.Step();
        wheel.ToNum(9);
        s.Host.Step();
        // One frame in, the strip has left the repeated zero at 550 and is on its way down to 9 at
        // 495. Without the jump it would still be near 0.
        Assert.InRange(wheel.contentRect!.LocalPosition.Y, 9 * 55f, 10 * 55f);
        s.StepSeconds(0.5f);
        // A step down counts as -1 in the running total, while currentValue holds the strip
        // position.
        Assert.Equal((9, -1), (wheel.currentValue, wheel.currentTotalValue));     // stopped on 9
        Assert.Equal(9 * 55f, wheel.contentRect.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// For a position above zero, steps is the exact total. For the others it is a lower bound:
    /// more than 20 steps means two full turns without stopping.
    /// </summary>
    [Theory]
    [InlineData(6, 3f, 6)]
    [InlineData(0, 3f, 20)]             // 0 is only a start position: a roll aimed at it rolls on
    [InlineData(-1, 3f, 20)]
    public void RollingToAPositionStopsThereOrRollsOn(int position, float seconds, int steps)
    {
        using var s = new PlayScene();
        var wheel = Wheel(s, s.Canvas, "Wheel");
        s.Host.Step();
        wheel.ToNum(position);
        s.StepSeconds(seconds);
        if (position > 0) Assert.Equal(steps, wheel.currentTotalValue);
        else Assert.True(wheel.currentTotalValue > steps);
    }

    [Fact]
    public void AStartEqualToTheTargetLeavesTheWheelStill()
    {
        using var s = new PlayScene();
        var wheel = Wheel(s, s.Canvas, "Wheel");
        s.Host.Step();
        wheel.ToTotalNum(3, 3);
        s.StepSeconds(1f);
        // Both values take the start number, but the strip stays at 0, since only a step moves it.
        Assert.Equal((3, 3, 0f), (wheel.currentValue, wheel.currentTotalValue, wheel.contentRect!.LocalPosition.Y));
    }
}
