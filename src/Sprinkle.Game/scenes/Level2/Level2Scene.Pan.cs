/*
 * Builds the two later screens of the egg part, the pan and the cutting board, and wires them into
 * the controller that the caller has already attached to the part. Each method returns its
 * screen's root for the caller to store, and writes the other props straight into the controller's
 * fields. In the pan, pours report back by message to reveal the oil and the raw egg. On the
 * board, four prompts and four knife paths are made in step, so that each number means the same
 * cut in both sets.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 1, at the pan: switched on, oil and the beaten egg poured in, fried; then on the board, cut four times.
public static partial class Level2Scene
{
    private static readonly Vector2 PanAt = new(-20, -170);
    private static readonly Vector2 OmeletteAt = new(-40, -140);

    private static SceneObject PanView(SceneObject part, Lv2JianJiDanCtrl ctrl)
    {
        var panView = UiBuild.Stretch(part, "PanView");
        // Added before the pan, so the tinted glow lies behind it and shows only around its edge.
        var heat = Pic(panView, "Heat", "fx/glow", PanAt + new Vector2(-120, -40), new Vector2(760, 560));
        UiBuild.Decor(heat, "fx/glow").Color = Color.FromHex("#FF7043");
        ctrl.huo = heat.Transform;
        var pan = UiBuild.Node(panView, "Pan", Mid, PanAt, new Vector2(760, 760));
        Fill(pan, "Body", "tool/pan");
        // Oil, raw egg and fried egg fill the same square as the pan, so they line up without
        // positions of their own; a step only has to change their alpha.
        ctrl.you = Hidden(Fill(pan, "Oil", "food/pan_oil"));
        ctrl.jiDanYeInGuo = Hidden(Fill(pan, "RawEgg", "food/pan_egg_raw"));
        ctrl.jiDanShu = Hidden(Fill(pan, "FriedEgg", "food/pan_omelette"));

        var knob = Pic(panView, "Knob", "tool/stove_knob", new Vector2(560, -380), new Vector2(150, 150));
        ctrl.dianGuoRotate = knob.Transform;
        ctrl.dianGuoSwitch = Btn(panView, "PanSwitch", "ui/button_power", new Vector2(560, -190), new Vector2(160, 160));

        // The pan's middle, where the oil and the egg are poured.
        var middle = PanAt + new Vector2(-100, 0);
        // With the pan at (-20, -170) the middle is (-120, -170), which puts the pouring point at
        // (-60, 60) and the waiting point at (-120, 190), both clear above the oil.
        var pourAt = middle + new Vector2(60, 230);
        var standBy = middle + new Vector2(0, 360);
        var (oilFly, oil) = FlyIn(panView, "OilFly", "food/oil", new Vector2(260, 260), new Vector2(-640, 200), standBy, pourAt, 110f);
        var oilPour = Pour(oil, Color.FromHex("#FBC02D"), pourAt + new Vector2(-70, 30), 240f, null, "倒牛奶");
        // Sent when the pour starts, not when it ends, so the oil can appear while the bottle is
        // still tilted. The message finds its target by object, method and type, so the controller
        // must stay on the part itself.
        oilPour.startMsg = new MyMessage(part, nameof(Lv2JianJiDanCtrl.ShowYou), nameof(Lv2JianJiDanCtrl), null);
        ctrl.youFlyItem = oilFly;

        var (eggFly, eggBowl) = FlyIn(panView, "BeatenEggFly", "tool/bowl", new Vector2(300, 300), new Vector2(-640, 200), standBy, pourAt, 120f);
        Fill(eggBowl, "Beaten", "food/bowl_egg_beaten");
        var eggPour = Pour(eggBowl, Color.FromHex("#FFCA28"), pourAt + new Vector2(-80, 20), 240f, null, "倒牛奶");
        eggPour.startMsg = new MyMessage(part, nameof(Lv2JianJiDanCtrl.ShowJiDan), nameof(Lv2JianJiDanCtrl), null);
        ctrl.jiDanYeFlyItem = eggFly;
        return panView;
    }

    private static SceneObject BoardView(SceneObject part, Lv2JianJiDanCtrl ctrl)
    {
        var boardView = UiBuild.Stretch(part, "BoardView");
        Pic(boardView, "Board", "tool/cutting_board", OmeletteAt + new Vector2(0, -20), new Vector2(900, 700));
        var egg = UiBuild.Node(boardView, "Omelette", Mid, OmeletteAt, new Vector2(560, 560));
        Fill(egg, "Square", "food/omelette_square");
        var trim = Fill(egg, "Trimmings", "food/omelette_trim");
        var trimView = View(trim, DisplayAnimType.Fade);
        // The trimmings belong to the uncut square, so they have to be visible as soon as the
        // board is.
        trimView.HideAtStart = false;
        ctrl.jiDanDuoYu = trimView;
        ctrl.jiDanTa = Hidden(Fill(egg, "Heart", "food/omelette_heart"));
        ctrl.qieJiDanLiZi = Burst(egg, "Crumbs", "fx/confetti_yellow", Vector2.Zero, Color.FromHex("#FFCA28"));

        var rest = Spot(boardView, "KnifeRest", new Vector2(640, -120));
        var knife = Pic(boardView, "Knife", "tool/knife", UiBuild.Rect(rest).AnchoredPosition, new Vector2(300, 300), -45f);
        // The square's edges: left, right, top, bottom; each cut runs along one of them.
        var edge = 560f * 11f / 36f;
        (Vector2 At, float Angle, Vector2 Along)[] cuts =
        [
            (new(-edge, 0), -90f, new(0, 1)), (new(edge, 0), -90f, new(0, 1)),
            (new(0, edge), 180f, new(1, 0)), (new(0, -edge), 180f, new(1, 0)),
        ];
        var prompts = new ArrowOrbitBtn[4];
        var paths = new UIMovePath[4];
        // Both arrays hold four entries to match the cuts; a fifth cut would run past their end
        // and would also need new controller fields.
        for (var i = 0; i < cuts.Length; i++)
        {
            var c = cuts[i];
            prompts[i] = Prompt(egg, "Cut" + (i + 1), c.At, c.Angle);
            // Prompts sit inside the omelette and use its local coordinates, but these spots
            // belong to the board view, so the omelette's position is added. The last offset
            // places the knife's centre up and to the right of the cut line. For the left edge,
            // about 171 from the middle, A comes to (-151, 120) and B to (-151, -200).
            var a = Spot(boardView, $"Cut{i + 1}A", OmeletteAt + c.At + c.Along * 160f + new Vector2(60, 100));
            var b = Spot(boardView, $"Cut{i + 1}B", OmeletteAt + c.At - c.Along * 160f + new Vector2(60, 100));
            var path = boardView.AddComponent<UIMovePath>();
            path.moveTran = knife.Transform;
            // Two strokes along the edge, down and back and down again, before the knife goes to
            // its rest, ready for the next cut.
            path.posArray = [a.Transform, b.Transform, a.Transform, b.Transform, rest.Transform];
            path.timeArray = [2.5f];
            path.isEndWithStartPos = false;
            paths[i] = path;
        }
        // The numbering follows the order of the cuts, left, right, top, bottom, and must agree
        // between the prompts and the paths, or the knife would cut a different edge from the one
        // tapped.
        ctrl.arrowOrbitBtn1 = prompts[0];
        ctrl.arrowOrbitBtn2 = prompts[1];
        ctrl.arrowOrbitBtn3 = prompts[2];
        ctrl.arrowOrbitBtn4 = prompts[3];
        ctrl.movePath1 = paths[0];
        ctrl.movePath2 = paths[1];
        ctrl.movePath3 = paths[2];
        ctrl.movePath4 = paths[3];
        knife.SetAsLastSibling();
        return boardView;
    }
}
