using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// After the oven: the baked biscuits are decorated, one topping on each.
public static partial class KitchenDemoScene
{
    public static readonly Vector2 TrayAt = new(-140, -190);

    private static readonly (string Name, string Key, Vector2 From, Vector2 Onto, Vector2 Size)[] Toppings =
    [
        ("Strawberry", "fruit/strawberry", new Vector2(560, -170), new Vector2(-190, 50), new Vector2(150, 150)),
        ("Chocolate", "food/chocolate_piece", new Vector2(730, -170), new Vector2(150, 50), new Vector2(130, 130)),
        ("Cream", "food/cream_dollop", new Vector2(645, -300), new Vector2(-20, -140), new Vector2(160, 160)),
    ];

    // Each topping sparkles until it is picked up; dropped on its biscuit it shows there, and the toppings left
    // are pointed at again.
    private static LevelStep DecoratePart(SceneObject chain)
    {
        var page = Page(chain, "Decorate", "Decorate the biscuits!", "装饰饼干！");
        var tray = Picture(page, "Tray", "tool/plate", TrayAt, new Vector2(760, 760));
        var biscuits = new[] { new Vector2(-190, 40), new Vector2(150, 40), new Vector2(-20, -150) };
        for (var i = 0; i < biscuits.Length; i++) Picture(tray, "Biscuit" + i, "food/biscuit", biscuits[i], new Vector2(300, 300));

        // The toppings wait on a small plate of their own beside the tray.
        Picture(page, "ToppingPlate", "tool/plate_pink", new Vector2(645, -230), new Vector2(460, 460));
        var stage = UiBuild.Stretch(page, "Toppings");
        var items = UiBuild.Stretch(stage, "Items");
        var spots = UiBuild.Stretch(tray, "ToppingSpots");
        foreach (var t in Toppings)
        {
            var spot = UiBuild.Node(spots, t.Name + "Spot", Centre, t.Onto, t.Size);
            UiBuild.Decor(UiBuild.Stretch(spot, "Picture"), t.Key);
            var item = UiBuild.Node(items, t.Name, Centre, t.From, t.Size);
            UiBuild.Decor(UiBuild.Stretch(item, "Picture"), t.Key);
            Level1Kit.Movable(item, spot);
            item.AddComponent<RepeatedlyDragItem>();
            item.AddComponent<ParticleGuide>().liZi = Twinkle(item).Object;
        }
        Level1Kit.View(stage, DisplayAnimType.Fade);
        stage.AddComponent<StepFinish>();
        var game = stage.AddComponent<RepeatedlyDragItemToChange_withGuide>();
        game.DragItemParent = items.Transform;
        game.TargetParent = spots.Transform;
        game.GuideWhen = true;

        var step = page.AddComponent<KitchenDecorateStep>();
        step.game = game;
        return step;
    }

    // A ring of twinkles round a topping: the sign that it is there to be picked up.
    private static ParticleSystem Twinkle(SceneObject item)
    {
        var ps = Dust(item, "Twinkle", Vector2.Zero, "fx/twinkle_gold", Color.White, gravity: 0f);
        ps.RateOverTime = 6f;
        ps.ShapeRadius = 80f;
        ps.StartSpeed = new FloatRange(5, 20);
        ps.StartSize = new FloatRange(30, 55);
        ps.StartLifetime = new FloatRange(0.6f, 1f);
        ps.SimulationSpace = ParticleSpace.Local;
        return ps;
    }
}
