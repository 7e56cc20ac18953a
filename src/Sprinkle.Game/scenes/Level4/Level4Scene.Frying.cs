/*
 * Builds the frying screen and hands its pieces to one controller: switch, knob and flame, the
 * flying oil bottle, and two drag games. The first game takes raw shrimp from the bowl to the pan,
 * the second takes fried shrimp from the pan to the plate. A single loop makes four matching
 * pictures per shrimp, so the waiting, raw, fried and served ones correspond by index. Creation
 * and sibling order decide what covers what.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 1: the pan switched on, oil poured in, four shrimp put in, fried golden, and taken out onto the plate.
public static partial class Level4Scene
{
    private static readonly Vector2 StoveAt = new(60, -300);
    private static readonly Vector2 PanAt = new(-120, -150);
    private static readonly Vector2 RawBowlAt = new(-650, -300);
    private static readonly Vector2 PlateAt = new(640, -260);
    /// <summary>
    /// Offsets from the pan's centre, not the screen's. The length of this array sets how many
    /// shrimp there are.
    /// </summary>
    private static readonly Vector2[] InPan = [new(-190, 10), new(-40, 60), new(-150, -120), new(10, -80)];

    private static Lv4ZhaXiaRenCtrl FryingPart(SceneObject view)
    {
        var part = Part(view, "Part1_Frying");
        Pic(part, "Stove", "tool/stove", StoveAt, new Vector2(620, 620));
        // Created before the pan so that the pan is drawn over it; it stays switched off until it
        // is needed.
        var flame = Pic(part, "Flame", "fx/flame", PanAt + new Vector2(-60, -130), new Vector2(320, 200));
        flame.SetActive(false);
        var pan = UiBuild.Node(part, "Pan", Mid, PanAt, new Vector2(560, 560));
        Fill(pan, "Body", "tool/pan");
        var oil = Fill(pan, "Oil", "food/pan_oil");
        MyUGUI.FadeImmediate(oil, 0f);
        var middle = Spot(pan, "Middle", new Vector2(-90, -30), new Vector2(300, 220));
        var steam = Particles(pan, "Steam", "fx/steam", new Vector2(-90, 20), 3f, 90f, 150f);
        steam.StartSpeed = new FloatRange(40f, 90f);

        var knob = Pic(part, "Knob", "tool/stove_knob", StoveAt + new Vector2(-160, -210), new Vector2(90, 90));
        var power = Btn(part, "PanSwitch", "ui/button_power", StoveAt + new Vector2(10, -215), new Vector2(130, 130));
        power.Object.SetActive(false);

        var (fly, bottle) = FlyIn(part, "OilFly", "food/oil", new Vector2(260, 260), new Vector2(-560, 220),
            PanAt + new Vector2(-90, 330), PanAt + new Vector2(-40, 200), 120f);
        var drops = Shake(bottle, "fx/drop", null, "倒牛奶");
        drops.OutsideParticle!.StartColor = Color.FromHex("#FBC02D");

        var raw = UiBuild.Stretch(pan, "RawShrimp");
        var fried = UiBuild.Stretch(pan, "FriedShrimp");
        // The whole fried layer is faded at once through its parent, so its shrimp can stay at
        // full strength themselves.
        MyUGUI.FadeImmediate(fried, 0f);
        var bowl = UiBuild.Node(part, "ShrimpBowl", Mid, RawBowlAt, new Vector2(420, 420));
        Fill(bowl, "Body", "tool/bowl");
        var putIn = UiBuild.Stretch(part, "PutIn");
        var putItems = UiBuild.Stretch(putIn, "Items");
        var plate = UiBuild.Node(part, "ShrimpPlate", Mid, PlateAt, new Vector2(440, 440));
        Fill(plate, "Body", "tool/plate_yellow");
        var onPlate = UiBuild.Stretch(plate, "Spots");
        for (var i = 0; i < InPan.Length; i++)
        {
            var size = new Vector2(170, 170);
            var spot = Pic(raw, "Raw" + (i + 1), "food/shrimp", InPan[i], size, 20f * i);
            // Two columns and two rows: i % 2 picks the column and i / 2 the row. These are placed
            // from the screen's centre, hence RawBowlAt; shrimp 4 (i = 3) lands at (-565, -360).
            var waiting = Pic(putItems, "Shrimp" + (i + 1), "food/shrimp", RawBowlAt + new Vector2(-85 + 170 * (i % 2), 50 - 110 * (i / 2)), new Vector2(140, 140), -10f + 7f * i);
            Movable(waiting, spot);
            // Same place, size and angle as the raw shrimp, so fading one layer into the other
            // looks like cooking rather than a jump.
            var inOil = Pic(fried, "Fried" + (i + 1), "food/shrimp_fried", InPan[i], size, 20f * i);
            var served = Pic(onPlate, "Served" + (i + 1), "food/shrimp_fried", new Vector2(-80 + 160 * (i % 2), 70 - 130 * (i / 2)), new Vector2(160, 160), -30f);
            // The fried shrimp is a finished look in the pan and the dragged item of the second
            // game, with its place on the plate as target.
            Movable(inOil, served);
        }
        // Order matters: the bowl goes to the front first, then the waiting shrimp in front of it.
        // Swapped, the bowl would cover them.
        bowl.SetAsLastSibling();
        putIn.SetAsLastSibling();

        var ctrl = part.AddComponent<Lv4ZhaXiaRenCtrl>();
        ctrl.youFlyItem = fly;
        ctrl.you = oil.Transform;
        ctrl.dianGuoSwitch = power;
        ctrl.dianGuoRotate = knob.Transform;
        ctrl.huo = flame;
        ctrl.xiaFangRu = Game(putIn, putItems, raw);
        // TakeOut only carries the game's components; the shrimp it moves stay under the pan and
        // their targets under the plate.
        ctrl.xiaNaChu = Game(UiBuild.Stretch(part, "TakeOut"), fried, onPlate);
        ctrl.shengXiaRen = raw.Transform;
        ctrl.shuXiaRen = fried.Transform;
        ctrl.guideStart = middle.Transform;
        ctrl.guideEnd = plate.Transform;
        ctrl.zhengQi = steam;
        return ctrl;
    }

    /// <summary>
    /// Turns an object into a drag game between the children of two parents. With closeWhenFinish
    /// off, the object is not closed at the end, which matters for PutIn, the parent of its own
    /// items.
    /// </summary>
    private static RepeatedlyDragItemToChange Game(SceneObject at, SceneObject items, SceneObject targets)
    {
        at.AddComponent<StepFinish>();
        var game = at.AddComponent<RepeatedlyDragItemToChange>();
        game.DragItemParent = items.Transform;
        game.TargetParent = targets.Transform;
        game.closeWhenFinish = false;
        return game;
    }
}
