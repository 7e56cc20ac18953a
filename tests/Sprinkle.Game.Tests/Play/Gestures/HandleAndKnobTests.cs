/*
 * Turns two round controls with a scripted finger: a handle that gains progress from large swings,
 * and a knob that slides on a circle and reports its angle. Handle and Knob build one control each
 * around the world origin, step a frame and hand the scene to the test, which must dispose it. The
 * handle has to be played and its touch area pressed before it reacts, while the knob can be
 * dragged at once. Both are also tried with the finger exactly on the centre, where no direction
 * exists.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play.Gestures;

public class HandleAndKnobTests
{
    /// <summary>
    /// Angles run counter-clockwise from the positive x axis around the origin, so 90 degrees at
    /// radius 2 gives (0, 2, 0).
    /// </summary>
    private static Vector3 OnCircle(float degrees, float radius = 2f)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(r) * radius, MathF.Sin(r) * radius, 0f);
    }

    private static (GestureScene S, RotatingTouchControl2 Turn, Transform Area, Transform Arrow) Handle(float durationTime)
    {
        var s = new GestureScene();
        var area = s.Node("TouchArea", new Vector2(-700, -400), new Vector2(200, 200)).Transform;
        var arrow = s.Node("GuideArrow", new Vector2(700, 400), new Vector2(50, 50)).Transform;
        arrow.Object.GetComponent<Image>()!.RaycastTarget = false;
        // Left at the origin, the centre of OnCircle, so the angle a test passes is the angle the
        // handle should show.
        var handle = new SceneObject("Handle").Transform;
        RotatingTouchControl2 turn;
        using (s.Host.BeginBuild())
        {
            turn = new SceneObject("Pot").AddComponent<RotatingTouchControl2>();
            turn.durationTime = durationTime;
            turn.touchArea = area;
            turn.touchRotate = handle;
            turn.guideArrow = arrow;
        }
        s.Host.Step();
        return (s, turn, area, arrow);
    }

    /// <summary>
    /// The 0.125 s after the move let the control take in this angle before the next one is tried.
    /// </summary>
    private static void HoldAt(GestureScene s, float degrees)
    {
        s.Pointer.MoveToWorld(OnCircle(degrees));
        s.Host.StepSeconds(0.125f);
    }

    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(2f, 0.15f)]
    public void OnlySwingsOfMoreThanThirtyDegreesAddProgress(float durationTime, float afterThreeTurns)
    {
        var (s, turn, area, arrow) = Handle(durationTime);
        using var _ = s;
        Assert.False(area.Object.ActiveSelf);
        turn.Play();
        s.Host.Step();
        s.Pointer.DownOn(area.Object);
        s.Host.Step();
        Assert.True(turn.startCheck);

        // These angles never lie more than 28 degrees apart, so none counts, even though their
        // swings add up to more than 30. The handle still follows the finger to 28.
        foreach (var a in new[] { 0f, 12f, 25f, 5f, 28f }) HoldAt(s, a);
        Assert.Equal(0f, turn.completion);
        Assert.Equal(28f, turn.touchRotate!.LocalEulerAngles.Z, 2);

        // The steps are 42, 40 and 40 degrees, so each one counts and plays its sound.
        foreach (var a in new[] { 70f, 110f, 150f }) HoldAt(s, a);
        Assert.Equal(afterThreeTurns, turn.completion, 4);
        Assert.Equal(3, s.Plays(RotatingTouchControl2.StepSound));
        Assert.Equal(0f, GestureScene.Alpha(arrow), 3);

        s.Pointer.Up();
        s.Host.StepSeconds(0.6f);
        Assert.False(turn.startCheck);
        Assert.Equal(1f, GestureScene.Alpha(arrow), 3);
    }

    [Fact]
    public void TheTenthTurnFinishesOnceAndHidesTheTouchArea()
    {
        var (s, turn, area, _) = Handle(1f);
        using var __ = s;
        var target = new SceneObject("Level").AddComponent<MessageCounter>();
        turn.finMsg = new MyMessage(target.Object, "Play", "", null);
        turn.Play();
        s.Host.Step();
        s.Pointer.DownOn(area.Object);
        s.Host.Step();
        // Holds at 40, 80 and so on to 400. The ninth lands on 360 and the tenth on 400, the same
        // place as 40, so progress must carry on past a full circle.
        for (var i = 1; i <= 10; i++) HoldAt(s, i * 40f);
        Assert.True(turn.isFinish);
        Assert.Equal(1, target.Count);
        Assert.False(area.Object.ActiveSelf);
        Assert.False(turn.startCheck);
        Assert.True(s.Host.Recorder.Contains("RotateOneTime", LogLevel.Debug));
    }

    [Fact]
    public void AFingerOnThePivotLeavesTheHandleAsItWas()
    {
        var (s, turn, area, _) = Handle(1f);
        using var __ = s;
        turn.Play();
        s.Host.Step();
        s.Pointer.DownOn(area.Object);
        HoldAt(s, 60f);
        // The finger is now on the pivot, and normalising a direction of zero length would give
        // NaN. The handle must keep its last angle of 60.
        s.Pointer.MoveToWorld(Vector3.Zero);
        s.Host.Step(3);
        var q = turn.touchRotate!.LocalRotation;
        Assert.False(float.IsNaN(q.W));
        Assert.Equal(60f, turn.touchRotate.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// The knob starts 2 units straight below the centre; nothing sets its distance here, so the 2
    /// checked later comes from this position.
    /// </summary>
    private static (GestureScene S, RotateBtn Knob) Knob()
    {
        var s = new GestureScene();
        var center = new SceneObject("Center").Transform;
        var knob = new SceneObject("Knob");
        knob.Transform.Position = new Vector3(0f, -2f, 0f);
        knob.AddComponent<CircleCollider2D>().Radius = 0.5f;
        RotateBtn btn;
        using (s.Host.BeginBuild())
        {
            btn = knob.AddComponent<RotateBtn>();
            btn.Center = center;
        }
        s.Host.Step();
        return (s, btn);
    }

    [Theory]
    [InlineData(3f, 0f, 90f)]
    [InlineData(0.2f, -5f, 2.29f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, 4f, -180f)]
    public void TheKnobFollowsTheFingerOnItsCircleAndReportsItsAngle(float x, float y, float expected)
    {
        var (s, knob) = Knob();
        using var _ = s;
        var reports = new List<float>();
        knob.onValueChanged.AddListener(reports.Add);
        Assert.Equal(2f, knob.distance, 4);

        s.Pointer.DownAtWorld(knob.Transform.Position);
        s.Pointer.MoveToWorld(new Vector3(x, y, 0f));
        s.Host.Step(3);
        Assert.Equal(expected, reports[^1], 1);
        // Only the finger's direction matters, not how far out it is: a finger at (3, 0) puts the
        // knob at (2, 0).
        var dir = Vector2.Normalize(new Vector2(x, y)) * 2f;
        Assert.True(Vector3.Distance(new Vector3(dir, 0f), knob.Transform.Position) < 0.01f);

        s.Pointer.Up();
        s.Host.Step(2);
        Assert.False(knob.startMove);
    }

    [Fact]
    public void ResetPutsTheKnobBelowTheCentreWhereItReportsZero()
    {
        var (s, knob) = Knob();
        using var _ = s;
        s.Pointer.DownAtWorld(knob.Transform.Position);
        s.Pointer.MoveToWorld(new Vector3(3f, 0f, 0f));
        s.Pointer.Up();
        s.Host.Step(4);
        Assert.Equal(90f, knob.angle, 1);

        knob.ResetPos();
        Assert.True(Vector3.Distance(new Vector3(0f, -2f, 0f), knob.Transform.Position) < 1e-4f);
        Assert.Equal(Quaternion.Identity, knob.Transform.LocalRotation);
        s.Pointer.DownAtWorld(knob.Transform.Position);
        // Moving from (0, -2) to (0, -2.5) keeps the direction straight down, so the knob works
        // out its angle afresh as 0 in place of the earlier 90.
        s.Pointer.MoveToWorld(new Vector3(0f, -2.5f, 0f));
        s.Host.Step(3);
        Assert.Equal(0f, knob.angle, 1);
    }

    [Fact]
    public void AFingerOnTheCentreLeavesTheKnobWhereItIs()
    {
        var (s, knob) = Knob();
        using var _ = s;
        s.Pointer.DownAtWorld(knob.Transform.Position);
        // The finger's offset from the centre is now zero and gives no point on the circle, so the
        // knob must stay put and not turn into NaN.
        s.Pointer.MoveToWorld(Vector3.Zero);
        s.Host.Step(3);
        Assert.False(float.IsNaN(knob.Transform.Position.X));
        Assert.True(Vector3.Distance(new Vector3(0f, -2f, 0f), knob.Transform.Position) < 1e-4f);
    }
}
