using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Builders for the props of the level 1 kitchen: pictures, tools that are dropped on a spot, spatulas
/// that are rubbed over an area, ladles that carry from one pile to another, fly-ins and arrow prompts.</summary>
public static partial class Level1Kit
{
    public static readonly Vector2 Mid = new(0.5f, 0.5f);

    /// <summary>An empty holder centred at a point of its parent.</summary>
    public static SceneObject Spot(SceneObject parent, string name, Vector2 at, Vector2? size = null)
        => UiBuild.Node(parent, name, Mid, at, size ?? new Vector2(10, 10));

    /// <summary>A picture that does not catch touches.</summary>
    public static SceneObject Pic(SceneObject parent, string name, string key, Vector2 at, Vector2 size, float angle = 0f)
    {
        var o = UiBuild.Node(parent, name, Mid, at, size);
        UiBuild.Decor(o, key);
        if (angle != 0f) o.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        return o;
    }

    /// <summary>A picture over the whole of its parent (contents drawn on the same box as the tool they sit in).</summary>
    public static SceneObject Fill(SceneObject parent, string name, string key)
    {
        var o = UiBuild.Stretch(parent, name);
        UiBuild.Decor(o, key);
        return o;
    }

    /// <summary>The finished rice friend: sprinkles, eyes, smile, cheeks and its seaweed coat.</summary>
    public static SceneObject RiceFriend(SceneObject parent, string name, Vector2 at, float size, bool dressed = true)
    {
        var friend = Pic(parent, name, "food/rice_friend", at, new Vector2(size, size));
        var k = size / 620f;
        Fill(friend, "Sprinkles", "food/sprinkles");
        Pic(friend, "LeftEye", "food/face_eye", new Vector2(-105, 10) * k, new Vector2(110, 130) * k);
        Pic(friend, "RightEye", "food/face_eye", new Vector2(105, 10) * k, new Vector2(110, 130) * k);
        Pic(friend, "Smile", "food/face_mouth", new Vector2(0, -110) * k, new Vector2(170, 130) * k);
        Pic(friend, "LeftCheek", "food/face_cheek", new Vector2(-190, -70) * k, new Vector2(100, 60) * k);
        Pic(friend, "RightCheek", "food/face_cheek", new Vector2(190, -70) * k, new Vector2(100, 60) * k);
        if (dressed) Fill(friend, "SeaweedCoat", "food/nori_wrap");
        return friend;
    }

    /// <summary>A picture button that answers a press with a squash; its picture is drawn on the whole button.</summary>
    public static Button Btn(SceneObject parent, string name, string key, Vector2 at, Vector2 size)
    {
        var b = SceneKit.PictureButton(parent, name, key, Mid, at, size);
        SceneKit.Bob(b.Object, 10f, 0.6f);
        return b;
    }

    /// <summary>A tool the child drags once onto <paramref name="onto"/>: it lands there, fades and reports the drop.</summary>
    public static DragItemTrigger1Time Drop(SceneObject parent, string name, string key, Vector2 at, Vector2 size, Transform onto, float reach = 170f)
    {
        var o = UiBuild.Node(parent, name, Mid, at, size);
        UiBuild.Picture(o, key).AlphaHitTestMinimumThreshold = 0.1f;
        o.AddComponent<DragItem>();
        var drop = o.AddComponent<DragItemTrigger1Time>();
        drop.triggerPos = onto;
        drop.fadeTime = 0.3f;
        var trigger = SceneObject.CreateUi("Trigger", o).AddComponent<ItemActionTrigger>();
        trigger.targetTrans = [onto];
        trigger.distance = reach;
        trigger.msgTargetGOs = [o];
        trigger.msgName = nameof(DragItemTrigger1Time.Action);
        return drop;
    }

