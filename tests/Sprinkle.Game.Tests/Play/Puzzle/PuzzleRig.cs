/*
 * Builds a small puzzle board in code so that tests can drive PuzzleCtrl without the full scene.
 * The constructor lays out the nodes, hands the board its references and runs the caller's setup
 * last; Started must follow before the board is in play. From then on DragOut makes a piece
 * through the pointer as a player would, while Place skips the gesture and puts one straight into
 * Factory. Pieces reads back what is there. The rig owns its PlayScene, and disposing the rig
 * disposes the scene.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.Puzzle;

/// <summary>A bare board: a start zone at the bottom, a work area, an arm with its controls, a bin on the right,
/// a next button and one list button per piece key, with the sweets' templates.</summary>
internal sealed class PuzzleRig : IDisposable
{
    public PuzzleRig(Action<PuzzleCtrl>? setup = null, ISettingsStore? store = null)
    {
        S = new PlayScene();
        // Place later creates pieces by key from the host's templates, so this has to come before
        // any piece is asked for.
        PuzzlePieceTemplates.Register(S.Host);
        using var build = S.Host.BeginBuild();
        var board = UiBuild.Node(S.Canvas, "Board", new Vector2(0.5f), Vector2.Zero, new Vector2(1920, 1080));
        var zone = S.Node("Zone", new Vector2(0, -400), new Vector2(600, 100), board);
        zone.AddComponent<BoxCollider2D>().Size = new Vector2(600, 100);
        Zone = zone.AddComponent<PuzzleStartArea>();
        Factory = UiBuild.Node(board, "Factory", new Vector2(0.5f), new Vector2(0, -200), new Vector2(1200, 600));
        var shelf = SceneKit.Shelf(S.Canvas);
        var list = S.Node("List", new Vector2(-800, 0), new Vector2(200, 800));
        list.AddComponent<ViewItemDisplay>();
        // Two keys give two list buttons, so DragOut takes index 0 or 1.
        foreach (var (key, sprite) in PuzzlePieceTemplates.Pieces.Take(2))
        {
            var template = PuzzlePieceTemplates.Build(key, sprite);
            template.SetParent(shelf, worldPositionStays: false);
            // Creaters.Count is the number of buttons made so far, which puts the first at y 300
            // and the second at y 100.
            var btn = S.Node("Btn_" + key, new Vector2(0, 300 - 200 * Creaters.Count), new Vector2(150, 150), list);
            btn.AddComponent<Button>();
            var creater = btn.AddComponent<PuzzleItemCreater>();
            creater.template = template;
            Creaters.Add(creater);
        }
        var bin = S.Node("Bin", new Vector2(800, -400), new Vector2(200, 200));
        var box = bin.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(200, 200);
        box.IsTrigger = true;
        Bin = bin.AddComponent<TrashCan>();
        Next = S.Node("Next", new Vector2(800, 0), new Vector2(150, 150));
        Next.AddComponent<ViewItemDisplay>();
        Arm = BuildArm(Factory);
        // The component joins the node only once the arm, the list and the next button exist, and
        // its references are filled before the first step.
        Board = board.AddComponent<PuzzleCtrl>();
        Board.operatingArmCtrl = Arm;
        Board.factoryArea = UiBuild.Rect(Factory);
        Board.nextBtn = Next;
        Board.classBtn = list;
        // Setup comes after the wiring and before any step, so a test can override values such as
        // AutoLoad before the board first runs.
        setup?.Invoke(Board);
    }

    /// <summary>Lets the board start and brings the list in.</summary>
    public PuzzleRig Started()
    {
        // One frame lets the components start before Play is called; the second that follows gives
        // the list time to come in. Returning the rig allows construction and start in a single
        // using statement.
        S.Host.Step();
        Board.Play();
        S.StepSeconds(1f);
        return this;
    }

    public PlayScene S { get; }
    public PuzzleCtrl Board { get; }
    public PuzzleStartArea Zone { get; }
    public SceneObject Factory { get; }
    public OperatingArmCtrl Arm { get; }
    public TrashCan Bin { get; }
    public SceneObject Next { get; }
    /// <summary>
    /// Filled by the constructor, which also reads its count to place the buttons; the initializer
    /// runs before the constructor body.
    /// </summary>
    public List<PuzzleItemCreater> Creaters { get; } = new();

    /// <summary>
    /// Each read builds a new list, so a test may destroy pieces while looping over it. Pieces
    /// already marked deleted are left out even while their objects are still children of Factory.
    /// </summary>
    public List<PuzzleItem> Pieces => Factory.Children.Select(c => c.GetComponent<PuzzleItem>()!).Where(p => p is not null && !p.isDeleted && p.Object.ActiveSelf).ToList();

    private OperatingArmCtrl BuildArm(SceneObject factory)
    {
        var o = UiBuild.Node(S.Canvas, "Arm", new Vector2(0.5f), Vector2.Zero, new Vector2(1920, 1080));
        o.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.FadeFast;
        var bg = UiBuild.Stretch(o, "BG");
        bg.AddComponent<Image>();
        var hand = S.Node("Hand", Vector2.Zero, new Vector2(250, 250), o);
        var content = UiBuild.Node(hand, "Content", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var knob = S.Node("Knob", new Vector2(0, -180), new Vector2(80, 80), hand);
        var rotate = knob.AddComponent<RotateBtn>();
        // The knob sits 180 units below the middle of the hand and is its child, so it turns
        // around the hand's own centre.
        rotate.Center = hand.Transform;
        var sliderObject = S.Node("Slider", new Vector2(0, 450), new Vector2(400, 60), o);
        var slider = sliderObject.AddComponent<Slider>();
        var arm = o.AddComponent<OperatingArmCtrl>();
        (arm.hand, arm.bg, arm.content, arm.scaleSlider, arm.rotateBtn) = (UiBuild.Rect(hand), UiBuild.Rect(bg), UiBuild.Rect(content), slider, rotate);
        arm.scaleAddBtn = S.Node("Plus", new Vector2(300, 450), new Vector2(100, 100), o).AddComponent<Button>();
        arm.scaleReduceBtn = S.Node("Minus", new Vector2(-300, 450), new Vector2(100, 100), o).AddComponent<Button>();
        arm.rotateLeftBtn = S.Node("Left", new Vector2(500, 450), new Vector2(100, 100), o).AddComponent<Button>();
        arm.rotateRightBtn = S.Node("Right", new Vector2(700, 450), new Vector2(100, 100), o).AddComponent<Button>();
        arm.centerPos = UiBuild.Rect(factory);
        return arm;
    }

    /// <summary>Drags a new piece off list button <paramref name="button"/> and lets go at a canvas point.</summary>
    public void DragOut(int button, Vector2 to)
    {
        var from = PlayScene.Ui(Creaters[button].Object);
        S.Pointer.DownAtUi(from);
        S.Host.Step(2);
        // A short sideways move of 40 units gets the drag going off the button before the long
        // move to the target.
        S.Pointer.MoveToUi(from + new Vector2(40, 0));
        S.Host.Step(2);
        // The fraction runs from 0.1 to 1, so the tenth move lands exactly on the target, the same
        // point where the pointer is released.
        for (var k = 1; k <= 10; k++)
        {
            S.Pointer.MoveToUi(Vector2.Lerp(from + new Vector2(40, 0), to, k / 10f));
            S.Host.Step();
        }
        S.Pointer.UpAtUi(to);
        S.Host.Step(3);
    }

    /// <summary>A piece placed straight on the board at a point under the work area, firm.</summary>
    public PuzzleItem Place(string key, Vector2 local)
    {
        // The key must name a registered template, since the result is used without a null check.
        var o = S.Host.Templates.Instantiate(PuzzleItem.ResourceFolder + key, Factory)!;
        var rt = UiBuild.Rect(o);
        rt.AnchoredPosition = local;
        o.Transform.LocalScale = Vector3.One;
        // The new piece gets two frames to start before it is declared firm below.
        S.Host.Step(2);
        var piece = o.GetComponent<PuzzleItem>()!;
        piece.ChangeDisplay(true);
        return piece;
    }

    public void Dispose() => S.Dispose();
}
