/*
 * Checks the ready-made steps one kind at a time: moves, fades, resets, calls, sounds, relays and
 * a counter of hit targets. Some tests use StepRig and read its sequencer, target and Advanced
 * flag; others build a sequencer by hand and place a "hold" step after the one under test. That
 * hold step does not advance by itself, so a currentIndex of 1 means exactly one advance. Timed
 * behaviour is checked by looking shortly before and shortly after the expected moment.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

public class SimpleStepTests
{
    // Canvas units off the screen: 1.5 × 1920 px × 0.01 = 28.8 world units.
    [Theory]
    [InlineData(Direction.Left, true, -28.8f, 0f, "chuxian")]
    [InlineData(Direction.Right, true, 28.8f, 0f, "chuxian")]
    [InlineData(Direction.Up, true, 0f, -28.8f, "chuxian")]       // "Up" goes down, as scenes expect
    [InlineData(Direction.Down, true, 0f, 28.8f, "chuxian")]
    [InlineData(Direction.Null, true, 0f, 0f, "chuxian")]
    [InlineData(Direction.Up, false, 0f, -28.8f, "daojuchuxian")] // placed there, then comes back
    public void MovingOffTheScreenGoesOneAndAHalfScreenWidthsIn1SThenAdvances(Direction d, bool isOut, float dx, float dy, string sound)
    {
        using var r = new StepRig<MoveOutScreen>((m, _) =>
        {
            m.direction = d;
            m.isOut = isOut;
        });
        var home = r.Target.Transform.Position;
        r.M.Play();
        Assert.Equal(1, r.S.Plays(sound));
        // When coming back in, the target must already be off the screen before any time is
        // stepped.
        if (!isOut) Assert.Equal(home + new Vector3(dx, dy, 0), r.Target.Transform.Position);
        // Looks at 0.9 s and 1.05 s, on either side of the 1 s move.
        r.S.StepSeconds(0.9f);
        Assert.False(r.Advanced);
        r.S.StepSeconds(0.15f);
        Assert.True(r.Advanced);
        // An outward move ends at the offset, while an inward one ends where the target stood
        // before Play.
        var end = isOut ? home + new Vector3(dx, dy, 0) : home;
        Assert.Equal(end.X, r.Target.Transform.Position.X, 3);
        Assert.Equal(end.Y, r.Target.Transform.Position.Y, 3);
    }

    [Fact]
    public void AMoveOffScreenCutShortByARestartDoesNotAdvanceTheNewRun()
    {
        using var r = new StepRig<MoveOutScreen>();
        r.M.Play();
        r.S.StepSeconds(0.5f);
        r.M.Play();
        // 1.1 s after the first Play and 0.6 s after the second: the old move's time is up, but
        // the new one still has 0.4 s to go. The next look, at 1.1 s of the new run, finds it
        // done.
        r.S.StepSeconds(0.6f);                              // the first move ends here
        Assert.Equal(0, r.M.currentIndex);
        r.S.StepSeconds(0.5f);
        Assert.Equal(1, r.M.currentIndex);
    }

    [Theory]
    [InlineData(-1f, 2f)]   // the path's own duration
    [InlineData(0.5f, 0.5f)]
    public void APathStepAdvancesOnceAfterItsDuration(float duration, float expected)
    {
        using var r = new StepRig<PathMove>((p, rig) =>
        {
            // A duration of -1 leaves the timing to the path's own 2 s; 0.5 replaces it.
            p.duration = duration;
            var path = rig.Target.AddComponent<WaypointTween>();
            path.waypoints = [new Vector3(4, 0, 0), new Vector3(4, 3, 0)];
            path.duration = 2f;
        });
        r.M.Play();
        var start = r.S.Now;
        // Capped at 400 steps; if the step never advances, the range check below fails on the
        // elapsed time.
        r.S.Host.StepUntil(() => r.Advanced, 400);
        Assert.InRange(r.S.Now - start, expected - 0.02f, expected + 0.05f);
        var advances = r.M.currentIndex;
        // Waits until even a full 2 s path would be over in both rows, so a second advance would
        // have shown by now.
        r.S.StepSeconds(2.5f);
        Assert.Equal(advances, r.M.currentIndex);       // the path's own end does not advance again
        Assert.Equal(new Vector3(4, 3, 0), r.Target.Transform.Position);
        Assert.False(r.S.Log.Contains("dopath finish"));
    }

    [Fact]
    public void AFadeStepAdvancesWhenTheFadeEndsButNotWhenARestartCutsItShort()
    {
        using var r = new StepRig<UIItemFade>();
        r.M.Play();
        r.S.StepSeconds(0.1f);
        r.M.Play();                                     // completes the running fade, without advancing
        Assert.Equal(0, r.M.currentIndex);
        // Counts from the restart: the new run's own fade is the one that advances the sequence.
        r.S.StepSeconds(0.25f);
        Assert.Equal(1, r.M.currentIndex);
        Assert.Equal(0f, r.Target.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void APositionResetReturnsTheTargetHomeThenAdvancesAndASwitchOffStopsItWhereItIs()
    {
        using var r = new StepRig<UIPosReset>();
        r.M.Play();
        r.S.StepSeconds(0.25f);
        Assert.True(r.Advanced);
        Assert.Equal(Vector3.Zero, r.Target.Transform.LocalPosition);

        // Moved 100 units from home so that the second run has a distance to cover and can be
        // caught on the way.
        r.Target.Transform.LocalPosition = new Vector3(100, 0, 0);
        r.M.Play();
        r.S.StepSeconds(0.1f);
        // Finishing the sequence switches the step off in the middle of its move.
        r.M.Finish();
        var x = r.Target.Transform.LocalPosition.X;
        r.S.StepSeconds(0.2f);
        Assert.Equal(x, r.Target.Transform.LocalPosition.X);
        // Strictly between home (0) and the start (100), which shows that the move was under way
        // when it stopped; an unchanged x alone would also fit a move that never began or had
        // already ended.
        Assert.InRange(x, 1f, 99f);
    }

    [Fact]
    public void CallingOutWaitsForTheAnswer()
    {
        using var r = new StepRig<CallExternalMethod>((c, rig) =>
        {
            // The receiver must be on the canvas before Play, since the step sends "Count" there.
            rig.S.Canvas.AddComponent<CallCounter>();
            c.messageInfo = new MyMessage(rig.S.Canvas, "Count", "", null);
        });
        r.M.Play();
        Assert.Equal(1, r.S.Canvas.GetComponent<CallCounter>()!.Calls);
        // A full second without an advance shows that the call alone does not move the sequence
        // on; only the "GoOn" message does.
        r.S.StepSeconds(1f);
        Assert.False(r.Advanced);
        r.Target.SendMessage("GoOn");
        Assert.True(r.Advanced);
    }

    [Theory]
    [InlineData("message")]
    [InlineData("sound")]
    [InlineData("scale")]
    [InlineData("particle")]
    public void StepsThatActAndAdvanceAtOnce(string kind)
    {
        using var s = new PlayScene();
        var seq = s.Node("Seq", Vector2.Zero, new Vector2(10, 10), image: false);
        var m = seq.AddComponent<UIInteractiveManager>();
        m.AutoPlayFirst = false;
        var target = s.Node("Target", new Vector2(300, 0), new Vector2(50, 50), seq);
        // Added for every kind, so the rows that send no message also prove that they leave it at
        // 0 calls.
        var counter = s.Canvas.AddComponent<CallCounter>();
        var effect = new SceneObject("Effect");
        switch (kind)
        {
            case "message": target.AddComponent<SendMessageOneTime>().myMessage = new MyMessage(s.Canvas, "Count", "", null); break;
            case "sound": target.AddComponent<UIItemSound>().soundName = "shua"; break;
            case "scale": target.AddComponent<UIItemScale>(); break;
            case "particle": target.AddComponent<ParticleDisplay>().template = effect; break;
        }
        // The step sits directly under the sequencer, so without an explicit target it would act
        // on the sequencer's object instead.
        target.GetComponent<UIInteractiveItem>()!.InteractiveItem = target;
        SceneObject.CreateUi("hold", seq).AddComponent<UIInteractiveTriggerItem>();
        s.Host.Step();
        m.Play();
        Assert.Equal(1, m.currentIndex);
        Assert.Equal(kind == "message" ? 1 : 0, counter.Calls);
        Assert.Equal(kind == "sound" ? 1 : 0, s.Plays("shua"));
        if (kind == "particle")
        {
            // The copy is placed beside the target, under the same parent. The template is outside
            // Seq, so it cannot be mistaken for the copy.
            var copy = seq.Children.Single(c => c.Name == "Effect");
            Assert.Equal(target.Transform.Position, copy.Transform.Position);
            Assert.Equal(10f, copy.GetComponent<DestroyByTime>()!.time);
        }
    }

    [Theory]
    [InlineData(true, false, "SendEventOneTime: Canvas/Target has no receiver for \"Play\"")]
    [InlineData(false, false, "triggerGO is null")]
    [InlineData(true, true, "")]
    public void SendingAnEventNeedsAReceiverAndAdvancesEitherWay(bool hasTarget, bool hasReceiver, string error)
    {
        using var s = new PlayScene();
        var seq = s.Node("Seq", Vector2.Zero, new Vector2(10, 10), image: false);
        var m = seq.AddComponent<UIInteractiveManager>();
        m.AutoPlayFirst = false;
        var receiver = s.Node("Target", Vector2.Zero, new Vector2(10, 10));
        // Without a set eventName the step sends "Play", as the first row's error text shows.
        // CallCounter is there to answer "Count", so the last row sets that name.
        var send = SceneObject.CreateUi("send", seq).AddComponent<SendEventOneTime>();
        if (hasTarget) send.triggerGO = receiver;
        if (hasReceiver)
        {
            receiver.AddComponent<CallCounter>();
            send.eventName = "Count";
        }
        SceneObject.CreateUi("hold", seq).AddComponent<UIInteractiveTriggerItem>();
        s.Host.Step();
        m.Play();
        // Holds for all three rows: a missing target or receiver is logged but does not stall the
        // sequence.
        Assert.Equal(1, m.currentIndex);
        if (error.Length == 0) Assert.Empty(s.Log.At(LogLevel.Error));
        else Assert.Contains(s.Log.At(LogLevel.Error), l => l.StartsWith(error, StringComparison.Ordinal));
    }

    [Fact]
    public void ARelayFinishesOneSequencerAndPlaysAnotherThenAdvances()
    {
        using var s = new PlayScene();
        UIInteractiveManager Seq(string name)
        {
            var o = s.Node(name, Vector2.Zero, new Vector2(10, 10), image: false);
            var m = o.AddComponent<UIInteractiveManager>();
            m.AutoPlayFirst = false;
            SceneObject.CreateUi("hold", o).AddComponent<UIInteractiveTriggerItem>();
            return m;
        }
        var main = Seq("Main");
        var end = Seq("End");
        var start = Seq("Start");
        var relay = SceneObject.CreateUi("relay", main.Object).AddComponent<ItemRelay>();
        // The relay was created after "hold", so it has to be moved in front to be the first step;
        // this must happen before the host step that lists them.
        relay.Object.SiblingIndex = 0;
        relay.endItem = end.Object;
        relay.startItem = start.Object;
        s.Host.Step();
        // The end sequencer has to be playing first, because finishing one that is not playing has
        // no effect.
        end.Play();
        main.Play();
        Assert.True(end.isFinish);
        Assert.True(start.isPlaying);
        Assert.Equal(1, main.currentIndex);
        Assert.True(s.Log.Contains("ItemRelay finish"));

        // Plain objects without a sequencer: the replay must log an error for each and still
        // advance from 0 to 1.
        relay.endItem = new SceneObject("plain");
        relay.startItem = new SceneObject("plain2");
        main.Play();
        Assert.Contains("endItem don't have UIInteractiveManager", s.Log.At(LogLevel.Error));
        Assert.Contains("startItem don't have UIInteractiveManager", s.Log.At(LogLevel.Error));
        Assert.Equal(1, main.currentIndex);
    }

    [Fact]
    public void APlatingCounterChecksOnEveryHitButTheLastWhichFinishes15SLater()
    {
        using var s = new PlayScene();
        var counter = s.Node("Counter", Vector2.Zero, new Vector2(10, 10), image: false);
        // ToArray builds the three targets once; a lazy query would create new ones each time it
        // was enumerated.
        var targets = Enumerable.Range(0, 3).Select(i =>
        {
            var t = s.Node("t" + i, new Vector2(i * 200, 0), new Vector2(100, 100));
            t.AddComponent<BoxCollider2D>();
            t.AddComponent<CallCounter>();
            return t.AddComponent<ItemFinish>();
        }).ToArray();
        var step = counter.AddComponent<StepFinish>();
        step.items = targets;
        var checks = 0;
        var finishes = new List<float>();
        step.checkEvent.AddListener(() => checks++);
        step.finishEvent.AddListener(() => finishes.Add(s.Now));
        s.Host.Step();
        // Only step.items was set by the test; start-up fills in the link from each target back to
        // the step.
        Assert.All(targets, t => Assert.Same(step, t.stepFinish));
        foreach (var t in targets) t.GetComponent<TriggerActivation>()!.Activation(s.Canvas);
        // Three hits give two checks, because the last hit starts the delayed finish instead.
        Assert.Equal(2, checks);
        // A hit target loses both its trigger and its collider, so it cannot be counted twice.
        Assert.All(targets, t => Assert.True(t.isFinish && t.GetComponent<TriggerActivation>() is null && t.GetComponent<Collider2D>() is null));
        var hitAt = s.Now;
        s.StepSeconds(1.6f);
        Assert.Single(finishes);
        // No time is stepped between the hits and hitAt, so the range measures the delay from the
        // last hit, with 0.05 s of slack for the frame length.
        Assert.InRange(finishes[0] - hitAt, 1.5f, 1.55f);
        Assert.Equal(1, s.Plays("小成功"));
    }
}