    /// <summary>A tool taken to several targets in turn; each target's animation hands it back.</summary>
    public static DragItem Tool(SceneObject parent, string name, string key, Vector2 at, Vector2 size, IEnumerable<Transform> targets, float reach = 120f)
    {
        var o = UiBuild.Node(parent, name, Mid, at, size);
        UiBuild.Picture(o, key).AlphaHitTestMinimumThreshold = 0.1f;
        var tool = o.AddComponent<DragItem>();
        o.AddComponent<DragItemAnimReceiver>();
        var trigger = SceneObject.CreateUi("Trigger", o).AddComponent<ItemActionTrigger>();
        trigger.targetTrans = targets.Select(t => (Transform?)t).ToList();
        trigger.distance = reach;
        return tool;
    }

    /// <summary>
    /// A spatula (or sponge, or sheet) rubbed over an area: a press picks it up, every bit of movement over the
    /// area adds a tenth; full, the pictures it fills switch for good. Lifting the finger puts it back in its
    /// holder, ready to be picked up again.
    /// </summary>
    public static DragWithFloatValue2 Rub(SceneObject parent, string name, string key, Vector2 home, Vector2 size, SceneObject area,
        Transform[] fillIn, Transform[] fadeOut, string sound = "shua")
    {
        var root = UiBuild.Stretch(parent, name);
        var view = root.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.MoveUp;
        var holder = UiBuild.Node(root, name + "Home", Mid, home, Vector2.Zero);
        var tool = UiBuild.Node(holder, "Tool", Mid, Vector2.Zero, size);
        UiBuild.Picture(tool, key).AlphaHitTestMinimumThreshold = 0.1f;
        Liftable(tool);
        tool.AddComponent<DragItemGuide>();
        var sequencer = tool.AddComponent<UIInteractiveManager>();
        sequencer.AutoPlayFirst = false;
        sequencer.ShakeWhenDisable2 = false;
        var step = SceneObject.CreateUi("Rubbing", tool).AddComponent<FollowMouse>();
        step.InteractiveItem = tool;
        step.followStartType = FollowStartType.ClickStart;
        step.NotCancel = true;
        step.positionResetWhenUntouch = true;
        step.isTriggerCheck = true;
        step.targetTriggers = [area.Transform];
        step.triggerDurationTime = 1.5f;
        step.triggerSound = sound;
        step.InTriggerMessage = new MyMessage(root, nameof(DragWithFloatValue2.FloatValueAdd), nameof(DragWithFloatValue2), null);
        step.dragStartMsg = new MyMessage(root, nameof(DragWithFloatValue2.OnDragItemStart), nameof(DragWithFloatValue2), null);
        step.dragEndMsg = new MyMessage(root, nameof(DragWithFloatValue2.OnDragItemEnd), nameof(DragWithFloatValue2), null);
        step.isShowGuide = true;
        if (area.GetComponent<BoxCollider2D>() is null) Target(area);

        var rub = root.AddComponent<DragWithFloatValue2>();
        rub.UI = tool.Transform;
        rub.DragItem = tool.Transform;
        rub.targetPos = area.Transform;
        rub.triggerActivation = area;
        rub.displayItems = fillIn;
        rub.hideItems = fadeOut;
        return rub;
    }

    /// <summary>A canvas of its own, so the thing can be raised above the scene while it follows the finger,
    /// with the raycaster that keeps it touchable.</summary>
    public static void Liftable(SceneObject o)
    {
        o.AddComponent<Canvas>();
        o.AddComponent<GraphicRaycaster>();
    }

    /// <summary>A hit target the size of the object's rectangle.</summary>
    public static SceneObject Target(SceneObject o)
    {
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = UiBuild.Rect(o).SizeDelta;
        o.AddComponent<TriggerActivation>();
        return o;
    }

    /// <summary>A pile holding <paramref name="count"/> of <paramref name="max"/> items, its pictures filling in with the count.</summary>
    public static ItemInventory Pile(SceneObject o, int count, int max, params Transform[] pictures)
    {
        var pile = o.AddComponent<ItemInventory>();
        pile.itemCount = count;
        pile.itemCountMax = max;
        pile.displayArray = pictures;
        return pile;
    }

