/*
 * Checks two tool animations in a headless play scene: the snip of the scissors and the stirring
 * stick that must stay upright. Each test builds its nodes, wires them into the component's fields
 * by hand, runs one frame, then sets off the motion and reads the angles back. Blade angles pass
 * through Z, so that turns to either side compare as signed numbers.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Levels;

public class ToolAnimTests
{
    private static float Z(SceneObject o)
    {
        // Euler angles may be read back in 0 to 360, so values above 180 are shifted down: 354
        // becomes -6, while 14 stays 14.
        var z = o.Transform.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void ScissorsOpenCrossAndCloseWithTheSnipAndACutPiece()
    {
        using var s = new PlayScene();
        var scissors = s.Node("scissors", Vector2.Zero, new Vector2(100, 100), image: false);
        var blade1 = s.Node("blade1", Vector2.Zero, new Vector2(100, 20), scissors);
        var blade2 = s.Node("blade2", Vector2.Zero, new Vector2(100, 20), scissors);
        var piece = s.Node("piece", Vector2.Zero, new Vector2(20, 20), s.Canvas);
        var pieces = s.Node("pieces", Vector2.Zero, Vector2.Zero, image: false);
        var ctrl = scissors.AddComponent<JianDaoCtrl>();
        ctrl.item1 = blade1.Transform;
        ctrl.item2 = blade2.Transform;
        ctrl.template = piece;
        ctrl.export = pieces.Transform;
        s.Host.Step();

        scissors.SendMessage("AnimPlay");
        Assert.Equal(1, s.Plays(JianDaoCtrl.SnipSound));
        // The template hangs under the canvas, so the one child found here was added by the snip.
        Assert.Equal(1, pieces.ChildCount);
        // Open to ±14 degrees by 0.3 s, crossed to ∓6 by 0.5 s, closed by 0.7 s (read on the last frame before each).
        var t0 = s.Now;
        foreach (var (t, angle) in new[] { (0.3f, 14f), (0.5f, -6f), (0.7f, 0f) })
        {
            s.Until(t0 + t - PlayScene.Frame);
            Assert.InRange(Z(blade1), angle - 1f, angle + 1f);
            Assert.InRange(Z(blade2), -angle - 1f, -angle + 1f);
        }
    }

    [Fact]
    public void TheStirringStickStaysUprightUnderATurningKnob()
    {
        using var s = new PlayScene();
        var knob = s.Node("knob", Vector2.Zero, new Vector2(100, 100), image: false);
        var slot = s.Node("slot", new Vector2(0, 50), Vector2.Zero, knob, image: false);
        var anim = knob.AddComponent<BlenderAnim>();
        anim.UnRotateSlot = slot.Transform;
        s.Host.Step();
        knob.Transform.LocalEulerAngles = new Vector3(0, 0, 75);
        s.Host.Step();
        // EulerAngles is the world angle: with the knob at 75, the slot must have been turned by
        // -75 locally to read 0.
        Assert.Equal(0f, slot.Transform.EulerAngles.Z, 3);
    }
}
