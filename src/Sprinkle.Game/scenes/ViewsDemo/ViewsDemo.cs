/*
 * Assembles the demo scene in code and hands its pieces to one ViewsDemoDriver, which answers the
 * first four buttons. Register puts Build in the host's catalogue under Name; Build then creates
 * the canvas, adds the driver and fills its fields, partly from BuildPanel, BuildItemRow and
 * BuildBar. BuildButtons needs the driver to exist already, because it binds click listeners to
 * that instance, and it ends by giving the buttons their tap feedback. The static tables supply
 * the object names, captions and pictures.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A playground for the views: a panel whose groups come in with each preset, a row of items showing each
/// display type, a progress bar, reward stars flying to a mark, a success burst and a language switch.
/// </summary>
public static partial class ViewsDemo
{
    public const string Name = "ViewsDemo";

    /// <summary>
    /// BuildItemRow indexes this directly by the position of the display type, so it needs at least
    /// as many entries as there are types, now eight; BuildPanel wraps round with a remainder
    /// instead.
    /// </summary>
    private static readonly string[] Foods = { "food/cake", "food/donut", "food/cupcake", "food/candy", "food/cheese", "food/bread", "food/egg", "food/carrot" };

    /// <summary>
    /// One panel row per entry, from top to bottom. Group becomes the name of the row's object, the
    /// other two its caption in each language.
    /// </summary>
    private static readonly (string Group, string English, string Chinese)[] Rows =
    {
        ("group_1_fade", "fade", "淡入"),
        ("group_2_move", "move", "飞入"),
        ("group_3_moveright", "from the right", "右侧滑入"),
        ("group_4_pop", "scale", "弹出"),
        ("group_5_fadefast", "fade fast", "快速出现"),
    };

    public static void Register(GameHost host)
    {
        EffectTemplates.Register(host);
        host.Catalog.Add(Name, Build);
    }

    public static void Build(SceneBuildContext ctx)
    {
        var root = ctx.CreateUi("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        // The zero size does not matter, as the next line stretches the picture over its parent.
        var bg = ViewsDemoKit.Picture(ctx, "Background", root, "bg/kitchen", Vector2.Zero, Vector2.Zero);
        ((RectTransform)bg.Transform).StretchToParent();

        var ribbon = ViewsDemoKit.Picture(ctx, "Ribbon", root, "ui/ribbon", new Vector2(0, 440), new Vector2(760, 170));
        ViewsDemoKit.Label(ctx, "Title", ribbon, "Views playground", "动画游乐场", new Vector2(0, -12), new Vector2(700, 90), 52, Color.White);

        ribbon.AddComponent<UIPunchRotationAnim>();
        // Runs for side -1 and 1, which puts the twinkles at x -300 and 300 on the ribbon.
        for (var side = -1; side <= 1; side += 2)
        {
            var twinkle = ViewsDemoKit.Picture(ctx, side < 0 ? "TwinkleLeft" : "TwinkleRight", ribbon, "fx/twinkle_gold", new Vector2(side * 300, 50), new Vector2(80, 80));
            twinkle.AddComponent<UIimageShowAndFade>().changeTime = 0.5f;
        }

        var driver = root.AddComponent<ViewsDemoDriver>();
        driver.panel = BuildPanel(ctx, root);
        driver.items = BuildItemRow(ctx, root);
        driver.bar = BuildBar(ctx, root);
        var mark = ViewsDemoKit.Picture(ctx, "Mark", root, "ui/star_full", new Vector2(620, 400), new Vector2(130, 130));
        driver.mark = mark.Transform;
        mark.AddComponent<UIMoveAnim>();
        AddGlowRings(ctx, mark);
        // A small box used for its position. The MarkDisplayEffect object below is placed at the
        // same (450, 60), so move both together.
        driver.praiseSpot = ViewsDemoKit.Box(ctx, "PraiseSpot", root, new Vector2(450, 60), new Vector2(10, 10)).Transform;

        var particles = ctx.CreateUi("ParticleManager", root);
        particles.AddComponent<ParticleManager>();
        var stars = ctx.CreateUi("MarkDisplayEffect", root);
        ((RectTransform)stars.Transform).AnchoredPosition = new Vector2(450, 60);
        // Reads driver.praiseSpot at this moment, so that field has to be filled earlier in the
        // method.
        stars.AddComponent<MarkDisplayEffect>().screenCenterPos = driver.praiseSpot;
        ctx.CreateUi("BlackViewTransition", root).AddComponent<BlackViewTransition>();

        BuildButtons(ctx, root, driver);
        BuildLanguageRow(ctx, root);
        SettingsMenuTemplate.AddTo(root, map: true);
    }

    private static ViewDisplay BuildPanel(SceneBuildContext ctx, SceneObject root)
    {
        var panel = ViewsDemoKit.Picture(ctx, "Panel", root, "ui/panel", new Vector2(-470, -10), new Vector2(860, 700));
        for (var r = 0; r < Rows.Length; r++)
        {
            var (group, english, chinese) = Rows[r];
            // Rows step down by 125 from y 250, so the five sit at 250, 125, 0, -125 and -250. A
            // sixth would be centred at -375, past the panel's lower edge at -350.
            var row = ViewsDemoKit.Box(ctx, group, panel, new Vector2(0, 250 - r * 125), new Vector2(780, 110));
            ViewsDemoKit.Label(ctx, "Name", row, english, chinese, new Vector2(-230, 0), new Vector2(300, 80), 36, align: TextAnchor.MiddleLeft);
            // Steps of three through eight foods give four different pictures in a row, and each
            // row starts one food later: row 0 takes entries 0, 3, 6 and 1, and row 4 takes 4, 7,
            // 2 and 5.
            for (var i = 0; i < 4; i++)
                ViewsDemoKit.Picture(ctx, "Food" + i, row, Foods[(r + i * 3) % Foods.Length], new Vector2(20 + i * 105, 0), new Vector2(96, 96));
        }
        // The view is given no references to the rows; they are there only as children of the
        // panel, named by group.
        var view = panel.AddComponent<ViewDisplay>();
        return view;
    }

    private static List<ViewItemDisplay> BuildItemRow(SceneBuildContext ctx, SceneObject root)
    {
        // The order here sets the place, the picture and the position in the returned list: type i
        // takes the food at index i.
        var types = new[] { DisplayAnimType.Move, DisplayAnimType.Move2, DisplayAnimType.MoveUp, DisplayAnimType.MoveDown,
            DisplayAnimType.MoveRight, DisplayAnimType.Fade, DisplayAnimType.FadeFast, DisplayAnimType.Scale };
        var list = new List<ViewItemDisplay>();
        for (var i = 0; i < types.Length; i++)
        {
            // Tiles are 100 wide and 112 apart, so x runs from 90 to 874 with gaps of 12. The type
            // label is as wide as the step, so neighbouring labels meet without overlapping.
            var tile = ViewsDemoKit.Picture(ctx, types[i].ToString(), root, "ui/button_round", new Vector2(90 + i * 112, 250), new Vector2(100, 100));
            ViewsDemoKit.Picture(ctx, "Icon", tile, Foods[i], Vector2.Zero, new Vector2(70, 70));
            var label = ViewsDemoKit.Box(ctx, "Type", tile, new Vector2(0, -72), new Vector2(112, 36));
            var text = label.AddComponent<Text>();
            text.Value = types[i].ToString();
            text.FontSize = 24;
            text.Color = ViewsDemoKit.Ink;
            text.Alignment = TextAnchor.MiddleCenter;
            var display = tile.AddComponent<ViewItemDisplay>();
            display.displayAnimType = types[i];
            list.Add(display);
        }
        return list;
    }

    private static ProgressBar BuildBar(SceneBuildContext ctx, SceneObject root)
    {
        var frame = ViewsDemoKit.Picture(ctx, "ProgressBar", root, "ui/progress_frame", new Vector2(480, -190), new Vector2(720, 72));
        var caption = ViewsDemoKit.Label(ctx, "Caption", frame, "Cooking...", "做饭中……", new Vector2(0, 70), new Vector2(600, 60), 38);
        var blink = caption.Object.AddComponent<UIFadeAnim>();
        blink.valueMin = 0.35f;
        // This area is 24 smaller than the frame both ways, which leaves a border of 12 around the
        // fill.
        var area = ViewsDemoKit.Box(ctx, "FillArea", frame, Vector2.Zero, new Vector2(696, 48));
        var fill = ViewsDemoKit.Picture(ctx, "Fill", area, "ui/progress_fill", Vector2.Zero, Vector2.Zero);
        var fillRect = (RectTransform)fill.Transform;
        fillRect.StretchToParent();
        var slider = frame.AddComponent<Slider>();
        slider.FillRect = fillRect;
        // The bar only shows progress, so the player must not be able to drag it.
        slider.Interactable = false;
        var display = frame.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Fade;
        var bar = frame.AddComponent<ProgressBar>();
        bar.slider = slider;
        bar.IsInstance = true;
        return bar;
    }

    private static void BuildButtons(SceneBuildContext ctx, SceneObject root, ViewsDemoDriver driver)
    {
        // The buttons stand 290 apart, from x -620 to 830. The row's right edge is at 900, so a
        // seventh at 1120 would fall outside it.
        var row = ViewsDemoKit.Box(ctx, "Buttons", root, new Vector2(0, -440), new Vector2(1800, 110));
        ViewsDemoKit.Button(ctx, "PanelButton", row, "ui/button_blue", "Panel", "面板", new Vector2(-620, 0)).OnClick.AddListener(driver.TogglePanel);
        ViewsDemoKit.Button(ctx, "StarsButton", row, "ui/button_yellow", "Stars", "星星", new Vector2(-330, 0)).OnClick.AddListener(driver.FlyStars);
        ViewsDemoKit.Button(ctx, "PraiseButton", row, "ui/button_pink", "Hooray!", "太棒了！", new Vector2(-40, 0)).OnClick.AddListener(driver.Praise);
        ViewsDemoKit.Button(ctx, "FadeButton", row, "ui/button_purple", "Black fade", "黑场转换", new Vector2(250, 0)).OnClick.AddListener(driver.CrossFade);
        // Both captions are the same text, so the button names its own language whichever one is
        // in use; the Chinese button does likewise.
        var english = ViewsDemoKit.Button(ctx, "EnglishButton", row, "ui/button_green", "English", "English", new Vector2(540, 0));
        english.Object.AddComponent<MyChangeLanguageButton>().languageType = MyLanguageType.English;
        var chinese = ViewsDemoKit.Button(ctx, "ChineseButton", row, "ui/button_orange", "中文", "中文", new Vector2(830, 0));
        chinese.Object.AddComponent<MyChangeLanguageButton>().languageType = MyLanguageType.Chinese;
        AddTapFeedback(row);
    }
}