    /// <summary>
    /// A ladle that carries from the source piles to the destination piles: pressed, it follows the finger, takes
    /// an item over a source and drops it over a destination. The step reports when every destination is full.
    /// </summary>
    public static ItemDrag2InventoryType2 Carry(SceneObject parent, string name, string key, Vector2 at, Vector2 size, string goodsKey,
        Transform[] sources, Transform[] destinations)
    {
        var root = UiBuild.Stretch(parent, name);
        var view = root.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.MoveUp;
        var hand = UiBuild.Node(root, "Hand", Mid, at, size);
        UiBuild.Picture(hand, key).AlphaHitTestMinimumThreshold = 0.1f;
        var goods = Pic(hand, "Goods", goodsKey, new Vector2(-size.X * 0.14f, -size.Y * 0.16f), size * 0.55f);
        hand.AddComponent<ItemCarryHand>().DisplayGoods = goods.Transform;
        hand.AddComponent<DragItemGuide>();
        var check = root.AddComponent<ItemDrag2InventoryType2>();
        check.StartInvs = sources;
        check.EndInvs = destinations;
        check.Hand = hand.Transform;
        check.EditorInit();
        var checkPoint = hand.Find("CheckPoint");
        if (checkPoint is not null) UiBuild.Rect(checkPoint).AnchoredPosition = new Vector2(-size.X * 0.14f, -size.Y * 0.16f);
        return check;
    }

    /// <summary>Serving with a ladle or paddle: three portions from <paramref name="from"/> (shown by
    /// <paramref name="fromLook"/>) into a bowl that fills as they arrive.</summary>
    public static ItemDrag2InventoryType2 Serve(SceneObject part, string name, SceneObject from, Transform fromLook,
        (string Key, string Content, Vector2 At, float Size) bowl, (string Key, Vector2 At, float Size, string Goods) tool)
    {
        var b = UiBuild.Node(part, name + "Bowl", Mid, bowl.At, new Vector2(bowl.Size, bowl.Size));
        Fill(b, "Body", bowl.Key);
        var inBowl = Fill(b, "Content", bowl.Content);
        Pile(from, 3, 3, fromLook);
        Pile(b, 0, 3, inBowl.Transform);
        return Carry(part, name, tool.Key, tool.At, new Vector2(tool.Size, tool.Size), tool.Goods, [from.Transform], [b.Transform]);
    }

    /// <summary>A looping emitter (juice, bubbles, a water stream, steam), off until a step plays it.</summary>
    public static ParticleSystem Particles(SceneObject parent, string name, string sprite, Vector2 at, float rate, float sizeMin, float sizeMax)
    {
        var o = UiBuild.Node(parent, name, Mid, at, Vector2.Zero);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Sprite = AssetLibrary.Sprite(sprite);
        ps.Looping = true;
        ps.PlayOnActivation = false;
        ps.RateOverTime = rate;
        ps.StartLifetime = new FloatRange(0.6f, 1.1f);
        ps.StartSpeed = new FloatRange(120f, 260f);
        ps.StartSize = new FloatRange(sizeMin, sizeMax);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.Shape = EmitShape.Cone;
        ps.ShapeRadius = 30f;
        ps.ColorOverLifetime = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.75f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
        o.SetActive(false);
        return ps;
    }

    /// <summary>A straight arrow prompt (four arrows) turned to <paramref name="angle"/>, or the ring of eight.</summary>
    public static ArrowOrbitBtn Prompt(SceneObject parent, string name, Vector2 at, float angle, bool round = false)
    {
        var o = GameHost.Current.Templates.Instantiate(round ? ArrowOrbitBtn.RoundTemplatePath : ArrowOrbitBtn.TemplatePath, parent)!;
        o.Name = name;
        var rt = UiBuild.Rect(o);
        rt.AnchorMin = Mid;
        rt.AnchorMax = Mid;
        rt.AnchoredPosition = at;
        rt.LocalEulerAngles = new Vector3(0f, 0f, angle);
        if (!round) rt.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        return o.GetComponent<ArrowOrbitBtn>()!;
    }

