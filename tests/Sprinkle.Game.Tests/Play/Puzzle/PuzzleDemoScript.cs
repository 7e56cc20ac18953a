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

    /// <summary>The icing colour button the child taps on the cake page.</summary>
    public string IcingColour { get; init; } = "Pink";

    /// <summary>The most fading blobs the nozzle left behind it at once while piping.</summary>
    public int MostTrail { get; private set; }

    /// <summary>The sparkles running down the cake after the icing, as first seen.</summary>
    public STypeParticleArray? Sparkles { get; private set; }

    /// <summary>Seconds the child waits on the cake page before touching anything.</summary>
    public float IdleOnCake { get; init; }

    /// <summary>How many times the hand slid from the piping bag while the child waited.</summary>
    public int BagHints { get; private set; }

    /// <summary>Whether the camera button was still hidden until the cream ring was full.</summary>
    public bool CameraAfterCream { get; private set; }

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
        DecorateCake();
        Until(() => VictoryView.Instance?.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 5f, "the victory view");
        Run(2f);
        Shot("10-victory");
    }

    /// <summary>The cake page: pink icing piped dot by dot along both figures, fruit set with the tweezers, the
    /// camera pressed.</summary>
    private void DecorateCake()
    {
        var cake = SceneObject.FindFirst<CakeDecorator>()!;
        var colours = cake.Object.GetComponentInChildren<IcingColourPanel>()!.Object.GetComponent<ViewItemDisplay>()!;
        Until(() => colours.isShowing && !colours.isAnimPlaying, 4f, "the icing colours");
        var sliding = false;
        for (var t = 0f; t < IdleOnCake; t += Step)
        {
            Frame();
            var now = Guide.Instance!.isLineGuide;
            if (now && !sliding) BagHints++;
            sliding = now;
        }
        Tap(SceneObject.FindByName("Icing" + IcingColour)!);
        Run(1f);
        Shot("4-cake");

        var bag = cake.icing!.dragItem!;
        var lift = Ui(bag.Object) - Ui(bag.Object.Transform.Find("Tip")!.Object);
        Pointer.DownAtUi(Ui(bag.Object));
        Frame();
        var at = Ui(bag.Object);
        foreach (var figure in cake.icing.Object.GetComponentsInChildren<DragDrawLine>())
        {
            foreach (var dot in figure.drawPointAnims)
            {
                at = Glide(at, Ui(dot.Object) + lift, 8);
                Run(0.2f);
                MostTrail = Math.Max(MostTrail, cake.cake!.Object.Transform.Find("Trail")!.Object.Children.Count(c => !c.IsDestroyed));
            }
            if (figure is not DragDrawCurve) Shot("5-piping");
        }
        Pointer.UpAtUi(at);
        Until(() => cake.isIced, 1f, "the iced cake");
        Sparkles = SceneObject.FindFirst<STypeParticleArray>();
        Run(0.6f);
        Shot("6-iced");

        var tweezers = cake.tweezers!;
        Until(() => cake.tweezersView!.isShowing && !cake.tweezersView.isAnimPlaying, 3f, "the tweezers");
        var tips = Ui(tweezers.Object) - Ui(tweezers.Object.Transform.Find("Tips")!.Object);
        Pointer.DownAtUi(Ui(tweezers.Object));
        Frame();
        at = Ui(tweezers.Object);
        foreach (var spot in SceneObject.FindAll<ToppingSpot>().ToList())
        {
            at = Glide(at, Ui(spot.Object) + tips, 10);
            Run(0.5f);
        }
        Pointer.UpAtUi(at);
        Until(() => tweezers.isFinish, 2f, "the fruit on the cake");

        var cream = cake.cream!;                                 // rubbed along the plate's rim, left to right and back
        Run(0.3f);
        var keepView = cake.keepBtn!.Object.GetComponent<ViewItemDisplay>()!;
        CameraAfterCream = !keepView.isShowing;
        var rim = cream.dollops.Select(d => Ui(d.Object)).ToArray();
        Pointer.DownAtUi(rim[0]);
        Frame();
        at = rim[0];
        for (var pass = 0; pass < 2 && cream.isActive; pass++)
            foreach (var p in pass == 0 ? rim : rim.Reverse())
            {
                at = Glide(at, p, 10);
                if (p == rim[3] && pass == 0) Shot("7-cream");
            }
        Pointer.UpAtUi(at);
        var keep = cake.keepBtn!.Object.GetComponent<ViewItemDisplay>()!;
        Until(() => keep.isShowing && !keep.isAnimPlaying, 3f, "the camera button");
        Shot("8-camera");
        Tap(cake.keepBtn.Object);
        Run(1f);
        Shot("9-kept");
    }

    private Vector2 Glide(Vector2 from, Vector2 to, int steps)
    {
        for (var k = 1; k <= steps; k++)
        {
            Pointer.MoveToUi(Vector2.Lerp(from, to, k / (float)steps));
            Frame();
        }
        return to;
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
