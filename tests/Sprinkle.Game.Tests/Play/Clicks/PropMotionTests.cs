/*
 * Tests props that move by themselves: a walker's facing, a crawling insect, a clock, a cloud, a
 * breathing body and a tumbling rock. Each test fixes the random ranges by setting minimum equal
 * to maximum where it can, steps the host's clock and checks the pose at known moments. Settings
 * made inside a BeginBuild scope are in place before the first step. Picture supplies hidden
 * facing images, and Angle measures how far apart two rotations are.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Play.Clicks;

public class PropMotionTests
{
    /// <summary>
    /// The picture starts inactive, so one found active later must have been switched on by the
    /// component under test.
    /// </summary>
    private static SceneObject Picture(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent);
        o.SetActive(false);
        return o;
    }

    [Fact]
    public void FacingSwitchesOnlyOnceSmallMovesAddUpToMoreThanATenth()
    {
        using var ui = new UiFixture();
        var walker = new SceneObject("Walker");
        var anim = walker.AddComponent<MoveItemAnim>();
        anim.up = Picture("Up", walker).Transform;
        anim.down = Picture("Down", walker).Transform;
        anim.left = Picture("Left", walker).Transform;
        anim.right = Picture("Right", walker).Transform;
        // This step lets the component start while the walker is still at its origin, before any
        // movement is added.
        ui.Host.Step(1);

        // Two moves of 0.04 add up to 0.08, which is below the threshold. The third makes 0.12 and
        // turns the walker right, so distance has to accumulate across frames and not be judged
        // frame by frame.
        for (var i = 0; i < 2; i++)
        {
            walker.Transform.Position += new Vector3(0.04f, 0f, 0f);
            ui.Host.Step(1);
            Assert.Equal(Direction.Null, anim.lastDirection);
        }
        walker.Transform.Position += new Vector3(0.04f, 0f, 0f);
        ui.Host.Step(1);
        Assert.Equal(Direction.Right, anim.lastDirection);
        Assert.True(anim.right.Object.ActiveSelf);

        // Mostly downward now: the larger component decides.
        walker.Transform.Position += new Vector3(0.05f, -0.2f, 0f);
        ui.Host.Step(1);
        Assert.Equal(Direction.Down, anim.lastDirection);
        Assert.Equal(new[] { false, true, false, false },
            new[] { anim.up, anim.down, anim.left, anim.right }.Select(t => t!.Object.ActiveSelf));
    }

    /// <summary>
    /// Both offsets count from the starting x of 100: the insect goes to 100 + 40 = 140, then to
    /// 100 - 40 = 60. Each leg takes the set second although the second leg is twice as long. A
    /// right axis of -1 means the insect is turned round, which happens on the first leg when
    /// ChangeLookAtLeft is set.
    /// </summary>
    [Theory]
    [InlineData(true, -1f, 1f)]
    [InlineData(false, 1f, 1f)]
    public void InsectCrawlsToPlusOffsetTurnedThenToMinusOffsetFacingAsStarted(bool changeLook, float firstRightX, float secondRightX)
    {
        using var ui = new UiFixture();
        var bug = SceneObject.CreateUi("Bug", ui.Canvas);
        bug.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        ChongMove move;
        using (ui.Host.BeginBuild())
        {
            move = bug.AddComponent<ChongMove>();
            move.OffsetY = 0f;
            move.OffsetX = 40f;
            move.timeMin = move.timeMax = 1f;
            move.ChangeLookAtLeft = changeLook;
        }
        ui.Host.Step(1);

        ui.Host.StepSeconds(1f);
        Assert.Equal(140f, bug.Transform.LocalPosition.X, 0.5f);
        Assert.Equal(firstRightX, bug.Transform.Right.X, 0.01f);

        ui.Host.StepSeconds(1f);
        Assert.Equal(60f, bug.Transform.LocalPosition.X, 0.5f);
        Assert.Equal(secondRightX, bug.Transform.Right.X, 0.01f);
        // With OffsetY at zero the path must stay exactly level.
        Assert.Equal(0f, bug.Transform.LocalPosition.Y);
    }

    [Fact]
    public void PickedUpInsectSquealsStopsAndHidesItsShadowThenCrawlsOnWhenPutDown()
    {
        using var ui = new UiFixture();
        var bug = SceneObject.CreateUi("Bug", ui.Canvas);
        var shadow = SceneObject.CreateUi("Shadow", ui.Canvas);
        ChongMove move;
        using (ui.Host.BeginBuild())
        {
            move = bug.AddComponent<ChongMove>();
            move.timeMin = move.timeMax = 1f;
            move.shadow = shadow.Transform;
        }
        ui.Host.StepSeconds(0.5f);

        move.PickUp();
        // The position is captured after PickUp with no step between, so movement during the next
        // half second would show as a difference.
        var held = bug.Transform.LocalPosition;
        ui.Host.StepSeconds(0.5f);
        Assert.Equal(held, bug.Transform.LocalPosition);
        Assert.Equal(1, ui.Audio.CountOf(ChongMove.PickUpSound));
        Assert.Equal(0f, shadow.GetComponent<CanvasGroup>()!.Alpha);

        move.PickDown();
        ui.Host.StepSeconds(0.25f);
        // The crawl goes on from where the insect was held, upwards in y, and the shadow is
        // visible again.
        Assert.True(bug.Transform.LocalPosition.Y > held.Y);
        Assert.Equal(1f, shadow.GetComponent<CanvasGroup>()!.Alpha);

        move.BeKilled();
        Assert.True(move.isDead);
        // No step follows BeKilled, so the insect has to disappear within the call itself.
        Assert.Equal(0f, bug.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1, ui.Audio.CountOf(ChongMove.KilledSound));
    }

    /// <summary>
    /// A visible clock ticks at once, then at half-second steps up to 2.5 s, which makes six. A
    /// hidden one pops in first, ticks at 0.8, 1.3, 1.8 and 2.3 s, and so gets four. The hands stop
    /// at about 3 s in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 0.8f)]
    [InlineData(true, 6, 0f)]
    public void ClockTicksTwiceASecondWhileItsHandsTurnAndAHiddenClockPopsInFirst(bool showing, int ticks, float firstTick)
    {
        using var ui = new UiFixture();
        var clockObject = SceneObject.CreateUi("Clock", ui.Canvas);
        var hand1 = SceneObject.CreateUi("Hour", clockObject);
        var hand2 = SceneObject.CreateUi("Minute", clockObject);
        ClockCtrl clock;
        using (ui.Host.BeginBuild())
        {
            var display = clockObject.AddComponent<ViewItemDisplay>();
            display.HideAtStart = !showing;
            display.ShowAtStart = showing;
            clock = clockObject.AddComponent<ClockCtrl>();
            clock.rotate1 = hand1.Transform;
            clock.rotate2 = hand2.Transform;
        }
        ui.Host.Step(1);
        // Taken just before Play, so the tick times below are measured from the call and not from
        // the start of the scene.
        var start = ui.Host.Time.Time;

        clock.Play();
        ui.Host.StepSeconds(2.9f);
        // Together with the check at 3.1 s, this brackets the end of the turn: at 2.9 s the minute
        // hand is still more than a degree away from 300.
        Assert.NotEqual(300f, hand2.Transform.LocalEulerAngles.Z, 1f);
        ui.Host.StepSeconds(0.2f);

        Assert.Equal(300f, hand2.Transform.LocalEulerAngles.Z, 0.1f);
        // The remainder lets a completed full turn count as zero.
        Assert.Equal(0f, hand1.Transform.LocalEulerAngles.Z % 360f, 0.1f);
        var times = ui.Audio.Plays.Where(p => p.Name == ClockCtrl.TickSound).Select(p => p.Time - start).ToList();
        Assert.Equal(ticks, times.Count);
        Assert.Equal(firstTick, times[0], 0.05f);
        Assert.Equal(0.5f, times[1] - times[0], 0.02f);
        Assert.True(clockObject.GetComponent<ViewItemDisplay>()!.isShowing);
    }

    /// <summary>
    /// The ends lie about 11.6 units either side of the centre. A start at 0 leaves half the way in
    /// either direction, 4 of the 8 s. A start at -5.8 going right leaves (11.6 + 5.8) / 23.2 =
    /// 0.75, which is 6 s.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0.5f)]
    [InlineData(0f, false, 0.5f)]
    [InlineData(-5.8f, true, 0.75f)]
    public void CloudCrossingTimeIsTheShareOfAFullCrossingStillAhead(float startX, bool leftToRight, float share)
    {
        using var ui = new UiFixture();
        var cloud = SceneObject.CreateUi("Cloud", ui.Canvas);
        ((RectTransform)cloud.Transform).SizeDelta = new Vector2(200f, 100f);
        cloud.Transform.Position = new Vector3(startX, 1f, 0f);
        Cloud2DMoveAnim anim;
        using (ui.Host.BeginBuild())
        {
            anim = cloud.AddComponent<Cloud2DMoveAnim>();
            anim.durationMin = anim.durationMax = 8f;
            anim.Left2Right = leftToRight;
        }
        ui.Host.Step(1);
        Assert.Equal(-anim.leftPos.X, anim.rightPos.X, 0.01f);

        var start = ui.Host.Time.Time;
        var lastX = cloud.Transform.Position.X;
        // A crossing ends with a jump back to the other side, seen here as a frame in which x
        // moves against the direction of travel. The predicate updates lastX on each call, so it
        // compares neighbouring frames. The limit of 2000 frames keeps a cloud that never wraps
        // from hanging the test.
        var jumped = ui.Host.StepUntil(() =>
        {
            var x = cloud.Transform.Position.X;
            var back = leftToRight ? x < lastX : x > lastX;
            lastX = x;
            return back;
        }, 2000);

        Assert.True(jumped);
        Assert.Equal(8f * share, ui.Host.Time.Time - start, 0.1f);
        Assert.Equal(1f, cloud.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void BreathingRisesByHalfTheHeightGainWhileGrowingThenSinksWhileShrinking()
    {
        using var ui = new UiFixture();
        var body = SceneObject.CreateUi("Body", ui.Canvas);
        var rect = (RectTransform)body.Transform;
        rect.SizeDelta = new Vector2(100f, 400f);
        rect.AnchoredPosition = new Vector2(0f, 50f);
        CharacterSampleAnim_idle anim;
        using (ui.Host.BeginBuild())
        {
            anim = body.AddComponent<CharacterSampleAnim_idle>();
            anim.sizeMax = 1.1f;
            anim.sizeMin = 0.9f;
            anim.timeMin = anim.timeMax = 1f;
        }
        ui.Host.Step(1);
        // The component has to record height and resting y before the first breath changes them,
        // as later positions are measured from these two values.
        Assert.Equal((400f, 50f), (anim.height, anim.origionY));

        ui.Host.StepSeconds(1f);
        Assert.Equal(1.1f, body.Transform.LocalScale.Y, 0.005f);
        // Growing to 1.1 adds 40 to the height of 400, and half of that lifts the body from 50 to
        // 70. Shrinking to 0.9 lowers it by 20 to 30. With a centred pivot this keeps the feet at
        // the same height.
        Assert.Equal(70f, rect.AnchoredPosition.Y, 0.5f);
        ui.Host.StepSeconds(1f);
        Assert.Equal(0.9f, body.Transform.LocalScale.Y, 0.005f);
        Assert.Equal(30f, rect.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void TumbleClosesTheFramesShareOfTheWayToItsRandomGoal()
    {
        using var ui = new UiFixture();
        var rock = new SceneObject("Rock");
        var tumble = rock.AddComponent<PL_RandomRotate>();
        ui.Host.Step(2);
        var before = Angle(rock.Transform.Rotation, tumble.rotTarget);
        // The goal is random, so this makes sure there is a real angle left to close.
        Assert.True(before > 1f);

        ui.Host.Step(1);

        // One frame of 1/64 s closes 1/64 of the remaining angle, so 64 degrees would become 63.
        // The step shrinks with the distance, and the rock slows as it nears the goal.
        Assert.Equal(before * (1f - 1f / 64f), Angle(rock.Transform.Rotation, tumble.rotTarget), 0.05f);
    }

    /// <summary>
    /// Angle between two rotations in degrees: twice the arc cosine of their dot product, so a dot
    /// of 0.7071 gives 90. The absolute value is needed because q and -q are the same rotation, and
    /// the clamp because rounding can push the dot just above 1, where Acos returns NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b)
        => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
