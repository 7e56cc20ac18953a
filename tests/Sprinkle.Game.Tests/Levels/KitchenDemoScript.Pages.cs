/*
 * Holds the stirring, topping and serving pages of the script: Play calls Mix after the eggs are
 * beaten, then Decorate and Serve after the oven. Each method finds its step, waits until the
 * piece can be taken, and works it through the shared pointer helpers. Mix and Decorate return
 * once a cross-fade has begun, whereas Serve leaves the wait for the end to Play.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Levels;

// The pages around the shared recipe steps: stirring the dough, decorating and serving the biscuits.
internal sealed partial class KitchenDemoScript
{
    private void Mix()
    {
        var mix = SceneObject.FindFirst<KitchenMixStep>(includeInactive: true)!;
        var spoon = mix.spoon!;
        Until(() => Calm && spoon.isActive, 6f, "the spoon can be picked up");
        Run(0.5f);
        _shot("8-spoon");
        DragOnto(spoon.Object, SceneObject.FindByName("MixSpot")!, () => spoon.isInAction);
        Run(0.6f);
        Shot("9-stir-ring", spoon.btn!);
        Trace(spoon.btn!);
        Until(() => spoon.isFinish, 3f, "the spoon goes home");
        Until(() => !Calm, 6f, "the dough is mixed");
    }

    private void Decorate()
    {
        var deco = SceneObject.FindFirst<KitchenDecorateStep>(includeInactive: true)!;
        var items = deco.game!.DragItemParent!.Object;
        Until(() => Calm && items.ActiveInHierarchy && items.GetComponent<CanvasGroup>() is { BlocksRaycasts: true }, 8f, "the toppings can be picked up");
        Run(1f);
        _shot("17-toppings");
        // Walks a copy, so a change to the children while toppings are dropped cannot upset the
        // loop.
        foreach (var item in items.Children.ToArray())
        {
            var spot = SceneObject.FindByName(item.Name + "Spot")!;
            DragOnto(item, spot, () => spot.GetComponent<ItemFinish>()!.isFinish);
            Run(0.8f);
        }
        _shot("18-decorated");
        Until(() => !Calm, 6f, "the biscuits are decorated");
    }

    private void Serve()
    {
        var serve = SceneObject.FindFirst<KitchenServeStep>(includeInactive: true)!;
        var plate = serve.plate!.Object;
        var slide = plate.GetComponentInChildren<DragOneTime>(includeInactive: true)!;
        // The plate must have grown to nearly full size first, because DragOnto measures its start
        // and target just once.
        Until(() => Calm && slide.Enabled && plate.Transform.LocalScale.X > 0.99f, 6f, "the plate pops up");
        Run(0.5f);
        _shot("19-serve");
        // CanUsed turning false is the sign that the plate has arrived.
        DragOnto(plate, slide.targetPosGO!, () => !slide.CanUsed);
        Run(1.2f);
        _shot("20-served");
    }
}
