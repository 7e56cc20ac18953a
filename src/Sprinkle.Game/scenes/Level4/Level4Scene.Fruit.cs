using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 2: fruit for the shrimp: a lemon cut in half, then in slices, and a kiwi cut once.
public static partial class Level4Scene
{
    private static Lv2QieShuiGuoCtrl FruitPart(SceneObject view) => FruitBoard(Part(view, "Part2_Fruit"), new Vector2(0, -150),
        [("fruit/cherries", new Vector2(-80, 70), 160f, 0f), ("fruit/peach", new Vector2(70, 80), 170f, 15f)], "tool/bowl",
        ("Lemon", ["fruit/lemon", "fruit/lemon_half", "fruit/lemon_slices"], "#FDD835"),
        ("Kiwi", ["fruit/kiwi", "fruit/kiwi_half"], "#9CCC65"));
}
