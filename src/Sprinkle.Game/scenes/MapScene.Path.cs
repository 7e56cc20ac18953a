using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// The dotted path between the buttons, the pin's waypoints along it, and the meadow's houses and trees.
public static partial class MapScene
{
    private const float DotSpacing = 66f;
    private const float DotSize = 38f;
    /// <summary>No dots this close to a button's centre: they would hide under it.</summary>
    private const float ClearRadius = 128f;

    /// <summary>Points along the bend from button <paramref name="leg"/> to the next one, evenly spaced, the
    /// stretches under the two buttons left out.</summary>
    public static List<Vector2> PathPoints(int leg)
    {
        var a = LevelPositions[leg];
        var b = LevelPositions[leg + 1];
        var mid = (a + b) / 2f;
        var dir = Vector2.Normalize(b - a);
        // The bends alternate, so the path snakes across the meadow.
        var control = mid + new Vector2(-dir.Y, dir.X) * (leg % 2 == 0 ? 160f : -160f);
        const int samples = 200;
        var points = new List<Vector2>();
        var prev = a;
        var run = 0f;
        for (var s = 1; s <= samples; s++)
        {
            var t = s / (float)samples;
            var p = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;
            run += Vector2.Distance(prev, p);
            prev = p;
            if (run < DotSpacing) continue;
            run = 0f;
            if (Vector2.Distance(p, a) < ClearRadius || Vector2.Distance(p, b) < ClearRadius) continue;
            points.Add(p);
        }
        return points;
    }

    private static void BuildPathDots(SceneObject layer, int lastLevel)
    {
        for (var leg = 0; leg < LevelPositions.Length - 1; leg++)
        {
            // The stretch already walked is green.
            var key = leg < lastLevel ? "map/path_dot_done" : "map/path_dot";
            var points = PathPoints(leg);
            for (var i = 0; i < points.Count; i++)
                UiBuild.Decor(UiBuild.Node(layer, $"Dot{leg + 1}_{i + 1}", Left, points[i], new Vector2(DotSize, DotSize)), key);
        }
    }

    /// <summary>Pack i holds the pin's waypoints from level i to level i + 1: the path's dots, then the next mark.</summary>
    private static Transform?[] BuildWalk(SceneObject layer)
    {
        var packs = new Transform?[LevelPositions.Length - 1];
        for (var leg = 0; leg < packs.Length; leg++)
        {
            var pack = UiBuild.Stretch(layer, "Pack" + (leg + 1));
            var points = PathPoints(leg);
            for (var i = 0; i < points.Count; i++) UiBuild.Node(pack, "Step" + (i + 1), Left, points[i], Vector2.Zero);
            UiBuild.Node(pack, "Arrive", Left, LevelPositions[leg + 1] + MarkOffset, Vector2.Zero);
            packs[leg] = pack.Transform;
        }
        return packs;
    }

    private static void BuildDecor(SceneObject layer)
    {
        Thing(layer, "House", "map/house", new Vector2(150, 120), 260f);
        Thing(layer, "Castle", "map/castle", new Vector2(3650, 150), 330f);
        Rainbow(layer, new Vector2(2080, 280), 280f);
        var leaves = BuildLeafShelf(layer);
        var trees = new (Vector2 At, float Size)[] { (new(720, -330), 210f), (new(1480, 300), 190f), (new(2250, -330), 220f), (new(2950, 270), 190f), (new(3600, -360), 200f) };
        for (var i = 0; i < trees.Length; i++)
            MakeTreeAlive(Thing(layer, "Tree" + (i + 1), "map/tree", trees[i].At, trees[i].Size), leaves, i);
        BuildSun(layer);
        var flowers = new (string Key, Vector2 At)[]
        {
            ("map/flower", new(120, -330)), ("map/tulip", new(560, 40)), ("map/flower", new(900, -120)),
            ("map/tulip", new(1380, -330)), ("map/flower", new(1700, 140)), ("map/tulip", new(2050, 10)),
            ("map/flower", new(2420, -60)), ("map/tulip", new(2800, -320)), ("map/flower", new(3100, 80)),
            ("map/tulip", new(3480, 120)),
        };
        for (var i = 0; i < flowers.Length; i++)
        {
            var f = Thing(layer, "Flower" + (i + 1), flowers[i].Key, flowers[i].At, 90f);
            UiBuild.Rect(f).Pivot = new Vector2(0.5f, 0f);
            SceneKit.Swing(f, 7f, 1.1f + 0.1f * (i % 4));
        }
        BuildLadybug(layer);
        BuildButterfly(layer);
    }

    // The rainbow picture is one quarter of an arch; it and its mirror image make the whole bow.
    private static void Rainbow(SceneObject layer, Vector2 at, float half)
    {
        var bow = UiBuild.Node(layer, "Rainbow", Left, at, new Vector2(half * 2f, half));
        for (var i = 0; i < 2; i++)
        {
            var part = UiBuild.Node(bow, i == 0 ? "LeftHalf" : "RightHalf", new Vector2(0.25f + 0.5f * i, 0.5f), Vector2.Zero, new Vector2(half, half));
            UiBuild.Decor(part, "map/rainbow");
            if (i == 1) part.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
    }

    private static SceneObject Thing(SceneObject layer, string name, string key, Vector2 at, float size)
    {
        var o = UiBuild.Node(layer, name, Left, at, new Vector2(size, size));
        UiBuild.Decor(o, key);
        return o;
    }
}
