/*
 * Checks small helpers that sit beside a draggable tool or receive its messages: a pick-up sound,
 * a limiting box, a rubbing wiggle and a logging receiver. The sound and box tests share Tool,
 * which attaches the helper and readies the scene, and then drive it with the pointer. The rub is
 * started by a direct call and the receiver by a message, so neither needs a DragItem.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.DragVariants;

public class ToolHelperTests
{
    /// <summary>
    /// The extra callback runs inside the build scope, after DragItem is attached and while the
    /// object already has its parent. The caller takes ownership of the scene and must dispose it.
    /// </summary>
    private static (PlayScene s, DragItem tool) Tool(Action<SceneObject>? extra = null)
    {
        var s = new PlayScene();
        var o = s.Node("Tool", new Vector2(-300, 0), new Vector2(200, 200));
        DragItem tool;
        using (s.Host.BeginBuild())
        {
            tool = o.AddComponent<DragItem>();
            tool.AutoPlay = true;
            extra?.Invoke(o);
        }
        s.Host.Step();
        return (s, tool);
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 2)]
    public void PickUpsCloseTogetherPlayOneSound(float gap, int expected)
    {
        var (s, tool) = Tool(o => o.AddComponent<DragItemSound>().soundName = "shua");
        using var _ = s;
        s.Pointer.DownOn(tool.Object);
        s.Host.Step();
        s.Pointer.Up();
        s.Host.Step();
        // One frame has passed since the first press was handled and one more will handle the
        // second, so taking off two frames makes the presses exactly gap apart.
        s.StepSeconds(gap - 2 * PlayScene.Frame);
        s.Pointer.DownOn(tool.Object);
        s.Host.Step();
        Assert.Equal(expected, s.Plays("shua"));
    }

    [Fact]
    public void TheBoxHoldsADraggedToolWhileTheFingerGoesOutside()
    {
        var (s, tool) = Tool(o =>
        {
            var area = o.AddComponent<DragItemRangeArea>();
            // The corner markers share the tool's parent, so they limit it to x from -500 to 0 and
            // y from -300 to 300.
            area.leftTop = UiBuild.Node(o.Parent!, "LT", new Vector2(0.5f), new Vector2(-500, 300), Vector2.One).Transform;
            area.rightBottom = UiBuild.Node(o.Parent!, "RB", new Vector2(0.5f), new Vector2(0, -300), Vector2.One).Transform;
        });
        using var _ = s;
        s.Pointer.DownOn(tool.Object);
        s.Host.Step();
        s.Pointer.DragToUi(new Vector2(600, 500), 10);
        s.Host.Step(10);
        Assert.True(tool.isPickUp);
        var at = PlayScene.Ui(tool.Object);
        // Each axis is limited on its own: a finger at (600, 500) leaves the tool at (0, 300), and
        // one at (-900, -900) leaves it at (-500, -300).
        Assert.True(Vector2.Distance(new Vector2(0, 300), at) < 0.5f, $"at {at}");
        s.Pointer.DragToUi(new Vector2(-900, -900), 10);
        s.Host.Step(10);
        at = PlayScene.Ui(tool.Object);
        Assert.True(Vector2.Distance(new Vector2(-500, -300), at) < 0.5f, $"at {at}");
    }

    [Fact]
    public void ARubWigglesTwiceWithABrushSoundOnEachWayBack()
    {
        using var s = new PlayScene();
        var pic = s.Node("Pic", Vector2.Zero, new Vector2(100, 100));
        var rub = s.Node("Rubbed", Vector2.Zero, new Vector2(100, 100)).AddComponent<DragItemRub>();
        rub.displayTran = (RectTransform)pic.Transform;
        rub.AnimPlay();
        // No frame is stepped before AnimPlay, so these absolute times also count from its start.
        // The first sound falls after 0.09375 s and by 0.125 s, the second by 0.3125 s, and the
        // picture is back at zero at 0.5 s.
        s.Until(0.09375f);
        Assert.Equal(0, s.Plays("shua"));
        s.Until(0.125f);
        Assert.Equal(1, s.Plays("shua"));
        s.Until(0.3125f);
        Assert.Equal(2, s.Plays("shua"));
        s.Until(0.5f);
        Assert.Equal(Vector2.Zero, rub.displayTran!.AnchoredPosition);
    }

    [Theory]
    [InlineData("PickUp")]
    [InlineData("PickDown")]
    public void ThePickUpReceiverLogsTheMessageItGets(string message)
    {
        using var s = new PlayScene();
        var o = s.Node("Goods", Vector2.Zero, new Vector2(10, 10));
        o.AddComponent<PickUpItemAnimBase>();
        // The message text names the handler, and SendMessage must return true before the log is
        // searched for a line equal to that name.
        Assert.True(new MyMessage(o, message, "", null).SendMessage());
        Assert.Contains(s.Log.At(LogLevel.Debug), l => l == message);
    }
}
