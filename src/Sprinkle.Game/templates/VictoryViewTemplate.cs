using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The victory view every level holds, by path "VictoryView": a dimmed screen, the finished dish on a glowing
/// spot at the left (a level puts it there with <see cref="VictoryView.PlaceDish"/>), a panel under a ribbon at
/// the right, three stars popping in one after another, confetti and a star burst, the photo button and the next
/// button back to the map. It stays hidden until the level calls <see cref="VictoryView.Victory"/>. While the
/// photo view is open only the buttons step aside, so the picture holds the dish, the stars and the praise.
/// A scene holding the view gets the photo view too.
/// </summary>
public static class VictoryViewTemplate
{
    public const string Path = "VictoryView";
    public const int SortingOrder = 500;

    public const float PanelX = 330f;
    public static readonly Vector2 DishAt = new(-560, -20);
    public static readonly Vector2 DishSize = new(520, 520);

    public static void Register(GameHost host) => host.Templates.Register(Path, ctx =>
    {
        PhotoViewTemplate.Ensure(ctx.Host);
        return Build();
    });

    public static SceneObject Build()
    {
        var c = new Vector2(0.5f, 0.5f);
        var root = UiBuild.Canvas(Path, SortingOrder);
        // Held inside a level's canvas it covers that canvas; as a root canvas the screen drives its size.
        UiBuild.Rect(root).StretchToParent();

        var dimGroup = UiBuild.Stretch(root, "group_dim_fade");
        var dim = UiBuild.Stretch(dimGroup, "Dim").AddComponent<Image>();
        dim.Color = new Color(0.12f, 0.05f, 0.2f, 0.6f);   // catches touches, so the level below rests

        var dishGroup = UiBuild.Stretch(root, "group_dish");
        var spot = UiBuild.Node(dishGroup, "DishSpot", c, DishAt, DishSize);
        var halo = UiBuild.Node(spot, "Halo", c, Vector2.Zero, DishSize * 1.35f);
        UiBuild.Decor(halo, "fx/glow").Color = new Color(1f, 0.93f, 0.55f, 0.95f);
        var slot = UiBuild.Node(spot, "DishSlot", c, Vector2.Zero, DishSize);

        var panelGroup = UiBuild.Stretch(root, "group_panel");
        var panel = UiBuild.Node(panelGroup, "Panel", c, new Vector2(PanelX, -60), new Vector2(1000, 660));
        UiBuild.Decor(panel, "ui/panel");
        var glow = UiBuild.Node(panel, "Glow", c, new Vector2(0, 90), new Vector2(760, 400));
        UiBuild.Decor(glow, "fx/glow").Color = new Color(1f, 0.95f, 0.6f, 0.8f);
        var words = UiBuild.Node(panel, "Message", c, new Vector2(0, -75), new Vector2(860, 80));
        UiBuild.Label(words, "You did it!", 62, Color.FromHex("#D84315")).Wrap = false;
        UiBuild.Localise(words, "You did it!", "你真棒！");
        var ribbon = UiBuild.Node(panel, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(940, 210));
        UiBuild.Decor(ribbon, "ui/ribbon");
        var title = UiBuild.Stretch(ribbon, "Words", 170f, 56f, 170f, 50f);
        UiBuild.OutlinedLabel(title, "Well done!", 62, Color.White, Color.FromHex("#9E1B1B"));
        UiBuild.Localise(title, "Well done!", "太棒了！");

        var starGroup = UiBuild.Stretch(root, "group_stars");
        Star(starGroup, "Star1", new Vector2(PanelX - 250, 20), 190f, 14f);
        Star(starGroup, "Star2", new Vector2(PanelX, 50), 230f, 0f);
        Star(starGroup, "Star3", new Vector2(PanelX + 250, 20), 190f, -14f);

        var buttonGroup = UiBuild.Stretch(root, "group_buttons");
        var photo = SceneKit.PictureButton(buttonGroup, "PhotoBtn", "ui/button_photo", c, new Vector2(PanelX - 190, -290), new Vector2(170, 170)).WithClickSound();
        var next = SceneKit.PictureButton(buttonGroup, "NextBtn", "ui/button_next", c, new Vector2(PanelX + 130, -290), new Vector2(330, 143)).WithClickSound();
        // The buttons step aside while the photo view is open, and come back when it closes.
        var aside = buttonGroup.AddComponent<ViewItemDisplay>();
        aside.displayAnimType = DisplayAnimType.FadeFast;
        aside.HideAtStart = false;
        aside.ShowAtStart = true;
        var follow = buttonGroup.AddComponent<DisplayWithSS>();
        follow.IsActive = true;
        follow.IsSameDisplay = false;
        SceneKit.Bob(next.Object.Find("Face")!, 10f, 0.6f);

        var pack = UiBuild.Stretch(root, "Particles");
        var particles = new List<SceneObject?>();
        var confetti = new[] { "fx/confetti_red", "fx/confetti_yellow", "fx/confetti_blue", "fx/confetti_green", "fx/confetti_pink" };
        for (var i = 0; i < confetti.Length; i++) particles.Add(Confetti(pack, confetti[i], -800f + 400f * i));
        particles.Add(StarBurst(pack));
        particles.Add(Twinkles(pack));
        // Particles draw as their own layer by order: just above the view's canvas.
        ParticleSystem.SetSortingOrderInChildren(pack, SortingOrder + 1);

        // Every part of the view stands clear of the banner at the bottom while one shows.
        foreach (var group in new[] { dishGroup, panelGroup, starGroup, buttonGroup }) group.AddComponent<ViewDisplayWithADBanner>();

        var view = root.AddComponent<VictoryView>();
        view.particlePack = pack;
        view.particles = particles.ToArray();
        view.nextBtn = next;
        view.VictoryBGMusic = "victory";
        view.dishSlot = UiBuild.Rect(slot);
        photo.OnClick.AddListener(view.VictoryWithSrceenShotModel);
        root.AddComponent<ViewDisplay>();
        return root;
    }

