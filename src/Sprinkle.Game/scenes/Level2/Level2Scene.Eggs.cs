using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 1, at the bowl: three eggs dragged in one at a time and cracked on the rim, then whisked.
public static partial class Level2Scene
{
    private static readonly Vector2 EggBowlAt = new(80, -230);
    private static readonly Vector2 EggHomeAt = new(-620, -120);

    private static Lv2JianJiDanCtrl EggPart(SceneObject view)
    {
        var part = Part(view, "Part1_Egg");
        var ctrl = part.AddComponent<Lv2JianJiDanCtrl>();
        var bowlView = UiBuild.Stretch(part, "BowlView");
        ctrl.part1 = bowlView.Transform;
        ctrl.part2 = PanView(part, ctrl).Transform;
        ctrl.part3 = BoardView(part, ctrl).Transform;

        var bowl = UiBuild.Node(bowlView, "Bowl", Mid, EggBowlAt, new Vector2(600, 600));
        Fill(bowl, "Body", "tool/bowl");
        ctrl.jiDanYe = Hidden(Fill(bowl, "EggWhite", "food/bowl_egg_white"));
        Vector2[] yolks = [new(-110, 40), new(0, 58), new(110, 40)];
        ctrl.jiDanDisplayArray = yolks.Select((at, i) => (Transform?)Hidden(Pic(bowl, "Yolk" + (i + 1), "food/yolk", at, new Vector2(190, 190)))).ToArray();
        ctrl.jiDanYeAfter = Hidden(Fill(bowl, "Beaten", "food/bowl_egg_beaten"));

        // The rim the egg is knocked on, and where the drop lands.
        var rim = Spot(bowlView, "Rim", EggBowlAt + new Vector2(-40, 210), new Vector2(300, 120));
        ctrl.jiDanDrag1 = Drop(bowlView, "Egg1", "food/egg", EggHomeAt, new Vector2(200, 200), rim.Transform, 200f);
        ctrl.jiDanDrag2 = Drop(bowlView, "Egg2", "food/egg", EggHomeAt, new Vector2(200, 200), rim.Transform, 200f);
        ctrl.jiDanDrag3 = Drop(bowlView, "Egg3", "food/egg", EggHomeAt, new Vector2(200, 200), rim.Transform, 200f);

        // The hint: a hand between the waiting egg and the bowl, sliding toward the bowl.
        var hint = Pic(bowlView, "HintHand", "ui/hand", new Vector2(-330, 20), new Vector2(170, 170), -20f);
        SceneKit.Bob(hint, 14f, 0.7f);
        ctrl.handView = View(hint, DisplayAnimType.Fade);
        ctrl.jiDanAnim = EggCrack(bowlView, EggBowlAt);
        ctrl.rotatingTouchCtrl = Whisk(bowlView, bowl, ctrl);
        return ctrl;
    }

    // The cracking egg: whole, cracked, open shell; the yolk drips into the bowl.
    private static Lv2JiDanAnim EggCrack(SceneObject parent, Vector2 bowlAt)
    {
        var root = UiBuild.Stretch(parent, "EggCrack");
        var start = Spot(root, "StartPos", bowlAt + new Vector2(-40, 400));
        var rimPos = Spot(root, "Pos2", bowlAt + new Vector2(-40, 290));
        var outPos = Spot(root, "OutPos", new Vector2(-1250, 420));
        var egg = UiBuild.Node(root, "Egg", Mid, bowlAt + new Vector2(-40, 400), new Vector2(220, 220));
        var drip = Pic(egg, "Drip", "food/egg_drip", new Vector2(0, -150), new Vector2(180, 180));
        var whole = Fill(egg, "Whole", "food/egg");
        var cracked = Fill(egg, "Cracked", "food/egg_cracked");
        var open = Fill(egg, "Open", "food/egg_shell_open");
        var anim = root.AddComponent<Lv2JiDanAnim>();
        anim.jiDanTran = egg.Transform;
        anim.display1 = whole.Transform;
        anim.display2 = cracked.Transform;
        anim.display3 = open.Transform;
        anim.jiDanYe = drip.Transform;
        anim.startPos = start.Transform;
        anim.Pos2 = rimPos.Transform;
        anim.outScreenPos = outPos.Transform;
        anim.liZi = Burst(egg, "ShellBits", "fx/confetti_yellow", Vector2.Zero, Color.FromHex("#FFF3E0"));
        return anim;
    }

    // Whisking: circles over the bowl; the whisk goes round with the finger and stays upright.
    private static RotatingTouchControl Whisk(SceneObject parent, SceneObject bowl, Lv2JianJiDanCtrl ctrl)
    {
        var bowlAt = UiBuild.Rect(bowl).AnchoredPosition;
        var knob = Stirring(parent, bowlAt + new Vector2(0, 40), new Vector2(540, 320), "tool/whisk", new Vector2(300, 300), out var blender);
        ctrl.blenderAnim = blender;
        return knob;
    }

    /// <summary>
    /// Stirring by circles over an area: a tool that goes round with the finger and stays upright (shown and
    /// hidden through the returned blender), the hand that shows how, and the knob that counts the circles.
    /// </summary>
    private static RotatingTouchControl Stirring(SceneObject parent, Vector2 at, Vector2 area, string toolKey, Vector2 toolSize, out BlenderAnim blender)
    {
        var turn = UiBuild.Node(parent, "StirTurn", Mid, at + new Vector2(0, 20), Vector2.Zero);
        var tool = Pic(turn, "StirTool", toolKey, new Vector2(70, 90), toolSize, 20f);
        blender = turn.AddComponent<BlenderAnim>();
        blender.UnRotateSlot = tool.Transform;
        blender.jiaoBanBangView = View(tool, DisplayAnimType.Fade);

        var stir = UiBuild.Node(parent, "Stir", Mid, at, area);
        stir.AddComponent<Image>().Color = Color.Clear;
        Level1Scene.StirHint(stir);
        var knob = stir.AddComponent<RotatingTouchControl>();
        knob.durationTime = 2.5f;
        knob.rotateItem = turn.Transform;
        knob.ItemRotateAngle = -35f;
        knob.soundName = "搅拌";
        return knob;
    }
}
