/*
 * Builds the plating screen: a choice of four plates, one dish that carries the food, and the
 * sauce bottle that draws on it. Everything that ends up on the plate is a child of the dish, so
 * it is placed in dish coordinates and moves with it. The controller is added once the props
 * exist, and SauceBottle then fills in its remaining fields.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 5: pick a plate, put the heart egg on it, draw a chocolate pattern, add the orange sun and the broccoli
// trees; it shines.
public static partial class Level2Scene
{
    private static readonly Vector2 DishAt = new(120, -140);

    private static Lv2PinTuCtrl PlatingPart(SceneObject view)
    {
        var part = Part(view, "Part5_Plating");
        var light = Shine(part, DishAt);
        var dish = UiBuild.Node(part, "Dish", Mid, DishAt, new Vector2(820, 820));
        // Names and picture keys are matched by index, and both the plates and the list are built
        // from them, so the two arrays must keep the same length and order.
        string[] names = ["Blue", "Pink", "Yellow", "Green"];
        string[] keys = ["tool/plate", "tool/plate_pink", "tool/plate_yellow", "tool/plate_green"];
        var plates = Plates(dish, names, keys);
        var list = PlateList(part, plates, names, keys);

        var pattern = Hidden(Pic(dish, "ChocolatePattern", "food/choco_pattern", new Vector2(0, -10), new Vector2(700, 700)));
        // Added after the pattern, so the food lies on top of the chocolate drawing.
        var food = UiBuild.Stretch(dish, "Food");
        var egg = Stage(part, food, "Egg", [("Egg", "food/omelette_heart", new Vector2(-610, 0), new Vector2(-20, 60), new Vector2(300, 300))]);
        var sun = Stage(part, food, "Sun", [("Sun", "fruit/orange_slices", new Vector2(-610, 0), new Vector2(210, 150), new Vector2(180, 180))]);
        var trees = Stage(part, food, "Trees",
        [
            ("Tree1", "food/broccoli", new Vector2(-610, 140), new Vector2(-240, 80), new Vector2(170, 170)),
            ("Tree2", "food/broccoli", new Vector2(-610, -200), new Vector2(-200, -60), new Vector2(150, 150)),
        ]);

        var ctrl = part.AddComponent<Lv2PinTuCtrl>();
        ctrl.panZiView = list;
        // The scene builder reads this field right after the part is returned, so it must be set
        // here and not later in play.
        ctrl.panZiDisplay = dish.Transform;
        ctrl.jiDan = egg;
        ctrl.taiYang = sun;
        ctrl.shuLin = trees;
        ctrl.qiaoKeLiTuAn = pattern;
        ctrl.guang = light;
        SauceBottle(part, dish, ctrl);
        return ctrl;
    }

    // The sauce bottle pours over the plate while a drop of sauce draws the pattern's zigzag.
    private static void SauceBottle(SceneObject part, SceneObject dish, Lv2PinTuCtrl ctrl)
    {
        // Comes to (-140, 90), with the bottle waiting higher and further left at (-180, 240).
        var pourAt = DishAt + new Vector2(-260, 230);
        var (fly, bottle) = FlyIn(part, "SauceFly", "food/choco_sauce", new Vector2(240, 240), new Vector2(-620, 200), DishAt + new Vector2(-300, 380), pourAt, 150f);
        var sauce = Shake(bottle, "fx/water_drop", null, "倒牛奶");
        sauce.OutsideParticle!.StartColor = Color.FromHex("#4E342E");
        // The drop hangs under the bottle at first, while the points it will follow belong to the
        // dish; that is why the controller gets the dish as a slot along with the drop and the
        // path.
        var drop = Pic(bottle, "Drop", "fx/water_drop", new Vector2(0, -100), new Vector2(60, 60));
        UiBuild.Decor(drop, "fx/water_drop").Color = Color.FromHex("#4E342E");
        // The pattern's zigzag across the plate, in dish coordinates.
        Vector2[] zigzag = [new(-290, -10), new(-160, 60), new(-40, -20), new(90, 60), new(200, -20), new(300, 40)];
        var path = dish.AddComponent<UIMovePath>();
        path.moveTran = drop.Transform;
        // The six points run from x -290 to 300, inside the pattern's 700 width, so the drop stays
        // over the lines that appear.
        path.posArray = zigzag.Select((at, i) => (Transform?)Spot(dish, "Zigzag" + i, at).Transform).ToList();
        path.timeArray = [1.6f];
        path.isEndWithStartPos = false;
        ctrl.qiaoKeLi = fly;
        ctrl.qiaoKeLiFlyItem = drop.Transform;
        ctrl.qiaoKeLiSlot = dish.Transform;
        ctrl.qiaoKeLiMovePath = path;
    }
}
