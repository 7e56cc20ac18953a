/*
 * Builds the counter-tidying page and wires it up without playing any of it. Broom lays out the
 * crumbs, dustpan and broom, Wipe lays out the spill and a sponge, and TidyPart hands the two
 * resulting tools to a KitchenTidyStep. When the recipe plays that step, it starts the broom,
 * brings the sponge up on the broom's finish event, and finishes on the wipe's. The two tools are
 * linked only through that step, which does nothing if either is missing.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// The first page: the counter is tidied before the baking starts.
public static partial class KitchenDemoScene
{
    public static readonly Vector2 CrumbsAt = new(-260, -215);
    public static readonly Vector2 SpillAt = new(330, -225);
    public static readonly Vector2 BroomHome = new(-700, -60);
    public static readonly Vector2 SpongeHome = new(720, -250);
    public static readonly Vector2 DustpanAt = new(-600, -235);
    public const string BroomPickUpSound = "doudou";

    // Sweep the crumbs into the dustpan with the broom, then wipe the spilt milk away with the sponge.
    private static LevelStep TidyPart(SceneObject chain)
    {
        var page = Page(chain, "Tidy", "Tidy the counter!", "收拾台面！");
        var tidy = page.AddComponent<KitchenTidyStep>();
        tidy.broom = Broom(page);
        tidy.wipe = Wipe(page);
        return tidy;
    }

    private static DragItem Broom(SceneObject page)
    {
        // Three overlapping piles 120 apart with the middle one raised: with CrumbsAt at (-260,
        // -215) they land at (-370, -225), (-250, -185) and (-130, -225).
        var dirt = Enumerable.Range(0, 3)
            .Select(i => Picture(page, "Crumbs" + i, "food/crumbs", CrumbsAt + new Vector2(-110 + 120 * i, i == 1 ? 30 : -10), new Vector2(240, 240)).Transform)
            .ToArray();
        // Starts 550 to the left of DustpanAt at the same height, so the way between the two is
        // purely horizontal.
        var dustpan = Picture(page, "Dustpan", "tool/dustpan", new Vector2(-1150, DustpanAt.Y), new Vector2(300, 300));
        // The sweep: the broom is put into this holder over the crumbs, which then swings its way to the dustpan.
        var holder = Point(page, "BroomHolder", CrumbsAt + new Vector2(180, 150));
        var target = Point(page, "CrumbsTarget", CrumbsAt + new Vector2(180, 150));
        var sweep = target.AddComponent<SaoBaAnim>();
        sweep.boQi = dustpan.Transform;
        sweep.boQiPos = Point(page, "DustpanSpot", DustpanAt).Transform;
        sweep.saoBaRotateSlot = holder.Transform;
        sweep.saoBaPos = Point(page, "SweepEnd", DustpanAt + new Vector2(260, 140)).Transform;
        // Dust builds a looping stream that falls; the sweep needs a short puff that drifts up,
        // hence the positive gravity and the two overrides below. At 40 specks a second, 0.3
        // seconds gives about 12.
        sweep.saoBaLiZi = Dust(page, "SweepDust", CrumbsAt, "fx/glow", new Color(1f, 0.9f, 0.72f, 0.9f), gravity: 60f);
        sweep.saoBaLiZi.Looping = false;
        sweep.saoBaLiZi.Duration = 0.3f;
        sweep.lajiArray = dirt;

        var broom = Picture(page, "Broom", "tool/broom", BroomHome, new Vector2(380, 380), touchable: true);
        var tool = broom.AddComponent<DragItem>();
        broom.AddComponent<DragItemAnimReceiver>();
        broom.AddComponent<DragItemSound>().soundName = BroomPickUpSound;
        // The broom stays on the counter wall, whatever the finger does.
        var box = broom.AddComponent<DragItemRangeArea>();
        box.leftTop = Point(page, "BroomBoxTopLeft", new Vector2(-840, 160)).Transform;
        box.rightBottom = Point(page, "BroomBoxBottomRight", new Vector2(840, -380)).Transform;
        // The reach is measured for a small node at the broom's centre. BroomHome is about 620
        // from the target, well outside the 200, so the broom has to be carried to the crumbs.
        var trigger = UiBuild.Node(broom, "Trigger", Centre, Vector2.Zero, new Vector2(10, 10)).AddComponent<ItemActionTrigger>();
        trigger.targetTrans = [target.Transform];
        trigger.distance = 200f;
        return tool;
    }

    private static DragWithFloatValue Wipe(SceneObject page)
    {
        var spill = Picture(page, "Spill", "food/bowl_water_cloudy", SpillAt, new Vector2(420, 420));
        // Smaller than the 420 picture of the spill, so its outer edge lies outside the area.
        var area = Point(page, "SpillArea", SpillAt, 300f);
        Level1Kit.Target(area);

        var root = UiBuild.Stretch(page, "Wipe");
        root.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.MoveUp;
        var holder = UiBuild.Node(root, "SpongeHome", Centre, SpongeHome, Vector2.Zero);
        var sponge = UiBuild.Node(holder, "Sponge", Centre, Vector2.Zero, new Vector2(240, 240));
        // The whole box takes the touch, not only the sponge's shape under the wiggling picture.
        sponge.AddComponent<Image>().Color = Color.Clear;
        // The picture is a child of its own so that the rub can wiggle it without moving the
        // dragged sponge.
        var look = UiBuild.Node(sponge, "Look", Centre, Vector2.Zero, new Vector2(240, 240));
        UiBuild.Decor(look, "tool/sponge");
        Level1Kit.Liftable(sponge);
        sponge.AddComponent<DragItemGuide>();
        var sequencer = sponge.AddComponent<UIInteractiveManager>();
        // The sponge's sequence must wait: KitchenTidyStep plays it SpongeDelay after the rise
        // begins.
        sequencer.AutoPlayFirst = false;
        sequencer.ShakeWhenDisable2 = false;
        var rub = sponge.AddComponent<DragItemRub>();
        rub.displayTran = UiBuild.Rect(look);

        // Sits on the same object as the ViewItemDisplay because KitchenTidyStep looks there for
        // the rise; the message below also reaches it by name on this root.
        var wipe = root.AddComponent<DragWithFloatValue>();
        var step = SceneObject.CreateUi("Wiping", sponge).AddComponent<FollowMouse>();
        step.InteractiveItem = sponge;
        step.followStartType = FollowStartType.ClickStart;
        step.NotCancel = true;
        step.positionResetWhenUntouch = true;
        step.isTriggerCheck = true;
        step.targetTriggers = [area.Transform];
        // One report per wiggle of the sponge: ten reports take four seconds of wiping.
        step.triggerDurationTime = 10f * WipeReportGap;
        step.InTriggerMessage = new MyMessage(root, nameof(DragWithFloatValue.FloatValueAdd), nameof(DragWithFloatValue), null);
        step.isShowGuide = true;
        // Must be the object that holds the UIInteractiveManager, since KitchenTidyStep finds the
        // sequence through this field; otherwise the sponge would rise but never start.
        wipe.UI = sponge.Transform;
        wipe.targetItem = spill.Transform;
        wipe.triggerActivation = area;
        wipe.valueChangeEvent.AddListener(_ => rub.AnimPlay());
        return wipe;
    }

    /// <summary>
    /// Seconds of wiping per report; raising it lengthens the whole wipe tenfold as much, so 0.5
    /// would make it five seconds.
    /// </summary>
    public const float WipeReportGap = 0.4f;
}
