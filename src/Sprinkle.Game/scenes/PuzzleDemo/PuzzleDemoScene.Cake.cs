/*
 * Builds the cake decorating page and wires its parts to a CakeDecorator, which runs them in turn:
 * icing, fruit, cream, then the keepsake picture. CakePage calls the helpers below in dependency
 * order, because they share objects: the two icing images go to both the colour panel and the
 * traced figures, and the bag goes to the figures that follow it. Pieces that are copied during
 * play, such as fruit and sparkles, are made on the shelf as templates.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class PuzzleDemoScene
{
    /// <summary>
    /// Shared by the colour buttons; a button with another id would fall outside their radio group.
    /// </summary>
    public const string IcingGroup = "IcingColour";
    public const string KeepsakeName = "PuzzleCake";

    /// <summary>
    /// Measured from the page's middle. The icing, dots, trail, toppings and plate rim are children
    /// of the cake, so changing this moves them together.
    /// </summary>
    private static readonly Vector2 CakeAt = new(60, -110);

    /// <summary>The icing colours, white first (chosen at the start).</summary>
    public static readonly (string Name, Color Tint)[] IcingColours =
    [
        ("White", Color.White),
        ("Pink", Color.FromHex("#F06292")),
        ("Chocolate", Color.FromHex("#8D5A3B")),
    ];

    /// <summary>
    /// Name becomes both the template's object name and its SceneObjectInfo value; Sprite is the
    /// picture it wears.
    /// </summary>
    public static readonly (string Name, string Sprite)[] Fruits =
    [
        ("Strawberry", "fruit/strawberry"),
        ("Cherries", "fruit/cherries"),
        ("Blueberries", "fruit/blueberries"),
        ("Candy", "food/candy"),
    ];

    /// <summary>Where the fruit goes on the cake's top, from the cake's centre.</summary>
    public static readonly Vector2[] FruitSpots = [new(-175, 95), new(-60, 120), new(60, 80), new(180, 105)];

    /// <summary>The second page, shown when the tower is kept: icing, fruit and a keepsake picture.</summary>
    private static CakeDecorator CakePage(SceneObject canvas, SceneObject shelf, Texture2DSL keepsake)
    {
        var page = UiBuild.Stretch(canvas, "CakePage");
        // CakeDecorator.Play looks for this component on its own object to show the page, and
        // would silently skip that step if it were missing.
        page.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.FadeFast;

        var ribbon = UiBuild.Node(page, "Title", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1000, 150));
        UiBuild.Decor(ribbon, "ui/ribbon_pink");
        var title = UiBuild.Node(ribbon, "Label", Centre, new Vector2(0, -14), new Vector2(900, 90));
        UiBuild.OutlinedLabel(title, "Decorate the cake!", 54, Color.White, Ink);
        UiBuild.Localise(title, "Decorate the cake!", "装饰蛋糕!");

        var cake = UiBuild.Node(page, "Cake", Centre, CakeAt, new Vector2(700, 700));
        UiBuild.Decor(cake, "food/cake_plain");
        // The order counts: IcingFigures pairs index 0 with the straight row of dots and index 1
        // with the wave.
        var lines = new[]
        {
            Icing(cake, "IcingLine", "fx/icing_line", new Vector2(0, -60), new Vector2(560, 70)),
            Icing(cake, "IcingWave", "fx/icing_wave", new Vector2(0, -186), new Vector2(520, 112)),
        };
        var trail = UiBuild.Stretch(cake, "Trail");
        var toppings = UiBuild.Stretch(cake, "Toppings");
        var saved = toppings.AddComponent<SceneObjectSL>();
        saved.itemParent = toppings.Transform;
        // The same templates go to the tweezers below, so fruit newly set down and fruit loaded
        // from the last visit share one set.
        saved.templates = Fruits.Select(f => (SceneObject?)FruitTemplate(shelf, f.Name, f.Sprite)).ToArray();

        var colours = Colours(page, lines);
        var (bag, tip) = PipingBag(page, trail);
        // The panel is built before the bag and the cream, so its tip and cream references are
        // filled in once those exist.
        colours.tip = tip;
        var icing = IcingFigures(cake, bag, lines, Sparkle(shelf));
        var (tweezersView, tweezers) = Tweezers(page, cake, toppings, saved.templates!);
        var cream = Cream(cake);
        colours.cream = cream.dollops.Select(d => d.Object.GetComponent<Image>()!).ToArray();

        var keep = SceneKit.PictureButton(page, "Keep", "ui/button_photo", new Vector2(1f, 0f), new Vector2(-150, 150), new Vector2(200, 200)).WithClickSound();
        // CreamDone shows the button and Keep hides it through this component.
        keep.Object.AddComponent<ViewItemDisplay>();

        // hideOnPlay and finishMessage keep their defaults in this method; a caller that needs
        // them sets them on the returned decorator.
        var decorator = page.AddComponent<CakeDecorator>();
        decorator.icing = icing;
        decorator.cake = UiBuild.Rect(cake);
        decorator.sparkleTemplate = CakeSparkles(shelf);
        decorator.tweezers = tweezers;
        decorator.tweezersView = tweezersView;
        decorator.cream = cream;
        decorator.keepBtn = keep;
        decorator.toppings = saved;
        decorator.keepsake = keepsake;
        // The keepsake's frame is located by its place in the tree: the picture's parent is the
        // card, Twinkle lies under the card, and String under the card's grandparent. Renaming or
        // regrouping these makes the lookups below fail while the scene is being built.
        var card = keepsake.Object.Parent!;
        decorator.keepsakeView = card.GetComponentInParent<ViewItemDisplay>();
        decorator.keepsakeFrame = UiBuild.Rect(card);
        decorator.keepsakeExtras = [card.Transform.Find("Twinkle")!.Object, card.Parent!.Parent!.Transform.Find("String")!.Object];
        // Just the colours appear with the page; the tweezers wait for IcingDone and the camera
        // button for CreamDone.
        decorator.showOnPlay = [colours.Object.GetComponent<ViewItemDisplay>()!];
        return decorator;
    }

    /// <summary>The plate's rim, rubbed for a ring of cream dollops in front of the cake.</summary>
    private static PlateCream Cream(SceneObject cake)
    {
        var rim = UiBuild.Node(cake, "PlateRim", Centre, new Vector2(0, -270), new Vector2(700, 130));
        // Fully transparent, so the rim adds nothing to the picture and the dollops alone are
        // seen.
        rim.AddComponent<Image>().Color = Color.Clear;
        var cream = rim.AddComponent<PlateCream>();
        cream.pad = rim.AddComponent<MyTouchPad>();
        const int count = 7;
        var dollops = new PaoPaoItem[count];
        for (var i = 0; i < count; i++)
        {
            // Seven steps of 90 run from -270 to 270, centred on the rim. The start is fixed, so
            // another count needs a new start or step.
            var x = -270f + 90f * i;
            // Follows the front edge of a flat ellipse with half-axes 311 and 26, centred 30 above
            // the rim's middle: y is 4 at x = 0 and about 17 at x = 270 or -270. Beyond 311 the
            // root is of a negative number and y becomes NaN; an eighth dollop, at x = 360, would
            // do that.
            var y = 30f - 26f * MathF.Sqrt(1f - x * x / (311f * 311f));
            var o = UiBuild.Node(rim, "Dollop" + (i + 1), Centre, new Vector2(x, y), new Vector2(130, 130));
            UiBuild.Decor(o, "food/cream_dollop");
            o.AddComponent<ViewItemDisplay>();
            dollops[i] = o.AddComponent<PaoPaoItem>();
        }
        cream.dollops = dollops;
        // The hint runs from the leftmost dollop to the rightmost, along the whole arc.
        cream.hintFrom = dollops[0].Transform;
        cream.hintTo = dollops[^1].Transform;
        return cream;
    }

    private static Image Icing(SceneObject cake, string name, string sprite, Vector2 at, Vector2 size)
    {
        var o = UiBuild.Node(cake, name, Centre, at, size);
        var image = UiBuild.Decor(o, sprite);
        // FillAmount works on a filled image, and starting at 0 keeps the line unseen until it is
        // piped. IcingColourPanel also reads it: a line below 1 can still be tinted, a full one
        // keeps its colour.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = 0;
        image.FillAmount = 0f;
        return image;
    }

    /// <summary>The two figures traced with the bag, one after the other: a row of dots along the pink layer,
    /// then a wave over the bottom layer.</summary>
    private static DragDrawLineManager IcingFigures(SceneObject cake, DragItem bag, Image[] lines, SceneObject sparkle)
    {
        // Sits at the cake's middle with no size, so dots and icing pictures use the same
        // coordinates: the straight dots lie at y = -60, as IcingLine does.
        var root = UiBuild.Node(cake, "Icing", Centre, Vector2.Zero, Vector2.Zero);
        var straight = Figure<DragDrawLine>(root, "LineDots", lines[0], bag, sparkle,
            Enumerable.Range(0, 5).Select(i => new Vector2(-260 + 130 * i, -60)));
        // On the wave picture's crests and troughs, its ends included.
        Vector2[] wave = [new(-244, -186), new(-166, -149), new(-56, -223), new(69, -149), new(187, -223), new(244, -186)];
        // Made after the straight row, so a search down from the root, like the one for the first
        // hint, meets that row's dots first.
        Figure<DragDrawCurve>(root, "WaveDots", lines[1], bag, sparkle, wave);
        var manager = root.AddComponent<DragDrawLineManager>();
        manager.dragItem = bag;
        _ = straight;
        return manager;
    }

    /// <summary>
    /// The constraint lets the straight and the curved figure share this set-up, since the fields
    /// assigned at the end belong to DragDrawLine.
    /// </summary>
    private static T Figure<T>(SceneObject root, string name, Image line, DragItem bag, SceneObject sparkle, IEnumerable<Vector2> dots) where T : DragDrawLine, new()
    {
        var fig = UiBuild.Node(root, name, Centre, Vector2.Zero, Vector2.Zero);
        var n = 0;
        foreach (var at in dots)
        {
            // The counter rises before it is used, so names start at 1, as in LineDots1.
            var dot = UiBuild.Node(fig, name + (++n), Centre, at, new Vector2(64, 64));
            var frame = UiBuild.Node(dot, "Frame", Centre, Vector2.Zero, new Vector2(120, 120));
            UiBuild.Decor(frame, "fx/glow");
            UiBuild.Decor(UiBuild.Stretch(dot, "Spot"), "map/path_dot");
            var num = UiBuild.Node(dot, "Num", Centre, new Vector2(0, 2), new Vector2(64, 64));
            var anim = dot.AddComponent<DrawPointAnim>();
            anim.frameGO = frame;
            anim.numTxt = UiBuild.OutlinedLabel(num, "", 36, Color.White, Ink);
            dot.AddComponent<ViewItemDisplay>();
        }
        var figure = fig.AddComponent<T>();
        figure.lineImg = line;
        figure.dragItem = bag;
        figure.liZiTemplate = sparkle;
        return figure;
    }

    /// <summary>The piping bag: its nozzle reaches the dots, and a blob of icing at the nozzle leaves a fading trail.</summary>
    private static (DragItem Bag, Image Tip) PipingBag(SceneObject page, SceneObject trail)
    {
        // A sizeless anchor near the right edge; the bag rests at its zero, so moving this node
        // moves the resting place.
        var home = UiBuild.Node(page, "BagHome", new Vector2(1f, 0.5f), new Vector2(-330, 80), Vector2.Zero);
        var o = UiBuild.Node(home, "PipingBag", Centre, Vector2.Zero, new Vector2(240, 240));
        // Touches on the nearly transparent parts of the square picture, with alpha under 0.1, do
        // not pick up the bag.
        UiBuild.Picture(o, "tool/piping_bag").AlphaHitTestMinimumThreshold = 0.1f;
        var tipObject = UiBuild.Node(o, "Tip", Centre, new Vector2(0, -96), new Vector2(44, 44));
        var tip = UiBuild.Decor(tipObject, "food/cream_dollop");
        var tail = tipObject.AddComponent<MySpriteTail>();
        // The tail's pieces belong to the cake, not the bag, so they stay behind as the bag moves
        // on.
        tail.tailParent = trail.Transform;
        tail.duration = 0.6f;
        var bag = o.AddComponent<DragItem>();
        o.AddComponent<DragItemAnimReceiver>();
        var trigger = SceneObject.CreateUi("Trigger", o).AddComponent<ItemActionTrigger>();
        trigger.IsTriggerInOrder = true;
        // Distance is taken from the nozzle, 96 below the bag's middle. The reach of 70 is over
        // half the 130 between straight dots, so the reaches of neighbours overlap.
        trigger.checkPoint = tipObject.Transform;
        trigger.distance = 70f;
        return (bag, tip);
    }

    /// <summary>The icing colours, a radio group: the chosen one wears a tick and colours the icing and the nozzle.</summary>
    private static IcingColourPanel Colours(SceneObject page, Image[] lines)
    {
        var panel = UiBuild.Node(page, "Colours", new Vector2(0f, 0.5f), new Vector2(170, -40), new Vector2(260, 700));
        UiBuild.Decor(panel, "ui/panel_blue");
        panel.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.MoveRight;
        var colours = panel.AddComponent<IcingColourPanel>();
        colours.lines = lines;
        for (var i = 0; i < IcingColours.Length; i++)
        {
            var (name, tint) = IcingColours[i];
            // Buttons stand at 200, 0 and -200 in a panel that reaches 350 either way; a fourth
            // colour would land at -400, outside it.
            var button = SceneKit.PictureButton(panel, "Icing" + name, "ui/button_round", Centre, new Vector2(0, 200 - 200 * i), new Vector2(180, 180));
            var blob = UiBuild.Node(button.Object.Transform.Find("Face")!.Object, "Icing", Centre, new Vector2(0, 8), new Vector2(120, 120));
            UiBuild.Decor(blob, "food/cream_dollop").Color = tint;
            var tickObject = UiBuild.Node(button.Object, "Tick", Centre, new Vector2(55, -55), new Vector2(72, 72));
            UiBuild.Decor(tickObject, "ui/check");
            // The tick starts on the first colour without Choose being called, so that entry has
            // to match the panel's default, white.
            tickObject.AddComponent<CanvasGroup>().Alpha = i == 0 ? 1f : 0f;
            var group = button.Object.AddComponent<GroupBtn>();
            group.groupId = IcingGroup;
            group.selectedDisplay = tickObject.Transform;
            // tint is declared inside the loop, so the handler of each button keeps its own
            // colour.
            button.OnClick.AddListener(() => colours.Choose(tint));
        }
        return colours;
    }

    private static SceneObject FruitTemplate(SceneObject shelf, string name, string sprite)
    {
        var o = UiBuild.Node(shelf, name, Centre, Vector2.Zero, new Vector2(120, 120));
        UiBuild.Decor(o, sprite);
        o.AddComponent<SceneObjectInfo>().valueName = name;
        return o;
    }

    /// <summary>A twinkle burst left at each dot the nozzle reaches.</summary>
    private static SceneObject Sparkle(SceneObject shelf)
    {
        var fx = UiBuild.Node(shelf, "IcingSparkle", Centre, Vector2.Zero, new Vector2(10, 10));
        SceneKit.Burst(fx, "fx/twinkle_gold", 8, new FloatRange(150, 320), new FloatRange(24, 44));
        // The timer sits on the template, so a copy left at a dot brings its own 1.5 second limit.
        fx.AddComponent<DestroyByTime>().time = 1.5f;
        return fx;
    }

    /// <summary>Two sparkle trails that zigzag down both sides of the iced cake.</summary>
    private static SceneObject CakeSparkles(SceneObject shelf)
    {
        var o = UiBuild.Node(shelf, "CakeSparkles", Centre, Vector2.Zero, Vector2.Zero);
        var array = o.AddComponent<STypeParticleArray>();
        var p = new RectTransform[4];
        for (var i = 0; i < 4; i++) p[i] = UiBuild.Rect(UiBuild.Node(o, "P" + i, Centre, Vector2.Zero, Vector2.Zero));
        array.pos1_1 = p[0];
        array.pos1_2 = p[1];
        array.pos2_1 = p[2];
        array.pos2_2 = p[3];
        // Points 0 and 1 are the top pair, 2 and 3 the bottom pair. Left joins 0 to 2 and Right 1
        // to 3; mixing the pairs would make the trails cross the cake.
        array.particleArray = [Zigzag(o, "Left", p[0], p[2]), Zigzag(o, "Right", p[1], p[3])];
        return o;
    }

    private static STypeParticle Zigzag(SceneObject parent, string name, RectTransform top, RectTransform bottom)
    {
        var slot = UiBuild.Node(parent, name, Centre, Vector2.Zero, Vector2.Zero);
        var ps = SceneKit.Burst(UiBuild.Node(slot, "Twinkles", Centre, Vector2.Zero, Vector2.Zero), "fx/twinkle_gold", 0, new FloatRange(10, 40), new FloatRange(30, 60));
        // Turns the one-off burst into a steady stream of 30 particles a second, with no gravity
        // to pull them down.
        ps.Looping = true;
        ps.Bursts.Clear();
        ps.RateOverTime = 30f;
        ps.ShapeRadius = 10f;
        ps.Gravity = Vector2.Zero;
        // In world space, particles already released stay where they are while the slot moves on,
        // which draws the trail; in local space they would travel with it.
        ps.SimulationSpace = ParticleSpace.World;
        var sparkle = slot.AddComponent<STypeParticle>();
        sparkle.slot = UiBuild.Rect(slot);
        sparkle.pos1 = top;
        sparkle.pos2 = bottom;
        sparkle.waveCount = 2;
        return sparkle;
    }
}
