/*
 * Dresses the playground's objects with ready-made behaviours and leaves the work at run time to
 * those components. AddTapFeedback runs at the end of BuildButtons, since it looks the buttons up
 * by name in the finished row, while AddGlowRings takes the star mark that Build has made.
 * BuildLanguageRow adds the greeting and the snack that change with the language, and a flipbook
 * next to them. The helpers keep no state of their own; they create objects and wire references
 * between them.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The playground's tap feedback (one kind per button) and the things that change with the language.</summary>
public static partial class ViewsDemo
{
    public const string EnglishSnack = "food/bread";
    public const string ChineseSnack = "food/rice";

    /// <summary>
    /// The names must match those BuildButtons gives its buttons: the results of Find are used
    /// unchecked, so a renamed button breaks the scene build.
    /// </summary>
    private static void AddTapFeedback(SceneObject row)
    {
        row.Find("PanelButton")!.AddComponent<MyButtonClickAnim>();
        row.Find("StarsButton")!.AddComponent<MyButtonClickAnim2>();
        var praise = row.Find("PraiseButton")!;
        praise.AddComponent<BtnClickEffect>();
        praise.AddComponent<MyButtonSound>();
        // Left alone, the praise button shakes now and then to be noticed.
        praise.AddComponent<UILongTimeReminder>();
        row.Find("FadeButton")!.AddComponent<MyButtonSound>();
    }

    private static readonly string[] FlipFoods = { "food/cupcake", "food/donut", "food/ice_cream", "food/lollipop" };

    /// <summary>Glowing rings that keep growing out of the star mark.</summary>
    private static void AddGlowRings(SceneBuildContext ctx, SceneObject mark)
    {
        var ring = ViewsDemoKit.Picture(ctx, "RingTemplate", mark, "fx/glow", Vector2.Zero, new Vector2(130, 130));
        var glow = ring.GetComponent<Image>()!;
        // Keeps the glow from taking taps.
        glow.RaycastTarget = false;
        glow.Color = Color.FromHex("#FFC107").WithAlpha(0.7f);
        // Switched off because it only serves as the template handed to GuideParticleRound below.
        ring.SetActive(false);
        mark.AddComponent<GuideParticleRound>().template = ring;
    }

    private static void BuildLanguageRow(SceneBuildContext ctx, SceneObject root)
    {
        var greeting = ViewsDemoKit.Picture(ctx, "Greeting", root, "ui/panel_blue", new Vector2(300, -310), new Vector2(300, 120));
        var english = ViewsDemoKit.Box(ctx, "EnglishGreeting", greeting, Vector2.Zero, new Vector2(280, 100));
        UiBuild.Label(english, "Hello!", 52, ViewsDemoKit.Ink);
        var chinese = ViewsDemoKit.Box(ctx, "ChineseGreeting", greeting, Vector2.Zero, new Vector2(280, 100));
        UiBuild.Label(chinese, "你好！", 52, ViewsDemoKit.Ink);
        // Both greetings are built on the same spot, one over the other, so the component needs
        // both references to leave just one showing.
        var swap = greeting.AddComponent<MyLocalizationGOItem>();
        swap.englishGO = english;
        swap.chineseGO = chinese;

        var tile = ViewsDemoKit.Picture(ctx, "SnackTile", root, "ui/button_round", new Vector2(620, -310), new Vector2(130, 130));
        var snack = ViewsDemoKit.Picture(ctx, "Snack", tile, EnglishSnack, Vector2.Zero, new Vector2(96, 96));
        var picture = snack.AddComponent<MyLocalizationImageItem>();
        picture.englishImg = AssetLibrary.Sprite(EnglishSnack);
        picture.chineseImg = AssetLibrary.Sprite(ChineseSnack);

        // A flipbook of sweets beside it.
        var flip = ViewsDemoKit.Picture(ctx, "FlipTile", root, "ui/button_round", new Vector2(800, -310), new Vector2(130, 130));
        var pages = ViewsDemoKit.Box(ctx, "Pages", flip, Vector2.Zero, new Vector2(96, 96));
        // The slice drops the five characters of "food/", so "food/donut" gives a page named
        // "donut"; an entry from another folder would be cut in the wrong place. The pages lie on
        // top of each other.
        foreach (var food in FlipFoods) ViewsDemoKit.Picture(ctx, food[5..], pages, food, Vector2.Zero, new Vector2(96, 96));
        pages.AddComponent<LoopDisplayItem>().time = FlipTime;
    }

    public const float FlipTime = 0.8f;
}
