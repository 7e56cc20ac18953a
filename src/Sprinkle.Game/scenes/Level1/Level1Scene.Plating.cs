using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 9: pick a plate from the list, put the spaghetti and the rice friend on it, then the fruit; it shines.
public static partial class Level1Scene
{
    private static readonly Vector2 DishAt = new(120, -140);
    private static readonly string[] Plates = ["Blue", "Pink", "Yellow", "Green"];
    private static readonly string[] PlateKeys = ["tool/plate", "tool/plate_pink", "tool/plate_yellow", "tool/plate_green"];

    private static Lv4PinTuCtrl PlatingPart(SceneObject view)
    {
        var part = Part(view, "Part9_Plating");
        var (light, dish, list, food) = Dish(part, DishAt, Plates, PlateKeys);
        var stage1 = Stage(part, food, "Mains",
        [
            ("Spaghetti", "food/spaghetti", new Vector2(-610, 120), new Vector2(-150, 60), new Vector2(380, 380)),
            ("RiceFriend", "food/rice_friend", new Vector2(-610, -250), new Vector2(170, 40), new Vector2(300, 300)),
        ], Look);
        var stage2 = Stage(part, food, "Fruit",
        [
            ("AppleSlices", "fruit/apple_slices", new Vector2(-610, 120), new Vector2(110, -200), new Vector2(200, 200)),
            ("StrawberryHalves", "fruit/strawberry_half", new Vector2(-610, -250), new Vector2(-140, -200), new Vector2(170, 170)),
        ], Look);

        var ctrl = part.AddComponent<Lv4PinTuCtrl>();
        ctrl.panZiView = list;
        ctrl.panZiDisplay = dish.Transform;
        ctrl.lieBiaoArray = [stage1, stage2];
        ctrl.guang = light;
        return ctrl;
    }

    // A food's picture filling its object; the rice friend is built from its parts.
    private static void Look(SceneObject o, string key)
    {
        if (key == "food/rice_friend") RiceFriend(o, "Friend", Vector2.Zero, UiBuild.Rect(o).SizeDelta.X).SetAsFirstSibling();
        else Fill(o, "Picture", key).SetAsFirstSibling();
    }
}
