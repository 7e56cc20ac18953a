using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The "PlayDemo" scene: a small cooking sequence built from the play components. Tap the pot to heat it, drag
/// the knife onto the two tomatoes to slice them, then watch the board zoom in and the slices walk a path into
/// the pot. Once the soup is served the second page shows: open the fridge and carry the vegetables into a
/// second pot with the hand; on the third, serve the soup into two bowls with the ladle, season each bowl with the
/// shaker and taste it with the spoon. A hint hand shows each next action.
/// </summary>
public static partial class PlayDemoScene
{
    public const string Name = "PlayDemo";

    public static readonly Vector2 PotAt = new(-660, -170);
    public static readonly Vector2 KnifeHome = new(-260, -330);
    public static readonly Vector2 BoardAt = new(420, -300);

    /// <summary>Where the tomatoes sit on the board, in board units.</summary>
    public static readonly Vector2[] TomatoOnBoard = [new(-110, 10), new(120, 10)];

    public static void Register(GameHost host) => host.Catalog.Add(Name, _ => Build());

    private static readonly Vector2 Centre = new(0.5f);

    private static void Build()
    {
        var canvas = UiBuild.Canvas("Canvas");
        var bg = UiBuild.Stretch(canvas, "Background");
        UiBuild.Picture(bg, "bg/kitchen");
        bg.GetComponent<Image>()!.RaycastTarget = false;

        var page1 = Page(canvas, "Page1", shown: true);
        var page2 = Page(canvas, "Page2", shown: false);
        var page3 = Page(canvas, "Page3", shown: false);
        var pages = UiBuild.Node(canvas, "Pages", Centre, Vector2.Zero, Vector2.Zero).AddComponent<UIButtonChange>();
        pages.viewItems = [page1, page2, page3];

        var page = page1.Object;
        Title(page, "Tap the pot, then cut the tomatoes!");
        var pot = Pot(page);
        var board = UiBuild.Node(page, "Board", Centre, BoardAt, new Vector2(560, 560));
        UiBuild.Picture(board, "tool/cutting_board").RaycastTarget = false;
        var zoom = board.AddComponent<ScaleController>();
        zoom.normalPos = new Vector3(BoardAt, 0f);
        zoom.zoomPos = new Vector3(BoardAt.X - 120f, BoardAt.Y + 60f, 0f);
        zoom.zoomScale = new Vector3(1.2f);
        zoom.onlyMoveX = false;
        zoom.durationTime = 0.8f;

        var tomatoes = new SceneObject[2];
        for (var i = 0; i < 2; i++) tomatoes[i] = Tomato(canvas, board, i, pot);
        var knife = Knife(page, tomatoes);

        Steps(canvas, pot, knife, board, tomatoes, Soup(page), pages);
        Bubbles(page);
        Steps2(canvas, page2.Object, FridgePage(page2.Object), pages);
        var hintEnds = Steps3(canvas, page3.Object, ServePage(page3.Object));
        var guide = GuideBuilder.Build(canvas);
        hintEnds.myMessage = new MyMessage(guide.Object, nameof(Guide.End), nameof(Guide), null);
        SettingsMenuTemplate.AddTo(canvas, map: true);
        canvas.AddComponent<BGSoundPlay>().BGMusic = "level";
        Log.Info("PlayDemo scene built");
    }

