/*
 * Tests small scene props that are driven by direct calls or by messages sent by name: a spawner,
 * a camera follower, tweezers, a bubble, a fading sprite group, a line and a cloud. Each test
 * builds its objects in a fresh UiFixture, triggers the prop, steps the host's clock by a chosen
 * time and compares positions, angles or alphas with values worked out by hand. Where a prop picks
 * a random duration, minimum and maximum are set equal so that the result is fixed.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Play.Clicks;

public class PropMessageTests
{
    [Fact]
    public void SpawnerSendsACopyAlongThePointsRightAxisAndDestroysItOnArrival()
    {
        using var ui = new UiFixture();
        var bee = new SceneObject("Bee");
        var point = new SceneObject("Gate");
        point.Transform.Position = new Vector3(1f, 2f, 0f);
        // A quarter turn about z points the right axis up, so a correct shot climbs in y while x
        // stays at 1.
        point.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        TemplateCreater spawner;
        using (ui.Host.BeginBuild())
        {
            spawner = new SceneObject("Spawner").AddComponent<TemplateCreater>();
            spawner.templates = new SceneObject?[] { bee };
            spawner.exports = new Transform?[] { point.Transform };
            spawner.durationMin = spawner.durationMax = 1f;
        }
        ui.Host.Step(1);
        // The product is 23.04 units. With a duration of 1 s, the shot should be at 2 + 11.52 =
        // 13.52 after half a second.
        Assert.Equal(1.2f * 1920f * 0.01f, spawner.moveDistance, 0.001f);

        spawner.Shot();
        var shot = point.Children.Single();
        Assert.Equal("Bee", shot.Name);
        ui.Host.StepSeconds(0.5f);
        Assert.Equal(2f + spawner.moveDistance * 0.5f, shot.Transform.Position.Y, 0.1f);
        Assert.Equal(1f, shot.Transform.Position.X, 0.01f);
        // The total is now 1.1 s, past the arrival at 1 s. The copy must be gone while the
        // template it was made from survives for later shots.
        ui.Host.StepSeconds(0.6f);
        Assert.True(shot.IsDestroyed);
        Assert.False(bee.IsDestroyed);
    }

    /// <summary>
    /// The rows cover the three combinations in which templates, points or both are left unset.
    /// Shot must then return without logging an error.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void SpawnerWithoutTemplatesOrPointsSendsNothing(bool withTemplate, bool withPoint)
    {
        using var ui = new UiFixture();
        var spawner = new SceneObject("Spawner").AddComponent<TemplateCreater>();
        if (withTemplate) spawner.templates = new SceneObject?[] { new SceneObject("Bee") };
        if (withPoint) spawner.exports = new Transform?[] { new SceneObject("Gate").Transform };
        ui.Host.Step(1);

        spawner.Shot();
        ui.Host.Step(1);

        Assert.Empty(ui.Host.Recorder.At(LogLevel.Error));
    }

    [Fact]
    public void CameraGlidesAfterItsTargetAtAUnitASecondAndJumpsToANewOne()
    {
        using var ui = new UiFixture();
        var cam = new SceneObject("Cam");
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        var a = new SceneObject("A");
        a.Transform.Position = new Vector3(3f, 4f, 7f);
        var b = new SceneObject("B");
        b.Transform.Position = new Vector3(-2f, 1f, 0f);
        var follow = cam.AddComponent<SWSimpleCameraFollow>();
        follow.target = a.Transform;

        ui.Host.StepSeconds(2.5f);
        // The goal takes x and y from the target but keeps the camera's own z of -10. The way
        // there is 5 units long (3, 4, 5), so 2.5 units remain after 2.5 s at one unit a second.
        var goal = new Vector3(3f, 4f, -10f);
        Assert.Equal(2.5f, Vector3.Distance(cam.Transform.Position, goal), 0.1f);
        ui.Host.StepSeconds(3f);
        Assert.Equal(0f, Vector3.Distance(cam.Transform.Position, goal), 0.01f);

        follow.ChangeTarget(b.Transform);
        Assert.Equal(new Vector3(-2f, 1f, -10f), cam.Transform.Position);
        Assert.False(follow.isPlaying);
        b.Transform.Position = new Vector3(-2f, 3f, 0f);
        // After a jump the follower pauses: it ignores the moved target at 0.05 s and is playing
        // again by 0.15 s.
        ui.Host.StepSeconds(0.05f);
        Assert.Equal(new Vector3(-2f, 1f, -10f), cam.Transform.Position);
        ui.Host.StepSeconds(0.1f);
        Assert.True(follow.isPlaying);

        // With animMove off, a single frame covers the whole remaining distance.
        follow.animMove = false;
        ui.Host.Step(1);
        Assert.Equal(new Vector3(-2f, 3f, -10f), cam.Transform.Position);
    }

    [Fact]
    public void TweezersCloseOnAnimPlayAndOpenOnAnimStop()
    {
        using var ui = new UiFixture();
        var tool = new SceneObject("Tweezers");
        var arm0 = new SceneObject("Arm0", tool);
        var arm1 = new SceneObject("Arm1", tool);
        var ctrl = tool.AddComponent<NieZiCtrl>();
        ctrl.n0 = arm0.Transform;
        ctrl.n1 = arm1.Transform;

        Assert.Equal(1, tool.SendMessage("AnimPlay"));
        ui.Host.StepSeconds(0.15f);
        Assert.Equal(1.5f, arm0.Transform.LocalEulerAngles.Z, 0.01f);
        // The arms turn in opposite directions. The second is at -1.5 degrees, which reads as
        // 358.5 because Euler angles are reported from 0 to 360.
        Assert.Equal(358.5f, arm1.Transform.LocalEulerAngles.Z, 0.01f);

        tool.SendMessage("AnimStop");
        ui.Host.StepSeconds(0.15f);
        // The quaternion's z component is compared here because an angle near zero could read as 0
        // or as almost 360.
        Assert.Equal(0f, arm0.Transform.LocalRotation.Z, 0.0001f);
        Assert.Equal(0f, arm1.Transform.LocalRotation.Z, 0.0001f);
        Assert.True(ui.Host.Recorder.Contains("AnimPlay", LogLevel.Debug));
        Assert.True(ui.Host.Recorder.Contains("AnimStop", LogLevel.Debug));

        // ShowAngle1 and ShowAngle2 set the closed and open poses at once, so no step is needed
        // before the checks.
        ctrl.ShowAngle1();
        Assert.Equal(1.5f, arm0.Transform.LocalEulerAngles.Z, 0.01f);
        ctrl.ShowAngle2();
        Assert.Equal(0f, arm1.Transform.LocalRotation.Z, 0.0001f);
    }

    [Fact]
    public void BubblePopsInWithItsSoundOnAnimPlay()
    {
        using var ui = new UiFixture();
        var bubble = SceneObject.CreateUi("Bubble", ui.Canvas);
        bubble.AddComponent<PaoPaoItem>();

        // Stopping a bubble that never played must not create its display component; AnimPlay adds
        // it on demand.
        bubble.SendMessage("AnimStop");
        Assert.Null(bubble.GetComponent<ViewItemDisplay>());
        bubble.SendMessage("AnimPlay");
        ui.Host.StepSeconds(1f);

        Assert.True(bubble.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.Equal(1, ui.Audio.CountOf(PaoPaoItem.PopSound));
    }

    /// <summary>
    /// Columns are the message, the seconds to wait and the alpha expected then. Hide reaches 0.5
    /// after 0.25 s, so a full fade takes half a second, and the rows at 0.6 s check that it has
    /// ended. The immediate messages must work with no time passing.
    /// </summary>
    public static TheoryData<string, float, float> Fades => new()
    {
        { "Hide", 0.25f, 0.5f },
        { "Hide", 0.6f, 0f },
        { "HideImmediately", 0f, 0f },
        { "Show", 0.6f, 1f },
        { "ShowImmediately", 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void SpriteGroupFadesEveryRendererBelowIt(string message, float after, float alpha)
    {
        using var ui = new UiFixture();
        var group = new SceneObject("Group");
        var child = new SceneObject("Leaf", group);
        var own = group.AddComponent<SpriteRenderer>();
        var leaf = child.AddComponent<SpriteRenderer>();
        // Show cases start transparent; renderers that were already opaque would pass without the
        // message doing anything.
        if (message.StartsWith("Show", StringComparison.Ordinal)) own.Color = leaf.Color = new Color(1f, 1f, 1f, 0f);
        group.AddComponent<SpriteRendererShowHide>();

        group.SendMessage(message);
        ui.Host.StepSeconds(after);

        Assert.Equal(alpha, own.Color.A, 0.02f);
        Assert.Equal(alpha, leaf.Color.A, 0.02f);
    }

    [Fact]
    public void LineJoinsItsTwoObjectsFlatAndStopHidesIt()
    {
        using var ui = new UiFixture();
        var a = new SceneObject("A");
        a.Transform.Position = new Vector3(1f, 2f, 5f);
        var b = new SceneObject("B");
        var lineObject = new SceneObject("Line");
        var my = lineObject.AddComponent<MyLine>();
        my.line = lineObject.AddComponent<LineRenderer>();
        my.tran1 = a.Transform;
        my.tran2 = b.Transform;

        ui.Host.Step(1);
        // Moving b after the first frame proves that the ends are read again as the objects move.
        // The z values 5 and -2 must both come out as 0.
        b.Transform.Position = new Vector3(-3f, 0f, -2f);
        ui.Host.Step(1);

        Assert.Equal(2, my.line.PositionCount);
        Assert.Equal(new Vector3(1f, 2f, 0f), my.line.GetPosition(0));
        Assert.Equal(new Vector3(-3f, 0f, 0f), my.line.GetPosition(1));
        my.Stop();
        Assert.False(lineObject.ActiveSelf);
    }

    [Fact]
    public void CloudAskedToPlayMidCrossingFinishesItAndStartsOneFullCrossing()
    {
        using var ui = new UiFixture();
        var cloud = SceneObject.CreateUi("Cloud", ui.Canvas);
        ((RectTransform)cloud.Transform).SizeDelta = new Vector2(200f, 100f);
        Cloud2DMoveAnim anim;
        using (ui.Host.BeginBuild())
        {
            anim = cloud.AddComponent<Cloud2DMoveAnim>();
            anim.durationMin = anim.durationMax = 8f;
        }
        ui.Host.StepSeconds(1f);

        anim.Play();
        ui.Host.Step(1);
        // One frame after Play the cloud is back at the left end, so the crossing that was under
        // way has been cut short.
        Assert.True(cloud.Transform.Position.X < anim.leftPos.X + 0.1f);
        // Half of the 8 s crossing brings the cloud to the centre. The further 4.1 s carry it just
        // past the end, where it wraps to the left again; a leftover first crossing would disturb
        // these positions.
        ui.Host.StepSeconds(4f);
        Assert.Equal(0f, cloud.Transform.Position.X, 0.1f);
        ui.Host.StepSeconds(4.1f);
        Assert.True(cloud.Transform.Position.X < anim.leftPos.X + 0.5f);
    }
}
