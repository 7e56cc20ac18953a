using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Puzzle;

/// <summary>
/// Builds a sweets tower in "PuzzleDemo" by pointer: taps the cake onto the stand, drags pieces up onto the
/// tower (growing and turning one on the arm), drops one on nothing and one in the bin, then presses next.
/// </summary>
internal sealed class PuzzleDemoScript : DemoScript
{
    public PuzzleDemoScript(SyntheticPointer pointer, float step, Action frame, Action<string> shot) : base(pointer, step, frame, shot)
    {
    }

    public int Thrown { get; private set; }

    public bool AllFirm { get; private set; }

    public override void Play()
    {
        var board = PuzzleCtrl.Instance!;
        var arm = board.operatingArmCtrl!;
        var buttons = SceneObject.FindAll<PuzzleItemCreater>().ToList();
        var list = board.classBtn!.GetComponent<ViewItemDisplay>()!;
        Until(() => list.isShowing && !list.isAnimPlaying, 4f, "the list of sweets");
        Shot("1-list");

        Tap(buttons[0].Object);                                // the cake glides onto the stand
        Run(0.8f);
        var top = Ui(board.factoryArea!.Object) + new Vector2(0, 0);
        for (var k = 1; k <= 5; k++)
        {
            top += new Vector2(k % 2 == 0 ? -30 : 30, 110);
            DragOut(buttons[k].Object, top);
            Until(() => arm.isActive && !arm.isDraging, 1f, "piece " + k + " waits on the arm");
            if (k == 2)
            {
                Tap(arm.scaleAddBtn!.Object);
                Tap(arm.scaleAddBtn.Object);
                Tap(arm.rotateLeftBtn!.Object);
                Run(0.4f);
                Shot("2-editing");
            }
            TapAt(new Vector2(650, 250));                       // beside the piece: the edit ends
            Run(0.6f);
            if (k == 3)
            {
                DragOut(buttons[4].Object, new Vector2(650, 300));   // on nothing: thrown away
                Run(1.3f);
                Thrown++;
                DragOut(buttons[5].Object, Ui(SceneObject.FindFirst<TrashCan>()!.Object));
                Run(1.3f);
                Thrown++;
            }
        }
        Tap(SceneObject.FindByName("Check")!);                 // the wand: every piece is chained to the stand
        Run(0.3f);
        AllFirm = board.GatherPieces().All(p => p.isFirm);
        var next = board.nextBtn!.GetComponent<ViewItemDisplay>()!;
        Until(() => next.isShowing && !next.isAnimPlaying, 2f, "the next button");
        Shot("3-tower");
        Tap(board.nextBtn);
        Until(() => VictoryView.Instance?.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 4f, "the victory view");
        Run(2f);
        Shot("4-victory");
    }

    private static Vector2 Ui(SceneObject o)
    {
        var w = ((RectTransform)o.Transform).WorldCenter;
        return new Vector2(w.X, w.Y) / CoordinateConversion.UIDistance2World;
    }

    private void TapAt(Vector2 canvasPoint)
    {
        Pointer.DownAtUi(canvasPoint);
        Frame();
        Frame();
        Pointer.UpAtUi(canvasPoint);
        Run(0.1f);
    }

    private void DragOut(SceneObject button, Vector2 to)
    {
        var from = Ui(button);
        Pointer.DownAtUi(from);
        Frame();
        Frame();
        var start = from + new Vector2(40, 0);
        Pointer.MoveToUi(start);
        Frame();
        Frame();
        for (var k = 1; k <= 20; k++)
        {
            Pointer.MoveToUi(Vector2.Lerp(start, to, k / 20f));
            Frame();
        }
        Pointer.UpAtUi(to);
        Run(0.2f);
    }
}
