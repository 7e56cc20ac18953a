using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 1, the pie base: the dough, rolling it flat, pricking it in its tin with a fork, and baking it.
public static partial class Level3Scene
{
    private static readonly Vector2 BoardAt = new(-80, -150);
    private static readonly Vector2 TinAt = new(-80, -170);
    private static readonly Vector2 OvenAt = new(0, -90);

    private static Lv3DiPanCtrl PieBasePart(SceneObject view)
    {
        var part = Part(view, "Part1_PieBase");
        var chain = part.AddComponent<Lv3DiPanCtrl>();
        chain.part1Ctrl = DoughStep(Part(part, "Dough"));
        chain.part2Ctrl = RollStep(Part(part, "Rolling"));
        chain.part3Ctrl = PrickStep(Part(part, "Pricking"));
        chain.part4Ctrl = OvenStep(Part(part, "Oven"));
        return chain;
    }

    // Three strokes of the pin, down, up, down: the dough gets flatter and wider.
    private static GanMianCtrl RollStep(SceneObject part)
    {
        Pic(part, "Board", "tool/cutting_board", BoardAt, new Vector2(860, 860));
        var roll = part.AddComponent<GanMianCtrl>();
        roll.displayArray = new[] { "food/dough", "food/dough_flat", "food/dough_flat", "food/dough_thin" }
            .Select((key, i) => (Transform?)Pic(part, "Dough" + i, key, BoardAt, new Vector2(600 + 40 * i, 600 + 40 * i)).Transform).ToArray();
        roll.UpPos = Spot(part, "Up", BoardAt + new Vector2(0, 230)).Transform;
        roll.BottomPos = Spot(part, "Bottom", BoardAt + new Vector2(0, -230)).Transform;
        var pin = Pic(part, "RollingPin", "tool/rolling_pin", BoardAt + new Vector2(0, 230), new Vector2(560, 560));
        View(pin, DisplayAnimType.Fade).HideAtStart = false;
        roll.ganMianZhang = pin.Transform;
        roll.IsGanMianZhangHideWhenFinish = true;
        var dust = Particles(pin, "FlourDust", "fx/steam", new Vector2(0, -40), 16f, 30f, 60f);
        dust.StartColor = new Color(1f, 0.98f, 0.94f, 0.9f);
        roll.liZi = dust;
        var templates = Spot(part, "Prompts", Vector2.Zero);
        roll.ToBottomBtnTemplate = Prompt(templates, "ToBottom", BoardAt + new Vector2(240, 0), -90f).Object;
        roll.ToUpBtnTemplate = Prompt(templates, "ToUp", BoardAt + new Vector2(240, 0), 90f).Object;
        templates.SetActive(false);
        return roll;
    }

    // The rolled dough lies in its tin; rubbing the fork over it pricks rows of holes.
    private static Lv3PaiPanCtrl PrickStep(SceneObject part)
    {
        var tin = Pic(part, "Tin", "food/pie_raw", TinAt, new Vector2(700, 700));
        var holes = Spot(tin, "Holes", Vector2.Zero);
        var marks = new List<Transform?>();
        for (var ring = 0; ring < 2; ring++)
        {
            var count = ring == 0 ? 5 : 9;
            var rx = ring == 0 ? 110f : 230f;
            var ry = ring == 0 ? 60f : 120f;
            for (var i = 0; i < count; i++)
            {
                var a = MathF.PI / 2f + i * 2f * MathF.PI / count;
                marks.Add(Pic(holes, $"Hole{marks.Count + 1}", "food/pie_hole", new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry), new Vector2(80, 80)).Transform);
            }
        }
        var area = UiBuild.Node(part, "PrickArea", Mid, TinAt, new Vector2(560, 320));
        var ctrl = part.AddComponent<Lv3PaiPanCtrl>();
        ctrl.dongArray = marks.ToArray();
        ctrl.dragItem = Rub(part, "Fork", "tool/fork", new Vector2(560, -170), new Vector2(280, 280), area, [], [], "咔");
        ctrl.particlePos = Hidden(part, "Shine", "fx/sparkle", TinAt, new Vector2(520, 520)).Transform;
        return ctrl;
    }

    // Shut the door, turn both knobs, wait for the bell, open on the golden pie base.
    private static Lv3KaoXiangCtrl OvenStep(SceneObject part)
    {
        var oven = part.AddComponent<Lv3KaoXiangCtrl>();
        var size = new Vector2(680, 680);
        oven.close = Pic(part, "OvenClosed", "tool/oven", OvenAt, size).Transform;
        oven.open = Pic(part, "OvenOpen", "tool/oven_open", OvenAt, size).Transform;
        oven.kaoQian = Pic(part, "PieRaw", "food/pie_raw", OvenAt + new Vector2(0, -70), new Vector2(300, 300)).Transform;
        oven.kaoHou = Pic(part, "PieBaked", "food/pie_baked", OvenAt + new Vector2(0, -70), new Vector2(300, 300)).Transform;
        var glow = Pic(part, "Glow", "fx/glow", OvenAt + new Vector2(0, -60), new Vector2(560, 440));
        glow.GetComponent<Image>()!.Color = new Color(1f, 0.55f, 0.1f, 0.75f);
        oven.huoGuang = glow.Transform;
        var steam = Particles(part, "Steam", "fx/steam", OvenAt + new Vector2(0, -40), 12f, 60f, 120f);
        steam.Gravity = new Vector2(0f, 300f);
        oven.zhengQiLiZi = steam;
        (oven.btn1, oven.rotate1) = Knob(part, "Knob1", OvenAt + new Vector2(-208, 246));
        (oven.btn2, oven.rotate2) = Knob(part, "Knob2", OvenAt + new Vector2(208, 246));

        var door = UiBuild.Node(part, "Door", Mid, OvenAt + new Vector2(0, -50), new Vector2(560, 420));
        door.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        var hand = Pic(door, "Hand", "ui/hand_point", new Vector2(120, -80), new Vector2(170, 170));
        SceneKit.Bob(hand, 30f, 0.5f);
        oven.doorBtn = door.AddComponent<Button>();
        return oven;
    }

    private static (SwitchBtn, Transform) Knob(SceneObject part, string name, Vector2 at)
    {
        var knob = Pic(part, name, "tool/oven_knob", at, new Vector2(100, 100));
        var press = Pic(part, name + "Press", "fx/glow", at, new Vector2(210, 210));
        press.GetComponent<Image>()!.RaycastTarget = true;
        var sw = knob.AddComponent<SwitchBtn>();
        sw.btn = press.AddComponent<Button>();
        sw.rotate = knob.Transform;
        press.AddComponent<PressBounce>().target = press.Transform;
        return (sw, knob.Transform);
    }
}
