using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class StoryDemoScene
{
    public const string EnglishRecipe = "ui/recipe_label_en";
    public const string ChineseRecipe = "ui/recipe_label_zh";

    /// <summary>The star counter in the top left corner, the scene's main interface: it comes in with the first
    /// praise, and its controller takes it away for the cookie chase and back for the results.</summary>
    private static SceneObject StarCounter(SceneObject canvas, out Text count, out SceneObject star)
    {
        var hud = UiBuild.Node(canvas, "StarCounter", new Vector2(0f, 1f), new Vector2(210, -95), new Vector2(320, 150));
        var group = UiBuild.Node(hud, "group_1_move", Centre, Vector2.Zero, new Vector2(320, 150));
        var plate = UiBuild.Node(group, "Plate", Centre, Vector2.Zero, new Vector2(300, 130));
        UiBuild.Decor(plate, "ui/panel");
        star = UiBuild.Node(plate, "Star", Centre, new Vector2(-70, 4), new Vector2(120, 120));
        UiBuild.Decor(star, "ui/star_full");
        var number = UiBuild.Node(plate, "Count", Centre, new Vector2(60, 0), new Vector2(150, 100));
        count = UiBuild.OutlinedLabel(number, "0", 76, Color.White, Ink);
        hud.AddComponent<ViewDisplay>();
        hud.AddComponent<UIView>();
        hud.AddComponent<ViewController>();
        return hud;
    }

    /// <summary>A butterfly that wanders along the top of the kitchen behind the pages.</summary>
    private static void Butterfly(SceneObject canvas)
    {
        var o = UiBuild.Node(canvas, "Butterfly", Centre, new Vector2(-420, 470), new Vector2(100, 100));
        UiBuild.Decor(o, "misc/butterfly");
        var wander = o.AddComponent<UIMoveAnim2>();
        wander.AnchorPos1 = new Vector2(420, 440);
        wander.AnchorPos2 = new Vector2(-420, 480);
        SceneKit.Swing(o, 14f, 0.35f);
    }

    /// <summary>The comic's extras: the recipe's name and Grandma's whisper in the child's language, and
    /// twinkles around the heart.</summary>
    private static void ComicExtras(SceneObject frame, Button close)
    {
        var recipe = UiBuild.Node(frame, "Recipe", Centre, new Vector2(0, 300), new Vector2(440, 110));
        UiBuild.Decor(recipe, EnglishRecipe);
        var picture = recipe.AddComponent<MyLocalizationImageItem>();
        picture.englishImg = AssetLibrary.Sprite(EnglishRecipe);
        picture.chineseImg = AssetLibrary.Sprite(ChineseRecipe);

        var whisper = UiBuild.Node(frame, "Whisper", Centre, new Vector2(-430, 290), Vector2.Zero);
        var english = WhisperBubble(whisper, "EnglishWhisper", "Shh... it's a secret!", 400);
        var chinese = WhisperBubble(whisper, "ChineseWhisper", "小声点,这是秘密!", 380);
        var swap = whisper.AddComponent<MyLocalizationGOItem>();
        (swap.englishGO, swap.chineseGO) = (english, chinese);

        foreach (var (name, at) in new[] { ("TwinkleLeft", new Vector2(-100, 220)), ("TwinkleRight", new Vector2(100, 130)) })
        {
            var twinkle = UiBuild.Node(frame, name, Centre, at, new Vector2(70, 70));
            UiBuild.Decor(twinkle, "fx/twinkle_gold");
            twinkle.AddComponent<UIimageShowAndFade>().changeTime = 0.5f;
        }
        close.Object.AddComponent<BtnClickEffect>();
    }

    private static SceneObject WhisperBubble(SceneObject parent, string name, string words, float width)
    {
        var bubble = UiBuild.Node(parent, name, Centre, Vector2.Zero, new Vector2(width, 96));
        UiBuild.Decor(bubble, "ui/panel_blue");
        var label = UiBuild.Node(bubble, "Label", Centre, Vector2.Zero, new Vector2(width - 40, 80));
        UiBuild.Label(label, words, 40, Ink);
        return bubble;
    }

    /// <summary>The black cross-fade that takes the story from the slides to the cookie chase.</summary>
    private static SceneObject Transition(SceneObject canvas, SceneObject game)
    {
        var o = UiBuild.Node(canvas, "BlackView", Centre, Vector2.Zero, Vector2.Zero);
        o.AddComponent<BlackViewTransition>().beforeOpenMsg = new MyMessage(game, "Play", nameof(CookieTapGame), null);
        return o;
    }
}
