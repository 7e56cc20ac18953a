using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>"Loading": the general loading screen as a scene, for loader set-ups that pass through it: a bouncing
/// flipbook of sweets among swinging fruit, the loading bar with a star at its front and its percentage, and the
/// blinking words in both languages. The bar starts filling as the scene starts.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    private static readonly Color Rim = Color.FromHex("#6A1B9A");

    /// <summary>The sweets the hopping picture flips through.</summary>
    public static readonly string[] Sweets = ["food/cupcake", "food/donut", "food/ice_cream", "food/lollipop", "food/cake"];

    public const float FlipTime = 0.4f;

    public static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        SceneKit.Background(canvas, "bg/loading");
        var c = SceneKit.Centre;

        var fruits = new (string Key, Vector2 At)[]
        {
            ("fruit/strawberry", new(-560, 200)), ("fruit/orange", new(560, 220)),
            ("fruit/cherries", new(-700, -120)), ("fruit/banana", new(700, -100)),
        };
        for (var i = 0; i < fruits.Length; i++)
        {
            var f = UiBuild.Node(canvas, "Fruit" + (i + 1), c, fruits[i].At, new Vector2(150, 150));
            UiBuild.Decor(f, fruits[i].Key);
            SceneKit.Swing(f, 12f, 0.9f + 0.15f * i);
            SceneKit.Bob(f, 20f, 1.1f, 0.2f * i);
        }

        var shadow = UiBuild.Node(canvas, "IconShadow", c, new Vector2(0, -20), new Vector2(230, 50));
        UiBuild.Decor(shadow, "fx/glow").Color = new Color(0.25f, 0f, 0.35f, 0.35f);
        var icon = UiBuild.Node(canvas, "Icon", c, new Vector2(0.5f, 0f), new Vector2(0, -10), new Vector2(300, 300));
        var pages = UiBuild.Stretch(icon, "Pages");
        foreach (var sweet in Sweets) UiBuild.Decor(UiBuild.Stretch(pages, sweet[5..]), sweet);
        pages.AddComponent<LoopDisplayItem>().time = FlipTime;
        var bounce = icon.AddComponent<LoadingIconBounce>();
        bounce.height = 60f;

        var loading = UiBuild.Stretch(canvas, "LoadingAnim");
        var anim = loading.AddComponent<LoadingAnim>();
        anim.progressBar = BuildBar(loading, out var percent);
        anim.valueTxt = percent;
        anim.jinDuTiao = anim.progressBar.Object;
        var start = canvas.AddComponent<MyGameStart>();
        start.myMessage = new MyMessage(loading, "Play", nameof(LoadingAnim), null);

        var label = UiBuild.Node(loading, "Label", c, new Vector2(0, -310), new Vector2(900, 90));
        UiBuild.OutlinedLabel(label, "Loading...  加载中", 60, Color.White, Rim);
        var blink = label.AddComponent<UIFadeAnim>();
        blink.valueMin = 0.4f;
        blink.duration = 0.8f;
    }

    // A filled bar with a star riding at its front and the percentage on it.
    private static ProgressBar2 BuildBar(SceneObject parent, out Text percent)
    {
        var c = SceneKit.Centre;
        var frame = UiBuild.Node(parent, "ProgressBar", c, new Vector2(0, -190), new Vector2(860, 86));
        UiBuild.Decor(frame, "ui/progress_frame");
        var fillObj = UiBuild.Stretch(frame, "Fill", 14f, 14f, 14f, 14f);
        var fill = UiBuild.Decor(fillObj, "ui/progress_fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var display = fillObj.AddComponent<ProgressBarDisplay>();
        display.fill = fill;

        var from = UiBuild.Node(frame, "HeadStart", new Vector2(0f, 0.5f), new Vector2(14, 0), Vector2.Zero);
        var to = UiBuild.Node(frame, "HeadEnd", new Vector2(1f, 0.5f), new Vector2(-14, 0), Vector2.Zero);
        var head = UiBuild.Node(from, "Head", c, Vector2.Zero, new Vector2(110, 110));
        UiBuild.Decor(head, "ui/star_full");

        var text = UiBuild.Stretch(frame, "Percent");
        // One plain text, so the bar's stop can fade it as a whole; white reads on the fill and the trough.
        percent = UiBuild.Label(text, "0%", 46, Color.White);
        var label = text.AddComponent<FillPercentLabel>();
        label.fill = fill;
        label.texts.Add(percent);

        var bar = frame.AddComponent<ProgressBar2>();
        bar.display = display;
        bar.headImg = head.Transform;
        bar.headImgStartPos = from.Transform;
        bar.headImgEndPos = to.Transform;
        return bar;
    }
}
