/*
 * Builds the props of the serving page and returns those Steps3 needs as a Page3Props. ServePage
 * creates the pot, bowls, shaker and drips, then the ladle and spoon, which take the pot, bowls
 * and taste points as their targets. Soup amounts live in ItemInventory components on the pot and
 * bowls, and the ladle's serving component points at those same objects. The order of play is set
 * in Steps3, which starts the ladle, ties the shaker to the seasoning count and readies the spoon.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// The third page: the ladle serves the soup into two bowls, the shaker seasons each bowl, and the spoon tastes.
public static partial class PlayDemoScene
{
    public static readonly Vector2 Pot3At = new(-600, -250);
    public static readonly Vector2 LadleHome = new(-300, 20);
    /// <summary>
    /// The length sets how many bowls are built, and the soup in the pot has to match it; see the
    /// Pile call in ServePage.
    /// </summary>
    public static readonly Vector2[] BowlsAt = [new(120, -300), new(480, -300)];
    public static readonly Vector2 ShakerHome = new(800, -230);
    public static readonly Vector2 SpoonHome = new(300, -400);

    private sealed record Page3Props(ItemDrag2InventoryType2 Ladle, SceneObject[] Bowls, SceneObject Shaker, DragItem Spoon, ItemDrag2Trigger Seasoning, WipeProps Wipe);

    private static Page3Props ServePage(SceneObject page)
    {
        Title(page, "Serve the soup, then taste it!");
        Level1Kit.ProgressBar(page, Centre, new Vector2(0, 300));
        var pot = UiBuild.Node(page, "Pot3", Centre, Pot3At, new Vector2(360, 360));
        UiBuild.Picture(pot, "tool/pot_blue").RaycastTarget = false;
        var soup = UiBuild.Stretch(pot, "Soup");
        UiBuild.Picture(soup, "food/pot_soup").RaycastTarget = false;
        // Four in the pot is just enough for two bowls that hold two each. A third bowl would need
        // six here, or the serving could not fill them all.
        Pile(pot, 4, 4, soup);

        var bowls = new SceneObject[BowlsAt.Length];
        var tastes = new List<Transform?>();
        for (var i = 0; i < bowls.Length; i++)
        {
            bowls[i] = Bowl(page, i);
            // Looked up by name, so renaming the node in Bowl breaks this line.
            tastes.Add(bowls[i].Find("Taste")!.Transform);
        }
        var shaker = UiBuild.Node(page, "ShakerHolder", Centre, ShakerHome, new Vector2(10, 10));
        var shakerBody = UiBuild.Node(shaker, "Shaker", Centre, Vector2.Zero, new Vector2(200, 200));
        UiBuild.Picture(shakerBody, "food/salt");
        // ShakerSteps finds this node by name and uses it as the point that must come over a bowl.
        UiBuild.Node(shakerBody, "Holes", Centre, new Vector2(0, -170), new Vector2(10, 10));
        shakerBody.AddComponent<ShakerShake>().grains = SaltGrains(shakerBody);

        var seasoning = UiBuild.Node(page, "Seasoning", Centre, Vector2.Zero, Vector2.Zero).AddComponent<ItemDrag2Trigger>();
        // The same bowls the shaker targets in ShakerSteps, so the count and the shaking agree on
        // what is to be seasoned.
        seasoning.GoodsArray = bowls.Select(b => (SceneObject?)b).ToArray();
        var wipe = Drips(page);
        // Arguments run from left to right, so the ladle is created before the spoon, and both
        // come after the drips. Creation order decides which lies on top where they overlap.
        return new Page3Props(Ladle(page, pot, bowls), bowls, shakerBody, Spoon(page, tastes), seasoning, wipe);
    }

    private static SceneObject Bowl(SceneObject page, int i)
    {
        var bowl = UiBuild.Node(page, "Bowl" + (i + 1), Centre, BowlsAt[i], new Vector2(280, 280));
        UiBuild.Picture(bowl, "tool/bowl").RaycastTarget = false;
        var soup = UiBuild.Stretch(bowl, "Soup");
        UiBuild.Picture(soup, "food/bowl_soup").RaycastTarget = false;
        var herbs = UiBuild.Stretch(bowl, "Herbs");
        UiBuild.Picture(herbs, "food/bowl_soup_herbs").RaycastTarget = false;
        // Starts invisible but in place over the plain soup, ready for the ItemFadeChange below to
        // swap the two.
        MyUGUI.FadeImmediate(herbs, 0f);
        // Starts empty with room for two; the soup picture is what this pile displays.
        Pile(bowl, 0, 2, soup);
        // The shaker's touch turns the plain soup into seasoned soup.
        var season = bowl.AddComponent<ItemFadeChange>();
        season.itemOld = soup.Transform;
        season.itemNew = herbs.Transform;

        var taste = UiBuild.Node(bowl, "Taste", Centre, new Vector2(0, 40), new Vector2(10, 10));
        var yum = UiBuild.Node(bowl, "Yum", Centre, new Vector2(0, 230), new Vector2(150, 150));
        UiBuild.Picture(yum, "face/yum").RaycastTarget = false;
        MyUGUI.FadeImmediate(yum, 0f);
        // TasteAnim sits on the taste point itself, because that is the node the spoon's trigger
        // receives as its target.
        taste.AddComponent<TasteAnim>().face = yum.Transform;
        return bowl;
    }

    /// <summary>
    /// Gives a node a soup amount and the picture that displays it. Count must not exceed max.
    /// </summary>
    private static ItemInventory Pile(SceneObject o, int count, int max, SceneObject picture)
    {
        var pile = o.AddComponent<ItemInventory>();
        pile.itemCount = count;
        pile.itemCountMax = max;
        pile.displayArray = [picture.Transform];
        return pile;
    }

    // The ladle: pressed, it follows the finger, scoops over the pot and pours over a bowl with room.
    private static ItemDrag2InventoryType2 Ladle(SceneObject page, SceneObject pot, SceneObject[] bowls)
    {
        // The serving component and the slide-in display sit on this root, so Steps3 can play the
        // serving and later move the whole ladle off through one object.
        var root = UiBuild.Stretch(page, "LadleRoot");
        root.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.MoveUp;
        var holder = UiBuild.Node(root, "LadleHolder", Centre, LadleHome, new Vector2(10, 10));
        var ladle = UiBuild.Node(holder, "Ladle", Centre, Vector2.Zero, new Vector2(300, 300));
        UiBuild.Picture(ladle, "tool/ladle");
        var empty = UiBuild.Stretch(ladle, "Empty");
        UiBuild.Picture(empty, "tool/ladle").RaycastTarget = false;
        var full = UiBuild.Stretch(ladle, "Full");
        UiBuild.Picture(full, "tool/ladle_full").RaycastTarget = false;
        // The ladle's own picture stays as the area to press but turns transparent, as Empty and
        // Full supply the visible look. Left opaque, it would show the empty ladle behind the full
        // one.
        ladle.GetComponent<Image>()!.Color = Color.White.WithAlpha(0f);
        // The middle of the ladle's cup scoops and pours.
        var cup = UiBuild.Node(ladle, "Cup", Centre, new Vector2(-58, -55), new Vector2(10, 10));
        var look = ladle.AddComponent<ItemCarryHand2>();
        look.touchDisplay = full.Transform;
        look.cancelDisplay = empty.Transform;

        var carry = ladle.AddComponent<ItemCarry2>();
        carry.followStartType = FollowStartType.ClickStart;
        carry.Hand = ladle;
        // Scooping and pouring are both measured from the cup, not from the middle of the ladle
        // picture.
        carry.StartingPoint = new MyTriggerCheck { targetTriggers = [pot], checkPoint = cup.Transform };
        carry.EndPoint = new MyTriggerCheck { targetTriggers = bowls.Select(b => (SceneObject?)b).ToArray(), checkPoint = cup.Transform };
        carry.pickDownSound = "8 巧克力落水";

        var serving = root.AddComponent<ItemDrag2InventoryType2>();
        // These must be the objects that carry the piles, and the same ones the two checks above
        // target; otherwise the ladle would touch one thing while another was counted.
        serving.StartInvs = [pot.Transform];
        serving.EndInvs = bowls.Select(b => (Transform?)b.Transform).ToArray();
        serving.Hand = ladle.Transform;
        return serving;
    }

    // A spoon that tastes either bowl again and again; it never runs out of soup.
    private static DragItem Spoon(SceneObject page, List<Transform?> tastes)
    {
        // Placed at the page's centre, so the spoon's position under it equals its page position.
        var table = UiBuild.Node(page, "SpoonTable", Centre, Vector2.Zero, new Vector2(10, 10));
        var spoon = UiBuild.Node(table, "Spoon", Centre, SpoonHome, new Vector2(200, 200));
        UiBuild.Picture(spoon, "tool/spoon");
        var tool = spoon.AddComponent<DragItem>();
        spoon.AddComponent<DragItemAnimReceiver>();
        var tip = UiBuild.Node(spoon, "Tip", Centre, new Vector2(0, 60), new Vector2(10, 10));
        var trigger = UiBuild.Node(spoon, "Trigger", Centre, Vector2.Zero, new Vector2(10, 10)).AddComponent<ItemActionTrigger2>();
        trigger.targetTrans = tastes;
        trigger.checkPoint = tip.Transform;
        // At rest the tip is at (300, -340), about 197 from either taste point at (120, -260) and
        // (480, -260). That is beyond 110, so the spoon does not taste before it is moved.
        trigger.distance = 110f;
        return tool;
    }

    private static ParticleSystem SaltGrains(SceneObject shaker)
    {
        var o = UiBuild.Node(shaker, "Grains", Centre, new Vector2(0, -70), Vector2.Zero);
        // Half a second at 40 a second gives about 20 grains for one shake.
        var ps = Shower(o, "fx/twinkle", 0.5f, new FloatRange(0.4f, 0.7f), new FloatRange(120f, 260f), new FloatRange(18f, 32f), 20f);
        // Over the longest life of 0.7 seconds gravity alone carries a grain about 220 units down
        // (half of 900 times 0.49).
        ps.Gravity = new Vector2(0f, -900f);
        return ps;
    }
}
