using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 8: fruit for the plate. An apple cut twice (halves, then slices) and a strawberry cut once.
public static partial class Level1Scene
{
    private static Lv2QieShuiGuoCtrl FruitPart(SceneObject view) => FruitBoard(Part(view, "Part8_Fruit"), new Vector2(0, -150),
        [("fruit/grapes", new Vector2(-80, 70), 170f, 0f), ("fruit/banana", new Vector2(70, 80), 180f, -20f), ("fruit/orange", new Vector2(0, 40), 150f, 0f)],
        "tool/bowl_pink",
        ("Apple", ["fruit/apple", "fruit/apple_half", "fruit/apple_slices"], "#EF5350"),
        ("Strawberry", ["fruit/strawberry", "fruit/strawberry_half"], "#EF5350"));
}
