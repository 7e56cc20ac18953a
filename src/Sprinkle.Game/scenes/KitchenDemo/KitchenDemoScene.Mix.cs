using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// After the eggs: flour and eggs are stirred into a dough with a spoon.
public static partial class KitchenDemoScene
{
    public static readonly Vector2 MixBowlAt = new(-80, -240);
    public static readonly Vector2 SpoonHome = new(640, -170);

    // Bring the spoon to the bowl; while it is held a ring of arrows shows round the bowl, and sweeping the ring
    // stirs the lumpy mix into a dough.
    private static LevelStep MixPart(SceneBuildContext ctx, SceneObject chain)
    {
        var page = Page(chain, "Mix", "Mix the dough!", "和面团！");
        var (bowl, lumpy, dough) = Bowl(page, "MixBowl", MixBowlAt, 480f, ("Lumpy", "food/bowl_mix"), ("Dough", "food/bowl_dough"));
        var spot = Point(page, "MixSpot", MixBowlAt + new Vector2(60, 190));

        var ring = Arrows(ctx, page, "StirArrows", MixBowlAt + new Vector2(0, 40), 0f, round: true);
        ring.destoryWhenFinish = false;
        // Drawn above the spoon that rests in the bowl, as a played chain would be.
        var canvas = ring.Object.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ArrowOrbitBtn.SortingOrder;
        ring.Object.GetOrAddComponent<GraphicRaycaster>();

        var o = Picture(page, "Spoon", "tool/spoon", SpoonHome, new Vector2(340, 340), touchable: true);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, -30);
        var spoon = o.AddComponent<DragItemWithArrowBtn>();
        spoon.btn = ring;
        var trigger = UiBuild.Node(o, "Trigger", Centre, Vector2.Zero, new Vector2(10, 10)).AddComponent<ItemActionTrigger>();
        trigger.targetTrans = [spot.Transform];
        trigger.distance = 180f;

        var step = page.AddComponent<KitchenMixStep>();
        step.spoon = spoon;
        step.lumpy = lumpy.Transform;
        step.dough = dough.Transform;
        step.bowl = bowl.Transform;
        return step;
    }
}
