/*
 * Checks the number timer through the text it shows. Rig builds a CountDown2 with its label, and
 * Run plays it while noting each change of that text with the time since the start. The tests
 * compare these notes with the expected rhythm, and count finish events to tell running out from
 * being stopped.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.Scoreboard;

public class LevelTimerTests
{
    private static (PlayScene S, CountDown2 Timer, Text Label) Rig(float seconds)
    {
        var s = new PlayScene();
        var o = s.Node("Timer", Vector2.Zero, new Vector2(200, 100), image: false);
        var label = o.AddComponent<Text>();
        var timer = o.AddComponent<CountDown2>();
        // The duration and the label are in place before the first step.
        timer.gameTime = seconds;
        timer.timeTxt = label;
        s.Host.Step();
        return (s, timer, label);
    }

    /// <summary>Every change of the shown number with the game time since Play.</summary>
    private static List<(string Text, float At)> Run(PlayScene s, CountDown2 timer, Text label, float seconds)
    {
        var start = s.Now;
        timer.Play();
        // The text shown right after Play is entered at time 0; later entries are added only when
        // the text differs from the last one.
        var seen = new List<(string, float)> { (label.Value, 0f) };
        while (s.Now - start < seconds)
        {
            s.Host.Step();
            if (label.Value != seen[^1].Item1) seen.Add((label.Value, s.Now - start));
        }
        return seen;
    }

    [Fact]
    public void SixtySecondsShowSixtyThenFiftyNineAfterAboutPointEightThenOneChangeASecond()
    {
        var (s, timer, label) = Rig(60f);
        using var _ = s;
        var seen = Run(s, timer, label, 4f);
        Assert.Equal(["60", "59", "58", "57", "56"], seen.Select(x => x.Text));
        // The first change comes early, at about 0.8 s, and the rest a second apart at 1.8, 2.8
        // and 3.8 s, so four seconds hold exactly five numbers.
        Assert.Equal(0.8f, seen[1].At, 0.05f);
        for (var i = 2; i < seen.Count; i++) Assert.Equal(1f, seen[i].At - seen[i - 1].At, 0.05f);
        Assert.True(timer.isPlaying);
    }

    [Fact]
    public void TheTimerFinishesOnceAtZeroAndStaysThere()
    {
        var (s, timer, label) = Rig(3f);
        using var _ = s;
        var finishes = 0;
        timer.finishEvent.AddListener(() => finishes++);
        // Zero is reached at about 2.8 s; the time left up to 6 s would reveal a second finish or
        // a number below zero.
        var seen = Run(s, timer, label, 6f);
        Assert.Equal(["3", "2", "1", "0"], seen.Select(x => x.Text));
        Assert.Equal(1, finishes);
        Assert.False(timer.isPlaying);
        Assert.Equal(1f, label.Transform.LocalScale.X, 0.01f);
    }

    [Fact]
    public void StopFreezesTheNumberWithoutFinishing()
    {
        var (s, timer, label) = Rig(10f);
        using var _ = s;
        var finishes = 0;
        timer.finishEvent.AddListener(() => finishes++);
        Run(s, timer, label, 2f);
        timer.Stop();
        var shown = label.Value;
        // Longer than the whole ten-second duration, so a timer still running would have changed
        // the text and finished.
        s.StepSeconds(12f);
        Assert.Equal((shown, 0), (label.Value, finishes));
    }
}
