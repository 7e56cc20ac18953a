/*
 * Builds the fridge page and the hand that works on it. FridgePage lays out the fridge, vegetables
 * and pot and returns them as a Page2Props; Steps2 then passes that record to CarryHand and builds
 * the page's sequence from it. FridgePage must run first, since the hand's targets are the nodes
 * it makes. The hand hangs under the canvas, not the page, because its press-and-carry loop is a
 * ToolLoop sequence of its own. Page, Marker and the two effect builders are helpers, and Page
 * makes the scene's other pages too.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// The second page: open the fridge, then carry the vegetables into the pot with the hand, one by one.
public static partial class PlayDemoScene
{
    /// <summary>
    /// Page positions measured from the centre, with y upwards.
    /// </summary>
    public static readonly Vector2 FridgeAt = new(-620, -20);
    public static readonly Vector2 Pot2At = new(160, -260);
    public static readonly Vector2 HandHome = new(-220, -380);

    /// <summary>Where the vegetables sit in the open fridge, in fridge units.</summary>
    public static readonly Vector2[] VegetablesInFridge = [new(-70, 160), new(60, 0), new(-10, -125)];
    /// <summary>
    /// Paired by index with VegetablesInFridge: FridgePage loops over the keys, so a key without a
    /// position throws there.
    /// </summary>
    private static readonly string[] VegetableKeys = ["food/carrot", "food/broccoli", "food/corn"];

    private sealed record Page2Props(SceneObject Fridge, SceneObject Pot, SceneObject Mouth, SceneObject Shelf, SceneObject[] Vegetables, SceneObject Effects);

    /// <summary>
    /// Pages are stacked on the canvas and start hidden unless shown is true; the UIButtonChange in
    /// Build holds them and turns from one to the next.
    /// </summary>
    private static ViewItemDisplay Page(SceneObject canvas, string name, bool shown)
    {
        var page = UiBuild.Stretch(canvas, name);
        var view = page.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Fade;
        view.HideAtStart = !shown;
        return view;
    }

    private static Page2Props FridgePage(SceneObject page)
    {
        Title(page, "Open the fridge, then fill the pot!");
        var effects = SceneKit.Shelf(page);

        var fridge = UiBuild.Node(page, "Fridge", Centre, FridgeAt, new Vector2(360, 540));
        var shut = UiBuild.Stretch(fridge, "Shut");
        UiBuild.Picture(shut, "tool/fridge").RaycastTarget = false;
        var open = UiBuild.Stretch(fridge, "Open");
        UiBuild.Picture(open, "tool/fridge_open").RaycastTarget = false;
        // The first step of Steps2 sends "Activation" to this component; the door component beside
        // it holds the shut picture and the open one.
        fridge.AddComponent<TriggerActivation>();
        var door = fridge.AddComponent<DisplayChangeWithTrigger>();
        door.tranArray1 = [shut.Transform];
        door.tranArray2 = [open.Transform];

        // Steps2 gives this node to the pot's watcher as GoodsParent, so keep anything that is not
        // a vegetable out of it. Lying under Open, the vegetables belong to the open look.
        var shelf = UiBuild.Stretch(open, "Shelf");
        var vegetables = new SceneObject[VegetableKeys.Length];
        for (var i = 0; i < vegetables.Length; i++)
        {
            vegetables[i] = UiBuild.Node(shelf, "Vegetable" + (i + 1), Centre, VegetablesInFridge[i], new Vector2(130, 130));
            UiBuild.Picture(vegetables[i], VegetableKeys[i]).RaycastTarget = false;
        }

        var pot = UiBuild.Node(page, "Pot2", Centre, Pot2At, new Vector2(340, 340));
        UiBuild.Picture(pot, "tool/pot_blue").RaycastTarget = false;
        UiBuild.Picture(UiBuild.Stretch(pot, "Water"), "food/pot_water").RaycastTarget = false;
        // The sparkling mouth opens over the pot while a vegetable is carried.
        var mouth = UiBuild.Node(pot, "Mouth", Centre, new Vector2(0, 150), new Vector2(200, 200));
        UiBuild.Picture(mouth, "fx/sparkle").RaycastTarget = false;
        mouth.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Scale;
        // In pot units the entrance is at (0, 130), since the mouth sits 150 up, and the inner
        // point is at (0, 0), the middle of the pot.
        var entrance = Marker(mouth, "Entrance", new Vector2(0, -20));
        var inner = Marker(mouth, "Inner", new Vector2(0, -150));
        var enters = mouth.AddComponent<ItemEntersInventory>();
        enters.Entranc = entrance;
        enters.Inner = inner;
        enters.soundName = "8 巧克力落水";
        // The splash is built once here, under the effects shelf, and handed over as the effect to
        // use at the entrance.
        enters.effectPrafab = SplashEffect(effects);
        enters.effectDisplayPos = entrance;
        return new Page2Props(fridge, pot, mouth, shelf, vegetables, effects);
    }

    // The hand carries while the finger stays down; it is hidden until its sequence first plays.
    private static (UIInteractiveManager Steps, SceneObject Hand) CarryHand(SceneObject canvas, Page2Props props)
    {
        // Filled in by the callback below. ToolLoop runs that callback before it returns, so the
        // value is set by the time the tuple is made.
        SceneObject? hand = null;
        var steps = ToolLoop(canvas, "HandSteps", "Press the hand", root =>
        {
            var holder = UiBuild.Node(root, "HandHolder", Centre, HandHome, new Vector2(10, 10));
            hand = UiBuild.Node(holder, "Hand", Centre, Vector2.Zero, new Vector2(220, 220));
            // RaycastTarget is not switched off here as it is for the vegetables and the pot,
            // because the hand is what the child presses.
            UiBuild.Picture(hand, "ui/hand_carry");
            var palm = UiBuild.Node(hand, "Palm", Centre, new Vector2(30, -50), new Vector2(10, 10));
            var carry = hand.AddComponent<ItemCarry>();
            carry.InteractiveItem = hand;
            carry.followStartType = FollowStartType.ClickStart;
            carry.HandContent = palm.Transform;
            // The first check looks for a vegetable to pick up and the second for the pot to drop
            // it in. Both measure from the palm, which also holds the carried item, so moving the
            // palm shifts picking and dropping together.
            carry.myTriggerCheck.targetTriggers = props.Vegetables.Select(v => (SceneObject?)v).ToArray();
            carry.myTriggerCheck.checkPoint = palm.Transform;
            carry.myTriggerCheck2.targetTriggers = [props.Pot];
            carry.myTriggerCheck2.checkPoint = palm.Transform;
            // The mouth, not the pot, is the inventory, as it carries the ItemEntersInventory set
            // up in FridgePage.
            carry.InventoryGO = props.Mouth;
            return hand;
        });
        steps.HideWhenStart = true;
        return (steps, hand!);
    }

    /// <summary>
    /// A small node with a TargetPos, placed in the parent's units.
    /// </summary>
    private static Transform Marker(SceneObject parent, string name, Vector2 at)
    {
        var marker = UiBuild.Node(parent, name, Centre, at, new Vector2(10, 10));
        marker.AddComponent<TargetPos>();
        return marker.Transform;
    }

    // Drops of water and a twinkle where a vegetable falls in.
    private static SceneObject SplashEffect(SceneObject shelf)
    {
        var fx = UiBuild.Node(shelf, "Splash", Centre, Vector2.Zero, new Vector2(10, 10));
        SceneKit.Burst(UiBuild.Node(fx, "Drops", Centre, Vector2.Zero, Vector2.Zero), "fx/water_drop", 10, new FloatRange(300, 560), new FloatRange(30, 55));
        SceneKit.Burst(UiBuild.Node(fx, "Twinkles", Centre, Vector2.Zero, Vector2.Zero), "fx/twinkle_gold", 6, new FloatRange(150, 350), new FloatRange(30, 50));
        // Longer than the burst itself needs to start, so the drops can fall before the splash is
        // removed.
        fx.AddComponent<DestroyByTime>().time = 1.5f;
        return fx;
    }

    // Hearts over the full pot.
    private static SceneObject HeartsEffect(SceneObject shelf)
    {
        // Used by Steps2 as the template of its "Hearts" step. Unlike the splash it carries no
        // DestroyByTime.
        var fx = UiBuild.Node(shelf, "Hearts", Centre, Vector2.Zero, new Vector2(10, 10));
        var ps = SceneKit.Burst(UiBuild.Node(fx, "Hearts", Centre, Vector2.Zero, Vector2.Zero), "fx/heart", 14, new FloatRange(350, 650), new FloatRange(50, 80));
        // Pulls downwards, so hearts thrown up slow down and sink back.
        ps.Gravity = new Vector2(0f, -300f);
        return fx;
    }
}
