/*
 * Lays out the first page's sequence, from heating the pot to turning the page. Steps adds a
 * UIInteractiveManager and fills it through the Step helper, which the other sequences share.
 * Short actions are sent as a message and the sequence goes straight on; longer ones use
 * CallExternalMethod, which starts the work and waits until that work's finMsg sends "GoOn" back
 * to the step. The order of the Step calls is therefore the order of play.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

// The sequence of the demo, one step per child of "Steps", in order.
public static partial class PlayDemoScene
{
    private static void Steps(SceneObject canvas, SceneObject pot, DragItem knife, SceneObject board, SceneObject[] tomatoes, DisplayWithSmoke soup, UIButtonChange pages)
    {
        var steps = UiBuild.Stretch(canvas, "Steps");
        steps.SiblingIndex = 1;   // under the props, so taps reach them
        var sequencer = steps.AddComponent<UIInteractiveManager>();
        sequencer.effectWhenFinish = true;
        sequencer.ShakeWhenDisable2 = false;

        var tap = Step<ClickOneTime>(steps, "Tap the pot", pot);
        tap.IsPointerDown = true;
        tap.clickEvent = new MyMessage(pot, "Play", nameof(PotHeat), null);
        tap.guideInfo = new GuideInfo { guideType = GuideType.Click, clickTran = pot.Transform };

        Step<SendMessageOneTime>(steps, "Hint the knife", knife.Object).myMessage = new MyMessage(knife.Object, "ShowGuideLoop", "", null);
        var cut = Step<CallExternalMethod>(steps, "Cut the tomatoes", knife.Object);
        cut.messageInfo = new MyMessage(knife.Object, "Play", nameof(DragItem), null);
        // Without this message the sequence would stay on the cutting step, since the knife itself
        // reports that it is done.
        knife.finMsg = new MyMessage(cut.Object, "GoOn", "", null);
        Step<SendMessageOneTime>(steps, "Stop the knife hint", knife.Object).myMessage = new MyMessage(knife.Object, "HideGuideLoop", "", null);

        Step<SendMessageOneTime>(steps, "Zoom in", board).myMessage = new MyMessage(board, "ToZoom", "", null);
        Step<DelayOneTime>(steps, "Look", board).delayTime = 1f;
        // Sent without waiting, so both tomatoes walk together. The chain waits on the second,
        // whose walk takes the same 2.4 seconds but starts no earlier, so the first has arrived
        // too.
        Step<SendMessageOneTime>(steps, "First slices walk", tomatoes[0]).myMessage = new MyMessage(tomatoes[0], "Move", "", null);
        var second = Step<CallExternalMethod>(steps, "Second slices walk", tomatoes[1]);
        second.messageInfo = new MyMessage(tomatoes[1], "Move", "", null);
        tomatoes[1].GetComponent<UIMovePath>()!.finMsg = new MyMessage(second.Object, "GoOn", "", null);
        Step<UIItemFade>(steps, "Into the pot 1", tomatoes[0]);
        Step<UIItemFade>(steps, "Into the pot 2", tomatoes[1]);
        Step<UIItemSound>(steps, "Splash", pot).soundName = "8 巧克力落水";
        // Comes after both tomatoes have faded, as they are children of the board and would scale
        // with it.
        Step<SendMessageOneTime>(steps, "Zoom out", board).myMessage = new MyMessage(board, "ToNormal", "", null);
        var away = Step<MoveOutScreen>(steps, "Knife away", knife.Object);
        away.direction = Direction.Left;
        var ready = Step<CallExternalMethod>(steps, "Soup is ready", soup.Object);
        ready.messageInfo = new MyMessage(soup.Object, "SmokeShow", nameof(DisplayWithSmoke), null);
        // Holds the sequence until the smoke has brought in the soup, so the pause that follows is
        // spent looking at it.
        soup.finMsg = new MyMessage(ready.Object, "GoOn", "", null);
        Step<DelayOneTime>(steps, "Enjoy the soup", soup.Object).delayTime = 1.5f;
        var turn = Step<SendEventOneTime>(steps, "Turn the page", pages.Object);
        turn.triggerGO = pages.Object;
        turn.eventName = nameof(UIButtonChange.Play);
    }

    /// <summary>
    /// Adds a child that runs a step of type T on the target. It goes last among its siblings, so a
    /// step that must come earlier has to be created earlier or moved by SiblingIndex, as ToolLoop
    /// does.
    /// </summary>
    private static T Step<T>(SceneObject steps, string name, SceneObject target) where T : UIInteractiveItem, new()
    {
        var step = SceneObject.CreateUi(name, steps).AddComponent<T>();
        step.InteractiveItem = target;
        return step;
    }
}
