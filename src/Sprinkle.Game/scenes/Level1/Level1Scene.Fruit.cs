using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 8: fruit for the plate. An apple cut twice (halves, then slices) and a strawberry cut once.
public static partial class Level1Scene
{
    private static readonly Vector2 FruitAt = new(0, -150);

    private static Lv2QieShuiGuoCtrl FruitPart(SceneObject view)
    {
        var part = Part(view, "Part8_Fruit");
        Pic(part, "Board", "tool/cutting_board", FruitAt + new Vector2(0, -20), new Vector2(800, 620));
        var basket = UiBuild.Node(part, "Basket", Mid, new Vector2(-640, -300), new Vector2(360, 360));
        Pic(basket, "Grapes", "fruit/grapes", new Vector2(-80, 70), new Vector2(170, 170));
        Pic(basket, "Banana", "fruit/banana", new Vector2(70, 80), new Vector2(180, 180), -20f);
        Pic(basket, "Orange", "fruit/orange", new Vector2(0, 40), new Vector2(150, 150));
        Fill(basket, "Bowl", "tool/bowl_pink");
        var rest = Spot(part, "KnifeRest", new Vector2(620, -120));
        var knife = Pic(part, "FruitKnife", "tool/knife", UiBuild.Rect(rest).AnchoredPosition, new Vector2(300, 300), -45f);

        var ctrl = part.AddComponent<Lv2QieShuiGuoCtrl>();
        ctrl.itemCtrls =
        [
            Fruit(part, "Apple", ["fruit/apple", "fruit/apple_half", "fruit/apple_slices"], knife.Transform, rest.Transform, FruitAt),
            Fruit(part, "Strawberry", ["fruit/strawberry", "fruit/strawberry_half"], knife.Transform, rest.Transform, FruitAt),
        ];
        knife.SetAsLastSibling();
        return ctrl;
    }
}
