/*
 * Builds the last screen of the level: the choice of plate, three stages of food, the sugar shaker
 * and the light. PlatingPart makes the dish first, because the stages and the sugar all go on the
 * food layer it returns. The shaker needs both the sugar picture and a target area on the dish, so
 * it follows them. The controller is filled last, and Build then takes the dish from it for the
 * level frame.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 5: pick a plate; lay on the biscuits, then the carved fruit and the cut fruit, then the seeds; a last
// rub sprinkles sugar over it all, and it shines.
public static partial class Level5Scene
{
    private static readonly Vector2 DishAt = new(120, -140);
    /// <summary>
    /// The names match PlateKeys by index; Blue, at index 2, is the plain "tool/plate". Add or
    /// reorder entries in both arrays together.
    /// </summary>
    private static readonly string[] Plates = ["Green", "Pink", "Blue", "Yellow"];
    private static readonly string[] PlateKeys = ["tool/plate_green", "tool/plate_pink", "tool/plate", "tool/plate_yellow"];

    private static Lv5PinTuCtrl PlatingPart(SceneObject view)
    {
        var part = Part(view, "Part5_Plating");
        var (light, dish, list, food) = Dish(part, DishAt, Plates, PlateKeys);
        // In every row of the three stages the first position lies in one column at x = -640,
        // while the second is scattered round the middle of the dish.
        var biscuits = Stage(part, food, "Biscuits",
        [
            ("Biscuit1", "food/biscuit", new Vector2(-640, 230), new Vector2(-190, 40), new Vector2(170, 170)),
            ("Biscuit2", "food/biscuit", new Vector2(-640, 20), new Vector2(-40, -150), new Vector2(170, 170)),
            ("Biscuit3", "food/biscuit", new Vector2(-640, -190), new Vector2(130, -170), new Vector2(170, 170)),
        ]);
        var fruit = Stage(part, food, "Fruit",
        [
            ("Watermelon", "fruit/watermelon_carved", new Vector2(-640, 200), new Vector2(-60, 170), new Vector2(260, 260)),
            ("Melon", "fruit/melon_carved", new Vector2(-640, -40), new Vector2(180, 100), new Vector2(230, 230)),
            ("OrangeSlices", "fruit/orange_slices", new Vector2(-640, -260), new Vector2(-230, -110), new Vector2(170, 170)),
        ]);
        var seeds = Stage(part, food, "Seeds",
        [
            ("Seeds1", "food/seeds", new Vector2(-640, 120), new Vector2(40, -20), new Vector2(150, 150)),
            ("Strawberries", "fruit/strawberry_half", new Vector2(-640, -160), new Vector2(240, -60), new Vector2(150, 150)),
        ]);
        // Added after the three stages, so the sugar lies over all the food; it starts transparent
        // and is handed to the shaker as the picture to bring out.
        var sugar = Fill(food, "Sugar", "food/sprinkles");
        MyUGUI.FadeImmediate(sugar, 0f);
        // The rubbing area hangs on the dish, not on the screen, so it stays with the plate if the
        // plate moves.
        var area = Target(Spot(dish, "SugarArea", Vector2.Zero, new Vector2(620, 520)));
        var shaker = Rub(part, "SugarShaker", "food/sugar", new Vector2(-620, -150), new Vector2(240, 240), area, [sugar.Transform], [], "换装小件");

        var ctrl = part.AddComponent<Lv5PinTuCtrl>();
        ctrl.panZiView = list;
        ctrl.panZiDisplay = dish.Transform;
        // The order of this array is the order of laying on, so a new stage belongs at its turn
        // here.
        ctrl.lieBiaoArray = [biscuits, fruit, seeds];
        ctrl.dragItem = shaker;
        ctrl.guang = light;
        return ctrl;
    }
}
