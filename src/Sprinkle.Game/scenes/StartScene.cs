using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// "Start": a sunny hillside, the logo filling in under a travelling sparkle, foods and two friends popping in,
/// a hand pointing at the breathing start button, and the settings menu (music, language). The button leads to
/// the map.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";

    private static readonly Color RibbonRim = Color.FromHex("#AD1457");

    public static void Build(SceneBuildContext ctx)
    {
        // The promotion canvas first: the ad manager hands it the country as it starts.
        PromotionCanvasTemplate.Build();
        BuildAdManager();
        var privacy = BuildPrivacy(ctx.Host);
        var canvas = UiBuild.Canvas("Canvas");
        SceneKit.Background(canvas, "bg/start", new Vector2(0.5f, 0.3f));
        var top = new Vector2(0.5f, 1f);
        BuildClouds(canvas, top);
        var bottom = new Vector2(0.5f, 0f);

        var title = BuildTitle(canvas, top);
        var friends = BuildFriends(canvas);
        var foods = BuildFoods(canvas);

        var startBtn = SceneKit.PictureButton(canvas, "StartBtn", "ui/button_start", bottom, new Vector2(0, 250), new Vector2(460, 188));
        // The screen brings its own breathing so that depth keeps scale 1: a flat scale leaves the button
        // without an inverse transform, and taps would miss it.
        var breathe = startBtn.Object.AddComponent<UIScaleAnim>();
        breathe.scaleMin = new Vector3(0.9f, 0.9f, 1f);
        breathe.scaleMax = new Vector3(1.2f, 1.2f, 1f);
        breathe.durationMin = 1f;
        breathe.durationMax = 1f;
        var hint = BuildHint(canvas, bottom);
        SaveNoticeView.Build(canvas);
        BuildAgeNotice(canvas);
        ConsentTemplates.AddServiceButton(canvas, privacy.Help);

        MoreGamesPackTemplate.Build(canvas);
        var menu = SettingsMenuTemplate.AddTo(canvas, home: false);
        var shelf = SceneKit.Shelf(canvas);
        var effect = SceneKit.ClickEffect(shelf);

        var start = canvas.AddComponent<StartSceneTemplate>();
        start.title = title;
        start.detailView = foods;
        start.detailView2 = friends;
        start.EffectAfterShow = hint;
        start.startBtn = startBtn.Object;
        start.BGMusic = "map";
        start.EffectTemplate = effect;
        start.musicBtn = menu.Object;
    }

    /// <summary>Where the sky's drifting clouds start (from the top middle), how big they are, and how many seconds
    /// a full crossing takes.</summary>
    public static readonly (Vector2 At, float Size, float Crossing)[] Clouds =
    {
        (new Vector2(-420, -130), 340f, 48f),
        (new Vector2(520, -400), 260f, 64f),
    };

    private static void BuildClouds(SceneObject canvas, Vector2 top)
    {
        for (var i = 0; i < Clouds.Length; i++)
        {
            var (at, size, crossing) = Clouds[i];
            var cloud = UiBuild.Node(canvas, "Cloud" + (i + 1), top, at, new Vector2(size, size / 2f));
            UiBuild.Decor(cloud, "bg/sky_cloud").Color = Color.White.WithAlpha(0.9f);
            var drift = cloud.AddComponent<Cloud2DMoveAnim>();
            drift.durationMin = crossing;
            drift.durationMax = crossing;
        }
    }

    /// <summary>The ad manager for the program's channel and brand, kept across scene changes. Its object is a
    /// canvas of its own, so the banner height can be turned into canvas units; a later visit's copy removes itself.</summary>
    private static void BuildAdManager()
    {
        var root = UiBuild.Canvas("MyADManager");
        var build = AdBuild.Of(root.Host);
        root.AddComponent<DontDestoryGO>();
        var ad = root.AddComponent<MyADManager>();
        ad.aDType = build.Channel;
        ad.companyType = build.Brand;
    }

    /// <summary>The consent step and the privacy views. Built after the ad manager, so the manager has started
    /// when the consent step hands over to it.</summary>
    private static ConsentTemplates.Pieces BuildPrivacy(GameHost host)
    {
        var build = AdBuild.Of(host);
        var pieces = ConsentTemplates.Build(build.Channel, build.Brand);
        pieces.Consent.isUsePrivacyPolicy = !ConsentTemplates.IsOverseas(build.Channel);
        return pieces;
    }

    // The logo fills in from the left while a sparkle runs along it to the goal at its right end.
    private static TitleDisplay BuildTitle(SceneObject canvas, Vector2 top)
    {
        var root = UiBuild.Node(canvas, "Title", top, new Vector2(0, -250), new Vector2(1080, 312));
        var logo = UiBuild.Stretch(root, "Logo");
        var image = UiBuild.Decor(logo, "ui/title_logo");
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = 0;

        var goal = UiBuild.Node(root, "SparkleGoal", new Vector2(1f, 0.5f), new Vector2(-40, 60), Vector2.Zero);
        var sparkle = UiBuild.Node(root, "Sparkle", new Vector2(0f, 0.5f), new Vector2(40, 60), new Vector2(150, 150));
        UiBuild.Decor(sparkle, "fx/sparkle");
        var twinkle = sparkle.AddComponent<FrameAnimation>();
        twinkle.Frames = new[] { AssetLibrary.Sprite("fx/sparkle"), AssetLibrary.Sprite("fx/star_glow") }.OfType<Sprite>().ToArray();
        twinkle.FrameRate = 3f;

        var display = root.AddComponent<TitleDisplay>();
        display.title = image;
        display.effect = sparkle;
        display.movePos = goal;
        return display;
    }

    // The subtitle ribbon and two friends standing on the hills, popping in one after another.
    private static ViewDisplay BuildFriends(SceneObject canvas)
    {
        var view = UiBuild.Stretch(canvas, "Friends");
        var group = UiBuild.Stretch(view, "group_friends");
        var ribbon = UiBuild.Node(group, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, -475), new Vector2(820, 170));
        UiBuild.Decor(ribbon, "ui/ribbon_pink");
        var words = UiBuild.Stretch(ribbon, "Words", 150f, 40f, 150f, 40f);
        UiBuild.OutlinedLabel(words, "Happy Kitchen", 54, Color.White, RibbonRim);
        UiBuild.Localise(words, "Happy Kitchen", "快乐小厨房");

        Friend(group, "Girl", "people/girl", new Vector2(-640, 330), 330f, GirlEyes, new Vector2(2.8f, 5f));
        Friend(group, "Cook", "people/cook", new Vector2(640, 330), 330f, CookEyes, new Vector2(2.4f, 4f));
        return view.AddComponent<ViewDisplay>();
    }

    // Eye centres in the pictures' own 36-unit grid (y down), where the blinking lids sit.
    private static readonly Vector2[] GirlEyes = { new(12f, 18f), new(24f, 18f) };
    private static readonly Vector2[] CookEyes = { new(18.2f, 15.9f), new(25.8f, 15.9f) };

    private static void Friend(SceneObject group, string name, string key, Vector2 position, float size, Vector2[] eyes, Vector2 lid)
    {
        var item = UiBuild.Node(group, name, new Vector2(0.5f, 0f), position, new Vector2(size, size));
        var body = UiBuild.Stretch(item, "Body");
        UiBuild.Decor(body, key);
        UiBuild.Rect(body).Pivot = new Vector2(0.5f, 0f);
        SceneKit.Swing(body, 4f, 1.4f);
        var unit = size / 36f;
        for (var i = 0; i < eyes.Length; i++)
        {
            var at = new Vector2(eyes[i].X - 18f, 18f - eyes[i].Y + 0.4f) * unit;
            var eye = UiBuild.Node(body, "Eyelid" + (i + 1), new Vector2(0.5f), at, lid * unit);
            UiBuild.Decor(eye, "people/eyelid");
            var wink = eye.AddComponent<EyeWinkAnim>();
            wink.EditorInit();
        }
    }

    private static ViewDisplay BuildFoods(SceneObject canvas)
    {
        var view = UiBuild.Stretch(canvas, "Foods");
        var group = UiBuild.Stretch(view, "group_foods");
        Food(group, "Cupcake", "food/cupcake", new Vector2(-880, 160), 190f, 0f);
        Food(group, "Strawberry", "fruit/strawberry", new Vector2(-420, 90), 150f, 0.3f);
        Food(group, "IceCream", "food/ice_cream", new Vector2(420, 90), 160f, 0.6f);
        Food(group, "Donut", "food/donut", new Vector2(880, 160), 190f, 0.9f);
        return view.AddComponent<ViewDisplay>();
    }

    private static void Food(SceneObject group, string name, string key, Vector2 position, float size, float delay)
    {
        var item = UiBuild.Node(group, name, new Vector2(0.5f, 0f), position, new Vector2(size, size));
        var picture = UiBuild.Stretch(item, "Picture");
        UiBuild.Decor(picture, key);
        SceneKit.Bob(picture, 18f, 0.9f, delay);
    }

    // A hand beside the start button, nudging toward it.
    // The age-suitability notice some store channels require on the start screen; the others never show it.
    private static void BuildAgeNotice(SceneObject canvas)
    {
        var notice = UiBuild.Node(canvas, "AgeNotice", new Vector2(0f, 1f), new Vector2(150, -80), new Vector2(240, 110));
        UiBuild.Picture(notice, "ui/panel_blue").RaycastTarget = false;
        var words = UiBuild.Stretch(notice, "Words");
        UiBuild.Label(words, "8+ 适龄提示", 36, Color.FromHex("#1565C0"));
        MyUGUI.FadeImmediate(notice, 0f);
        notice.AddComponent<VivoShiLingYouXi>();
    }

    private static ViewItemDisplay BuildHint(SceneObject canvas, Vector2 bottom)
    {
        var hint = UiBuild.Node(canvas, "Hint", bottom, new Vector2(-330, 250), new Vector2(170, 170));
        var hand = UiBuild.Stretch(hint, "Hand");
        UiBuild.Decor(hand, "ui/hand_point");
        SceneKit.Drift(hand, 40f, 0.5f);
        var display = hint.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Scale;
        return display;
    }
}