    private static void Star(SceneObject group, string name, Vector2 at, float size, float tilt)
    {
        var star = UiBuild.Node(group, name, new Vector2(0.5f, 0.5f), at, new Vector2(size, size));
        UiBuild.Decor(star, "ui/star_full");
        star.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
    }

    // Paper bits born out of sight above the top edge, fluttering down over the whole width.
    private static SceneObject Confetti(SceneObject pack, string key, float x)
    {
        var o = UiBuild.Node(pack, "Confetti_" + key[(key.IndexOf('_') + 1)..], new Vector2(0.5f, 1f), new Vector2(x, 420), Vector2.Zero);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Sprite = AssetLibrary.Sprite(key);
        ps.ShapeRadius = 380f;
        ps.ShapeAngle = 20f;
        ps.RateOverTime = 7f;
        ps.AddBurst(0f, 14);
        ps.StartLifetime = new FloatRange(5f, 6.5f);
        // The cone points up and gravity acts in the emitter's own axes, so the bits are thrown downward.
        ps.StartSpeed = new FloatRange(-420f, -200f);
        ps.StartSize = new FloatRange(26f, 44f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.RotationSpeed = new FloatRange(-300f, 300f);
        ps.Gravity = new Vector2(0f, -160f);
        ps.ColorOverLifetime = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.85f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
        return o;
    }

    private static SceneObject StarBurst(SceneObject pack)
    {
        var o = UiBuild.Node(pack, "StarBurst", new Vector2(0.5f, 0.5f), new Vector2(PanelX, 40), Vector2.Zero);
        var ps = SceneKit.Burst(o, "fx/star", 26, new FloatRange(420f, 900f), new FloatRange(44f, 90f));
        ps.AddBurst(0.7f, 14);
        ps.ShapeRadius = 90f;
        ps.Duration = 2f;
        ps.StartLifetime = new FloatRange(0.9f, 1.4f);
        return o;
    }

    // Gold glints winking on and off around the panel for as long as the view shows.
    private static SceneObject Twinkles(SceneObject pack)
    {
        var o = UiBuild.Node(pack, "Twinkles", new Vector2(0.5f, 0.5f), new Vector2(0, 30), Vector2.Zero);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Sprite = AssetLibrary.Sprite("fx/twinkle_gold");
        ps.Shape = EmitShape.Circle;
        ps.ShapeRadius = 520f;
        ps.RateOverTime = 9f;
        ps.StartLifetime = new FloatRange(0.6f, 1.1f);
        ps.StartSpeed = new FloatRange(0f, 25f);
        ps.StartSize = new FloatRange(50f, 90f);
        ps.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        return o;
    }
}
