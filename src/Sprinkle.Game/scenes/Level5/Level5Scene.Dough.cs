/*
 * Builds the biscuit part and its first two steps, mixing and rolling. BiscuitPart makes the four
 * steps in playing order and hangs their controllers on one Lv5BingGanCtrl. Mixing brings in four
 * ingredients and a stirring area whose end makes the dough appear. Rolling lays three dough
 * pictures on one spot, and the last of them is carried over into the cutting step. SheetAt is
 * shared with that step, so the dough stays in place from one screen to the next.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 1, first two steps: flour, sugar, salt and water into the bowl, stirred into dough; then rolled flat.
public static partial class Level5Scene
{
    private static readonly Vector2 BowlAt = new(0, -230);
    private static readonly Vector2 SheetAt = new(-80, -150);

    /// <summary>
    /// The rolling step has to exist before the cutting step, which takes a picture from it.
    /// </summary>
    private static Lv5BingGanCtrl BiscuitPart(SceneObject view)
    {
        var part = Part(view, "Part1_Biscuits");
        var ctrl = part.AddComponent<Lv5BingGanCtrl>();
        ctrl.mianTuanCtrl = DoughStep(part);
        var rolling = RollingStep(part);
        ctrl.ganMianCtrl = rolling;
        // The last entry is the thinnest dough. A stage added to displayArray must keep the
        // finished sheet at the end, or cutting would receive the wrong picture.
        ctrl.qieMianCtrl = CuttingStep(part, rolling.displayArray[^1]!.Object);
        ctrl.kaoXiangCtrl = OvenStep(part);
        return ctrl;
    }

    /// <summary>
    /// Flour, sugar, salt and water each get their own fly-in, and the stirring control sends the
    /// message that shows the dough. The controller receives the four fly-ins, the control and the
    /// whisk's animation; the dough is reached only through that message.
    /// </summary>
    private static Lv5MianTuanCtrl DoughStep(SceneObject biscuits)
    {
        var step = Part(biscuits, "Dough");
        var bowl = UiBuild.Node(step, "Bowl", Mid, BowlAt, new Vector2(560, 560));
        Fill(bowl, "Body", "tool/bowl");
        var flour = Pic(bowl, "Flour", "food/flour_heap", new Vector2(0, 60), new Vector2(380, 380));
        // Flour and water start transparent, and their Transforms go to Shake and Pour below as
        // the pictures belonging to those two ingredients.
        MyUGUI.FadeImmediate(flour, 0f);
        var water = Pic(bowl, "Water", "food/bowl_water", new Vector2(0, 0), new Vector2(560, 560));
        MyUGUI.FadeImmediate(water, 0f);
        var dough = Pic(bowl, "Dough", "food/dough", new Vector2(0, 70), new Vector2(420, 420));
        var formed = Appear(dough);
        formed.scaleEnd = 1.1f;

        // All four ingredients share these two places: they wait at (-40, 170) and are used at
        // (60, 70), both above the bowl's centre at (0, -230).
        var standBy = BowlAt + new Vector2(-40, 400);
        var use = BowlAt + new Vector2(60, 300);
        var (flourFly, bag) = FlyIn(step, "FlourFly", "food/flour", new Vector2(280, 280), new Vector2(-600, 200), standBy, use, 120f);
        Shake(bag, "fx/steam", flour.Transform);
        var (sugarFly, sugar) = FlyIn(step, "SugarFly", "food/sugar", new Vector2(240, 240), new Vector2(-600, 200), standBy, use, 140f);
        // Sugar and salt have no picture of their own in the bowl, hence the null here and for the
        // salt.
        Shake(sugar, "fx/sparkle", null);
        var (saltFly, salt) = FlyIn(step, "SaltFly", "food/salt", new Vector2(220, 220), new Vector2(-600, 200), standBy, use, 150f);
        Shake(salt, "fx/sparkle", null);
        var (waterFly, jug) = FlyIn(step, "WaterFly", "tool/water_jug", new Vector2(280, 280), new Vector2(-600, 200), standBy, use, 110f);
        Pour(jug, Color.FromHex("#81D4FA"), use + new Vector2(-80, 20), 260f, water.Transform, "倒牛奶");

        // Circling over the bowl turns the whisk round it; the whisk itself stays upright, and stays in the
        // bowl when the stirring area fades.
        var stir = UiBuild.Node(step, "Stir", Mid, BowlAt + new Vector2(0, 60), new Vector2(560, 340));
        stir.AddComponent<Image>().Color = Color.Clear;
        var turn = Spot(step, "Turn", BowlAt + new Vector2(0, 60));
        // Turn has the same centre as the stirring area, and the slot sits about 98 away from it,
        // so turning Turn carries the whisk round a circle of that radius.
        var slot = Spot(turn, "WhiskSlot", new Vector2(90, 40));
        var whisk = Pic(slot, "Whisk", "tool/whisk", new Vector2(0, 90), new Vector2(260, 260));
        var whiskView = View(whisk, DisplayAnimType.Scale);
        var hint = Pic(stir, "Hint", "ui/hand_point", new Vector2(180, -60), new Vector2(160, 160));
        SceneKit.Swing(hint, 20f, 0.6f);
        var knob = stir.AddComponent<RotatingTouchControl>();
        knob.durationTime = 2.5f;
        knob.rotateItem = turn.Transform;
        knob.ItemRotateAngle = -25f;
        knob.soundName = "搅拌";
        // The message finds its method by the text "Show", so the compiler will not notice if that
        // method is renamed.
        knob.finMsg = new MyMessage(dough, "Show", nameof(ItemDisplayAnim), null);
        var blender = stir.AddComponent<BlenderAnim>();
        // The whisk hangs under this slot, so holding the slot level while Turn rotates is what
        // keeps the whisk upright.
        blender.UnRotateSlot = slot.Transform;
        blender.jiaoBanBangView = whiskView;

        var ctrl = step.AddComponent<Lv5MianTuanCtrl>();
        ctrl.mianFenFly = flourFly;
        ctrl.tangFly = sugarFly;
        ctrl.yanFly = saltFly;
        ctrl.shuiFly = waterFly;
        ctrl.rotatingTouchControl = knob;
        ctrl.blenderAnim = blender;
        return ctrl;
    }

    /// <summary>
    /// Builds the board, the three dough stages, the pin with its flour dust, and the two arrow
    /// prompts. CuttingStep later relies on displayArray being filled by the time this returns.
    /// </summary>
    private static GanMianCtrl RollingStep(SceneObject biscuits)
    {
        var step = Part(biscuits, "Rolling");
        Pic(step, "Board", "tool/cutting_board", SheetAt, new Vector2(860, 720));
        var roll = step.AddComponent<GanMianCtrl>();
        // Listed from thick to thin, all with the same place and size, so changing stage only
        // changes the picture.
        roll.displayArray = new[] { "food/dough", "food/dough_flat", "food/dough_thin" }
            .Select((key, i) => (Transform?)Pic(step, "Dough" + i, key, SheetAt, new Vector2(680, 680)).Transform).ToArray();
        roll.UpPos = Spot(step, "Up", SheetAt + new Vector2(0, 210)).Transform;
        roll.BottomPos = Spot(step, "Bottom", SheetAt + new Vector2(0, -210)).Transform;
        // The pin starts exactly at UpPos, (-80, 60), and BottomPos lies 420 below it. Move both
        // together if either changes.
        var pin = Pic(step, "RollingPin", "tool/rolling_pin", SheetAt + new Vector2(0, 210), new Vector2(540, 540));
        View(pin, DisplayAnimType.Fade).HideAtStart = false;
        roll.ganMianZhang = pin.Transform;
        roll.IsGanMianZhangHideWhenFinish = true;
        var dust = Particles(pin, "FlourDust", "fx/steam", new Vector2(0, -40), 8f, 40f, 80f);
        dust.StartSpeed = new FloatRange(30f, 80f);
        roll.liZi = dust;
        var shelf = SceneKit.Shelf(step);
        // The templates share one place to the right of the sheet and differ only in angle: -90
        // for down, as with the upright cuts of the next step, and 90 for up.
        roll.ToBottomBtnTemplate = Prompt(shelf, "ToBottom", SheetAt + new Vector2(260, 0), -90f).Object;
        roll.ToUpBtnTemplate = Prompt(shelf, "ToUp", SheetAt + new Vector2(260, 0), 90f).Object;
        return roll;
    }
}
