using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The "PuzzleDemo" playground: a free-build sweets tower. Drag sweets from the list (or tap them) onto the
/// cake stand; let go, then scale and turn the piece, and tap beside it to place it. Pieces must touch the stand or
/// another piece; the bin throws one away. With six pieces the next button saves the tower, which is rebuilt the
/// next time the scene opens.
/// </summary>
public static partial class PuzzleDemoScene
{
    public const string Name = "PuzzleDemo";
    public const float StartDelay = 0.5f;

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color Ink = SceneKit.Ink;

    public static void Register(GameHost host)
    {
        PuzzlePieceTemplates.Register(host);
        host.Catalog.Add(Name, Build);
    }

    private static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        SceneKit.Background(canvas, "bg/studio");
        var shelf = SceneKit.Shelf(canvas);

        var ribbon = UiBuild.Node(canvas, "Title", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1000, 150));
        UiBuild.Decor(ribbon, "ui/ribbon_pink");
        var title = UiBuild.Node(ribbon, "Label", Centre, new Vector2(0, -14), new Vector2(900, 90));
        UiBuild.OutlinedLabel(title, "Build a sweets tower!", 54, Color.White, Ink);
        UiBuild.Localise(title, "Build a sweets tower!", "搭一座甜点塔!");

        var boardObject = UiBuild.Node(canvas, "Board", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        var start = UiBuild.Node(boardObject, "CakeStand", Centre, new Vector2(60, -370), new Vector2(760, 200));
        UiBuild.Decor(start, "tool/plate");
        var zone = start.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(700, 90);
        zone.Offset = new Vector2(0, 20);
        start.AddComponent<PuzzleStartArea>();
        var factory = UiBuild.Node(boardObject, "FactoryArea", Centre, new Vector2(60, -250), new Vector2(1200, 700));

        var list = PieceList(canvas, shelf);
        var trash = Trash(canvas);
        // The wand pales every piece that no chain of touching pieces links to the stand.
        var wand = SceneKit.PictureButton(canvas, "Check", "tool/magic_wand", new Vector2(1f, 0f), new Vector2(-150, 690), new Vector2(170, 170));
        var next = SceneKit.PictureButton(canvas, "Next", "ui/button_next", new Vector2(1f, 0f), new Vector2(-150, 420), new Vector2(200, 200)).WithClickSound();
        next.Object.AddComponent<ViewItemDisplay>();
        var arm = Arm(canvas, factory);
        var keepsake = Keepsake(canvas);
        var cake = CakePage(canvas, shelf, keepsake);
        cake.hideOnPlay = [ribbon, boardObject, wand.Object, trash];

        var view = ctx.Host.Templates.Instantiate(VictoryViewTemplate.Path, canvas);
        var board = boardObject.AddComponent<PuzzleCtrl>();
        board.operatingArmCtrl = arm;
        board.factoryArea = UiBuild.Rect(factory);
        board.nextBtn = next.Object;
        board.classBtn = list;
        board.finishMessage = new MyMessage(cake.Object, nameof(CakeDecorator.Play), nameof(CakeDecorator), null);
        cake.finishMessage = new MyMessage(view, nameof(VictoryView.Victory), nameof(VictoryView), null);
        wand.OnClick.AddListener(() =>
        {
            MyPlaySound.Play("小升级");
            board.CheckAllItem();
        });
        trash.SetAsLastSibling();

        GuideBuilder.Build(canvas);
        SettingsMenuTemplate.AddTo(canvas, map: true);
        var go = canvas.AddComponent<MyGameStart>();
        go.delayTime = StartDelay;
        go.myMessage = new MyMessage(boardObject, "Play", nameof(PuzzleCtrl), null);
    }

    /// <summary>The panel of sweets on the left: drag one out, or tap it to drop it on the stand.</summary>
    private static SceneObject PieceList(SceneObject canvas, SceneObject shelf)
    {
        var panel = UiBuild.Node(canvas, "PieceList", new Vector2(0f, 0.5f), new Vector2(170, -40), new Vector2(280, 900));
        UiBuild.Decor(panel, "ui/panel_blue");
        panel.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.MoveRight;
        var pieces = PuzzlePieceTemplates.Pieces;
        for (var i = 0; i < pieces.Length; i++)
        {
            var (key, sprite) = pieces[i];
            var template = PuzzlePieceTemplates.Build(key, sprite);
            template.SetParent(shelf, worldPositionStays: false);
            var button = SceneKit.PictureButton(panel, "Btn_" + key, sprite, Centre, new Vector2(0, 350 - 140 * i), new Vector2(130, 130));
            // The whole cell takes the finger, holes in the sweets included.
            button.Object.AddComponent<Image>().Color = Color.Clear;
            button.Object.AddComponent<PuzzleItemCreater>().template = template;
        }
        return panel;
    }

    /// <summary>The picture of the last decorated cake, on a card hanging by a string from a pin beside the board;
    /// hidden until there is one.</summary>
    private static Texture2DSL Keepsake(SceneObject canvas)
    {
        var root = UiBuild.Node(canvas, "Keepsake", new Vector2(0f, 1f), new Vector2(440, -170), new Vector2(60, 60));
        root.AddComponent<ViewItemDisplay>();
        var swing = UiBuild.Node(root, "Swing", Centre, Vector2.Zero, Vector2.Zero);
        SceneKit.Swing(swing, 4f, 2.4f);
        var card = UiBuild.Node(swing, "Card", Centre, new Vector2(0, -175), new Vector2(230, 230));
        UiBuild.Decor(card, "ui/panel");
        var hook = UiBuild.Node(card, "Hook", new Vector2(0.5f, 1f), new Vector2(0, -12), Vector2.Zero);
        var photo = UiBuild.Node(card, "Photo", Centre, Vector2.Zero, new Vector2(196, 196));
        var image = UiBuild.Decor(photo, "food/cake_plain");
        image.Color = Color.Clear;
        var file = photo.AddComponent<Texture2DSL>();
        file.picName = KeepsakeName;
        file.width = CakeDecorator.KeepsakeSize;
        file.height = CakeDecorator.KeepsakeSize;
        file.image = image;

        var pin = UiBuild.Node(root, "Pin", Centre, Vector2.Zero, new Vector2(44, 44));
        UiBuild.Decor(pin, "ui/button_round");
        var thread = UiBuild.Node(root, "String", Centre, Vector2.Zero, Vector2.Zero);
        var line = thread.AddComponent<LineRenderer>();
        line.Width = 4f * CoordinateConversion.UIDistance2World;
        line.Color = Ink;
        // Drawn over the page it hangs on.
        line.SortingOrder = 1;
        var myLine = thread.AddComponent<MyLine>();
        myLine.line = line;
        myLine.tran1 = pin.Transform;
        myLine.tran2 = hook.Transform;
        pin.SetAsLastSibling();
        thread.SetActive(false);

        // The stars that fly onto the card when a cake is kept, apart from the steps' own stars.
        UiBuild.Node(canvas, "KeepsakeStars", Centre, Vector2.Zero, Vector2.Zero).AddComponent<MarkDisplayEffect2>();
        var twinkle = UiBuild.Node(card, "Twinkle", Centre, Vector2.Zero, Vector2.Zero);
        var ps = SceneKit.Burst(twinkle, "fx/twinkle_gold", 0, new FloatRange(5, 20), new FloatRange(26, 44));
        ps.Bursts.Clear();
        ps.Looping = true;
        ps.RateOverTime = 3f;
        ps.Shape = EmitShape.Circle;
        ps.ShapeRadius = 120f;
        ps.Gravity = Vector2.Zero;
        twinkle.AddComponent<ParticleAutoStart>().layerInherit = true;
        twinkle.SetActive(false);
        return file;
    }

    private static SceneObject Trash(SceneObject canvas)
    {
        var bin = UiBuild.Node(canvas, "Bin", new Vector2(1f, 0f), new Vector2(-150, 150), new Vector2(200, 200));
        UiBuild.Decor(bin, "ui/trash");
        var box = bin.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(170, 170);
        box.IsTrigger = true;
        bin.AddComponent<TrashCan>();
        return bin;
    }
}
