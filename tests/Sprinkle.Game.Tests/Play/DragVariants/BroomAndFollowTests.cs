/*
 * Checks a sweeping animation that borrows a tool for a little over two seconds, and an object
 * that follows a press. Each test builds its own PlayScene, lays out nodes in UI units, then moves
 * time on and asserts at chosen moments. The sweep is started by direct calls and the follower by
 * the synthetic pointer, whose changes are checked only after frames have been stepped.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.DragVariants;

public class BroomAndFollowTests
{
    [Fact]
    public void TheBroomSweepsFourStrokesClearsTheDirtAndIsHandedBackAt22S()
    {
        using var s = new PlayScene();
        var floor = s.Node("Floor", new Vector2(200, 0), new Vector2(400, 300));
        var slot = s.Node("Slot", new Vector2(100, 0), new Vector2(10, 10), image: false);
        var sweepTo = s.Node("SweepTo", new Vector2(400, 0), new Vector2(10, 10), image: false);
        var pan = s.Node("Pan", new Vector2(800, -400), new Vector2(100, 100));
        var panPos = s.Node("PanPos", new Vector2(500, 0), new Vector2(10, 10), image: false);
        var dirt = s.Node("Dirt", new Vector2(300, 0), new Vector2(50, 50));
        var broomObj = s.Node("Broom", new Vector2(-400, 0), new Vector2(100, 200));
        DragItem broom;
        SaoBaAnim anim;
        using (s.Host.BeginBuild())
        {
            broom = broomObj.AddComponent<DragItem>();
            anim = floor.AddComponent<SaoBaAnim>();
            anim.saoBaRotateSlot = slot.Transform;
            anim.saoBaPos = sweepTo.Transform;
            anim.boQi = pan.Transform;
            anim.boQiPos = panPos.Transform;
            anim.lajiArray = [dirt.Transform];
        }
        s.Host.Step();
        // A frame has already run and Until takes absolute scene time, so every later moment is
        // offset from this one.
        var start = s.Now;
        broom.ActionStart();
        anim.AnimPlay(broomObj);
        Assert.Same(slot, broomObj.Parent);

        s.Until(start + 0.25f);
        Assert.True(Vector3.Distance(slot.Transform.Position, broomObj.Transform.Position) < 0.01f);
        // Each pair is a time after the start and the running total of sounds: none at 0.4375 s,
        // then one more at each half second, giving 4 at 2 s.
        var strokes = new (float at, int sounds)[] { (0.4375f, 0), (0.5f, 1), (1f, 2), (1.5f, 3), (2f, 4) };
        foreach (var (at, sounds) in strokes)
        {
            s.Until(start + at);
            Assert.Equal(sounds, s.Plays("shua"));
        }
        // At 2 s the sweep is nearly over: the pan has come from (800, -400) to (500, 0), and the
        // dirt is more than half faded but not yet gone.
        Assert.True(Vector2.Distance(new Vector2(500, 0), PlayScene.Ui(pan)) < 1f);
        Assert.True(dirt.GetComponent<CanvasGroup>()!.Alpha is > 0f and < 0.5f);
        Assert.True(broom.isInAction);

        // Two samples bracket the hand-back: the broom is still in action at 2.1875 s and free by
        // 2.25 s.
        s.Until(start + 2.1875f);
        Assert.True(broom.isInAction);
        s.Until(start + 2.25f);
        Assert.False(broom.isInAction);
        Assert.Equal(0f, dirt.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(Vector2.Distance(new Vector2(400, 0), PlayScene.Ui(slot)) < 1f);
        // A tiny negative tilt can read as just under 360 degrees, so both ends of the circle
        // count as upright.
        Assert.True(MathF.Abs(slot.Transform.EulerAngles.Z) < 0.01f || MathF.Abs(slot.Transform.EulerAngles.Z - 360f) < 0.01f);
    }

    [Theory]
    [InlineData("release")]
    [InlineData("switch off")]
    public void AFollowerFollowsThePressOnTopUntilReleasedOrSwitchedOff(string end)
    {
        using var s = new PlayScene();
        var o = s.Node("Sticker", new Vector2(-300, 0), new Vector2(100, 100));
        var f = o.AddComponent<UIDragAbility>();
        s.Host.Step();
        s.Pointer.DownOn(o);
        s.Host.Step();
        Assert.True(f.isDraging);
        Assert.True(f.canvas!.OverrideSorting);
        Assert.Equal(2, f.canvas.SortingOrder);
        s.Pointer.DragToUi(new Vector2(200, 100), 6);
        s.Host.Step(6);
        Assert.True(Vector2.Distance(new Vector2(200, 100), PlayScene.Ui(o)) < 1f);
        Assert.Equal(0f, o.Transform.LocalPosition.Z);

        if (end == "release") s.Pointer.Up();
        else f.SetEnable(false);
        s.Host.Step();
        Assert.False(f.isDraging);
        Assert.False(f.canvas.OverrideSorting);
        // The pointer leaves for (-200, -100), yet the sticker must stay at (200, 100). In the
        // switch-off case the button is still down, so only SetEnable can have ended the drag.
        s.Pointer.DragToUi(new Vector2(-200, -100), 6);
        s.Host.Step(6);
        Assert.True(Vector2.Distance(new Vector2(200, 100), PlayScene.Ui(o)) < 1f);
    }

    [Fact]
    public void AFollowerSwitchedOffIgnoresPresses()
    {
        using var s = new PlayScene();
        var o = s.Node("Sticker", new Vector2(-300, 0), new Vector2(100, 100));
        var f = o.AddComponent<UIDragAbility>();
        s.Host.Step();
        f.SetEnable(false);
        s.Pointer.DownOn(o);
        s.Host.Step();
        Assert.False(f.isDraging);
    }
}
