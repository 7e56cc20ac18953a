/*
 * Builds the dough step around one bowl and hands each prop to the controller on the part, which
 * plays them in turn. Each ingredient comes as a pair: something to pour, tap or drag, and a
 * hidden picture in the bowl that shows it has landed. The loose ingredients share one holder
 * while the finished dough stands outside it, so kneading can trade one for the other. The egg,
 * the butter button and the kneading area start inactive and must be switched on before they can
 * be used.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// The pie dough: flour, sugar, salt and yeast poured into the bowl, butter dropped in by taps, an egg cracked
// over it, water, and kneading by turning circles while the kitchen zooms in on the bowl.
public static partial class Level3Scene
{
    private static readonly Vector2 BowlAt = new(-150, -230);
    private static readonly Vector2 BowlSize = new(620, 620);
    /// <summary>
    /// Static fields are set in the order they are written, so BowlAt has to stay above this line
    /// and the next; below them it would still be zero. As it stands, bags wait at (-180, 190) and
    /// pour from (-40, 90).
    /// </summary>
    private static readonly Vector2 PourStandBy = BowlAt + new Vector2(-30, 420);
    private static readonly Vector2 PourUse = BowlAt + new Vector2(110, 320);

    private static Lv3HuoMianCtrl DoughStep(SceneObject part)
    {
        var bowl = UiBuild.Node(part, "MixBowl", Mid, BowlAt, BowlSize);
        Fill(bowl, "Body", "tool/bowl");
        // One holder for all that lies loose in the bowl, so it can be faded as a whole when the
        // dough takes its place.
        var contents = UiBuild.Stretch(bowl, "Contents");
        var ctrl = part.AddComponent<Lv3HuoMianCtrl>();
        ctrl.mianFen = Hidden(contents, "Flour", "food/flour_heap", new Vector2(-90, 60), new Vector2(300, 300)).Transform;
        ctrl.tang = Hidden(contents, "Sugar", "food/heap_sugar", new Vector2(90, 80), new Vector2(220, 220)).Transform;
        ctrl.yan = Hidden(contents, "Salt", "food/heap_salt", new Vector2(150, 40), new Vector2(170, 170)).Transform;
        ctrl.jiaoMu = Hidden(contents, "Yeast", "food/heap_yeast", new Vector2(-170, 30), new Vector2(170, 170)).Transform;
        ctrl.huangYou = Hidden(contents, "ButterGlow", "fx/glow", new Vector2(0, 80), new Vector2(300, 160)).Transform;
        ctrl.jiDan = Hidden(contents, "Egg", "food/bowl_egg", new Vector2(-20, 20), new Vector2(520, 520)).Transform;
        ctrl.shui = Hidden(contents, "Water", "food/bowl_water", Vector2.Zero, BowlSize).Transform;
        // Water is created last but covers the whole bowl, so it is moved to the bottom of the
        // pile to keep the heaps visible.
        ctrl.shui.Object.SetAsFirstSibling();
        ctrl.jiaoBanBefore = contents.Transform;

        ctrl.mianFenFly = Powder(part, "FlourFly", "food/flour", "fx/glow", new Color(1f, 0.98f, 0.92f), "倒面粉");
        ctrl.tangFly = Powder(part, "SugarFly", "food/sugar", "fx/glow", new Color(0.92f, 0.96f, 1f), "倒面粉");
        ctrl.yanFly = Powder(part, "SaltFly", "food/salt", "fx/glow", new Color(0.9f, 0.92f, 0.94f), "倒面粉");
        ctrl.jiaoMuFly = Powder(part, "YeastFly", "food/yeast", "fx/glow", new Color(0.85f, 0.66f, 0.43f), "倒面粉");

        (ctrl.huangYouFly, ctrl.huangYouBtn) = Butter(part);
        // A child of the bowl and not of the contents holder; inside it, the dough would vanish
        // together with the loose ingredients.
        ctrl.jiaoBanAfter = Hidden(bowl, "Dough", "food/bowl_dough", Vector2.Zero, BowlSize).Transform;

        var eggSpot = Spot(part, "EggSpot", BowlAt + new Vector2(0, 260));
        var egg = Drop(part, "EggDrag", "food/egg", new Vector2(560, -260), new Vector2(200, 200), eggSpot.Transform, 220f);
        // Inactive, the egg can be neither seen nor dragged, which keeps it out of play while the
        // dry ingredients and butter go in.
        egg.Object.SetActive(false);
        ctrl.jiDanDrag = egg;
        var hint = Pic(part, "EggHint", "ui/hand_point", new Vector2(620, -380), new Vector2(170, 170));
        SceneKit.Bob(hint, 24f, 0.5f);
        ctrl.handView = View(hint, DisplayAnimType.Fade);
        ctrl.jiDanAnim = EggCrack(part);

        // The jug goes through the same builder as the powders; only the picture, the grain, the
        // colour and the sound make it water.
        ctrl.shuiFly = Powder(part, "WaterFly", "tool/water_jug", "fx/water_drop", new Color(0.6f, 0.85f, 1f), "倒牛奶");
        (ctrl.rotatingTouchControl, ctrl.blenderAnim) = Kneading(part);
        return ctrl;
    }

    // A bag or jug that flies in, is dragged over the bowl and shaken out; the step shows what lands in the bowl.
    private static ItemFlyInOut Powder(SceneObject part, string name, string key, string grain, Color colour, string sound)
    {
        var (fly, item) = FlyIn(part, name, key, new Vector2(280, 280), new Vector2(-620, 160), PourStandBy, PourUse, 125f);
        var shake = Shake(item, grain, null, sound);
        // Set after Shake, which creates the particles from the grain picture; the colour is what
        // tells flour, sugar, salt and yeast apart, as they share one glow.
        shake.OutsideParticle!.StartColor = colour;
        shake.pourTotalTime = 1.5f;
        return fly;
    }

    // Four butter cubes on a saucer beside the bowl; each tap of the button drops two of them in.
    private static (Lv2QiaoKeLiFangRuAnim, Button) Butter(SceneObject part)
    {
        var saucer = UiBuild.Node(part, "Butter", Mid, new Vector2(560, -40), new Vector2(360, 360));
        Fill(saucer, "Saucer", "tool/plate_yellow");
        var cubes = new Transform?[4];
        var spots = new Transform?[4];
        for (var i = 0; i < 4; i++)
        {
            // A two by two grid: the remainder picks the column and the whole quotient the row, so
            // cubes 0 to 3 sit at (-60, 40), (60, 40), (-60, -40) and (60, -40).
            cubes[i] = Pic(saucer, "Cube" + (i + 1), "food/butter_cube", new Vector2(-60 + 120 * (i % 2), 40 - 80 * (i / 2)), new Vector2(110, 110)).Transform;
            // The landing spots belong to the part, not the saucer, so they stay over the bowl
            // when the saucer slides. They step 80 to the right and alternate between two heights;
            // the last, for i = 3, is 120 right and 65 up from the bowl, at (-30, -165).
            spots[i] = Spot(part, "CubeSpot" + (i + 1), BowlAt + new Vector2(-120 + 80 * i, 90 - 25 * (i % 2))).Transform;
        }
        View(saucer, DisplayAnimType.MoveRight);
        var drop = saucer.AddComponent<Lv2QiaoKeLiFangRuAnim>();
        drop.items = cubes;
        drop.posArray = spots;
        // Four cubes over two taps gives two per tap. A different number of cubes needs both
        // arrays and this count changed together.
        drop.clickTime = 2;
        var button = Btn(part, "ButterBtn", "ui/button_tap", new Vector2(560, 230), new Vector2(170, 170));
        button.WithClickSound();
        button.Object.SetActive(false);
        return (drop, button);
    }

    // The egg dips to the rim, cracks, opens over the bowl while the yolk drips, and flies off.
    private static Lv2JiDanAnim EggCrack(SceneObject part)
    {
        var root = UiBuild.Stretch(part, "EggCrack");
        var anim = root.AddComponent<Lv2JiDanAnim>();
        // The same point as the egg's own starting position below, so the animation begins without
        // a jump; the rim is 120 lower.
        anim.startPos = Spot(root, "Above", BowlAt + new Vector2(0, 420)).Transform;
        anim.Pos2 = Spot(root, "Rim", BowlAt + new Vector2(0, 300)).Transform;
        anim.outScreenPos = Spot(root, "Away", new Vector2(1300, 500)).Transform;
        var egg = UiBuild.Node(root, "Egg", Mid, BowlAt + new Vector2(0, 420), new Vector2(200, 200));
        anim.jiDanTran = egg.Transform;
        // The three states fill one moving node, so they share its path and swap in place.
        anim.display1 = Fill(egg, "Whole", "food/egg").Transform;
        anim.display2 = Fill(egg, "Cracking", "food/egg_crack").Transform;
        anim.display3 = Fill(egg, "Shell", "food/egg_shell").Transform;
        // Attached to the root and not to the egg, so the yolk stays above the bowl when the shell
        // flies away.
        anim.jiDanYe = Pic(root, "Yolk", "food/egg_drip", BowlAt + new Vector2(0, 200), new Vector2(150, 150)).Transform;
        var drops = Particles(root, "Drops", "fx/water_drop", BowlAt + new Vector2(0, 260), 14f, 20f, 34f);
        drops.StartColor = new Color(1f, 0.8f, 0.2f);
        drops.Gravity = new Vector2(0f, -900f);
        anim.liZi = drops;
        return anim;
    }

    // Circles over the bowl turn a spoon round it, kept upright; the spoon shows when kneading begins.
    private static (RotatingTouchControl, BlenderAnim) Kneading(SceneObject part)
    {
        // Four nested objects, each with one job: the spoon is shown or hidden, the turner rotates
        // with the finger, the slot sits 150 from the centre and so travels in a circle, and the
        // picture keeps its own tilt. The blender turns the slot back against the turner, which
        // keeps the spoon upright.
        var spoon = UiBuild.Node(part, "Spoon", Mid, BowlAt + new Vector2(0, 90), new Vector2(10, 10));
        var turner = Spot(spoon, "Turner", Vector2.Zero);
        var slot = Spot(turner, "Upright", new Vector2(150, 0));
        Pic(slot, "Picture", "tool/spoon", new Vector2(0, 60), new Vector2(260, 260), 20f);
        var blender = spoon.AddComponent<BlenderAnim>();
        blender.UnRotateSlot = slot.Transform;
        blender.jiaoBanBangView = View(spoon, DisplayAnimType.Scale);

        var knead = UiBuild.Node(part, "Knead", Mid, BowlAt + new Vector2(0, 60), new Vector2(600, 360));
        // A fully clear image draws nothing but still gives the area a surface that receives
        // touches.
        knead.AddComponent<Image>().Color = Color.Clear;
        Level1Scene.StirHint(knead);
        var control = knead.AddComponent<RotatingTouchControl>();
        control.durationTime = 2.5f;
        // Must be the turner; rotating the slot or the picture would spin the spoon on the spot
        // and not carry it round the bowl.
        control.rotateItem = turner.Transform;
        control.ItemRotateAngle = -25f;
        control.soundName = "搅拌";
        // This area covers the bowl, so it stays off until kneading, or it could catch touches
        // meant for the earlier steps.
        knead.SetActive(false);
        return (control, blender);
    }
}