    /// <summary>An item view that shows its object with a preset and starts hidden.</summary>
    public static ViewItemDisplay View(SceneObject o, DisplayAnimType type = DisplayAnimType.Scale)
    {
        var view = o.AddComponent<ViewItemDisplay>();
        view.displayAnimType = type;
        return view;
    }

    /// <summary>An appear animation (pop in) for a picture that shows when a step says so.</summary>
    public static ItemDisplayAnim Appear(SceneObject o)
    {
        var anim = o.AddComponent<ItemDisplayAnim>();
        return anim;
    }

    /// <summary>The scene's progress bar at the top, with the level's food swinging at its left end.</summary>
    public static ProgressBar ProgressHud(SceneObject canvas, string iconKey)
    {
        var hud = UiBuild.Stretch(canvas, "Hud");
        var bar = ProgressBar(hud, new Vector2(0.5f, 1f), new Vector2(0, -90));
        var icon = Pic(bar.Object, "Icon", iconKey, new Vector2(-390, 0), new Vector2(120, 120));
        SceneKit.Swing(icon, 8f, 1f);
        return bar;
    }

    /// <summary>A read-only progress bar (frame, fill, slider) that fades in and out as a view.</summary>
    public static ProgressBar ProgressBar(SceneObject parent, Vector2 anchor, Vector2 at)
    {
        var frame = UiBuild.Node(parent, "ProgressBar", anchor, at, new Vector2(720, 72));
        UiBuild.Decor(frame, "ui/progress_frame");
        var area = UiBuild.Node(frame, "FillArea", Mid, Vector2.Zero, new Vector2(696, 48));
        var fill = UiBuild.Stretch(area, "Fill");
        UiBuild.Decor(fill, "ui/progress_fill");
        var slider = frame.AddComponent<Slider>();
        slider.FillRect = UiBuild.Rect(fill);
        slider.Interactable = false;
        View(frame, DisplayAnimType.Fade);
        var bar = frame.AddComponent<ProgressBar>();
        bar.slider = slider;
        bar.IsInstance = true;
        return bar;
    }

    /// <summary>
    /// What every level scene has around its parts: particles, the progress bar, the hint hand, the victory view
    /// that takes the finished <paramref name="dish"/> when <paramref name="levelEnd"/> fires, the settings menu,
    /// the music and the delayed start that sends "Play" to the manager. Checks the wiring last.
    /// </summary>
    public static void LevelFrame(SceneBuildContext ctx, SceneObject canvas, string iconKey, SceneObject dish, GameEvent levelEnd, string manager)
    {
        canvas.AddComponent<ParticleManager>();
        // A level keeps its banner, unless the overseas exit dialog covers it; one interstitial as it opens.
        canvas.AddComponent<NoBannerSceneList>();
        canvas.AddComponent<MyInterADShow>();
        ProgressHud(canvas, iconKey);
        GuideBuilder.Build(canvas);
        var victory = ctx.Host.Templates.Instantiate(VictoryViewTemplate.Path, canvas);
        if (victory?.GetComponent<VictoryView>() is { } v) v.OldBGMusic = Level1Scene.Music;
        if (victory is not null) LevelChannelCorner.AddTo(victory);
        var placer = canvas.AddComponent<VictoryDish>();
        placer.dish = dish;
        placer.levelEnd = levelEnd;
        SettingsMenuTemplate.AddTo(canvas, home: true, map: true);

        var start = canvas.AddComponent<MyGameStart>();
        start.delayTime = Level1Scene.StartDelay;
        start.myMessage = new MyMessage(canvas, "Play", manager, null);
        canvas.AddComponent<PlayBGMusic>().BGMusic = Level1Scene.Music;
        LevelWiring.Check();
    }
}
