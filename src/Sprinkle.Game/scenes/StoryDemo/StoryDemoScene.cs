/*
 * Registers the story scene and builds it, from the countdown and comic to the messages that join
 * the pages. Build makes the pages from last to first, because each takes the next one as the
 * target of its finish message. It then reroutes the page ends through StoryPraise, so that stars
 * and a word of praise come between pages. At run time MyGameStart plays the countdown, and from
 * there each finish message starts the following step. Picture and Words are the small helpers the
 * pages share.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The "StoryDemo" playground: a story told before play. A 3-2-1 countdown opens a comic page, Grandma and
/// the girl talk (tap for each line), a slide show presents the ingredients, then the child taps cookies against
/// a level timer and two score bars compare the result with Grandma's. Each page ends with a floating word of
/// praise and stars for the counter; the results offer to read the story again.
/// </summary>
public static partial class StoryDemoScene
{
    public const string Name = "StoryDemo";
    public const float StartDelay = 1f;

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color Ink = SceneKit.Ink;

    /// <summary>
    /// Stores Build itself under the scene's name; nothing is created until the catalog's user
    /// calls it.
    /// </summary>
    public static void Register(GameHost host) => host.Catalog.Add(Name, Build);

    private static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        SceneKit.Background(canvas, "bg/kitchen", new Vector2(0.5f, 0.343f));
        Butterfly(canvas);
        var shelf = SceneKit.Shelf(canvas);
        var effect = SceneKit.ClickEffect(shelf);

        // The order of the next four calls matters: game, slides, dialogue, comic, each passed to
        // the one after it.
        var game = CookiePage(canvas, effect);
        var slides = SlidesPage(canvas, game.Object);
        var dialogue = DialoguePage(canvas, slides);
        var comic = ComicPage(canvas, dialogue);
        // The game exists before the slides do, so it learns of the page it follows here and not
        // in CookiePage.
        game.leavingPage = slides.Transform;
        var countdown = Countdown(canvas, comic);
        var counter = StarCounter(canvas, out var count, out var mark);
        // The game gets ready-made messages to send the counter away and call it back, so it needs
        // no reference to the counter's controller.
        game.counterAway = new MyMessage(counter, nameof(ViewController.End), nameof(ViewController), null);
        game.counterBack = new MyMessage(counter, nameof(ViewController.Play), nameof(ViewController), null);

        GuideBuilder.Build(canvas);
        SettingsMenuTemplate.AddTo(canvas, map: true);

        // Praise between the pages: each page's end goes through it to the next page.
        var praiseSpot = UiBuild.Node(canvas, "PraiseSpot", Centre, new Vector2(0, 60), new Vector2(10, 10));
        var praise = praiseSpot.AddComponent<StoryPraise>();
        (praise.wordSpot, praise.mark, praise.countTxt) = (praiseSpot.Transform, mark.Transform, count);
        var comicShow = comic.GetComponent<ComicShow>()!;
        // The comic's message to the dialogue must be saved before the next line overwrites it. In
        // the other order the praise would send to its own ComicDone, which ignores a second call,
        // and the dialogue would not open.
        praise.afterComic = comicShow.finMsg;
        comicShow.finMsg = new MyMessage(praiseSpot, nameof(StoryPraise.ComicDone), nameof(StoryPraise), null);
        // Here the praise only listens: the dialogue keeps its own message to the slides, which is
        // why DialogueDone sends nothing on.
        dialogue.GetComponent<PlotDialogueDisplayCreater>()!.finEvent.AddListener(praise.DialogueDone);
        // Replaces the direct message to the game. SlidesDone waits 2.5 seconds and then sends
        // afterSlides, which plays the transition, and that in turn plays the game.
        slides.GetComponent<SlideProjector>()!.finMsg = new MyMessage(praiseSpot, nameof(StoryPraise.SlidesDone), nameof(StoryPraise), null);
        var transition = Transition(canvas, game.Object);
        praise.afterSlides = new MyMessage(transition, "Play", nameof(BlackViewTransition), null);
        game.praise = praise;
        // StoryPraise reaches this effect through MarkDisplayEffect.Instance without a null check,
        // so the scene must contain one before the first praise.
        UiBuild.Node(canvas, "MarkDisplayEffect", Centre, Vector2.Zero, Vector2.Zero).AddComponent<MarkDisplayEffect>().screenCenterPos = praiseSpot.Transform;
        // The story's entry point: after StartDelay it plays the countdown.
        var start = canvas.AddComponent<MyGameStart>();
        start.delayTime = StartDelay;
        start.myMessage = new MyMessage(countdown, "Play", nameof(CountDown), null);
    }

    /// <summary>Big round badges, 3, 2, 1 and go, one a second.</summary>
    private static SceneObject Countdown(SceneObject canvas, SceneObject comic)
    {
        var o = UiBuild.Node(canvas, "CountDown", Centre, Vector2.Zero, new Vector2(420, 420));
        var pictures = new List<Transform?>();
        foreach (var (label, name) in new[] { ("3", "Three"), ("2", "Two"), ("1", "One"), ("GO!", "Go") })
        {
            var badge = UiBuild.Node(o, name, Centre, Vector2.Zero, new Vector2(400, 400));
            UiBuild.Decor(badge, label == "GO!" ? "ui/button_green" : "ui/button_round");
            // The last badge holds a word and not a digit, so its round 400 by 400 box becomes a
            // wide one.
            if (label == "GO!") UiBuild.Rect(badge).SizeDelta = new Vector2(520, 240);
            var text = UiBuild.Node(badge, "Label", Centre, new Vector2(0, 10), new Vector2(500, 240));
            UiBuild.OutlinedLabel(text, label, label == "GO!" ? 130 : 200, Color.White, Ink);
            if (label == "GO!") UiBuild.Localise(text, "GO!", "开始!");
            // The list order is the order of display.
            pictures.Add(badge.Transform);
        }
        var down = o.AddComponent<CountDown>();
        down.itemDisplayInOrder.displayArray = pictures.ToArray();
        down.itemDisplayInOrder.displayAnimType = DisplayAnimType.Scale;
        down.itemDisplayInOrder.displayLastItem = false;
        down.finishMessage = new MyMessage(comic, "Play", nameof(ComicShow), null);
        return o;
    }

    /// <summary>The opening comic: Grandma and the girl in the kitchen, a caption, and a close button.</summary>
    private static SceneObject ComicPage(SceneObject canvas, SceneObject dialogue)
    {
        var page = UiBuild.Node(canvas, "Comic", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        page.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.45f);
        var frame = UiBuild.Node(page, "Frame", Centre, new Vector2(0, 80), new Vector2(1380, 760));
        UiBuild.Decor(frame, "ui/panel");
        Picture(frame, "Grandma", "people/cook", new Vector2(-380, 20), 420);
        Picture(frame, "Girl", "people/girl", new Vector2(380, 0), 380);
        Picture(frame, "Cake", "food/cake", new Vector2(0, -120), 260);
        Picture(frame, "Heart", "fx/heart", new Vector2(0, 170), 140);
        var caption = UiBuild.Node(page, "Caption", Centre, new Vector2(0, -400), new Vector2(1300, 200));
        UiBuild.Decor(caption, "ui/panel_blue");
        Words(caption, "Grandma has a secret cookie recipe...", "奶奶有一个做饼干的秘密配方……", 54);
        caption.AddComponent<ViewItemDisplay>();
        // A child of the caption, so it shows and hides along with it.
        var close = SceneKit.PictureButton(caption, "Close", "ui/button_close", new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(130, 130));
        ComicExtras(frame, close);
        var comic = page.AddComponent<ComicShow>();
        comic.wenZiView = caption.Transform;
        comic.wenZiViewCloseBtn = close.Transform;
        // Build moves this message into the praise's afterComic, so it must be set by the time
        // this method returns.
        comic.finMsg = new MyMessage(dialogue, "Play", nameof(PlotDialogueDisplayCreater), null);
        // Needs the caption, the close button and the page's children to be in place.
        comic.EditorInit();
        var parts = page.AddComponent<SingleComic>();
        parts.image = frame.Transform;
        parts.text = caption.Transform;
        parts.closeBtn = close.Transform;
        parts.group = page.Transform;
        return page;
    }

    /// <summary>
    /// Places a sprite in a square box, centred on its parent and shifted by at.
    /// </summary>
    private static SceneObject Picture(SceneObject parent, string name, string key, Vector2 at, float size)
    {
        var o = UiBuild.Node(parent, name, Centre, at, new Vector2(size, size));
        UiBuild.Decor(o, key);
        return o;
    }

    /// <summary>Outlined words in both languages, filling their parent.</summary>
    private static void Words(SceneObject parent, string english, string chinese, float size, string name = "Label")
    {
        var rt = UiBuild.Rect(parent);
        // Leaves a margin of 40 at the sides and 20 above and below: the comic's 1300 by 200
        // caption gives a label of 1220 by 160. The parent needs a fixed size, because a stretched
        // one does not hold its real size in SizeDelta.
        var label = UiBuild.Node(parent, name, Centre, Vector2.Zero, rt.SizeDelta - new Vector2(80, 40));
        var text = UiBuild.Label(label, english, size, Ink);
        text.Wrap = true;
        UiBuild.Localise(label, english, chinese);
    }
}
