using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// The last page: the decorated biscuits are served to a hungry friend.
public static partial class KitchenDemoScene
{
    public static readonly Vector2 ServeFrom = new(-430, -250);
    public static readonly Vector2 ServeSpotAt = new(430, -250);
    public static readonly Vector2 MilkAt = new(-820, -190);
    public const float ServeReach = 2f;

    // The plate pops up on the left and is slid over to the friend, where it settles; the glass of milk beside it
    // can be moved about the counter as the child likes.
    private static LevelStep ServePart(SceneObject chain)
    {
        var page = Page(chain, "Serve", "Serve the biscuits!", "端上饼干！");
        // The friend peeks over the back of the counter, her plate's place glowing in front of her.
        var friend = Picture(page, "Friend", "people/girl", ServeSpotAt + new Vector2(40, 290), new Vector2(380, 380));
        var spot = UiBuild.Node(page, "ServeSpot", Centre, ServeSpotAt, new Vector2(460, 200));
        UiBuild.Decor(spot, "fx/glow").Color = new Color(1f, 0.95f, 0.6f, 0.8f);
        SceneKit.Bob(spot, 8f, 0.8f);

        var milk = Picture(page, "Milk", "food/milk", MilkAt, new Vector2(220, 220), touchable: true);
        milk.AddComponent<UIDragAbility>();
        var box = milk.AddComponent<DragItemRangeArea>();
        box.leftTop = Point(page, "MilkBoxTopLeft", new Vector2(-860, 60)).Transform;
        box.rightBottom = Point(page, "MilkBoxBottomRight", new Vector2(860, -400)).Transform;

        var plate = Picture(page, "ServePlate", "tool/plate", ServeFrom, new Vector2(440, 440), touchable: true);
        foreach (var (t, i) in Toppings.Select((t, i) => (t, i)))
        {
            var at = new Vector2(-100 + 100 * i, i == 1 ? 50 : 10);
            var biscuit = Picture(plate, "Biscuit" + i, "food/biscuit", at, new Vector2(170, 170));
            Picture(biscuit, "Topping", t.Key, new Vector2(0, 20), t.Size * 0.5f);
        }
        var sequencer = plate.AddComponent<UIInteractiveManager>();
        sequencer.AutoPlayFirst = false;
        sequencer.ShakeWhenDisable2 = false;
        var slide = SceneObject.CreateUi("Serving", plate).AddComponent<DragOneTime>();
        slide.InteractiveItem = plate;
        slide.targetPosGO = spot;
        slide.targetDistance = ServeReach;
        var served = SceneObject.CreateUi("Served", plate).AddComponent<SendEventOneTime>();
        served.triggerGO = page;
        served.eventName = nameof(KitchenServeStep.Served);

        var step = page.AddComponent<KitchenServeStep>();
        step.plate = sequencer;
        step.friend = friend.Transform;
        return step;
    }
}
