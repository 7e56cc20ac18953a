/*
 * Builds the kitchen steps for pouring flour, rolling dough, cutting an orange and baking
 * biscuits. Each part method makes its own page under the chain, places pictures and points on it,
 * hands them to a step component and returns that component as the LevelStep. The methods only
 * build and connect; the play itself is left to the components. Rolling also puts its arrow
 * buttons under the templates object, and baking adds a clock that listens to the oven's two
 * buttons.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class KitchenDemoScene
{
    public static readonly Vector2 BowlAt = new(0, -250);
    public static readonly Vector2 StandByAt = new(40, 170);
    public static readonly Vector2 DoughAt = new(-120, -90);
    public static readonly Vector2 OrangeAt = new(-80, -110);
    public static readonly Vector2 OvenAt = new(0, -90);

    // The flour bag flies in from the left; the child drags it over the bowl, where it tips and pours.
    private static LevelStep PourPart(SceneObject chain)
    {
        var page = Page(chain, "Pour", "Pour the flour!", "倒面粉！");
        Picture(page, "Bowl", "tool/bowl", BowlAt, new Vector2(460, 460));
        var heap = Picture(page, "FlourInBowl", "food/flour_heap", BowlAt + new Vector2(0, 70), new Vector2(330, 330));
        // The heap starts at alpha 0, so the bowl looks empty; the bag's powder gets the same heap
        // as its showItem below.
        MyUGUI.FadeImmediate(heap, 0f);

        var group = UiBuild.Node(page, "FlourFly", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        var fly = group.AddComponent<ItemFlyInOut>();
        fly.startPos = Point(group, "Start", new Vector2(-1200, 200));
        fly.inPos = Point(group, "In", new Vector2(-600, 200));
        fly.standByPos = Point(group, "StandBy", StandByAt, 300f);
        fly.usePos = Point(group, "Use", new Vector2(170, 60));
        // The tilt for pouring is stored on the use point itself, as a 50 degree turn about Z.
        fly.usePos.Transform.LocalEulerAngles = new Vector3(0, 0, 50);
        fly.outPos = Point(group, "Out", new Vector2(1250, 380));
        // The slot begins on the same spot as the Start point, and the bag sits at the slot's
        // centre; move both positions together.
        var slot = Point(group, "Slot", new Vector2(-1200, 200));
        var bag = Picture(slot, "FlourBag", "food/flour", Vector2.Zero, new Vector2(300, 300), touchable: true);
        fly.mainItemSlot = slot;
        fly.mainItem = bag;

        var powder = bag.AddComponent<DaoLiZi>();
        powder.OutsideParticle = Dust(bag, "Powder", new Vector2(-40, 130), "fx/glow", new Color(1f, 0.98f, 0.92f));
        powder.showItem = heap.Transform;

        var step = page.AddComponent<KitchenPourStep>();
        step.fly = fly;
        return step;
    }

    // Two strokes on the board: down, then up; the dough gets flatter and wider.
    private static LevelStep RollPart(SceneBuildContext ctx, SceneObject chain, SceneObject templates)
    {
        var page = Page(chain, "Roll", "Roll the dough!", "压面团！");
        Picture(page, "Board", "tool/cutting_board", DoughAt, new Vector2(820, 820));
        var roll = page.AddComponent<GanMianCtrl>();
        // Array order is the order of flattening, with all three pictures stacked on DoughAt. The
        // pictures are created inside the Select, and ToArray makes that happen here, once, before
        // the pin is added.
        roll.displayArray = new[] { "food/dough", "food/dough_flat", "food/dough_thin" }
            .Select((key, i) => (Transform?)Picture(page, "Dough" + i, key, DoughAt, new Vector2(680, 680)).Transform).ToArray();
        roll.UpPos = Point(page, "Up", DoughAt + new Vector2(0, 230)).Transform;
        roll.BottomPos = Point(page, "Bottom", DoughAt + new Vector2(0, -230)).Transform;
        // The pin starts exactly on the Up point, ready for the first stroke, which goes down.
        var pin = Picture(page, "RollingPin", "tool/rolling_pin", DoughAt + new Vector2(0, 230), new Vector2(540, 540));
        roll.ganMianZhang = pin.Transform;
        roll.liZi = Dust(pin, "FlourDust", new Vector2(0, -40), "fx/steam", new Color(1f, 0.98f, 0.94f, 0.9f), gravity: -200f);
        // The angle gives the arrows' direction: -90 points down and 90 up, while 0 in the cutting
        // step runs left to right.
        roll.ToBottomBtnTemplate = Arrows(ctx, templates, "ToBottom", DoughAt + new Vector2(200, 0), -90f).Object;
        roll.ToUpBtnTemplate = Arrows(ctx, templates, "ToUp", DoughAt + new Vector2(200, 0), 90f).Object;
        return roll;
    }

    // The orange is halved top to bottom, then sliced left to right; the knife rests on the right.
    private static LevelStep CutPart(SceneBuildContext ctx, SceneObject chain)
    {
        var page = Page(chain, "Cut", "Cut the orange!", "切橙子！");
        Picture(page, "Board", "tool/cutting_board", OrangeAt, new Vector2(760, 760));
        var cut = page.AddComponent<Lv2QieShuiGuoCtrl>();
        var orange = UiBuild.Node(page, "Orange", Centre, OrangeAt, new Vector2(420, 420));
        orange.AddComponent<ViewItemDisplay>();
        var fruit = orange.AddComponent<Lv2QieShuiGuoItemCtrl>();
        fruit.DisplayArray = new[] { "fruit/orange", "fruit/orange_half", "fruit/orange_slices" }
            .Select((key, i) => (Transform?)Picture(orange, "Look" + i, key, Vector2.Zero, new Vector2(420, 420)).Transform).ToArray();
        // Entry 0 is the downward cut and entry 1 the cut across, the same order as movePathArray.
        // DisplayArray holds one look more, because it begins with the whole orange.
        fruit.BtnArray = [Arrows(ctx, page, "CutDown", OrangeAt, -90f), Arrows(ctx, page, "CutAcross", OrangeAt, 0f)];
        var rest = Point(page, "KnifeRest", new Vector2(620, -60));
        // The knife is placed on the same coordinates as KnifeRest, which becomes defPos; change
        // the two together.
        var knife = Picture(page, "Knife", "tool/knife", new Vector2(620, -60), new Vector2(320, 320));
        fruit.dao = knife.Transform;
        fruit.defPos = rest.Transform;
        // With OrangeAt at (-80, -110) the first path runs from (-20, 190) down to (-20, -330),
        // and the second from (-340, -70) across to (240, -70).
        fruit.movePathArray =
        [
            KnifePath(page, "DownPath", knife, OrangeAt + new Vector2(60, 300), OrangeAt + new Vector2(60, -220)),
            KnifePath(page, "AcrossPath", knife, OrangeAt + new Vector2(-260, 40), OrangeAt + new Vector2(320, 40)),
        ];
        // Beside the orange, not under it: the orange's show would start every particle below it.
        fruit.liZi = Dust(page, "Juice", OrangeAt, "fx/glow", new Color(1f, 0.62f, 0.1f));
        cut.itemCtrls = [fruit];
        return cut;
    }

    private static UIMovePath KnifePath(SceneObject page, string name, SceneObject knife, Vector2 from, Vector2 to)
    {
        var path = UiBuild.Node(page, name, Centre, Vector2.Zero, Vector2.Zero).AddComponent<UIMovePath>();
        path.moveTran = knife.Transform;
        // The points are children of the page, not of the path node, so from and to are page
        // positions. Two points make one stretch, hence the single time below.
        path.posArray = [Point(page, name + "A", from).Transform, Point(page, name + "B", to).Transform];
        path.timeArray = [1.6f];
        return path;
    }

    // Shut the door, turn both knobs, wait for the bell, open on the baked biscuits.
    private static LevelStep OvenPart(SceneObject chain)
    {
        var page = Page(chain, "Oven", "Bake the biscuits!", "烤饼干！");
        var oven = Level1Kit.Oven(page, OvenAt, "food/biscuit_raw", "food/biscuit", 230f);
        OvenClock(page, oven);
        return oven;
    }

    /// <summary>
    /// Static fields are initialised in textual order within a file, so this must stay below
    /// OvenAt, here (0, -90), which makes it (480, 110). Placed above, it would be computed from a
    /// zero vector.
    /// </summary>
    public static readonly Vector2 ClockAt = OvenAt + new Vector2(480, 200);

    // A kitchen timer that pops in when the oven starts and ticks through the bake.
    private static void OvenClock(SceneObject page, Lv3KaoXiangCtrl oven)
    {
        var clock = Picture(page, "Clock", "tool/clock_face", ClockAt, new Vector2(220, 220));
        var minute = Hand(clock, "MinuteHand", 86f);
        var hour = Hand(clock, "HourHand", 56f);
        // A quarter turn clockwise: with the minute hand upright, the clock starts at three
        // o'clock.
        hour.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var timer = clock.AddComponent<ClockCtrl>();
        timer.rotate1 = minute;
        timer.rotate2 = hour;
        timer.duration = Lv3KaoXiangCtrl.BakeTime;
        clock.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Scale;

        // The oven starts a second after its second knob turn; the clock goes with it.
        var turns = 0;
        // Both buttons share the one captured counter, so it is the second click overall that
        // starts the clock. Testing for exactly 2 keeps later clicks from scheduling it again.
        void Turned()
        {
            if (++turns != 2) return;
            MyDelayInvoke.Run(1f, timer.Play);
            // Both delays count from that second click: with a BakeTime of 4 the clock would start
            // at 1 s and hide at 5.5 s, half a second after the bake.
            MyDelayInvoke.Run(1f + Lv3KaoXiangCtrl.BakeTime + 0.5f, timer.Hide);
        }
        oven.btn1?.clickEvent.AddListener(Turned);
        oven.btn2?.clickEvent.AddListener(Turned);
    }

    private static Transform Hand(SceneObject clock, string name, float length)
    {
        var hand = UiBuild.Node(clock, name, Centre, Vector2.Zero, new Vector2(16, length));
        // The pivot is the point the hand turns about, set a tenth of the way up: the 86 long
        // minute hand reaches 77.4 above the clock's centre and 8.6 below it.
        UiBuild.Rect(hand).Pivot = new Vector2(0.5f, 0.1f);
        UiBuild.Decor(hand, "tool/clock_hand");
        return hand.Transform;
    }
}
