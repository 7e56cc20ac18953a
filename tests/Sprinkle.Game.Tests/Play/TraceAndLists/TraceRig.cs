/*
 * Builds the scene that the dot tracing tests share. The constructor makes the pen in its slot,
 * and Figure adds as many lines as a test needs, each tied to that pen. A test then calls PickUp
 * once and DragTo for each dot; the finger stays down until the test lifts it.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.TraceAndLists;

/// <summary>A pen with a trigger taking its dots in order, and figures of dots in a row with a filled line picture.</summary>
internal sealed class TraceRig : IDisposable
{
    public readonly PlayScene S = new();
    public readonly SceneObject Slot;
    public readonly DragItem Pen;
    public readonly ItemActionTrigger Trigger;

    public TraceRig()
    {
        Slot = S.Node("Slot", new Vector2(-700, -400), new Vector2(200, 200), image: false);
        var pen = S.Node("Pen", Vector2.Zero, new Vector2(100, 100), Slot);
        using (S.Host.BeginBuild())
        {
            Pen = pen.AddComponent<DragItem>();
            pen.AddComponent<DragItemAnimReceiver>();
            // A child of the pen, so it travels along with the drag.
            Trigger = SceneObject.CreateUi("Trigger", pen).AddComponent<ItemActionTrigger>();
            Trigger.IsTriggerInOrder = true;
            Trigger.ShowGuide = false;
        }
    }

    /// <summary>A figure with <paramref name="dots"/> dots 150 units apart on the row y, plus optional extra children.</summary>
    public DragDrawLine Figure(string name, int dots, float y, SceneObject? parent = null, bool curve = false, string? extra = null)
    {
        var fig = S.Node(name, new Vector2(0, y), new Vector2(1000, 200), parent, image: false);
        // The picture lies on the canvas and not in the figure, because a figure's children become
        // targets of the pen even when they are not dots.
        var img = S.Node(name + "Line", Vector2.Zero, new Vector2(800, 20), S.Canvas).GetComponent<Image>()!;
        img.Type = ImageType.Filled;
        DragDrawLine line;
        using (S.Host.BeginBuild())
        {
            line = curve ? fig.AddComponent<DragDrawCurve>() : fig.AddComponent<DragDrawLine>();
            line.lineImg = img;
            line.dragItem = Pen;
            for (var i = 0; i < dots; i++)
            {
                // Five dots stand at x -300, -150, 0, 150 and 300, and their names count from 1.
                var dot = S.Node($"{name}Dot{i + 1}", new Vector2(-300 + 150 * i, 0), new Vector2(60, 60), fig);
                var anim = dot.AddComponent<DrawPointAnim>();
                anim.frameGO = S.Node("Frame", Vector2.Zero, new Vector2(70, 70), dot);
                anim.numTxt = SceneObject.CreateUi("Num", dot).AddComponent<Text>();
                dot.AddComponent<ViewItemDisplay>();
            }
            // Stands at x 400, clear of a fifth dot at 300, and carries no DrawPointAnim.
            if (extra is not null) S.Node(extra, new Vector2(400, 0), new Vector2(60, 60), fig);
        }
        return line;
    }

    public void PickUp()
    {
        S.Pointer.DownOn(Pen.Object);
        S.Host.Step();
    }

    public void DragTo(SceneObject o, int steps = 8)
    {
        S.Pointer.DragToUi(PlayScene.Ui(o), steps);
        // One frame more than the drag has steps, so that arriving at the end point is handled
        // too.
        S.Host.Step(steps + 1);
    }

    public void Dispose() => S.Dispose();
}
