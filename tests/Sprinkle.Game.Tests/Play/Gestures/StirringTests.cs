/*
 * Tests the control that turns a held finger's circling into progress, and the cross-fade driven
 * by that progress. The stirring tests build a scene with one 600 by 600 area, step a frame, call
 * Play and wait 0.6 s before the finger goes down. Stir then moves the finger and the frames
 * together, and the checks read completion, the change and finish events, the bar and the tick
 * sounds. The cross-fade test uses no finger and raises the change event itself.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play.Gestures;

public class StirringTests
{
    private const string Tick = "咔";

    private static RotatingTouchControl Area(GestureScene s, float durationTime = 1f)
    {
        var o = s.Node("Bowl", Vector2.Zero, new Vector2(600, 600));
        using (s.Host.BeginBuild())
        {
            var c = o.AddComponent<RotatingTouchControl>();
            c.durationTime = durationTime;
            return c;
        }
    }

    /// <summary>Moves the held finger a little every frame for the given time.</summary>
    private static void Stir(GestureScene s, float seconds)
    {
        // Counts 64 frames to the second and drops the fraction, so 1.5 s gives 96 frames.
        var frames = (int)(seconds * 64);
        for (var i = 0; i < frames; i++)
        {
            // At radius 150 a turn of 0.3 rad moves the finger about 45 units a frame, well within
            // the area's half-width of 300. The first point is (150, 0), where the tests press, so
            // the first frame brings no movement.
            var a = i * 0.3f;
            s.Pointer.MoveToUi(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 150f);
            s.Host.Step();
        }
    }

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 20)]
    [InlineData(0.5f, 5)]
    public void StirringFinishesOnceAtTheStepThatReachesFull(float durationTime, int steps)
    {
        using var s = new GestureScene();
        var area = Area(s, durationTime);
        var values = new List<float>();
        var finishAt = -1;
        area.ValueChangeEvent.AddListener(values.Add);
        // Records how many values had arrived at the finish, so the last value must be reported
        // before the finish event. A second finish would store 99, which matches no case.
        area.finEvent.AddListener(() => finishAt = finishAt < 0 ? values.Count : 99);
        s.Host.Step();
        area.Play();
        s.Host.StepSeconds(0.6f);

        s.Pointer.DownAtUi(new Vector2(150, 0));
        s.Host.Step();
        Assert.True(area.startCheck);
        Assert.True(s.Host.Recorder.Contains("RotatingTouchControl enter", LogLevel.Debug));
        // A step every 0.1 s takes 7 whole frames, about 0.109 s, so 0.11 s a step plus half a
        // second is enough to reach full.
        Stir(s, steps * 0.11f + 0.5f);

        Assert.Equal(steps, finishAt);
        Assert.True(area.isFinish);
        Assert.False(s.Bar.isShowing);
        Assert.True(values.Count >= steps);
        Assert.Equal(values.Count, s.Plays(Tick));
    }

    [Fact]
    public void StepsComeAtMostTenASecondAndGoOnPastFullWithoutFinishingAgain()
    {
        using var s = new GestureScene();
        var area = Area(s);
        var finishes = 0;
        area.finEvent.AddListener(() => finishes++);
        s.Host.Step();
        area.Play();
        s.Host.StepSeconds(0.6f);
        s.Pointer.DownAtUi(new Vector2(150, 0));
        s.Host.Step();
        Stir(s, 1.5f);
        Assert.Equal(1, finishes);
        Assert.InRange(area.completion, 1f, 1.01f);

        // The finish turns touches off; once the area is back the strokes add past full.
        s.Pointer.Up();
        s.Host.Step(2);
        area.Play();
        s.Host.StepSeconds(0.6f);
        s.Pointer.DownAtUi(new Vector2(150, 0));
        s.Host.Step();
        Stir(s, 1.5f);
        Assert.Equal(1, finishes);
        // Another 96 frames at 7 a step add at most 14 steps of 0.1, so completion ends no higher
        // than about 2.4.
        Assert.InRange(area.completion, 2f, 2.41f);
        Assert.True(s.Bar.isShowing is false);
    }

    [Fact]
    public void AStillFingerOverTheAreaAddsNothing()
    {
        using var s = new GestureScene();
        var area = Area(s);
        s.Host.Step();
        area.Play();
        s.Host.StepSeconds(0.6f);
        s.Pointer.DownAtUi(new Vector2(150, 0));
        s.Host.StepSeconds(1f);
        // The press is registered as inside the area, so the zero below comes from the lack of
        // movement.
        Assert.True(area.startCheck);
        Assert.Equal(0f, area.completion);
        Assert.False(s.Bar.isShowing);
    }

    [Fact]
    public void LeavingTheAreaStopsTheSteps()
    {
        using var s = new GestureScene();
        var area = Area(s);
        s.Host.Step();
        area.Play();
        s.Host.StepSeconds(0.6f);
        s.Pointer.DownAtUi(new Vector2(150, 0));
        Stir(s, 0.5f);
        var reached = area.completion;
        Assert.True(reached > 0f);
        s.Pointer.MoveToUi(new Vector2(800, 0));
        s.Host.Step(2);
        Assert.False(area.startCheck);
        Assert.True(s.Host.Recorder.Contains("RotatingTouchControl exit", LogLevel.Debug));
        // The finger keeps jumping 40 units up and down outside the area, so movement alone must
        // not add progress.
        for (var i = 0; i < 30; i++)
        {
            s.Pointer.MoveToUi(new Vector2(800, i % 2 * 40));
            s.Host.Step();
        }
        Assert.Equal(reached, area.completion);
    }

    [Fact]
    public void TheCrossFadeFollowsTheStirring()
    {
        using var s = new GestureScene();
        var area = Area(s);
        var raw = s.Node("Raw", new Vector2(0, 0), new Vector2(100, 100), area.Object).Transform;
        var done = s.Node("Done", new Vector2(0, 0), new Vector2(100, 100), area.Object).Transform;
        RotatingTouchValueEvent fade;
        using (s.Host.BeginBuild())
        {
            fade = area.Object.AddComponent<RotatingTouchValueEvent>();
            fade.ToHideItem = raw;
            fade.ToShowItem = done;
        }
        s.Host.Step();
        Assert.Equal((1f, 0f), (GestureScene.Alpha(raw), GestureScene.Alpha(done)));
        area.ValueChangeEvent.Invoke(0.3f);
        s.Host.StepSeconds(0.125f);
        Assert.Equal(0.7f, GestureScene.Alpha(raw), 3);
        Assert.Equal(0.3f, GestureScene.Alpha(done), 3);
    }
}
