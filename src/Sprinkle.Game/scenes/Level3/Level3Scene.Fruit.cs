using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 3: an orange and an apple cut on the board; then the knife flies off and the hand carries the cut fruit
// into a bowl.
public static partial class Level3Scene
{
    private static readonly Vector2 FruitAt = new(-60, -150);
    private static readonly Vector2 FruitBowlAt = new(560, -220);

    private static (Lv2QieShuiGuoCtrl Cut, Transform Knife) FruitPart(SceneObject view)
    {
        var part = Part(view, "Part3_Fruit");
        Pic(part, "Board", "tool/cutting_board", FruitAt + new Vector2(0, -20), new Vector2(800, 620));
        var rest = Spot(part, "KnifeRest", new Vector2(620, -120));
        var knife = Pic(part, "FruitKnife", "tool/knife", UiBuild.Rect(rest).AnchoredPosition, new Vector2(300, 300), -45f);
        var ctrl = part.AddComponent<Lv2QieShuiGuoCtrl>();
        ctrl.itemCtrls =
        [
            Fruit(part, "Orange", ["fruit/orange", "fruit/orange_half", "fruit/orange_slices"], knife.Transform, rest.Transform, FruitAt),
            Fruit(part, "Apple", ["fruit/apple", "fruit/apple_half", "fruit/apple_slices"], knife.Transform, rest.Transform, FruitAt),
        ];
        knife.SetAsLastSibling();
        return (ctrl, knife.Transform);
    }

    // The cut fruit waits on the board; the hand takes it to the bowl in three trips.
    private static ItemDrag2InventoryType2 FruitCarryPart(SceneObject view)
    {
        var part = Part(view, "Part3_2");
        var cut = UiBuild.Node(part, "CutFruit", Mid, FruitAt, new Vector2(420, 300));
        Pic(cut, "Orange", "fruit/orange_slices", new Vector2(-90, 0), new Vector2(260, 260));
        Pic(cut, "Apple", "fruit/apple_slices", new Vector2(100, 0), new Vector2(260, 260));
        var bowl = UiBuild.Node(part, "FruitBowl", Mid, FruitBowlAt, new Vector2(440, 440));
        Fill(bowl, "Body", "tool/bowl_pink");
        var inBowl = Spot(bowl, "Fruit", new Vector2(0, 70), new Vector2(300, 160));
        Pic(inBowl, "Orange", "fruit/orange_slices", new Vector2(-60, 0), new Vector2(190, 190));
        Pic(inBowl, "Apple", "fruit/apple_slices", new Vector2(70, 0), new Vector2(190, 190));
        Pile(cut, 3, 3, cut.Transform);
        Pile(bowl, 0, 3, inBowl.Transform);
        var carry = Carry(part, "FruitCarry", "ui/hand_carry", new Vector2(180, 200), new Vector2(240, 240), "fruit/orange_slices",
            [cut.Transform], [bowl.Transform]);
        // The board's fruit and the bowl come and go with the carrying step.
        foreach (var o in new[] { bowl, cut })
        {
            o.SetParent(carry.Object, worldPositionStays: false);
            o.SetAsFirstSibling();
        }
        return carry;
    }
}
