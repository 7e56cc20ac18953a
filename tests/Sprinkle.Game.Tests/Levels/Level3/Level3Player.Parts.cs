/*
 * Plays the parts of Level 3 by hand movements: wait until a thing can be used, act on it through
 * Hands, pause, and report a numbered moment for a picture. PlayLevel calls the part methods in
 * the order of the level, and each leaves the scene where the next one begins with its own wait.
 * Counts and targets are read from the controllers, so the play follows the scene's settings,
 * while the colours and decorations come from Looks.
 */
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels.Level3;

// What the child does in each part.
internal sealed partial class Level3Player
{
    private void Dough(Lv3HuoMianCtrl p)
    {
        Hands.FlyIn(p.mianFenFly!);
        Hands.FlyIn(p.tangFly!);
        Hands.FlyIn(p.yanFly!);
        Hands.FlyIn(p.jiaoMuFly!);
        var button = p.huangYouBtn!;
        // The scene's clickTime sets the number of taps. The button is waited for again before
        // each one, in case it is away between taps.
        for (var tap = 0; tap < p.huangYouFly!.clickTime; tap++)
        {
            Hands.Until(() => button.Object.ActiveInHierarchy, 10f, "the butter button");
            Hands.StepSeconds(0.3f);
            Hands.Tap(button);
            Hands.StepSeconds(1.2f);
        }
        var egg = p.jiDanDrag!;
        // Being visible is not enough: the egg's DragItem must also be active before the drag
        // begins.
        Hands.Until(() => egg.Object.ActiveInHierarchy && egg.GetComponent<DragItem>()!.isActive, 8f, "the egg");
        Hands.Drag(egg.Transform, egg.triggerPos!);
        Hands.StepSeconds(1.5f);
        Moment?.Invoke(1);
        Hands.FlyIn(p.shuiFly!);
        Hands.Stir(p.rotatingTouchControl!, momentPart: 10);
    }

    private void Rolling(GanMianCtrl roll)
    {
        // BlackGone holds once no black transition object is found in the scene, so the child does
        // not act while the view is still changing.
        Hands.Until(() => roll.Object.ActiveInHierarchy && BlackGone(), 15f, "the rolling");
        // One stroke fewer than there are entries in displayArray: four entries take three
        // strokes.
        for (var stroke = 0; stroke < roll.displayArray.Length - 1; stroke++)
        {
            ArrowOrbitBtn? prompt = null;
            // The arrow is looked up afresh for each stroke among the children, passing over those
            // without a live one; if several are alive, the last child wins.
            Hands.Until(() => (prompt = roll.Object.Children.Select(c => c.GetComponent<ArrowOrbitBtn>()).LastOrDefault(b => b.IsAlive())) is not null, 8f, "rolling arrow " + stroke);
            Hands.Trace(prompt!);
            Hands.StepSeconds(0.6f);
            if (stroke == 0) Moment?.Invoke(2);
        }
    }

    private void Pricking(Lv3PaiPanCtrl p)
    {
        Hands.Until(() => p.Object.ActiveInHierarchy && BlackGone(), 15f, "the pricking");
        Hands.Rub(p.dragItem!);
        Moment?.Invoke(3);
    }

    private void Oven(Lv3KaoXiangCtrl oven)
    {
        Hands.Until(() => oven.Object.ActiveInHierarchy && BlackGone() && oven.doorBtn!.Object.ActiveInHierarchy, 15f, "the oven door");
        Hands.Tap(oven.doorBtn!);
        Hands.Until(() => oven.btn1!.btn!.Object.ActiveInHierarchy, 3f, "the knobs");
        Hands.StepSeconds(0.3f);
        // The second knob is turned before the first, and the door button, tapped once already, is
        // waited for and tapped again afterwards.
        Hands.Tap(oven.btn2!.btn!);
        Hands.StepSeconds(0.4f);
        Hands.Tap(oven.btn1!.btn!);
        Hands.StepSeconds(3f);
        Moment?.Invoke(4);
        Hands.Until(() => oven.doorBtn!.Object.ActiveInHierarchy, 9f, "the door again");
        Hands.Tap(oven.doorBtn!);
    }

    private void RiceBalls(Lv3FanTuanCtrl p)
    {
        // The moulds are the paddle's own end inventories, so rice is carried into each of them in
        // that order.
        var moulds = p.chengMiFan!.EndInvs.Select(t => t!.Object.GetComponent<ItemInventory>()!).ToArray();
        Hands.Until(() => p.chengMiFan.Object.GetComponent<ViewItemDisplay>() is { isShowing: true, isAnimPlaying: false }, 10f, "the paddle");
        foreach (var mould in moulds) Hands.CarryInto(p.chengMiFan, mould);
        Hands.ToolOnTargets(p.suXing!, 5);

        var balls = new[] { p.fanTuan1!, p.fanTuan2!, p.fanTuan3! };
        // Ball i takes Looks[i]. The first ball has its colour dragged and its decoration tapped,
        // the second the other way round, and the third has both tapped, so both lists are used in
        // both ways.
        for (var i = 0; i < balls.Length; i++)
        {
            Hands.Until(() => balls[i].isShowing && !balls[i].isAnimPlaying && BlackGone(), 15f, "ball " + (i + 1));
            Choose(p.yanSeList!, Looks[i].Colour, pullOut: i == 0, moment: i == 1);
            Choose(p.zhuangShiList!, Looks[i].Decoration, pullOut: i == 1, moment: false);
        }
    }

    /// <summary>Picks an entry of a list (pulled out onto the ball, or tapped), then presses the tick; the moment
    /// shows the list with the tick waiting.</summary>
    private void Choose(ScrollViewWithDressUpBtn list, string entry, bool pullOut, bool moment)
    {
        Hands.Until(() => list.Object.GetComponent<ViewItemDisplay>() is { isShowing: true, isAnimPlaying: false }, 8f, "the list " + list.Object.Name);
        Hands.StepSeconds(1.6f);
        var cell = list.Object.Find("Viewport/Content/" + entry)!;
        if (pullOut) Hands.Drag(cell.Transform, list.triggerObject!.Transform, 30);
        else Hands.Tap(cell.GetComponent<ButtonWithEvent>()!);
        // The tick is judged by its CanvasGroup's alpha, because it can be in the scene while
        // still faded out.
        Hands.Until(() => list.finishBtn!.Object.GetComponent<CanvasGroup>() is { Alpha: > 0.9f }, 5f, "the tick of " + list.Object.Name);
        if (moment)
        {
            // The tick pops in; the picture waits until it has grown.
            Hands.StepSeconds(1f);
            Moment?.Invoke(6);
        }
        Hands.Tap(list.finishBtn!);
        Hands.StepSeconds(0.5f);
    }
}
