/*
 * Builds the plating screen: a list of plates, the dish, and two stages of food to put on it,
 * mains first and then fruit. Stage calls the local Look to draw its items, and Look collects the
 * rice-ball copies it makes. They go out through the copies parameter, so this part must be built
 * before the rice-ball part that links to them.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 4: pick a plate, put on the pie and the three rice balls as they were decorated, then the fruit; it shines.
public static partial class Level3Scene
{
    /// <summary>
    /// Prefix for a look that is no picture key: "ball:1" stands for Balls[1].
    /// </summary>
    private const string BallLook = "ball:";
    private static readonly Vector2 DishAt = new(120, -140);
    /// <summary>
    /// Names and keys pair up by index, so both arrays need the same length and order.
    /// </summary>
    private static readonly string[] PlateNames = ["Blue", "Pink", "Yellow", "Green"];
    private static readonly string[] PlateKeys = ["tool/plate", "tool/plate_pink", "tool/plate_yellow", "tool/plate_green"];

    private static Lv4PinTuCtrl PlatingPart(SceneObject view, out DisplaySL[,] copies)
    {
        var part = Part(view, "Part4_Plating");
        var light = Shine(part, DishAt);
        var dish = UiBuild.Node(part, "Dish", Mid, DishAt, new Vector2(820, 820));
        var list = PlateList(part, Level1Kit.Plates(dish, PlateNames, PlateKeys), PlateNames, PlateKeys);

        var made = new List<DisplaySL>[Balls.Length];
        for (var i = 0; i < made.Length; i++) made[i] = new List<DisplaySL>();
        void Look(SceneObject o, string key)
        {
            if (key.StartsWith(BallLook, StringComparison.Ordinal))
            {
                // For "ball:2" the text after the prefix is "2", so the copy joins made[2]. The
                // number must be a valid index into Balls, or the build throws.
                var i = int.Parse(key[BallLook.Length..]);
                made[i].Add(BallCopy(o, i));
            }
            else Fill(o, "Picture", key).SetAsFirstSibling();
        }

        var food = UiBuild.Stretch(dish, "Food");
        var mains = Stage(part, food, "Mains",
        [
            ("Pie", "food/pie_baked", new Vector2(-640, 230), new Vector2(-120, 40), new Vector2(380, 380)),
            ("TriangleBall", BallLook + 0, new Vector2(-700, -60), new Vector2(190, 180), new Vector2(180, 180)),
            ("RoundBall", BallLook + 1, new Vector2(-520, -60), new Vector2(230, -20), new Vector2(180, 180)),
            ("SquareBall", BallLook + 2, new Vector2(-610, -260), new Vector2(130, -220), new Vector2(180, 180)),
        ], Look);
        var fruit = Stage(part, food, "Fruit",
        [
            ("OrangeSlices", "fruit/orange_slices", new Vector2(-610, 120), new Vector2(-150, -220), new Vector2(200, 200)),
            ("AppleSlices", "fruit/apple_slices", new Vector2(-610, -250), new Vector2(-300, -40), new Vector2(180, 180)),
        ], Look);

        // Row i holds the copies of Balls[i]. Look must have run twice for each ball by now,
        // because entries 0 and 1 are both read and a shorter list would throw.
        copies = new DisplaySL[Balls.Length, 2];
        for (var i = 0; i < Balls.Length; i++) (copies[i, 0], copies[i, 1]) = (made[i][0], made[i][1]);

        var ctrl = part.AddComponent<Lv4PinTuCtrl>();
        ctrl.panZiView = list;
        ctrl.panZiDisplay = dish.Transform;
        ctrl.lieBiaoArray = [mains, fruit];
        ctrl.guang = light;
        return ctrl;
    }
}
