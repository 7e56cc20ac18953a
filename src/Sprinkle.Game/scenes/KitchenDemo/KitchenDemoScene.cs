using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The "KitchenDemo" playground: the shared recipe steps of the cooking levels chained behind black
/// cross-fades as a level chains its parts. Sweep the crumbs off the counter and wipe the spill, drag the flour
/// bag over the bowl and watch it pour, turn the beater's handle to beat the eggs, stir them into a dough with
/// the spoon and its ring of arrows, roll the dough by tracing the arrows, cut the orange, shut the oven, turn
/// both knobs and open it on the baked biscuits, put a topping on each and serve them to a friend; the victory
/// view ends it.
/// </summary>
public static partial class KitchenDemoScene
{
    public const string Name = "KitchenDemo";
    public const float StartDelay = 1f;

    private static readonly Vector2 Centre = new(0.5f);

    public static void Register(GameHost host) => host.Catalog.Add(Name, Build);

    private static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        SceneKit.Background(canvas, "bg/kitchen", new Vector2(0.5f, 0.343f));
        var templates = SceneKit.Shelf(canvas);

        var chainObject = UiBuild.Node(canvas, "Recipe", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        var chain = chainObject.AddComponent<KitchenRecipe>();
        chain.parts =
        [
            TidyPart(chainObject),
            PourPart(chainObject),
            BeatPart(chainObject),
            MixPart(ctx, chainObject),
            RollPart(ctx, chainObject, templates),
            CutPart(ctx, chainObject),
            OvenPart(chainObject),
            DecoratePart(chainObject),
            ServePart(chainObject),
        ];
        Level1Kit.ProgressBar(canvas, Centre, new Vector2(0, 330));

        var plate = UiBuild.Node(canvas, "Plate", Centre, Vector2.Zero, new Vector2(380, 380));
        UiBuild.Decor(plate, "tool/plate");
        // The biscuits as the child served them, each with its topping.
        for (var i = 0; i < 3; i++)
        {
            var biscuit = Picture(plate, "Biscuit" + i, "food/biscuit", new Vector2(-90 + 90 * i, 30 + (i == 1 ? 40 : 0)), new Vector2(170, 170));
            Picture(biscuit, "Topping", Toppings[i].Key, new Vector2(0, 20), Toppings[i].Size * 0.5f);
        }
        var view = ctx.Host.Templates.Instantiate(VictoryViewTemplate.Path, canvas);
        view?.GetComponent<VictoryView>()?.PlaceDish(plate);
        chain.finEvent.AddListener(LevelEnds.Victory);

        GuideBuilder.Build(canvas);
        SettingsMenuTemplate.AddTo(canvas, map: true);
        var start = canvas.AddComponent<MyGameStart>();
        start.delayTime = StartDelay;
        start.myMessage = new MyMessage(chainObject, "Play", nameof(KitchenRecipe), null);
        LevelWiring.Check();
    }

    /// <summary>A part's full-screen page, with its title on a ribbon.</summary>
    private static SceneObject Page(SceneObject parent, string name, string english, string chinese)
    {
        var page = UiBuild.Node(parent, name, Centre, Vector2.Zero, Canvas.ReferenceResolution);
        var ribbon = UiBuild.Node(page, "Title", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1000, 150));
        UiBuild.Decor(ribbon, "ui/ribbon");
        var label = UiBuild.Node(ribbon, "Label", Centre, new Vector2(0, -14), new Vector2(900, 90));
        UiBuild.OutlinedLabel(label, english, 54, Color.White, SceneKit.Ink);
        UiBuild.Localise(label, english, chinese);
        return page;
    }

    /// <summary>A picture that lets touches through, or takes them when <paramref name="touchable"/>.</summary>
    private static SceneObject Picture(SceneObject parent, string name, string key, Vector2 at, Vector2 size, bool touchable = false)
    {
        var o = UiBuild.Node(parent, name, Centre, at, size);
        if (touchable) UiBuild.Picture(o, key).AlphaHitTestMinimumThreshold = 0.1f;
        else UiBuild.Decor(o, key);
        return o;
    }

    private static SceneObject Point(SceneObject parent, string name, Vector2 at, float size = 10f)
        => UiBuild.Node(parent, name, Centre, at, new Vector2(size, size));

    /// <summary>An arrow prompt made from the straight arrow template, turned to point its way, or the ring.</summary>
    private static ArrowOrbitBtn Arrows(SceneBuildContext ctx, SceneObject parent, string name, Vector2 at, float angle, bool round = false)
    {
        var o = ctx.Host.Templates.Instantiate(round ? ArrowOrbitBtn.RoundTemplatePath : ArrowOrbitBtn.TemplatePath, parent)!;
        o.Name = name;
        var rt = UiBuild.Rect(o);
        rt.AnchoredPosition = at;
        rt.LocalEulerAngles = new Vector3(0, 0, angle);
        return o.GetComponent<ArrowOrbitBtn>()!;
    }

    /// <summary>A soft stream of specks (flour, dust, juice, steam), left behind in the world as they fall;
    /// built switched off, for its step to start.</summary>
    private static ParticleSystem Dust(SceneObject parent, string name, Vector2 at, string sprite, Color tint, float gravity = -900f)
    {
        var o = UiBuild.Node(parent, name, Centre, at, new Vector2(10, 10));
        var ps = o.AddComponent<ParticleSystem>();
        ps.Sprite = AssetLibrary.Sprite(sprite);
        ps.Looping = true;
        ps.Duration = 1f;
        ps.RateOverTime = 40f;
        ps.Shape = EmitShape.Circle;
        ps.ShapeRadius = 30f;
        ps.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.StartSpeed = new FloatRange(40, 120);
        ps.StartSize = new FloatRange(30, 60);
        ps.StartColor = tint;
        ps.Gravity = new Vector2(0f, gravity);
        ps.SimulationSpace = ParticleSpace.World;
        ps.SizeOverLifetime = AnimationCurve.Line(0f, 1f, 1f, 0.5f);
        ps.ColorOverLifetime = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.6f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
        o.SetActive(false);
        return ps;
    }
}
