/*
 * Builds the carving screen: two fruits, one knife and the controller that ties them together.
 * CarvedFruit is called once for each fruit and appends its three spots to a list owned by
 * CarvingPart. The knife is made after both calls, so it receives all six spots as its targets.
 * Each spot carries its own stroke path, juice drops and Lv5KeShuiGuoAnim, while the controller
 * gets the two cover pictures that are cut away.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 3: a watermelon and a melon carved into fruit baskets: the knife goes to three spots on each, and every
// stroke carves a third of the top away.
public static partial class Level5Scene
{
    private static readonly Vector2 KeDaoHome = new(0, -330);

    private static Lv5KeShuiGuoCtrl CarvingPart(SceneObject view)
    {
        var part = Part(view, "Part3_Carving");
        Pic(part, "Board", "tool/cutting_board", new Vector2(0, -170), new Vector2(1200, 640));
        // Filled by both CarvedFruit calls: the watermelon's spots take indexes 0 to 2 and the
        // melon's 3 to 5.
        var spots = new List<Transform>();
        var watermelon = CarvedFruit(part, "Watermelon", new Vector2(-300, -120), 470f, "fruit/watermelon", "fruit/watermelon_carved", "#EF5350", spots);
        var melon = CarvedFruit(part, "Melon", new Vector2(300, -120), 430f, "fruit/melon", "fruit/melon_carved", "#FFB74D", spots);
        var knife = Tool(part, "CarvingKnife", "tool/knife", KeDaoHome, new Vector2(260, 260), spots, 110f);
        knife.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, -30f);
        knife.Object.AddComponent<DragItemGuide>();

        var ctrl = part.AddComponent<Lv5KeShuiGuoCtrl>();
        ctrl.keDao = knife;
        ctrl.shuiGuo1 = watermelon;
        ctrl.shuiGuo2 = melon;
        return ctrl;
    }

    /// <summary>The carved basket under the whole fruit, whose picture is cut away from the top; three carving
    /// spots along its upper edge, each with its own stroke.</summary>
    private static Image CarvedFruit(SceneObject part, string name, Vector2 at, float size, string whole, string carved, string juice, List<Transform> spots)
    {
        var fruit = UiBuild.Node(part, name, Mid, at, new Vector2(size, size));
        Fill(fruit, "Carved", carved);
        var cover = Fill(fruit, "Whole", whole);
        // This is the cover's image, not the basket's. It is the one returned, so the controller
        // can shrink its fill and bare the carved picture beneath.
        var image = cover.GetComponent<Image>()!;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Vertical;
        // The fill is anchored at the bottom, so lowering the fill amount takes the top away
        // first.
        image.FillOrigin = 0;
        // The edge points are laid out for a fruit 470 wide and scaled to the real size. The
        // melon's factor is 430 / 470, about 0.915, which moves (-150, 60) to about (-137, 55).
        // The spots themselves keep their 120 size on both fruits.
        var k = size / 470f;
        Vector2[] edge = [new(-150, 60), new(0, 130), new(150, 60)];
        for (var i = 0; i < edge.Length; i++)
        {
            var spot = UiBuild.Node(fruit, "Spot" + (i + 1), Mid, edge[i] * k, new Vector2(120, 120));
            var ring = Pic(spot, "Ring", "fx/glow", Vector2.Zero, new Vector2(150, 150));
            ring.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.8f);
            // The last value steps through 0.8, 0.9 and 1.0, so the three rings do not swing in
            // time with each other.
            SceneKit.Swing(ring, 10f, 0.8f + 0.1f * i);
            var slot = Spot(spot, "KnifeSlot", new Vector2(60, 80));
            var left = Spot(spot, "StrokeLeft", new Vector2(10, 80));
            var right = Spot(spot, "StrokeRight", new Vector2(110, 80));
            var path = spot.AddComponent<UIMovePath>();
            path.moveTran = slot.Transform;
            // The knife slot saws across a width of 100 centred on its resting place: x goes 10,
            // 110, 10, 110.
            path.posArray = [left.Transform, right.Transform, left.Transform, right.Transform];
            path.timeArray = [2.6f];
            var bits = Particles(spot, "Bits", "fx/drop", Vector2.Zero, 14f, 20f, 36f);
            bits.StartColor = Color.FromHex(juice);
            bits.Gravity = new Vector2(0f, -900f);
            // The drops come as one burst that lasts 2.5, close to the stroke's 2.6, instead of
            // running on.
            bits.Looping = false;
            bits.Duration = 2.5f;
            var anim = spot.AddComponent<Lv5KeShuiGuoAnim>();
            anim.keDaoSlot = slot.Transform;
            anim.liZi = bits;
            spots.Add(spot.Transform);
        }
        return image;
    }
}