    private static void Title(SceneObject page, string text)
    {
        var ribbon = UiBuild.Node(page, "Title", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1100, 150));
        UiBuild.Picture(ribbon, "ui/ribbon").RaycastTarget = false;
        var label = UiBuild.Node(ribbon, "Label", Centre, new Vector2(0, -14), new Vector2(1000, 90));
        UiBuild.Label(label, text, 54, Color.FromHex("#FFFFFF"));
    }

    private static SceneObject Pot(SceneObject canvas)
    {
        var pot = UiBuild.Node(canvas, "Pot", Centre, PotAt, new Vector2(320, 320));
        UiBuild.Picture(pot, "tool/pot");
        var steam = UiBuild.Node(pot, "Steam", Centre, new Vector2(0, 190), new Vector2(200, 200));
        UiBuild.Picture(steam, "fx/steam").RaycastTarget = false;
        MyUGUI.FadeImmediate(steam, 0f);
        pot.AddComponent<PotHeat>().steam = steam.Transform;
        return pot;
    }

    public static readonly Vector2 SoupAt = new(-280, -180);

    public static readonly Vector2[] BubblesAt = [new(-860, 330), new(-690, 430), new(-510, 310)];

    // Bubbles over the pot a child can pop at any time, by a tap or by sweeping a held finger through them.
    private static void Bubbles(SceneObject canvas)
    {
        for (var i = 0; i < BubblesAt.Length; i++)
        {
            var bubble = UiBuild.Node(canvas, "Bubble" + (i + 1), Centre, BubblesAt[i], new Vector2(130, 130));
            UiBuild.Picture(bubble, "fx/bubble");
            bubble.AddComponent<ClickBoom>().soundName = "按钮弹出";
            bubble.AddComponent<UIMoveAnim>().OffsetY = 18f;
        }
    }

    // The finished soup: hidden until a puff of smoke brings it in.
    private static DisplayWithSmoke Soup(SceneObject canvas)
    {
        var spot = UiBuild.Node(canvas, "SoupSpot", Centre, SoupAt, new Vector2(260, 260));
        var bowl = UiBuild.Stretch(spot, "Soup");
        UiBuild.Picture(bowl, "food/soup").RaycastTarget = false;
        MyUGUI.FadeImmediate(bowl, 0f);
        var puff = UiBuild.Node(spot, "Smoke", Centre, Vector2.Zero, Vector2.Zero);
        var ps = Shower(puff, "fx/smoke", 0.4f, new FloatRange(0.7f, 1.2f), new FloatRange(60f, 180f), new FloatRange(90f, 170f), 60f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.ColorOverLifetime = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.6f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
        var smoke = spot.AddComponent<DisplayWithSmoke>();
        smoke.targetTran = bowl.Transform;
        smoke.smokeParticle = ps;
        return smoke;
    }

    /// <summary>A short shower of particles (40 a second) that waits to be played.</summary>
    private static ParticleSystem Shower(SceneObject o, string sprite, float seconds, FloatRange lifetime, FloatRange speed, FloatRange size, float radius)
    {
        var ps = o.AddComponent<ParticleSystem>();
        ps.Sprite = AssetLibrary.Sprite(sprite);
        ps.Looping = false;
        ps.PlayOnActivation = false;
        ps.Duration = seconds;
        ps.RateOverTime = 40f;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.Shape = EmitShape.Circle;
        ps.ShapeRadius = radius;
        return ps;
    }

    // A tomato on the board: its whole look and its sliced look, the knife's cut, and a walk into the pot.
    private static SceneObject Tomato(SceneObject canvas, SceneObject board, int i, SceneObject pot)
    {
        var tomato = UiBuild.Node(board, "Tomato" + (i + 1), Centre, TomatoOnBoard[i], new Vector2(200, 200));
        var whole = UiBuild.Stretch(tomato, "old");
        UiBuild.Picture(whole, "food/tomato").RaycastTarget = false;
        var sliced = UiBuild.Stretch(tomato, "new");
        UiBuild.Picture(sliced, "food/tomato_slice").RaycastTarget = false;
        var change = tomato.AddComponent<ItemFadeChange>();
        change.EditorInit();
        tomato.AddComponent<TomatoCutAnim>();

        var walk = tomato.AddComponent<UIMovePath>();
        var lift = 140f * i;
        walk.posArray =
        [
            Waypoint(canvas, $"Walk{i + 1}a", new Vector2(BoardAt.X + TomatoOnBoard[i].X, 40 + lift)),
            Waypoint(canvas, $"Walk{i + 1}b", new Vector2(-120, 230 + lift * 0.5f)),
            Waypoint(canvas, $"Walk{i + 1}c", PotAt + new Vector2(-30 + 60 * i, 60)),
        ];
        walk.timeArray = [2.4f];
        walk.isEndWithStartPos = false;
        walk.changeLookAt = true;
        walk.isEndWithDefaultLookAt = false;
        return tomato;
    }

    private static Transform Waypoint(SceneObject canvas, string name, Vector2 at)
        => UiBuild.Node(canvas, name, Centre, at, new Vector2(10, 10)).Transform;

    private static DragItem Knife(SceneObject canvas, SceneObject[] tomatoes)
    {
        var table = UiBuild.Node(canvas, "Table", Centre, Vector2.Zero, new Vector2(10, 10));
        var knife = UiBuild.Node(table, "Knife", Centre, KnifeHome, new Vector2(260, 260));
        UiBuild.Picture(knife, "tool/knife");
        var tool = knife.AddComponent<DragItem>();
        knife.AddComponent<DragItemAnimReceiver>();
        // The hint loop ends when the knife is taken up: once both tomatoes are cut the knife has no target left to
        // cancel it by, and the hint would go on sliding over the later pages.
        tool.ChildActionStartEvent.AddListener(tool.HideGuideLoop);
        // The middle of the blade cuts.
        var blade = UiBuild.Node(knife, "CheckPoint", Centre, new Vector2(40, -50), new Vector2(10, 10));
        var trigger = UiBuild.Node(knife, "Trigger", Centre, Vector2.Zero, new Vector2(10, 10)).AddComponent<ItemActionTrigger>();
        trigger.targetTrans = tomatoes.Select(t => (Transform?)t.Transform).ToList();
        trigger.checkPoint = blade.Transform;
        trigger.distance = 90f;
        return tool;
    }
}
