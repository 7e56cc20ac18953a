/*
 * Steps the start screen with no input and samples its idle animations. The cloud test compares
 * positions over one crossing, and the blink test reads the eyelids' fill on each frame and
 * collects the moments at which they shut.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>The start screen's idle life: drifting clouds and blinking friends.</summary>
public class StartSceneLifeTests
{
    [Fact]
    public void TheCloudsDriftRightAndComeBackFromTheLeftWithoutStoppingTheStartButton()
    {
        using var game = new GameFlow();
        game.Open(StartScene.Name);
        game.Host.Step();
        var cloud = GameFlow.Find("Canvas/Cloud1").Transform;
        var x0 = cloud.Position.X;
        game.Host.StepSeconds(5f);
        Assert.True(cloud.Position.X > x0, "the cloud stood still");

        // Past one crossing the cloud has wrapped round: it is back left of where it started.
        var crossing = StartScene.Clouds[0].Crossing;
        var wrapped = false;
        // Sampled once a second until the cloud is left of x0, for at most about one crossing.
        for (var t = 0f; t < crossing && !wrapped; t += 1f)
        {
            game.Host.StepSeconds(1f);
            wrapped = cloud.Position.X < x0;
        }
        Assert.True(wrapped, "the cloud never came round again");
        // The clouds pass over the screen's controls, so their images must not catch taps.
        Assert.False(cloud.Object.GetComponent<Image>()!.RaycastTarget);
        Assert.Empty(game.Host.Recorder.At(LogLevel.Error));
    }

    [Theory]
    [InlineData("Girl")]
    [InlineData("Cook")]
    public void BothEyesOfAFriendShutTogetherBrieflyAndAgainSomeSecondsLater(string friend)
    {
        using var game = new GameFlow();
        game.Open(StartScene.Name);
        var lids = new[] { 1, 2 }.Select(i => GameFlow.Find($"Canvas/Friends/group_friends/{friend}/Body/Eyelid{i}").GetComponent<Image>()!).ToArray();
        var shut = new List<float>();
        for (var t = 0f; t < 12f; t += GameFlow.Step)
        {
            game.Host.Step();
            Assert.Equal(lids[0].FillAmount, lids[1].FillAmount, 3);
            // A fill above 0.99 counts as shut. A blink can stay shut for several frames, so a new
            // one is noted only when more than a second has passed since the last.
            if (lids[0].FillAmount > 0.99f && (shut.Count == 0 || game.Host.Time.Time - shut[^1] > 1f)) shut.Add(game.Host.Time.Time);
            // Never shut for longer than a blink.
            if (shut.Count > 0 && game.Host.Time.Time - shut[^1] > EyeWinkAnim.BlinkTime) Assert.True(lids[0].FillAmount < 0.99f);
        }
        Assert.True(shut.Count >= 2, "blinks: " + shut.Count);
        // The gap is one period plus up to two blink times, which leaves room for the blink itself
        // and for the frame at which it is noticed.
        Assert.InRange(shut[1] - shut[0], EyeWinkAnim.BlinkPeriod, EyeWinkAnim.BlinkPeriod + 2 * EyeWinkAnim.BlinkTime);
    }
}
