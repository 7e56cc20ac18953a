/*
 * Checks the hint overlay: tapping hand, sliding hand, arrows, repeated hints, and the two helpers
 * that grow rings and shake an unpressed button. Rig builds a scene with one Guide and exposes
 * what is visible; a test starts a hint, steps the host and reads the visible parts, the
 * isPointGuide and isLineGuide flags or displayCount. The hand is shared by the point and line
 * hints, so a hint that is replaced or ended must stop its own timers, or it would end or disturb
 * the next one. Positions are in world units, 100 canvas units to one.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

public class GuideTests
{
    private sealed class Rig : IDisposable
    {
        public readonly PlayScene S = new();
        public readonly Guide G;

        public Rig() => G = GuideBuilder.Build(S.Canvas);

        public bool HandShown => G.hand!.Object.ActiveSelf;
        public bool CircleShown => G.circle!.Object.ActiveSelf;
        public bool ArrowShown => G.arrow!.Object.ActiveSelf;

        /// <summary>Counts the finger's arrivals at the end rotation (one per tap) over a number of frames.</summary>
        public int TapsOver(int frames)
        {
            var taps = 0;
            var last = G.displayCount;
            for (var i = 0; i < frames; i++)
            {
                S.Host.Step();
                // Any change counts as one tap, whichever way the number moves. The start value is
                // read on entry, so back-to-back calls lose nothing, but taps during other
                // stepping are missed.
                if (G.displayCount != last) taps++;
                last = G.displayCount;
            }
            return taps;
        }

        public void Dispose() => S.Dispose();
    }

    private static readonly Vector3 Spot = new(2f, 1f, 0f);

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]    // the hand keeps real-time speed in slow motion
    [InlineData(0.001f)]
    public void APointHintLeftAloneTapsSixTimesIn12SOfRealTimeThenDisappears(float timeScale)
    {
        using var r = new Rig();
        r.S.Host.Time.TimeScale = timeScale;
        r.G.CreateAt(Spot);
        Assert.True(r.HandShown && r.CircleShown);
        Assert.Equal(Spot, r.G.hand!.Position);
        // 1.1 * 64 is cut down to 70 frames, just under 1.1 s. The 16 more below bring the total
        // to 86 frames, about 1.34 s, past the end at 1.2 s.
        var taps = r.TapsOver((int)(1.1f * 64));
        Assert.True(r.HandShown, "still tapping at 1.1 s");
        taps += r.TapsOver(16);
        Assert.Equal(6, taps);
        Assert.False(r.HandShown || r.CircleShown);
        Assert.False(r.G.isPointGuide);
    }

    [Theory]
    [InlineData(0f, 0f, true)]      // on the spot
    [InlineData(70f, -70f, true)]   // inside the 160-unit square
    [InlineData(90f, 0f, false)]    // outside it
    public void APressInsideTheHintedSpotEndsTheHintAtOnce(float dx, float dy, bool ends)
    {
        using var r = new Rig();
        r.G.CreateAt(Spot);
        r.S.Host.Step(3);
        // The offsets are canvas units, turned into world units by 0.01. The case (70, -70) is
        // about 99 from the centre and still inside, since the area is a square reaching 80 each
        // way, not a circle.
        r.S.Pointer.DownAtWorld(Spot + new Vector3(dx, dy, 0) * 0.01f);
        r.S.Host.Step();
        Assert.Equal(ends, !r.HandShown);
        Assert.Equal(ends, r.S.Log.Contains("点上了"));
    }

    [Fact]
    public void ALineHintSlidesIn05SAndEndsWhenItsEndIsPressedDuringTheSlide()
    {
        using var r = new Rig();
        var start = new Vector3(-3, 0, 0);
        r.G.CreateAt2Pos(start, Spot);
        r.S.StepSeconds(0.25f);
        var x = r.G.hand!.Position.X;
        // Halfway through 0.5 s the hand is halfway from -3 to 2, at -0.5.
        Assert.InRange(x, -0.6f, -0.4f);
        // The press is on the end of the line, which the hand has not reached yet.
        r.S.Pointer.DownAtWorld(Spot);
        r.S.Host.Step();
        Assert.False(r.HandShown);
        Assert.False(r.G.isLineGuide);

        // The finger is lifted first, so this second slide runs to its own end with nothing
        // pressed.
        r.S.Pointer.Up();
        r.G.CreateAt2Pos(start, Spot);
        r.S.StepSeconds(0.55f);
        Assert.False(r.HandShown);
        Assert.Equal(Spot, r.G.hand!.Position);
    }

    [Fact]
    public void ReplacingAPointHintStopsItsTapChainSoItNeverEndsTheNewerHint()
    {
        using var r = new Rig();
        r.G.CreateAt(Spot);
        r.S.StepSeconds(1f);                         // the old chain is near its end
        r.G.CreateAt2Pos(new Vector3(-3, 0, 0), Vector3.Zero);
        r.S.StepSeconds(0.3f);                       // the old chain would have ended by now
        // A line hint lasts 0.5 s, so at 0.3 s it is still on unless the old tap chain has ended
        // it.
        Assert.True(r.HandShown && r.G.isLineGuide);
        r.G.CreateAt(Spot);
        // Ending one hint and starting another 0.1 s later would leave two chains tapping if the
        // first were not stopped, and the count below would pass 6.
        r.G.End();
        r.S.StepSeconds(0.1f);
        r.G.CreateAt(Spot);
        var taps = r.TapsOver(96);              // only the newest chain taps: 6 taps, not more
        Assert.Equal(6, taps);
        Assert.False(r.HandShown);
    }

    [Fact]
    public void AnEndedPointHintStopsTappingAndLeavesALaterArrowHintAlone()
    {
        using var r = new Rig();
        r.G.CreateAt(Spot);
        r.S.StepSeconds(0.3f);
        r.G.End();                               // completes the finger's tween: its chain must not go on
        r.G.CreateArrowAt(Vector3.Zero);
        var count = r.G.displayCount;
        r.S.StepSeconds(2f);
        Assert.Equal(count, r.G.displayCount);
        // An arrow hint sets isPointGuide too, so a leftover tap chain could clear it. At 2 s the
        // arrow is still before its own fade-out at 2.5 s.
        Assert.True(r.ArrowShown && r.G.isPointGuide, "the arrow hint is still on");
    }

    [Fact]
    public void ARepeatedPointHintWaitsForALiftedFingerAndStopsWhenCancelled()
    {
        using var r = new Rig();
        // Pressed well away from the spot, so the finger holds the hint back by being down, not by
        // hitting it.
        r.S.Pointer.DownAtWorld(new Vector3(-5, -3, 0));
        r.G.CreateAtLoop(Spot, "k");
        r.S.StepSeconds(5f);
        Assert.False(r.HandShown);
        r.S.Pointer.Up();
        r.S.StepSeconds(2.1f);
        Assert.True(r.HandShown);
        r.S.StepSeconds(4f);
        var shows = 0;
        var wasShown = r.HandShown;
        for (var i = 0; i < 64 * 6; i++)
        {
            r.S.Host.Step();
            // Counts only the change from hidden to shown. A hint lasts 1.2 s of each 2 s, so
            // there is a gap between two shows, and 6 s hold three of them.
            if (r.HandShown && !wasShown) shows++;
            wasShown = r.HandShown;
        }
        Assert.Equal(3, shows);                 // every 2 s
        r.G.Cancel("k");
        // Leaves time for a hint already on screen to run out. The 4 s after it span two more
        // repeats, which must not come.
        r.S.StepSeconds(1.5f);
        Assert.False(r.HandShown);
        r.S.StepSeconds(4f);
        Assert.False(r.HandShown);
    }

    [Fact]
    public void ARepeatedLineHintRegisteredAtHalfSpeedRepeatsEverySecondOfGameTime()
    {
        using var r = new Rig();
        r.S.Host.Time.TimeScale = 0.5f;
        var starts = new List<float>();
        var wasLine = false;
        r.G.CreateAtLoop(new Vector3(-3, 0, 0), Spot, "line");
        for (var i = 0; i < 64 * 7; i++)
        {
            r.S.Host.Step();
            if (r.G.isLineGuide && !wasLine) starts.Add(r.S.Host.Time.UnscaledTime);
            wasLine = r.G.isLineGuide;
        }
        Assert.True(starts.Count >= 3, string.Join(", ", starts));
        // One second of game time at half speed is 2 s of unscaled time. The final 1 asks for
        // agreement to one decimal place; it is not a tolerance.
        Assert.Equal(2f, starts[2] - starts[1], 1);
    }

    [Fact]
    public void ASecondArrowCancelsTheFirstFadeOutAndFadesOut25SAfterItself()
    {
        using var r = new Rig();
        r.G.CreateArrowAt(Spot);
        r.S.StepSeconds(1f);
        r.G.CreateArrowAt(Vector3.Zero);
        var group = r.G.arrow!.Object.GetComponent<CanvasGroup>()!;
        r.S.StepSeconds(2f);                         // 3 s after the first: its fade-out would have begun
        Assert.Equal(1f, group.Alpha);
        // The second arrow begins to fade at 2.5 s, so 2.75 s catches it partway.
        r.S.StepSeconds(0.75f);                      // 2.75 s after the second
        Assert.InRange(group.Alpha, 0.1f, 0.9f);
        r.S.StepSeconds(0.5f);
        Assert.False(r.ArrowShown);
    }

    [Fact]
    public void TheLeftArrowFadesInThenOutAndStaysActiveAndTheParticleRingShowsForASecond()
    {
        using var r = new Rig();
        r.G.CreateLeftArrowAt(Spot);
        r.G.CreateParticleAt(Spot);
        var group = r.G.arrowLeft!.Object.GetComponent<CanvasGroup>()!;
        r.S.StepSeconds(0.6f);
        Assert.Equal(1f, group.Alpha);
        Assert.True(r.G.particleCircle!.Object.ActiveSelf);
        r.S.StepSeconds(0.6f);
        Assert.False(r.G.particleCircle!.Object.ActiveSelf);
        r.S.StepSeconds(2f);
        Assert.Equal(0f, group.Alpha);
        // Unlike the plain arrow, which is switched off after fading, this one stays active at
        // alpha 0, so its active flag does not tell whether it can be seen.
        Assert.True(r.G.arrowLeft!.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(GuideType.Null, "")]
    [InlineData(GuideType.Click, "point")]
    [InlineData(GuideType.Arrow, "arrow")]
    [InlineData(GuideType.Drag, "line")]
    [InlineData(GuideType.Shake, "shake")]
    public void AKeptHintReplaysByItsType(GuideType type, string expected)
    {
        using var r = new Rig();
        var tool = r.S.Node("tool", new Vector2(-300, 0), new Vector2(100, 100));
        var target = r.S.Node("target", new Vector2(200, 100), new Vector2(100, 100));
        // All the transforms are filled in for each case, so guideType alone decides what plays.
        var info = new GuideInfo
        {
            guideType = type, shakeTran = tool.Transform, clickTran = target.Transform, arrowTran = target.Transform,
            dragItemTran = tool.Transform, dragTargetTran = target.Transform,
        };
        info.Play();
        r.S.StepSeconds(0.25f);
        // The line is tested first because it also shows the hand and would otherwise read as a
        // point hint.
        var got = r.G.isLineGuide ? "line" : r.ArrowShown ? "arrow" : r.HandShown ? "point"
            : MathF.Abs(tool.Transform.LocalEulerAngles.Z) > 0.5f ? "shake" : "";
        Assert.Equal(expected, got);
        Assert.Equal(type == GuideType.Null, info.isNull);
        if (type == GuideType.Drag) Assert.True(r.G.hand!.Position.X > -3f);
    }

    [Fact]
    public void TheInstanceIsTheLastOverlayMadeAndReadsEmptyOnceItHasDied()
    {
        using var r = new Rig();
        Assert.Same(r.G, Guide.Instance);
        var second = GuideBuilder.Build(r.S.Canvas, "Guide2");
        Assert.Same(second, Guide.Instance);
        second.Object.Destroy();
        r.S.Host.Step();
        // The first overlay is still alive, but Instance does not fall back to it.
        Assert.Null(Guide.Instance);
    }

    [Fact]
    public void RingsGrowAroundTheSpotAndEachGoesAfter3S()
    {
        using var s = new PlayScene();
        var spot = s.Node("spot", Vector2.Zero, new Vector2(10, 10), image: false);
        var template = s.Node("ring", Vector2.Zero, new Vector2(100, 100));
        template.SetActive(false);
        var rings = spot.AddComponent<GuideParticleRound>();
        rings.template = template;
        s.StepSeconds(4f);
        // With a life of 3 s, about six rings at once mean a new one roughly every 0.5 s. If none
        // went away, about eight would have gathered by 4 s.
        Assert.InRange(spot.ChildCount, 5, 7);
        var first = spot.GetChild(0);
        Assert.True(first.Transform.LocalScale.X > 1.5f);
    }

    [Fact]
    public void AnUnpressedButtonShakesEvery5SAndAPressResetsTheWait()
    {
        using var s = new PlayScene();
        var button = s.Node("button", Vector2.Zero, new Vector2(200, 100));
        button.AddComponent<PointerDown>();
        var reminder = button.AddComponent<UILongTimeReminder>();
        var stamps = new List<float>();
        var last = reminder.lastReminderTime;
        for (var i = 0; i < 64 * 14; i++)
        {
            // Frame 512 is 8 s in, between the shake at 5 s and the one that would come at 10 s
            // without the press.
            if (i == 64 * 8) s.Pointer.Tap(button);
            s.Host.Step();
            // lastReminderTime changes on a shake and on a press alike, so both leave a stamp. The
            // next shake would fall at 18 s, after the 14 s run.
            if (reminder.lastReminderTime != last) stamps.Add(s.Now);
            last = reminder.lastReminderTime;
        }
        Assert.Equal(3, stamps.Count);
        Assert.InRange(stamps[0], 5f, 5.05f);    // a shake
        Assert.InRange(stamps[1], 8f, 8.05f);    // the press
        Assert.InRange(stamps[2], 13f, 13.05f);  // a shake, 5 s after the press
    }
}
