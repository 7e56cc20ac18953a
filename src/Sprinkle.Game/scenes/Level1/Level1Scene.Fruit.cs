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
            Fruit(part, "Apple", ["fruit/apple", "fruit/apple_half", "fruit/apple_slices"], knife.Transform, rest.Transform),
            Fruit(part, "Strawberry", ["fruit/strawberry", "fruit/strawberry_half"], knife.Transform, rest.Transform),
        ];
        knife.SetAsLastSibling();
        return ctrl;
    }

    // One fruit on the board: its looks from whole to cut, one vertical arrow prompt and knife chop per cut.
    private static Lv2QieShuiGuoItemCtrl Fruit(SceneObject part, string name, string[] looks, Transform knife, Transform rest)
    {
        var fruit = UiBuild.Node(part, name, Mid, FruitAt, new Vector2(380, 380));
        var pictures = looks.Select((key, i) => (Transform?)Fill(fruit, "Look" + i, key).Transform).ToArray();
        var juice = Particles(fruit, "Juice", "fx/juice_drop", Vector2.Zero, 20f, 22f, 40f);
        juice.Gravity = new Vector2(0f, -900f);
        var cuts = looks.Length - 1;
        var prompts = new ArrowOrbitBtn?[cuts];
        var paths = new UIMovePath?[cuts];
        for (var i = 0; i < cuts; i++)
        {
            var x = cuts == 1 ? 0f : -60f + 120f * i;
            prompts[i] = Prompt(fruit, "Cut" + (i + 1), new Vector2(x, 10), -90f);
            var top = Spot(part, $"{name}Cut{i + 1}Top", FruitAt + new Vector2(x + 60, 210));
            var low = Spot(part, $"{name}Cut{i + 1}Low", FruitAt + new Vector2(x + 60, 60));
            var path = part.AddComponent<UIMovePath>();
            path.moveTran = knife;
            path.posArray = [top.Transform, low.Transform, top.Transform, low.Transform, top.Transform];
            path.timeArray = [2f];
            path.isEndWithStartPos = false;
            paths[i] = path;
        }
        View(fruit, DisplayAnimType.Scale);
        var ctrl = fruit.AddComponent<Lv2QieShuiGuoItemCtrl>();
        ctrl.BtnArray = prompts;
        ctrl.movePathArray = paths;
        ctrl.DisplayArray = pictures;
        ctrl.dao = knife;
        ctrl.defPos = rest;
        ctrl.liZi = juice;
        return ctrl;
    }
}
