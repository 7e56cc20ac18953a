using Sprinkle.Engine;

namespace Sprinkle.Game;

// The sequence of the third page: serve with the ladle, wipe the drips, season with the shaker, then the spoon is
// free to taste.
public static partial class PlayDemoScene
{
    /// <summary>Returns the step that ends the serving's hints; the scene aims it at the hint overlay, built last.</summary>
    private static SendMessageOneTime Steps3(SceneObject canvas, SceneObject page, Page3Props props)
    {
        var sequencer = page.AddComponent<UIInteractiveManager>();
        sequencer.AutoPlayFirst = false;
        sequencer.effectWhenFinish = true;
        sequencer.ShakeWhenDisable2 = false;
        var chain = UiBuild.Stretch(page, "Chain");
        chain.SiblingIndex = 0;   // under the props, so taps reach them

        var shakerSteps = ShakerSteps(canvas, props);
        var ladle = props.Ladle.Hand!.Object;

        var comes = Step<SendEventOneTime>(chain, "Ladle comes", props.Ladle.Object);
        comes.triggerGO = props.Ladle.Object;
        comes.eventName = nameof(ItemDrag2InventoryType2.Play);
        // Taps on the ladle only hold the hint back; the serving moves this step on when both bowls are full.
        var serve = Step<ClickOneTime>(chain, "Serve the soup", ladle);
        serve.IsPointerDown = true;
        serve.oneTimeFinish = false;
        serve.guideInfo = new GuideInfo { guideType = GuideType.Click, clickTran = ladle.Transform };
        props.Ladle.finishMessage = new MyMessage(serve.Object, nameof(UIInteractiveItem.NextStep), "", null);
        // The ladle's last arrow still points at the full bowl.
        var hintEnds = Step<SendMessageOneTime>(chain, "Hints end", ladle);
        var away = Step<MoveOutScreen>(chain, "Ladle leaves", props.Ladle.Object);
        away.direction = Direction.Left;
        var drips = props.Wipe.Drips.Object;
        Step<SendMessageOneTime>(chain, "Drips show", drips).myMessage = new MyMessage(drips, nameof(ViewItemDisplay.ShowSelf), nameof(ViewItemDisplay), null);
        var spongeSteps = SpongeSteps(canvas, props.Wipe, page);
        var wake = Step<SendEventOneTime>(chain, "Wake the sponge", spongeSteps.Object);
        wake.triggerGO = spongeSteps.Object;
        wake.eventName = nameof(UIInteractiveManager.Play);
        // Moved on by the sponge's finishing hook once no drip is left.
        Step<UIInteractiveTriggerItem>(chain, "Wipe the drips", props.Wipe.Sponge);
        Step<ItemRelay>(chain, "Sponge rests", props.Wipe.Sponge).endItem = spongeSteps.Object;
        Step<ItemRelay>(chain, "Shaker's turn", props.Shaker).startItem = shakerSteps.Object;
        // Moved on by the seasoning count once both bowls are seasoned.
        Step<UIInteractiveTriggerItem>(chain, "Season the bowls", props.Shaker);
        Step<ItemRelay>(chain, "Shaker rests", props.Shaker).endItem = shakerSteps.Object;
        Step<UIPosReset>(chain, "Shaker home", props.Shaker);
        Step<SendMessageOneTime>(chain, "Spoon ready", props.Spoon.Object).myMessage = new MyMessage(props.Spoon.Object, "Play", nameof(DragItem), null);
        Step<SendMessageOneTime>(chain, "Show the spoon", props.Spoon.Object).myMessage = new MyMessage(props.Spoon.Object, nameof(DragItem.ShowGuide), nameof(DragItem), null);

        props.Seasoning.StartBtn = page.Transform;
        props.Seasoning.Hand = shakerSteps.Transform;
        return hintEnds;
    }

    // The shaker works on one bowl after another while the finger stays down.
    private static UIInteractiveManager ShakerSteps(SceneObject canvas, Page3Props props)
        => ToolLoop(canvas, "ShakerSteps", "Press the shaker", root =>
        {
            var shaker = props.Shaker;
            var salt = Step<ItemTrigger>(root, "Shake", shaker);
            salt.followStartType = FollowStartType.ClickStart;
            salt.Hand = shaker;
            salt.animTime = 0.8f;
            salt.autoCloseToTrigger = true;
            salt.triggerPosOffset = new System.Numerics.Vector3(0f, 180f, 0f);
            salt.myTriggerCheck.targetTriggers = props.Bowls.Select(b => (SceneObject?)b).ToArray();
            salt.myTriggerCheck.checkPoint = shaker.Find("Holes")!.Transform;
            salt.finishCheckMsg = new MyMessage(props.Seasoning.Object, nameof(ItemDrag2Trigger.FinishCheck), "", null);
            return shaker;
        });
}
