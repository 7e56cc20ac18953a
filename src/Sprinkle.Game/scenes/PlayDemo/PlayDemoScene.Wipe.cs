/*
 * Builds the soup drips and the sponge, and the loop that wipes them. Drips runs while the page is
 * laid out, and SpongeSteps later adds the press-and-soak sequence and completes the hook's
 * references. After a soak the loop asks ItemDrag2Nothing whether drips remain; when none do, its
 * finMsg calls Finish on the BrushChangeImage, which lets the page's chain continue.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// Serving drips soup on the counter: the sponge soaks up each drip while the finger stays down.
public static partial class PlayDemoScene
{
    public static readonly Vector2 SpongeHome = new(-800, -440);
    public static readonly Vector2[] DripsAt = [new(-250, -330), new(-110, -440), new(-380, -450)];

    private sealed record WipeProps(ViewItemDisplay Drips, SceneObject?[] DripList, SceneObject Sponge, ItemDrag2Nothing Check, BrushChangeImage Hook);

    private static WipeProps Drips(SceneObject page)
    {
        var root = UiBuild.Stretch(page, "Drips");
        // Steps3 sends ShowSelf to this display once the ladle has left.
        root.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Scale;
        var drips = new SceneObject?[DripsAt.Length];
        for (var i = 0; i < drips.Length; i++)
        {
            var drip = UiBuild.Node(root, "Drip" + (i + 1), Centre, DripsAt[i], new Vector2(110, 110));
            UiBuild.Picture(drip, "fx/juice_drop", Color.FromHex("#FFCC80")).RaycastTarget = false;
            drips[i] = drip;
        }
        // Kept under the page, not under the drips' root, so the sponge is not counted among the
        // drips.
        var holder = UiBuild.Node(page, "SpongeHolder", Centre, SpongeHome, new Vector2(10, 10));
        var sponge = UiBuild.Node(holder, "Sponge", Centre, Vector2.Zero, new Vector2(180, 180));
        UiBuild.Picture(sponge, "tool/sponge");

        var check = root.AddComponent<ItemDrag2Nothing>();
        // The drips are the root's children, and this check watches that root, so a helper node
        // added there could keep the wiping from finishing.
        check.GoodsParent = root.Transform;
        var hook = root.AddComponent<BrushChangeImage>();
        check.finMsg = new MyMessage(root, nameof(BrushChangeImage.Finish), nameof(BrushChangeImage), null);
        return new WipeProps(root.GetComponent<ViewItemDisplay>()!, drips, sponge, check, hook);
    }

    // The sponge soaks while the finger stays down; a lifted finger looks for drips left.
    private static UIInteractiveManager SpongeSteps(SceneObject canvas, WipeProps props, SceneObject page)
    {
        var steps = ToolLoop(canvas, "SpongeSteps", "Press the sponge", root =>
        {
            var sponge = props.Sponge;
            var soak = Step<ItemCarry>(root, "Soak", sponge);
            soak.followStartType = FollowStartType.ClickStart;
            soak.Hand = sponge;
            // The very array made in Drips, not a copy, with entries that may be null.
            soak.myTriggerCheck.targetTriggers = props.DripList;
            soak.myTriggerCheck.checkPoint = sponge.Transform;
            // Placed after the soak and before ToolLoop's "Press again", so the check comes before
            // the sponge can be pressed again.
            Step<SendMessageOneTime>(root, "Any drips left", props.Check.Object).myMessage =
                new MyMessage(props.Check.Object, nameof(ItemDrag2Nothing.FinishCheck), nameof(ItemDrag2Nothing), null);
            return sponge;
        });
        // Set here because the sponge's sequence does not exist until ToolLoop returns, while the
        // hook was made earlier in Drips. Both references must be in place before the sponge is
        // woken.
        props.Hook.BrushDragItem = steps.Transform;
        props.Hook.StartBtn = page.Transform;
        return steps;
    }
}
