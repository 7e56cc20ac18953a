/*
 * Builds the story's dialogue page and its slide show, with their wording and timing held in two
 * tables. The scene's Build makes the slides first, because the dialogue needs them as the target
 * of its finish message. Both methods create the child objects, hand them to a controller
 * component, and then call that controller's set-up method. A new line or slide is a new table
 * row, since the loops and arrays follow the tables' length.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class StoryDemoScene
{
    /// <summary>
    /// Rows are in speaking order. The flag picks the side and colour of the bubble, so a row for
    /// the girl must carry false.
    /// </summary>
    private static readonly (string English, string Chinese, bool Grandma)[] Lines =
    [
        ("Shall we bake cookies together?", "我们一起来烤饼干好吗?", true),
        ("Yes! What do we need?", "好呀!我们需要什么?", false),
        ("Flour, eggs and milk. Let me show you!", "面粉、鸡蛋和牛奶。我来给你看!", true),
    ];

    /// <summary>
    /// One row feeds a card, its caption in both languages and its duration, and these are matched
    /// by position. Key is the sprite's path and also gives the card its name.
    /// </summary>
    private static readonly (string Key, string English, string Chinese, int Seconds)[] Slides =
    [
        ("food/flour", "Flour makes the dough soft.", "面粉让面团变软。", 2),
        ("food/egg", "An egg holds it all together.", "鸡蛋把它们粘在一起。", 2),
        ("food/milk", "A little milk, and stir!", "加一点牛奶,搅一搅!", 2),
    ];

    /// <summary>Grandma and the girl talk in speech bubbles; the page is sorted into its parts by child name.</summary>
    private static SceneObject DialoguePage(SceneObject canvas, SceneObject slides)
    {
        var page = UiBuild.Node(canvas, "Dialogue", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        var bg = UiBuild.Stretch(page, "BG");
        bg.AddComponent<Image>().Color = new Color(1f, 0.96f, 0.88f, 0.55f);
        Picture(page, "Char_Grandma", "people/cook", new Vector2(-600, -160), 560);
        Picture(page, "Char_Girl", "people/girl", new Vector2(600, -180), 500);
        for (var i = 0; i < Lines.Length; i++)
        {
            var (english, chinese, grandma) = Lines[i];
            // Names count from one, so three rows give Txt1 to Txt3. Grandma's bubble is shifted
            // 160 to the left, towards her picture, and the girl's as far to the right.
            var bubble = UiBuild.Node(page, "Txt" + (i + 1), Centre, new Vector2(grandma ? -160 : 160, 300), new Vector2(1000, 260));
            UiBuild.Decor(bubble, grandma ? "ui/panel" : "ui/panel_blue");
            Words(bubble, english, chinese, 58);
        }
        // Covers the whole page and is created after the bubbles, so a tap anywhere on the page
        // moves the talk on.
        var next = UiBuild.Stretch(page, "nextBtn");
        ComicShow.MakeTapArea(next);
        var hint = UiBuild.Node(next, "Hint", new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(160, 160));
        UiBuild.Decor(hint, "ui/hand_point");
        SceneKit.Bob(hint, 20f, 0.6f);
        var dialogue = page.AddComponent<PlotDialogueDisplayCreater>();
        // The tap area must already be made, or there is no Button here to find.
        dialogue.nextBtn = next.GetComponent<Button>();
        dialogue.bgDisplay = false;
        dialogue.finMsg = new MyMessage(slides, "Play", nameof(SlideProjector), null);
        // Comes after the children and settings, because it sorts the page by child names;
        // renaming a child above changes what it finds.
        dialogue.EditorInit();
        return page;
    }

    /// <summary>The projector: a window on a strip of ingredient cards, each caption typed out below.</summary>
    private static SceneObject SlidesPage(SceneObject canvas, SceneObject game)
    {
        var page = UiBuild.Node(canvas, "Slides", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        page.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Fade;
        Picture(page, "Projector", "tool/projector", new Vector2(-720, -300), 300);
        var screen = UiBuild.Node(page, "Screen", Centre, new Vector2(60, 110), new Vector2(1100, 660));
        UiBuild.Decor(screen, "ui/panel_blue");
        var window = UiBuild.Node(screen, "Window", Centre, Vector2.Zero, new Vector2(980, 540));
        window.AddComponent<Image>().Color = new Color(1f, 1f, 0.97f);
        window.AddComponent<RectMask>();
        var strip = UiBuild.Node(window, "Strip", Centre, Vector2.Zero, new Vector2(980, 540));
        foreach (var (key, _, _, _) in Slides)
        {
            // "food/flour" becomes a card named "Slide_flour". The card is as large as the window,
            // so one card fills the view and the mask cuts off its neighbours.
            var card = UiBuild.Node(strip, key.Replace("food/", "Slide_"), Centre, Vector2.Zero, new Vector2(980, 540));
            Picture(card, "Picture", key, Vector2.Zero, 420);
        }
        var captionBox = UiBuild.Node(page, "CaptionBox", Centre, new Vector2(60, -370), new Vector2(1200, 170));
        UiBuild.Decor(captionBox, "ui/panel");
        var caption = UiBuild.Node(captionBox, "Caption", Centre, Vector2.Zero, new Vector2(1100, 120));
        var text = UiBuild.Label(caption, "", 56, Ink);
        var projector = page.AddComponent<SlideProjector>();
        projector.content = UiBuild.Rect(strip);
        // SlideCaptions gets these same two arrays and swaps the projector's texts between them
        // when the language changes, so both must keep the row order of Slides.
        var english = Slides.Select(s => s.English).ToArray();
        var chinese = Slides.Select(s => s.Chinese).ToArray();
        projector.texts = english;
        projector.durationTimes = Slides.Select(s => s.Seconds).ToArray();
        projector.messageTxt = text;
        projector.stayWhenFinish = true;
        // Build later replaces this message with one to StoryPraise.SlidesDone, so in the finished
        // scene the game starts by way of the praise and the black transition.
        projector.finMsg = new MyMessage(game, "Play", nameof(CookieTapGame), null);
        // Called once the strip, texts and durations are in place.
        projector.Init();
        var language = page.AddComponent<SlideCaptions>();
        (language.projector, language.english, language.chinese) = (projector, english, chinese);
        return page;
    }
}
