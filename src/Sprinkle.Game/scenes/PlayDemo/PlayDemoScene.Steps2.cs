/*
 * Sequences the fridge page: open the door, start the hand's own loop, wait while the vegetables
 * are carried, then celebrate and turn the page. Two sequences cooperate here, the page's chain
 * and the hand's loop from CarryHand. The chain wakes the loop and then rests on a step that the
 * ItemDrag2Inventory on the pot moves on.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

// The sequence of the second page, one step per child of its "Chain", in order; the page plays it when it shows.
public static partial class PlayDemoScene
{
    private static void Steps2(SceneObject canvas, SceneObject page, Page2Props props, UIButtonChange pages)
    {
        var sequencer = page.AddComponent<UIInteractiveManager>();
        // The page is hidden when the scene is built, so its sequence must not begin by itself.
        sequencer.AutoPlayFirst = false;
        sequencer.effectWhenFinish = true;
        sequencer.ShakeWhenDisable2 = false;
        page.AddComponent<UIInteractiveCreate>();
        var chain = UiBuild.Stretch(page, "Chain");
        chain.SiblingIndex = 0;   // under the props, so taps reach them

        // Built before the steps, because several of them need the hand or its sequence as a
        // target.
        var (handSteps, hand) = CarryHand(canvas, props);

        var open = Step<ClickOneTime>(chain, "Open the fridge", props.Fridge);
        open.IsPointerDown = true;
        open.clickEvent = new MyMessage(props.Fridge, "Activation", nameof(TriggerActivation), props.Fridge);
        open.guideInfo = new GuideInfo { guideType = GuideType.Click, clickTran = props.Fridge.Transform };
        Step<UIItemSound>(chain, "Door opens", props.Fridge).soundName = "咔";
        var wake = Step<SendEventOneTime>(chain, "Wake the hand", handSteps.Object);
        wake.triggerGO = handSteps.Object;
        wake.eventName = nameof(UIInteractiveManager.Play);
        // Moved on by the pot's watcher once the last vegetable is in.
        Step<UIInteractiveTriggerItem>(chain, "Carry the vegetables", hand);
        // Ends the hand's loop before the next step takes the hand home; a loop still running
        // could let the child press it during the celebration.
        Step<ItemRelay>(chain, "Hand rests", hand).endItem = handSteps.Object;
        Step<UIPosReset>(chain, "Hand home", hand);
        Step<UIItemScale>(chain, "Pot is full", props.Pot);
        Step<ParticleDisplay>(chain, "Hearts", props.Pot).template = HeartsEffect(props.Effects);
        Step<DelayOneTime>(chain, "Enjoy the pot", props.Pot).delayTime = 1.5f;
        // Fades the whole hand sequence. It lies under the canvas, so turning the page would not
        // take it away.
        Step<UIItemFade>(chain, "Hand away", handSteps.Object);
        var turn = Step<SendEventOneTime>(chain, "Turn the page", pages.Object);
        turn.triggerGO = pages.Object;
        turn.eventName = nameof(UIButtonChange.Play);

        var watcher = props.Pot.AddComponent<ItemDrag2Inventory>();
        // Ties the watcher to both sequences: the page whose chain it moves on, and the hand's
        // loop. It compares the vegetables' shelf with the mouth they are dropped into.
        watcher.StartBtn = page.Transform;
        watcher.Hand = handSteps.Transform;
        watcher.GoodsParent = props.Shelf.Transform;
        watcher.Inventory = props.Mouth.Transform;
    }
}
