/*
 * Builds the cutting and baking steps of the biscuit part, each on its own screen with its own
 * controller. BiscuitPart calls CuttingStep after the rolling step, because it needs the rolled
 * sheet that step ends with, and then calls OvenStep. Cutting prepares both the whole sheet and
 * the six pieces at one spot, with three knife strokes between them. Baking reuses the same
 * three-by-two layout on a smaller scale, once raw and once baked.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 1, last two steps: the rolled sheet cut along its dashed lines into six biscuits, then baked.
public static partial class Level5Scene
{
    private static readonly Vector2 OvenAt = new(0, -100);
    private static readonly Vector2 KnifeHome = SheetAt + new Vector2(460, -40);

    /// <summary>
    /// Takes the last dough picture of the rolling step as rolledSheet and hands it to the
    /// controller beside this step's own sheet, which has the same place and size.
    /// </summary>
    private static Lv5QieMianCtrl CuttingStep(SceneObject biscuits, SceneObject rolledSheet)
    {
        var step = Part(biscuits, "Cutting");
        var pieces = UiBuild.Node(step, "Pieces", Mid, SheetAt, new Vector2(680, 680));
        // Columns come from i % 3 and rows from i / 3, so i = 4 is the middle of the lower row at
        // (0, -95). The layout has to agree with the cuts below: two upright and one level cut
        // give three columns and two rows.
        for (var i = 0; i < 6; i++)
            Pic(pieces, "Biscuit" + (i + 1), "food/biscuit_raw", new Vector2(-198 + 198 * (i % 3), 95 - 190 * (i / 3)), new Vector2(170, 170));
        pieces.SetActive(false);
        var sheet = UiBuild.Node(step, "Sheet", Mid, SheetAt, new Vector2(680, 680));
        Fill(sheet, "Dough", "food/dough_thin");
        var lines = Fill(sheet, "CutLines", "food/cut_lines");
        View(sheet, DisplayAnimType.Fade).HideAtStart = false;
        // Pieces and sheet both start inactive and are handed to the controller as kuai and bing.
        sheet.SetActive(false);

        var knife = Pic(step, "Cutter", "tool/knife", KnifeHome, new Vector2(300, 300), -30f);
        View(knife, DisplayAnimType.Fade).HideAtStart = false;
        (float X, float Y, float Angle)[] cuts = [(-102f, 0f, -90f), (102f, 0f, -90f), (0f, 0f, 0f)];
        // Prompts and paths are filled at the same index, so entry i of each belongs to cut i.
        var prompts = new ArrowOrbitBtn?[cuts.Length];
        var paths = new UIMovePath?[cuts.Length];
        for (var i = 0; i < cuts.Length; i++)
        {
            var c = cuts[i];
            // Half the stroke's length, measured from the cut's centre: the level cut runs 580
            // across and an upright one 360 down.
            var along = c.Angle == 0f ? new Vector2(290, 0) : new Vector2(0, 180);
            var centre = SheetAt + new Vector2(c.X, c.Y);
            prompts[i] = Prompt(step, "Cut" + (i + 1), centre, c.Angle);
            // The knife's tip rides the line: its picture's centre stays up and to the right of the tip.
            var lift = new Vector2(70, 110);
            // The signs make the level cut run left to right and the upright ones top to bottom.
            // For the first cut the centre is (-182, -150), so with the lift the knife's picture
            // goes from (-112, 140) to (-112, -220).
            var from = Spot(step, $"Cut{i + 1}From", centre + (c.Angle == 0f ? -along : along) + lift);
            var to = Spot(step, $"Cut{i + 1}To", centre + (c.Angle == 0f ? along : -along) + lift);
            var path = step.AddComponent<UIMovePath>();
            // All three paths sit on the step object and move the same knife, so two of them
            // running at once would pull it to different places.
            path.moveTran = knife.Transform;
            path.posArray = [from.Transform, to.Transform];
            path.timeArray = [1f];
            path.isEndWithStartPos = false;
            paths[i] = path;
        }
        var smoke = Pic(step, "Smoke", "fx/smoke", SheetAt, new Vector2(900, 900));

        var ctrl = step.AddComponent<Lv5QieMianCtrl>();
        ctrl.kuai = pieces;
        ctrl.bing = sheet;
        ctrl.btnArray = prompts;
        ctrl.uIMovePaths = paths;
        ctrl.dao = knife.Transform;
        ctrl.biaoMian = rolledSheet;
        ctrl.xuXian = lines.Transform;
        ctrl.smoke = smoke.Transform;
        return ctrl;
    }

    // Shut the door, turn both knobs, wait for the bell, open on the baked biscuits.
    private static Lv3KaoXiangCtrl OvenStep(SceneObject biscuits)
    {
        var step = Part(biscuits, "Oven");
        // Oven supplies the holder and the tray's position; this callback only furnishes the tray
        // and returns the raw set first and the baked set second. Both are plain Transforms, so
        // swapping them would still compile.
        return Oven(step, OvenAt, (holder, trayAt) =>
        {
            var tray = UiBuild.Node(holder, "Tray", Mid, trayAt, new Vector2(480, 260));
            var raw = UiBuild.Stretch(tray, "Raw");
            var baked = UiBuild.Stretch(tray, "Baked");
            for (var i = 0; i < 6; i++)
            {
                // Raw and baked biscuits share each position, so changing one set for the other
                // leaves every biscuit where it was; i = 5 gives (150, -55) for both.
                var at = new Vector2(-150 + 150 * (i % 3), 55 - 110 * (i / 3));
                Pic(raw, "Biscuit" + (i + 1), "food/biscuit_raw", at, new Vector2(120, 120));
                Pic(baked, "Biscuit" + (i + 1), "food/biscuit", at, new Vector2(120, 120));
            }
            return (raw.Transform, baked.Transform);
        }, scale: 700f / 680f, handKnobs: true);
    }
}
