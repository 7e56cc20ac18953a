/*
 * Checks the picture countdown: when its pictures appear, when it ticks and when it finishes. Rig
 * builds four pictures under one CountDown and hands back the scene, which each test disposes. The
 * tests then step the game clock and read the pictures' alpha, the recorded sounds and the finish
 * listeners.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.Scoreboard;

public class CountDownTests
{
    private static (PlayScene S, CountDown Down, Transform[] Pictures) Rig(bool displayLast)
    {
        var s = new PlayScene();
        var o = s.Node("CountDown", Vector2.Zero, new Vector2(10, 10), image: false);
        var pictures = Enumerable.Range(0, 4).Select(i => s.Node("n" + i, Vector2.Zero, new Vector2(100, 100), o).Transform).ToArray();
        var down = o.AddComponent<CountDown>();
        // The pictures and the last-item choice are set before the first step, so the countdown
        // starts with its list complete.
        down.itemDisplayInOrder.displayArray = pictures!;
        down.itemDisplayInOrder.displayLastItem = displayLast;
        s.Host.Step();
        return (s, down, pictures);
    }

    private static float Alpha(Transform t) => t.Object.GetComponent<CanvasGroup>()!.Alpha;

    [Theory]
    [InlineData(true, 1f, 3)]           // the list reports no more at its last picture: no tick on it
    [InlineData(false, 0f, 4)]
    public void FourPicturesShowASecondApartWithATickThenTheCountdownFinishesAtFive(bool displayLast, float lastAlphaAtEnd, int ticks)
    {
        var (s, down, pictures) = Rig(displayLast);
        using var _ = s;
        var target = s.Node("Target", Vector2.Zero, new Vector2(10, 10));
        var told = target.AddComponent<CallCounter>();
        down.finishMessage = new MyMessage(target, nameof(CallCounter.Count), "", null);
        // Minus one stands for "not yet", here and in shownAt, since 0 is a valid time for the
        // first picture.
        var finishedAt = -1f;
        down.finishEvent.AddListener(() => finishedAt = s.Now);
        var start = s.Now;
        down.Play();
        var shownAt = new float[4];
        Array.Fill(shownAt, -1f);
        // Half a second beyond the expected finish at 5 s, so the end state can be read as well.
        while (s.Now - start < 5.5f)
        {
            s.Host.Step();
            // Only the first frame above 0.05 is kept, which catches a picture as its fade begins.
            for (var i = 0; i < 4; i++)
                if (shownAt[i] < 0f && Alpha(pictures[i]) > 0.05f) shownAt[i] = s.Now - start;
        }
        for (var i = 0; i < 4; i++) Assert.Equal(i, shownAt[i], 0.1f);
        var tickTimes = s.Audio.Plays.Where(p => p.Name == CountDown.TickSound).Select(p => p.Time - start).ToArray();
        // Rounding to a tenth hides the frame or so between the planned and the recorded time.
        // Three ticks give 0, 1, 2 and four add 3.
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }.Take(ticks), tickTimes.Select(t => MathF.Round(t, 1)));
        Assert.Equal(5f, finishedAt - start, 0.05f);
        Assert.Equal(1, told.Calls);
        Assert.Equal(lastAlphaAtEnd, Alpha(pictures[3]), 0.01f);
        Assert.Equal(0f, Alpha(pictures[0]), 0.01f);
    }

    [Fact]
    public void FinishingEarlyCancelsTheStepsStillToCome()
    {
        var (s, down, pictures) = Rig(true);
        using var _ = s;
        var finishes = 0;
        down.finishEvent.AddListener(() => finishes++);
        down.Play();
        // At 1.2 s the second picture, index 1, is up and the third is not due until 2 s.
        s.StepSeconds(1.2f);
        down.Finish();
        // Long enough to pass the regular finish at 5 s, so a step left scheduled would raise the
        // count to 2 or show the third picture.
        s.StepSeconds(6f);
        Assert.Equal(1, finishes);
        Assert.Equal(1, down.itemDisplayInOrder.currentIndex);
        Assert.Equal(0f, Alpha(pictures[2]), 0.01f);
    }
}
