using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 2: fruit for the party plate: an orange halved and sliced, and a strawberry cut once.
public static partial class Level5Scene
{
    private static Lv2QieShuiGuoCtrl FruitPart(SceneObject view) => FruitBoard(Part(view, "Part2_Fruit"), new Vector2(0, -150),
        [("fruit/grapes", new Vector2(-80, 70), 170f, 0f), ("fruit/pear", new Vector2(70, 80), 170f, -15f)], "tool/bowl_pink",
        ("Orange", ["fruit/orange", "fruit/orange_half", "fruit/orange_slices"], "#FB8C00"),
        ("Strawberry", ["fruit/strawberry", "fruit/strawberry_half"], "#EF5350"));
}
