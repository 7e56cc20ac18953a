/*
 * Builds the four screens of the pie base and returns the controller that chains them. PieBasePart
 * gives each step a child object of its own and stores the controller each step method returns in
 * the chain's fields. The step methods only lay out pictures, markers and prompts and wire them
 * up; play runs later from those references.
 */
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
        chain.part4Ctrl = Oven(Part(part, "Oven"), OvenAt, "food/pie_raw", "food/pie_baked", 300f);
        return chain;
    }

    // Three strokes of the pin, down, up, down: the dough gets flatter and wider.
    private static GanMianCtrl RollStep(SceneObject part)
    {
        Pic(part, "Board", "tool/cutting_board", BoardAt, new Vector2(860, 860));
        var roll = part.AddComponent<GanMianCtrl>();
        // Sizes grow by 40 a picture: 600, 640, 680, 720. The middle two share a picture and
        // differ only in size; the starting look plus one per stroke makes four entries.
        roll.displayArray = new[] { "food/dough", "food/dough_flat", "food/dough_flat", "food/dough_thin" }
            .Select((key, i) => (Transform?)Pic(part, "Dough" + i, key, BoardAt, new Vector2(600 + 40 * i, 600 + 40 * i)).Transform).ToArray();
        roll.UpPos = Spot(part, "Up", BoardAt + new Vector2(0, 230)).Transform;
        roll.BottomPos = Spot(part, "Bottom", BoardAt + new Vector2(0, -230)).Transform;
        // The pin starts at the Up marker's position, ready for a first stroke down, so change
        // both offsets together.
        var pin = Pic(part, "RollingPin", "tool/rolling_pin", BoardAt + new Vector2(0, 230), new Vector2(560, 560));
        View(pin, DisplayAnimType.Fade).HideAtStart = false;
        roll.ganMianZhang = pin.Transform;
        roll.IsGanMianZhangHideWhenFinish = true;
        var dust = Particles(pin, "FlourDust", "fx/steam", new Vector2(0, -40), 16f, 30f, 60f);
        dust.StartColor = new Color(1f, 0.98f, 0.94f, 0.9f);
        roll.liZi = dust;
        // Both prompts sit under one object that is switched off below, so the templates
        // themselves stay out of sight.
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
                // Angles start at the top and are spaced evenly round an ellipse. In the inner
                // ring hole 1 is at (0, 60) and hole 2, at 162 degrees, is near (-105, 19).
                // Numbering runs on across the rings, up to Hole14.
                var a = MathF.PI / 2f + i * 2f * MathF.PI / count;
                marks.Add(Pic(holes, $"Hole{marks.Count + 1}", "food/pie_hole", new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry), new Vector2(80, 80)).Transform);
            }
        }
        // Centred like the tin and half as large as 280 by 160, which covers the outer ring's
        // radii of 230 and 120 plus half a hole, 40.
        var area = UiBuild.Node(part, "PrickArea", Mid, TinAt, new Vector2(560, 320));
        var ctrl = part.AddComponent<Lv3PaiPanCtrl>();
        ctrl.dongArray = marks.ToArray();
        ctrl.dragItem = Rub(part, "Fork", "tool/fork", new Vector2(560, -170), new Vector2(280, 280), area, [], [], "咔");
        ctrl.particlePos = Hidden(part, "Shine", "fx/sparkle", TinAt, new Vector2(520, 520)).Transform;
        return ctrl;
    }
}
