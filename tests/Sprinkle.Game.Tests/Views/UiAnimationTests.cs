/*
 * Checks the small UI animations by running them in a stepped scene and reading back transforms
 * and alphas. A test opens a ViewScene, adds an animation component to a UI object, steps the
 * host's clock and asserts on what the object shows by then. Time passes only in those steps, so a
 * value read straight after a call shows what the call itself did. Tests that care about the shape
 * of a motion pass a reader to Turns, which returns the values where it reversed.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

public class UiAnimationTests
{
    /// <summary>Local y (or x) values at each leg's end, read when the moving axis turns around.</summary>
    private static List<float> Turns(ViewScene s, Func<float> read, float seconds)
    {
        var turns = new List<float>();
        float prev = read(), dir = 0f;
        var end = s.Now + seconds;
        while (s.Now < end)
        {
            s.Host.Step();
            var v = read();
            // Sign gives 0 for a frame without movement, so pauses are passed over, and the first
            // movement sets the direction without counting as a turn. Readings of 0, 5, 10, 10, 6
            // yield one turn, at 10.
            var d = MathF.Sign(v - prev);
            if (d != 0 && dir != 0 && d != dir) turns.Add(prev);
            if (d != 0) dir = d;
            prev = v;
        }
        return turns;
    }

    /// <summary>
    /// The object rests at Y 100 and swings 25 either way, with StartTop choosing the first side.
    /// Equal timeMin and timeMax fix a leg at 0.5 s, so turns fall near 0.5, 1.0 and 1.5 s, and the
    /// 1.9 s window closes before a fourth.
    /// </summary>
    [Theory]
    [InlineData(true, 125f, 75f)]
    [InlineData(false, 75f, 125f)]
    public void UIMoveAnimBobsAroundItsRestingHeight(bool startTop, float first, float second)
    {
        using var s = new ViewScene();
        var o = s.Ui("Bob", at: new Vector2(0, 100));
        s.Add<UIMoveAnim>(o, a => { a.StartTop = startTop; a.timeMin = 0.5f; a.timeMax = 0.5f; });
        var turns = Turns(s, () => o.Transform.LocalPosition.Y, 1.9f);
        Assert.Equal(new[] { first, second, first }, turns.Select(t => MathF.Round(t, 2)));
    }

    /// <summary>
    /// startLeft does not change the direction of the first leg. It shows in the sign of startX
    /// and, with turnChangeAngle on, in whether the object is flipped 180 degrees about Y. OffsetY
    /// is 0 to leave the sideways motion on its own.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void UIMoveAnimsFirstSidewaysLegHeadsLeftEitherWay(bool startLeft, bool turn)
    {
        using var s = new ViewScene();
        var o = s.Ui("Fish");
        var anim = s.Add<UIMoveAnim>(o, a =>
        {
            a.OffsetY = 0f;
            a.OffsetX = 50f;
            a.StartLeft = startLeft;
            a.turnChangeAngle = turn;
            a.timeMin = a.timeMax = 0.5f;
        });
        s.Host.Step(4);
        Assert.True(o.Transform.LocalPosition.X < 0f);
        // A quaternion and its negative are the same rotation, so the absolute dot is taken; an
        // unturned object gives 0 here and a flipped one 1.
        var facing = MathF.Abs(Quaternion.Dot(EulerMath.ToQuaternion(new Vector3(0, 180, 0)), o.Transform.LocalRotation)) > 0.999f;
        Assert.Equal(turn && !startLeft, facing);
        var lowest = 0f;
        for (var i = 0; i < 48; i++)
        {
            s.Host.Step();
            lowest = MathF.Min(lowest, o.Transform.LocalPosition.X);
        }
        Assert.Equal(-50f, lowest, 3);
        Assert.Equal(startLeft ? -50f : 50f, anim.startX);
    }

    /// <summary>
    /// OffsetX is added to the vertical bob, so both axes are moving when Stop is called; 20 more
    /// frames at exactly the same position show that neither was left running.
    /// </summary>
    [Fact]
    public void UIMoveAnimStopHaltsBothAxes()
    {
        using var s = new ViewScene();
        var o = s.Ui("Both");
        var anim = s.Add<UIMoveAnim>(o, a => { a.OffsetX = 40f; a.timeMin = a.timeMax = 1f; });
        s.Host.Step(10);
        anim.Stop();
        var at = o.Transform.LocalPosition;
        s.Host.Step(20);
        Assert.Equal(at, o.Transform.LocalPosition);
        Assert.False(Tween.IsTweening(o.Transform));
    }

    /// <summary>
    /// Play after a Stop takes the current height as its new base: from mid it peaks 15 higher
    /// after 0.5 s and is back at mid after 1 s. The call itself must not move the object, hence
    /// the check before the next frame.
    /// </summary>
    [Fact]
    public void UIJumpAnimStopLeavesItMidAirAndPlayJumpsFromThere()
    {
        using var s = new ViewScene();
        var o = s.Ui("Hop");
        var jump = s.Add<UIJumpAnim>(o);
        s.Host.StepSeconds(0.25f);
        jump.Stop();
        var mid = o.Transform.LocalPosition;
        Assert.True(mid.Y > 5f);
        s.Host.Step(10);
        Assert.Equal(mid, o.Transform.LocalPosition);

        jump.Play();
        Assert.Equal(mid, o.Transform.LocalPosition);
        s.Host.StepSeconds(0.5f);
        Assert.Equal(mid.Y + 15f, o.Transform.LocalPosition.Y, 1);
        s.Host.StepSeconds(0.5f);
        Assert.Equal(mid.Y, o.Transform.LocalPosition.Y, 1);
    }

    /// <summary>
    /// Unlike Play after Stop, Play during a running loop goes back to the original resting height.
    /// Had it started from 10 up, the peak would be near rest + 25 and leave the range. A jump
    /// takes 1 s and turns at top and bottom, so 4 s gives about eight turns and six leaves slack.
    /// </summary>
    [Fact]
    public void UIJumpAnimPlayMidLoopRunsOneLoopFromTheRestingPlace()
    {
        using var s = new ViewScene();
        var o = s.Ui("Hop");
        var jump = s.Add<UIJumpAnim>(o);
        var rest = o.Transform.LocalPosition.Y;
        s.Host.StepSeconds(0.25f);
        jump.Play();
        s.Host.StepSeconds(0.4f);
        jump.Play();

        var turns = Turns(s, () => o.Transform.LocalPosition.Y, 4f);
        Assert.True(turns.Count >= 6);
        Assert.All(turns, y => Assert.InRange(y, rest - 0.5f, rest + 15.5f));
    }

    /// <summary>
    /// A jump lasts 1 s, so 1.2 s is enough to land; the further 2 s would catch the old loop still
    /// jumping.
    /// </summary>
    [Fact]
    public void UIJumpAnimPlayOneTimeDuringALoopJumpsOnceAndRests()
    {
        using var s = new ViewScene();
        var o = s.Ui("Hop");
        var jump = s.Add<UIJumpAnim>(o);
        var rest = o.Transform.LocalPosition;
        s.Host.StepSeconds(0.25f);
        jump.PlayOneTime();
        s.Host.StepSeconds(1.2f);
        Assert.Equal(rest, o.Transform.LocalPosition);
        s.Host.StepSeconds(2f);
        Assert.Equal(rest, o.Transform.LocalPosition);
    }

    [Fact]
    public void UIFadeAnimPlayMidLoopRunsOneLoop()
    {
        using var s = new ViewScene();
        var o = s.Ui("Blink");
        var blink = s.Add<UIFadeAnim>(o);
        s.Host.StepSeconds(0.5f);
        blink.Play();
        s.Host.StepSeconds(0.5f);
        blink.Play();
        var group = o.GetComponent<CanvasGroup>()!;
        var turns = Turns(s, () => group.Alpha, 6f);
        // Two loops would each reverse the alpha and shorten its swings; one loop swings between 0 and 1.
        Assert.True(turns.Count >= 3, "turns " + turns.Count);
        // The 0.02 margin allows for the last frame before a reversal stopping just short of 0 or
        // 1.
        Assert.All(turns, a => Assert.True(a < 0.02f || a > 0.98f, "turned at " + a));
    }

    [Fact]
    public void UIFrameAnimPlayedOnceShowsEachFrameAndStopsOnTheFirst()
    {
        using var s = new ViewScene();
        var book = s.Ui("Book");
        var frames = Enumerable.Range(0, 4).Select(i => s.Ui("f" + i, book)).ToList();
        var anim = s.Add<UIFrameAnim>(book, a => { a.autoStart = false; a.time = 0.25f; });
        anim.EditorInit();
        s.Host.Step();
        // Gives the lowest frame that is fully opaque, or -1 when there is none, so a gap between
        // two frames would appear in seen and fail the test.
        int Shown() => frames.FindIndex(f => f.GetComponent<CanvasGroup>()!.Alpha == 1f);
        Assert.Equal(0, Shown());

        anim.Play1Time();
        var seen = new List<int>();
        for (var i = 0; i < 200; i++)
        {
            s.Host.Step();
            if (seen.Count == 0 || seen[^1] != Shown()) seen.Add(Shown());
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 0 }, seen);
        Assert.False(anim.isPlaying);
        Assert.All(frames.Skip(1), f => Assert.Equal(0f, f.GetComponent<CanvasGroup>()!.Alpha));
    }

    /// <summary>
    /// The newest tile is child 0, placed at -1370 times diZuoItemCount, while the belt moves
    /// forward 1370 a cycle. The two cancel out: at the end -12330 + 8220 = -4110, which is the
    /// -1370 * 3 of the start. The count goes on rising, 3 + 6 = 9, after the number of children
    /// stops at six.
    /// </summary>
    [Fact]
    public void UIBGLoopMoveBackMakesNewTilesUpToSixThenReusesTheOldest()
    {
        using var s = new ViewScene();
        var belt = s.Ui("Belt");
        var tiles = s.Ui("Tiles", belt);
        s.Ui("t1", tiles);
        s.Ui("t2", tiles);
        var template = s.Ui("Tile");
        template.SetActive(false);
        var loop = s.Add<UIBGLoopMoveBack>(s.Ui("Loop"), l =>
        {
            l.chuanSongDaiSlot = (RectTransform)belt.Transform;
            l.chuanSongDaiDiZuoSlot = tiles.Transform;
            l.chuanSongDaiDiZuoItemTemplate = template;
            l.speed = 1370f * 4f;
        });
        s.Host.Step();
        loop.Play();
        Assert.Equal(3, tiles.ChildCount);
        var firstAt = ((RectTransform)tiles.GetChild(0).Transform).AnchoredPosition;
        Assert.Equal(new Vector2(-1370f * 3, 0), firstAt);

        var counts = new List<int> { tiles.ChildCount };
        for (var cycle = 0; cycle < 6; cycle++)
        {
            var before = loop.diZuoItemCount;
            s.Host.StepUntil(() => loop.diZuoItemCount > before, 100);
            counts.Add(tiles.ChildCount);
        }
        Assert.Equal(new[] { 3, 4, 5, 6, 6, 6, 6 }, counts);
        Assert.Equal(9, loop.diZuoItemCount);
        Assert.Equal(new Vector2(-1370f * 9, 0), ((RectTransform)tiles.GetChild(0).Transform).AnchoredPosition);
        Assert.Equal(new Vector2(1370f * 6, 0), ((RectTransform)belt.Transform).AnchoredPosition, new Vec2Near(1f));
    }

    [Fact]
    public void UIRotateSpinsSteadilyAndARestartWithDoubleOffsetDoublesIt()
    {
        using var s = new ViewScene();
        var o = s.Ui("Star");
        var spin = s.Add<UIRotate>(o);
        s.Host.Step();
        // Adds up the signed change per frame because the angle wraps: after -300 degrees, a plain
        // before and after reading would show +60.
        float Turned(float seconds)
        {
            var total = 0f;
            var prev = o.Transform.LocalEulerAngles.Z;
            var end = s.Now + seconds;
            // The small margin keeps rounding in the clock from letting in one frame too many,
            // which would spoil the rounded totals.
            while (s.Now < end - 1e-6f)
            {
                s.Host.Step();
                var z = o.Transform.LocalEulerAngles.Z;
                total += EulerMath.DeltaAngle(prev, z);
                prev = z;
            }
            return total;
        }
        Assert.Equal(-300f, Turned(1f), 0);
        spin.SetSpeedAndRestart(60f);
        Assert.Equal(-600f, Turned(1f), 0);
        spin.Stop();
        Assert.Equal(0f, Turned(0.25f));
    }

    /// <summary>
    /// Alpha is still full at 2.5 s and nearly gone at 2.99 s, so the fade sits in the last half
    /// second before the object is destroyed.
    /// </summary>
    [Fact]
    public void UIFlowWordRisesFadesAndIsGoneAfterThreeSeconds()
    {
        using var s = new ViewScene();
        var o = s.Ui("Word");
        var y0 = o.Transform.Position.Y;
        s.Add<UIFlowWord>(o);
        s.Until(2.5f);
        Assert.Equal(1f, o.GetComponent<CanvasGroup>()!.Alpha, 2);
        s.Until(2.99f);
        Assert.InRange(o.GetComponent<CanvasGroup>()!.Alpha, 0f, 0.1f);
        Assert.Equal(y0 + 5f, o.Transform.Position.Y, 1);
        s.Until(3.1f);
        Assert.True(o.IsDestroyed);
    }

    /// <summary>
    /// Stop puts the angle back within the call, as no frame is stepped before it is read. The
    /// remainder by 360 makes a full turn count as 0, and the 6 s afterwards give a pending repeat
    /// time to show up.
    /// </summary>
    [Fact]
    public void UIPunchRotationAnimRepeatsUntilStopped()
    {
        using var s = new ViewScene();
        var o = s.Ui("Shake");
        var punch = s.Add<UIPunchRotationAnim>(o);
        s.Host.StepSeconds(7f);
        Assert.True(Tween.IsTweening(o.Transform));
        punch.Stop();
        Assert.Equal(0f, EulerMath.Wrap360(o.Transform.LocalEulerAngles.Z) % 360f, 2);
        s.Host.StepSeconds(6f);
        Assert.False(Tween.IsTweening(o.Transform));
    }

    [Fact]
    public void UIScaleAnimBreathesBetweenItsBoundsAndStopSettlesOnOne()
    {
        using var s = new ViewScene();
        var o = s.Ui("Breath");
        var anim = s.Add<UIScaleAnim>(o);
        // 9 and 0 lie outside the range of the scale, so the first frame replaces both.
        float lo = 9, hi = 0;
        for (var i = 0; i < 64 * 3; i++)
        {
            s.Host.Step();
            lo = MathF.Min(lo, o.Transform.LocalScale.X);
            hi = MathF.Max(hi, o.Transform.LocalScale.X);
        }
        Assert.Equal(0.9f, lo, 2);
        Assert.Equal(1.1f, hi, 2);
        anim.Stop();
        s.Host.StepSeconds(1.1f);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
        Assert.False(anim.isPlaying);
    }
}
