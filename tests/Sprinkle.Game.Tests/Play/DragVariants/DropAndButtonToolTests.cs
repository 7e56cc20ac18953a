/*
 * Checks two additions to a draggable tool: a one-time drop that moves, fades and announces it,
 * and a button that is visible only while the tool is held. Tools are wired inside a build scope
 * and then activated with Play. The drop is triggered by calling Action, whereas the button is
 * driven by pointer presses. Outcomes are read from positions, CanvasGroup values and a receiver
 * that counts messages.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.DragVariants;

public class DropAndButtonToolTests
{
    private static readonly Vector2 Home = new(-500, -200);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADropMovesFadesAnnouncesAndThenRemovesOrFinishesTheTool(bool destroy)
    {
        using var s = new PlayScene();
        var receiver = s.Node("Pot", new Vector2(300, 0), new Vector2(200, 200)).AddComponent<CallCounter>();
        var spot = s.Node("Spot", new Vector2(300, 100), new Vector2(10, 10), image: false);
        var o = s.Node("Salt", Home, new Vector2(150, 150));
        DragItem tool;
        DragItemTrigger1Time drop;
        using (s.Host.BeginBuild())
        {
            tool = o.AddComponent<DragItem>();
            drop = o.AddComponent<DragItemTrigger1Time>();
            drop.IsDestoryWhenFinish = destroy;
            drop.fadeTime = 0.5f;
            drop.triggerPos = spot.Transform;
            drop.actionMsg = new MyMessage(receiver.Object, "Count", "", null);
        }
        var order = new List<string>();
        // The entry records how many messages had arrived when the event fired, so a single string
        // proves both the order and that the event fired once.
        drop.triggerEvent.AddListener(() => order.Add($"event after {receiver.Calls} message"));
        s.Host.Step();
        drop.Play();
        Assert.True(tool.isActive);
        s.Pointer.DownOn(o);
        s.Host.Step();
        // The button stays down after this drag, so the drop has to take the tool away from a
        // finger resting at (100, 0).
        s.Pointer.DragToUi(new Vector2(100, 0), 8);
        s.Host.Step(8);

        drop.Action();
        // The second call must change nothing: one message and one event are counted below.
        drop.Action();
        s.StepSeconds(0.25f);
        // Held or not, the tool lands on the spot rather than following the finger.
        Assert.True(Vector2.Distance(new Vector2(300, 100), PlayScene.Ui(o)) < 1f);
        Assert.Equal(0, receiver.Calls);
        // Nothing has been sent at 0.25 s; by 0.78 s, with a fadeTime of 0.5 s, the message and
        // the event have both gone out.
        s.StepSeconds(0.53f);
        Assert.Equal(1, receiver.Calls);
        Assert.Equal(new[] { "event after 1 message" }, order);
        s.Pointer.Up();
        s.Host.Step(2);
        if (destroy)
        {
            Assert.True(o.IsDestroyed);
            return;
        }
        // A tool that is kept goes back to Home unseen, with alpha 0, and is left finished and
        // inactive.
        Assert.True(Vector2.Distance(Home, PlayScene.Ui(o)) < 1f);
        Assert.Equal(0f, o.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(tool.isFinish && !tool.isActive);
    }

    [Fact]
    public void TheArrowButtonShowsOnlyWhileTheToolIsHeld()
    {
        using var s = new PlayScene();
        var btn = s.Node("Arrows", new Vector2(300, 0), new Vector2(200, 200)).AddComponent<ArrowOrbitBtn>();
        // The button's own chain (which reacts to every press) is off: only the tool's fades are under test.
        btn.Enabled = false;
        var o = s.Node("Spoon", Home, new Vector2(150, 150));
        DragItemWithArrowBtn tool;
        using (s.Host.BeginBuild())
        {
            tool = o.AddComponent<DragItemWithArrowBtn>();
            tool.btn = btn;
        }
        s.Host.Step();
        var g = btn.Object.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, g.Alpha);
        Assert.False(g.BlocksRaycasts);

        // Pressed while inactive it only shakes.
        s.Pointer.DownOn(o);
        s.Host.Step();
        s.StepSeconds(0.25f);
        Assert.Equal(0f, g.Alpha);
        s.Pointer.Up();
        s.Host.Step();

        // From here the tool is active, so the same press that only shook it before brings the
        // button to alpha 1 and lets it block raycasts. Release undoes both.
        tool.Play();
        s.Pointer.DownOn(o);
        s.Host.Step();
        s.StepSeconds(0.25f);
        Assert.Equal(1f, g.Alpha);
        Assert.True(g.BlocksRaycasts);
        s.Pointer.Up();
        s.Host.Step();
        s.StepSeconds(0.25f);
        Assert.Equal(0f, g.Alpha);
        Assert.False(g.BlocksRaycasts);

        // A new button held by an active tool shows at once.
        var other = s.Node("Arrows2", new Vector2(0, 300), new Vector2(200, 200)).AddComponent<ArrowOrbitBtn>();
        other.Enabled = false;
        // The new button is hidden by hand first, so the alpha of 1 below has to come from
        // ChangeArrowBtn. The tool is pressed before the swap because the button shows at once
        // only for a held, active tool.
        MyUGUI.FadeImmediate(other.Object, 0f);
        s.Pointer.DownOn(o);
        s.Host.Step();
        tool.ChangeArrowBtn(other);
        s.StepSeconds(0.25f);
        Assert.Equal(1f, other.Object.GetComponent<CanvasGroup>()!.Alpha);
    }
}
