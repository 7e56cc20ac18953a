/*
 * Builds the plating screen of this level and returns the controller that runs it. PlatingPart
 * makes the dish first, since both stages of food are laid on the layer that Dish returns, and
 * only then links everything to an Lv4PinTuCtrl. The level's Build calls it last and passes the
 * dish on to the level frame.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 3: pick a plate, lay the fried shrimp on it, then the lemon and the kiwi; it shines.
public static partial class Level4Scene
{
    private static readonly Vector2 DishAt = new(120, -140);
    /// <summary>
    /// Names and picture keys pair up by index: Blue, at index 1, goes with the plain "tool/plate".
    /// A new plate needs an entry at the same place in both arrays.
    /// </summary>
    private static readonly string[] Plates = ["Yellow", "Blue", "Pink", "Green"];
    private static readonly string[] PlateKeys = ["tool/plate_yellow", "tool/plate", "tool/plate_pink", "tool/plate_green"];

    private static Lv4PinTuCtrl PlatingPart(SceneObject view)
    {
        var part = Part(view, "Part3_Plating");
        var (light, dish, list, food) = Dish(part, DishAt, Plates, PlateKeys);
        var shrimp = Stage(part, food, "Shrimp",
        [
            ("Shrimp1", "food/shrimp_fried", new Vector2(-640, 200), new Vector2(-150, 90), new Vector2(260, 260)),
            ("Shrimp2", "food/shrimp_fried", new Vector2(-640, -40), new Vector2(60, 140), new Vector2(260, 260)),
            ("Shrimp3", "food/shrimp_fried", new Vector2(-640, -280), new Vector2(170, -30), new Vector2(260, 260)),
        ]);
        var fruit = Stage(part, food, "Fruit",
        [
            ("LemonSlices", "fruit/lemon_slices", new Vector2(-640, 120), new Vector2(-120, -170), new Vector2(220, 220)),
            ("KiwiHalves", "fruit/kiwi_half", new Vector2(-640, -220), new Vector2(110, -210), new Vector2(200, 200)),
        ]);

        var ctrl = part.AddComponent<Lv4PinTuCtrl>();
        ctrl.panZiView = list;
        // Build reads panZiDisplay as soon as this method returns and asserts that it is not null,
        // so it must be set here.
        ctrl.panZiDisplay = dish.Transform;
        ctrl.lieBiaoArray = [shrimp, fruit];
        ctrl.guang = light;
        return ctrl;
    }
}
