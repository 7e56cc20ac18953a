/*
 * Holds the gestures for each part of the level, which PlayLevel calls once that part's screen is
 * on. Each method follows the order in which the level offers its tools: it waits until a thing
 * can be used, then drags, taps, rubs or traces it with the shared pointer. A step out of order is
 * not skipped but ends in a TimeoutException from Until. The optional _moment callback receives a
 * number at a chosen busy point, so a caller can inspect the scene there.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level1;

// What the child does in each part.
internal sealed partial class Level1Player
{
    private void Tomato(Lv1QieFanQieCtrl p)
    {
        Until(() => p.fanQieDrag!.GetComponent<DragItem>()!.isActive, 5f, "the tomato");
        Drag(p.fanQieDrag!.Transform, p.guide1End!);
        Until(() => p.daoDrag!.Object.ActiveSelf && p.daoDrag.GetComponent<DragItem>()!.isActive, 8f, "the knife");
        Drag(p.daoDrag!.Transform, p.daoDrag.triggerPos!);
        Trace(p.arrowOrbitBtn1!);
        StepSeconds(1.5f);
        _moment?.Invoke(1);
        Trace(p.arrowOrbitBtn2!);
        var blender = p.jiaoBanCtrl!;
        // All the pieces must be live before the first is carried, since the loop below drags them
        // one after another with no wait for each.
        Until(() => blender.dragItems.All(d => d!.GetComponent<DragItem>()!.isActive), 20f, "the pieces");
        foreach (var chunk in blender.dragItems) Drag(chunk!.Transform, blender.startPos!);
        // The button shows about a second after the last piece is dropped, well within this limit.
        Until(() => blender.jiaoBanBtn!.Object.ActiveInHierarchy, 5f, "the blender button");
        Tap(blender.jiaoBanBtn!);
    }

    private void Noodles(Lv1YiDaLiMianCtrl p)
    {
        Until(() => p.kaiGuan!.btn!.Object.ActiveInHierarchy, 5f, "the stove button");
        Tap(p.kaiGuan!.btn!);
        FlyIn(p.itemFlyInOut!);
        // The callback comes after the fly-in and before the ladle is used, so it sees the state
        // in between.
        StepSeconds(0.6f);
        _moment?.Invoke(2);
        Carry(p.louShaoPack!);
    }

    private void Frying(Lv1ReYouGuoCtrl p)
    {
        FlyIn(p.youFly!);
        FlyIn(p.yangCongFly!);
        Rub(p.yangCongChanZi!);
        FlyIn(p.suanFly!);
        FlyIn(p.xiangCaoFly!);
        FlyIn(p.tangFly!);
        FlyIn(p.huJiaoFly!);
        FlyIn(p.fanQieJiangFly!);
        StepSeconds(1f);
        // Keep this before the next rub: the playthrough test counts the garlic here, 4 pieces in
        // the pan and 0 on the board, and later expects that rub to have faded it to 0.
        _moment?.Invoke(3);
        Rub(p.suanChanZi!);
        FlyIn(p.yiMianFly!);
        Rub(p.yiMianChanZi!);
    }

    private void Washing(Lv1XiMiCtrl p)
    {
        FlyIn(p.miFly!);
        Until(() => p.waterBtn!.Object.ActiveInHierarchy, 10f, "the tap button");
        Tap(p.waterBtn!);
        // Stir raises the callback itself, on its 21st move, so it comes in mid-stir; a knob that
        // finishes sooner never raises it.
        Stir(p.rotatingTouchControl!, momentPart: 4);
    }

    private void Cooker(Lv1ZhengMiFanCtrl p)
    {
        FlyIn(p.miFly!);
        FlyIn(p.shuiFly!);
        Until(() => p.gaiZiBtn!.Object.ActiveInHierarchy, 10f, "the lid button");
        Tap(p.gaiZiBtn!);
        Until(() => p.openBtn!.Object.ActiveInHierarchy, 5f, "the cook button");
        Tap(p.openBtn!);
        StepSeconds(1.5f);
        _moment?.Invoke(5);
        // The same lid button is used a second time, now to open the cooker after the cooking;
        // Carry then waits for the ladle to show.
        Until(() => p.gaiZiBtn!.Object.ActiveInHierarchy, 5f, "the lid button again");
        Tap(p.gaiZiBtn!);
        Carry(p.chengMiFan!);
    }

    private void Face(Lv1WuGuanCtrl p)
    {
        Trace(p.arrowOrbitBtn!);
        Rub(p.dragItem!);
        // The tool alone is not enough: while the black fade object exists the wait goes on, so
        // the press is made only on the uncovered second screen.
        Until(() => p.part2!.Object.ActiveInHierarchy && p.dragItem2!.isActive && BlackGone(), 10f, "the second screen");
        ToolOnTargets(p.dragItem2!, 6);
    }

    /// <summary>Takes a tool to each of its targets in turn, waiting out each target's animation; the moment comes
    /// on the second target.</summary>
    public void ToolOnTargets(DragItem tool, int moment)
    {
        // This list drives the loop: it has to shrink as spots are cut, or the same spot is chosen
        // again. First throws if entries remain but none is alive.
        var trigger = tool.Object.GetComponentInChildren<ItemActionTrigger>()!;
        // A spot passed on the way is cut too, so each round aims at a spot still left.
        for (var round = 0; round < 6 && trigger.targetTrans.Count > 0; round++)
        {
            Until(() => tool.isActive && !tool.isInAction && !tool.isBackHomeAniming, 6f, "the cutter");
            var spot = trigger.targetTrans.First(t => t.IsAlive())!;
            _pointer.Down(ScreenOf(tool));
            Flush();
            _pointer.DragTo(ScreenOf(spot), 20);
            Flush();
            // The finger stays down from here through the 2.5 s of animation, and is lifted only
            // afterwards.
            Until(() => tool.isInAction, 2f, "the cutter on a spot");
            if (round == 1) _moment?.Invoke(moment);
            StepSeconds(2.5f);
            _pointer.Up();
            Flush();
        }
        // Six rounds is the cap; a tool not finished by then fails here with a timeout.
        Until(() => tool.isFinish, 6f, "the cutter done");
    }

    public void Fruit(Lv2QieShuiGuoCtrl p, int moment = 8)
    {
        foreach (var fruit in p.itemCtrls)
            for (var i = 0; i < fruit!.BtnArray.Length; i++)
            {
                // Trace waits for each prompt to fade in, so no pause is needed between cuts or
                // fruits.
                Trace(fruit.BtnArray[i]!);
                // Only the first cut of the first fruit passes, so the callback is raised once
                // however many fruits there are.
                if (i == 0 && fruit == p.itemCtrls[0])
                {
                    StepSeconds(1f);
                    _moment?.Invoke(moment);
                }
            }
    }

    public void Plating(Lv4PinTuCtrl p, int moment = 9)
    {
        var list = p.panZiView!;
        Until(() => list.Object.GetComponent<ViewItemDisplay>() is { isShowing: true, isAnimPlaying: false }, 6f, "the plate list");
        StepSeconds(1.6f);
        // The plate is found by its path in the list, so renaming PlatePink or the containers
        // breaks this step.
        Tap(list.Object.Find("Viewport/Content/PlatePink")!.GetComponent<Button>()!);
        Until(() => list.finishBtn!.Object.GetComponent<CanvasGroup>() is { Alpha: > 0.9f }, 5f, "the tick button");
        Tap(list.finishBtn!);
        foreach (var stage in p.lieBiaoArray)
        {
            // Both lists are copied before any drag, so the pairing by index holds even if a
            // placed item changes parent. Item i belongs on spot i, which needs at least as many
            // spots as items.
            var items = stage!.DragItemParent!.Object.Children.ToList();
            var spots = stage.TargetParent!.Object.Children.ToList();
            // Until the group blocks raycasts a press would not land on the items, and during the
            // stage's animation the positions read for the drag would be out of date.
            Until(() => stage.DragItemParent.Object.GetComponent<CanvasGroup>() is { BlocksRaycasts: true } && stage.Object.GetComponent<ViewItemDisplay>() is { isAnimPlaying: false }, 15f, "the stage " + stage.Object.Name);
            for (var i = 0; i < items.Count; i++)
            {
                Drag(items[i].Transform, spots[i].Transform);
                StepSeconds(0.5f);
            }
        }
        StepSeconds(1.6f);
        _moment?.Invoke(moment);
    }
}
