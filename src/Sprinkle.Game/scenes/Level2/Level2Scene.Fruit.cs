/*
 * Builds the fruit-cutting screen: a board, a basket, a knife with its resting spot, and one
 * cutting item per fruit, handed in order to the step controller on the same object. Both fruits
 * lie at the same place and share one knife and one rest, so the knife and the rest have to exist
 * before either fruit is built.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 2: fruit for the plate. An orange cut twice (halves, then slices: the sun on the plate) and a
// strawberry cut once.
public static partial class Level2Scene
{
    private static readonly Vector2 FruitAt = new(0, -150);

    private static Lv2QieShuiGuoCtrl FruitPart(SceneObject view)
    {
        var part = Part(view, "Part2_Fruit");
        Pic(part, "Board", "tool/cutting_board", FruitAt + new Vector2(0, -20), new Vector2(800, 620));
        var basket = UiBuild.Node(part, "Basket", Mid, new Vector2(-640, -300), new Vector2(360, 360));
        Pic(basket, "Kiwi", "fruit/kiwi", new Vector2(-80, 70), new Vector2(160, 160));
        Pic(basket, "Peach", "fruit/peach", new Vector2(70, 80), new Vector2(170, 170), -15f);
        Pic(basket, "Lemon", "fruit/lemon", new Vector2(0, 40), new Vector2(140, 140));
        Fill(basket, "Bowl", "tool/bowl");
        var rest = Spot(part, "KnifeRest", new Vector2(620, -120));
        var knife = Pic(part, "FruitKnife", "tool/knife", UiBuild.Rect(rest).AnchoredPosition, new Vector2(300, 300), -45f);

        var ctrl = part.AddComponent<Lv2QieShuiGuoCtrl>();
        // The pictures run from whole to fully cut, so each list is one longer than its number of
        // cuts.
        ctrl.itemCtrls =
        [
            Fruit(part, "Orange", ["fruit/orange", "fruit/orange_half", "fruit/orange_slices"], knife.Transform, rest.Transform, FruitAt),
            Fruit(part, "Strawberry", ["fruit/strawberry", "fruit/strawberry_half"], knife.Transform, rest.Transform, FruitAt),
        ];
        knife.SetAsLastSibling();
        return ctrl;
    }
}
