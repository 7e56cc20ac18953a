/*
 * Checks the sequencer's life cycle: listing steps in hierarchy order, playing them one at a time,
 * restarting, finishing with its effects and answering taps. Most tests use Rig, which builds one
 * sequencer whose RecordingStep objects write to one shared log, so the order of calls across
 * steps can be compared as a single list. The tests step the host once before playing, which
 * initialises the steps, and then advance through NextStep on the current step or PlayNext on the
 * sequencer.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

public class SequencerTests
{
    /// <summary>
    /// Owns its PlayScene, so disposing the rig disposes the scene. Steps keeps the order of the
    /// layout, which need not be the order in which the sequencer plays.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly PlayScene S = new();
        public readonly List<string> Log = new();
        public readonly UIInteractiveManager M;
        public readonly List<RecordingStep> Steps = new();

        /// <summary>A sequencer with steps laid out as nested names: "a", "b/c" puts c under b (b has no step).</summary>
        public Rig(string[] layout, Action<UIInteractiveManager>? set = null)
        {
            var root = S.Node("Seq", Vector2.Zero, new Vector2(400, 300));
            using (S.Host.BeginBuild())
            {
                M = root.AddComponent<UIInteractiveManager>();
                M.AutoPlayFirst = false;
                // Runs after the default above, so a test can turn AutoPlayFirst back on, and
                // inside the build scope, so the settings are made along with the component.
                set?.Invoke(M);
            }
            foreach (var path in layout)
            {
                var parent = root;
                // For "b/c" the loop finds or creates b, and the last part, c, becomes the step's
                // object. A later "b/d" finds the same b, so c and d end up as siblings.
                var parts = path.Split('/');
                for (var i = 0; i < parts.Length - 1; i++)
                    parent = parent.Find(parts[i]) ?? SceneObject.CreateUi(parts[i], parent);
                var o = SceneObject.CreateUi(parts[^1], parent);
                var step = o.AddComponent<RecordingStep>();
                step.log = Log;
                Steps.Add(step);
            }
        }

        /// <summary>
        /// Finds only steps made from the layout and throws for an unknown name; a step that a test
        /// adds by itself is not in Steps.
        /// </summary>
        public RecordingStep this[string name] => Steps.First(s => s.Name == name);

        public int Stars => S.Canvas.Children.Count(c => c.Name == "Star" && !c.IsDestroyed);

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void FiveStepsPlayInHierarchyOrderOneAtATimeAndTheSequenceFinishesOncePerPlay()
    {
        using var r = new Rig(["a", "b/c", "b/d", "e"], m => m.effectWhenFinish = true);
        r["c"].Object.Parent!.AddComponent<RecordingStep>().log = r.Log;   // b itself is a step, before its children
        r.S.Host.Step();
        // b got its step after the other four, yet it is initialised second: the order comes from
        // the hierarchy and not from the order of adding.
        Assert.Equal(new[] { "init a", "init b", "init c", "init d", "init e" }, r.Log);
        Assert.False(r.M.isPlaying);

        r.Log.Clear();
        r.M.Play();
        var order = new List<string>();
        while (r.M.isPlaying)
        {
            var current = r.M.CurrentItem!;
            order.Add(current.Name);
            // Being enabled and being current must agree for the whole list, on each turn.
            Assert.All(r.M.items, it => Assert.Equal(ReferenceEquals(it, current), it.Enabled));
            current.NextStep();
            r.S.Host.Step();
        }
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, order);
        Assert.True(r.M.isFinish);
        // After the finish the index equals the step count, one past the last step.
        Assert.Equal(5, r.M.currentIndex);
        Assert.All(r.M.items, it => Assert.False(it.Enabled));
        Assert.Equal(1, r.Stars);
        Assert.Equal(1, r.S.Plays("xiaochenggong"));

        // Neither call may do anything once the sequence has finished; a repeated finish would
        // show up as a second star.
        r.M.PlayNext();
        r.M.Finish();
        Assert.False(r.M.isPlaying);
        Assert.Equal(1, r.Stars);

        r.M.Play();
        while (r.M.isPlaying) r.M.CurrentItem!.NextStep();
        // The replay steps no time, so the first star is still there and the second joins it.
        Assert.Equal(2, r.Stars);
        Assert.Equal(2, r.S.Plays("xiaochenggong"));
        var star = r.S.Canvas.Children.First(c => c.Name == "Star");
        Assert.Equal(-1f, star.Transform.Position.Z);
        r.S.StepSeconds(5.1f);
        Assert.Equal(0, r.Stars);
    }

    [Fact]
    public void AStepThatAdvancesTwiceInOneTurnSkipsTheNextStep()
    {
        using var r = new Rig(["a", "b", "c", "d"]);
        r["a"].advancesOnPlay = 2;
        r.S.Host.Step();
        r.Log.Clear();
        // Play begins by switching off the four steps, which logs four "off" lines; Skip(4) below
        // drops them. The first NextStep in a's turn plays b, and the second moves on from b to c.
        r.M.Play();
        Assert.Same(r["c"], r.M.CurrentItem);
        // b becomes current and is passed over inside a's turn.
        Assert.Equal(new[] { "play a", "off a", "play b", "off b", "play c" }, r.Log.Skip(4));
    }

    [Fact]
    public void StepsThatAdvanceAtOnceRunInOrderInsideOnePlay()
    {
        using var r = new Rig(["a", "b", "c"]);
        foreach (var s in r.Steps) s.advancesOnPlay = 1;
        r.S.Host.Step();
        r.Log.Clear();
        r.M.Play();
        // After switching every step off, each step plays and is switched off before the next plays;
        // the finish switches them all off once more.
        Assert.Equal(new[] { "play a", "off a", "play b", "off b", "play c", "off c" }, r.Log.Skip(3).Take(6));
        Assert.True(r.M.isFinish);
    }

    [Fact]
    public void PlayDuringPlayRestartsFromTheFirstStepAndTheFinishRunsAgain()
    {
        using var r = new Rig(["a", "b", "c"], m => m.effectWhenFinish = true);
        r.S.Host.Step();
        r.M.Play();
        r.M.PlayNext();
        r.M.PlayNext();
        Assert.Same(r["c"], r.M.CurrentItem);
        r.M.Play();
        Assert.Same(r["a"], r.M.CurrentItem);
        Assert.True(r["a"].Enabled && !r["c"].Enabled);
        // Three advances take a three-step sequence from index 0 past its end. The run that was
        // restarted at c never finished, so the two full runs give two sounds and not three.
        for (var i = 0; i < 3; i++) r.M.PlayNext();
        r.M.Play();
        for (var i = 0; i < 3; i++) r.M.PlayNext();
        Assert.Equal(2, r.S.Plays("xiaochenggong"));
    }

    [Theory]
    [InlineData(true, true, 1f)]     // hidden at start, but the first Play in the same start-up shows it
    [InlineData(true, false, 0f)]
    [InlineData(false, false, 1f)]
    public void HidingAtStartLeavesNoTraceWhenTheSequencePlaysAtOnce(bool hide, bool autoPlay, float alpha)
    {
        using var r = new Rig(["a"], m =>
        {
            m.HideWhenStart = hide;
            m.AutoPlayFirst = autoPlay;
        });
        // Start-up, hiding and the automatic Play all happen within this one step, so the checks
        // below see their combined result.
        r.S.Host.Step();
        Assert.Equal(alpha, r.M.Object.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(autoPlay, r.M.isPlaying);
    }

    [Fact]
    public void ASequencerWithoutStepsFinishesAtOnceWithItsEffectsMarkAndFade()
    {
        using var r = new Rig([], m =>
        {
            m.effectWhenFinish = true;
            m.ShowWhenFinish = true;
            m.MarkWhenFinish = true;
            m.HideWhenStart = true;
        });
        var mark = r.S.Node("Mark", new Vector2(0, 200), new Vector2(50, 50));
        // The mark must be assigned before the first step, because start-up is where it gets
        // hidden.
        r.M.mark = mark.Transform;
        r.S.Host.Step();
        Assert.False(mark.ActiveSelf);
        Assert.Equal(0f, r.M.Object.GetComponent<CanvasGroup>()!.Alpha);
        r.M.Play();
        Assert.True(r.M.isFinish);
        // With no steps, the count and therefore the final index are 0.
        Assert.Equal(0, r.M.currentIndex);
        Assert.Equal(1, r.Stars);
        Assert.Equal(1, r.S.Plays("daojuchuxian"));     // the reward stars set off
        // The mark and the fade-in are not immediate, so time has to pass before either is
        // checked.
        r.S.StepSeconds(2.1f);
        Assert.True(mark.ActiveSelf);
        Assert.Equal(1f, r.M.Object.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void AMissingMarkIsLoggedAtStartAndAtFinishAndTheRestOfTheFinishRuns()
    {
        using var r = new Rig([], m =>
        {
            m.MarkWhenFinish = true;
            m.effectWhenFinish = true;
        });
        r.S.Host.Step();
        Assert.Contains("Seq 缺少mark", r.S.Log.At(LogLevel.Error));
        r.M.Play();
        // The wording differs from the start-up error, so that earlier line cannot satisfy this
        // check.
        Assert.Contains("Missing mark:Seq", r.S.Log.At(LogLevel.Error));
        Assert.Equal(1, r.Stars);
    }

    [Fact]
    public void ATapOnASequencerThatIsNotPlayingShakesItWithTheErrorSound()
    {
        using var r = new Rig(["a"]);
        r.S.Host.Step();
        r.S.Tap(r.M.Object);
        Assert.Equal(1, r.S.Plays("错误音"));
        Assert.NotNull(r.M.tweener);
        r.S.StepSeconds(0.3f);
        Assert.NotEqual(0f, r.M.Transform.LocalEulerAngles.Z);

        // Lets the first shake run out, so that the tap made during play is judged by itself.
        r.S.StepSeconds(2f);
        r.M.Play();
        r.S.Tap(r.M.Object);
        Assert.Equal(1, r.S.Plays("错误音"));

        // Advancing past the only step finishes the sequence, so taps count as errors again: 1
        // earlier plus 2 here makes 3. The second tap sounds although the first one's shake has
        // only just begun.
        r.M.PlayNext();
        r.S.Tap(r.M.Object);
        r.S.Tap(r.M.Object);
        Assert.Equal(3, r.S.Plays("错误音"));
        // Stopping in the middle of a shake must also bring the rotation back to 0, or the object
        // would stay tilted.
        r.M.Stop();
        Assert.Null(r.M.tweener);
        Assert.Equal(0f, r.M.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void WithoutTheShakeSettingTapsDoNothing()
    {
        using var r = new Rig(["a"], m => m.ShakeWhenDisable2 = false);
        r.S.Host.Step();
        r.S.Tap(r.M.Object);
        Assert.Equal(0, r.S.Plays("错误音"));
        // With the setting off, the sequencer's group does not catch pointer hits at all.
        Assert.False(r.M.Object.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void StepWorkRunsOnlyWhileTheStepIsCurrentInAPlayingSequencer()
    {
        using var r = new Rig(["a", "b"]);
        r.S.Host.Step(3);
        Assert.Equal(0, r["a"].updatesWhileOn);          // before Play the steps are on but not current
        r.M.Play();
        r.S.Host.Step(3);
        // Three host steps give the current step three updates and the waiting step none.
        Assert.Equal((3, 0), (r["a"].updatesWhileOn, r["b"].updatesWhileOn));
        r.M.PlayNext();
        r.S.Host.Step(2);
        Assert.Equal((3, 2), (r["a"].updatesWhileOn, r["b"].updatesWhileOn));
    }

    [Fact]
    public void ARestartedSequenceIsNotAdvancedByAStaleDelayedStep()
    {
        using var s = new PlayScene();
        var seq = s.Node("Seq", Vector2.Zero, new Vector2(10, 10), image: false);
        var m = seq.AddComponent<UIInteractiveManager>();
        m.AutoPlayFirst = false;
        var wait = SceneObject.CreateUi("wait", seq).AddComponent<DelayOneTime>();
        wait.delayTime = 1f;
        // Keeps the sequence going after the wait, so index 1 means one advance and not a finished
        // run.
        SceneObject.CreateUi("hold", seq).AddComponent<UIInteractiveTriggerItem>();
        s.Host.Step();
        m.Play();
        s.StepSeconds(0.5f);
        m.Play();                                        // restart: the first wait's call must not fire at 1 s
        // Play at about 0 s and again at about 0.5 s: the dropped wait would end near 1 s and the
        // new one near 1.5 s, so the looks at 1.2 s and 1.6 s tell them apart.
        s.Until(1.2f);
        Assert.Equal(0, m.currentIndex);
        s.Until(1.6f);
        Assert.Equal(1, m.currentIndex);
    }
}
