/*
 * Watches the first cloud of the start screen over one full crossing: it has to move right,
 * reappear to the left of its starting point and stay out of the way of taps.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

public class StartCloudsTests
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
        // One crossing bounds the wait. A cloud that only drifts right never gets below x0, so the
        // loop ends with wrapped still false.
        for (var t = 0f; t < crossing && !wrapped; t += 1f)
        {
            game.Host.StepSeconds(1f);
            wrapped = cloud.Position.X < x0;
        }
        Assert.True(wrapped, "the cloud never came round again");
        Assert.False(cloud.Object.GetComponent<Image>()!.RaycastTarget);
        Assert.Empty(game.Host.Recorder.At(LogLevel.Error));
    }
}
