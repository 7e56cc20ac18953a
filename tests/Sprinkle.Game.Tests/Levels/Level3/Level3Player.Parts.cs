using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level3;

// What the child does in each part.
internal sealed partial class Level3Player
{
    private void Dough(Lv3HuoMianCtrl p)
    {
        FlyIn(p.mianFenFly!);
        FlyIn(p.tangFly!);
        FlyIn(p.yanFly!);
        FlyIn(p.jiaoMuFly!);
        var button = p.huangYouBtn!;
        for (var tap = 0; tap < p.huangYouFly!.clickTime; tap++)
        {
            Until(() => button.Object.ActiveInHierarchy, 10f, "the butter button");
            StepSeconds(0.3f);
            Tap(button);
            StepSeconds(1.2f);
        }
        var egg = p.jiDanDrag!;
        Until(() => egg.Object.ActiveInHierarchy && egg.GetComponent<DragItem>()!.isActive, 8f, "the egg");
        Drag(egg.Transform, egg.triggerPos!);
        StepSeconds(1.5f);
        _moment?.Invoke(1);
        FlyIn(p.shuiFly!);
        Stir(p.rotatingTouchControl!);
    }

    private void Rolling(GanMianCtrl roll)
    {
        Until(() => roll.Object.ActiveInHierarchy && BlackGone(), 15f, "the rolling");
        for (var stroke = 0; stroke < roll.displayArray.Length - 1; stroke++)
        {
            ArrowOrbitBtn? prompt = null;
            Until(() => (prompt = roll.Object.Children.Select(c => c.GetComponent<ArrowOrbitBtn>()).LastOrDefault(b => b.IsAlive())) is not null, 8f, "rolling arrow " + stroke);
            Trace(prompt!);
            StepSeconds(0.6f);
            if (stroke == 0) _moment?.Invoke(2);
        }
    }

    private void Pricking(Lv3PaiPanCtrl p)
    {
        Until(() => p.Object.ActiveInHierarchy && BlackGone(), 15f, "the pricking");
        Rub(p.dragItem!);
        _moment?.Invoke(3);
    }

    private void Oven(Lv3KaoXiangCtrl oven)
    {
        Until(() => oven.Object.ActiveInHierarchy && BlackGone() && oven.doorBtn!.Object.ActiveInHierarchy, 15f, "the oven door");
        Tap(oven.doorBtn!);
        Until(() => oven.btn1!.btn!.Object.ActiveInHierarchy, 3f, "the knobs");
        StepSeconds(0.3f);
        Tap(oven.btn2!.btn!);
        StepSeconds(0.4f);
        Tap(oven.btn1!.btn!);
        StepSeconds(3f);
        _moment?.Invoke(4);
        Until(() => oven.doorBtn!.Object.ActiveInHierarchy, 9f, "the door again");
        Tap(oven.doorBtn!);
    }

    private void RiceBalls(Lv3FanTuanCtrl p)
    {
        var moulds = p.chengMiFan!.EndInvs.Select(t => t!.Object.GetComponent<ItemInventory>()!).ToArray();
        Until(() => p.chengMiFan.Object.GetComponent<ViewItemDisplay>() is { isShowing: true, isAnimPlaying: false }, 10f, "the paddle");
        foreach (var mould in moulds) CarryInto(p.chengMiFan, mould);
        ToolOnTargets(p.suXing!, 5);

        var balls = new[] { p.fanTuan1!, p.fanTuan2!, p.fanTuan3! };
        for (var i = 0; i < balls.Length; i++)
        {
            Until(() => balls[i].isShowing && !balls[i].isAnimPlaying && BlackGone(), 15f, "ball " + (i + 1));
            Choose(p.yanSeList!, Looks[i].Colour, pullOut: i == 0, moment: i == 1);
            Choose(p.zhuangShiList!, Looks[i].Decoration, pullOut: i == 1, moment: false);
        }
    }

    // The paddle from the cooker to one mould, until that mould is full.
    private void CarryInto(ItemDrag2InventoryType2 pack, ItemInventory mould)
    {
        var hand = pack.Hand!;
        var from = pack.StartInvs[0]!;
        for (var k = 0; k < 4 && mould.HaveSpace; k++)
        {
            _pointer.Down(ScreenOf(hand));
            Flush();
            _pointer.DragTo(ScreenOf(from), 16);
            Flush();
            StepSeconds(0.4f);
            _pointer.DragTo(ScreenOf(mould), 16);
            Flush();
            StepSeconds(0.4f);
            _pointer.Up();
            Flush();
            StepSeconds(0.3f);
        }
        if (mould.HaveSpace) throw new InvalidOperationException("the mould did not fill: " + mould.Object.Name);
    }

    /// <summary>Picks an entry of a list (pulled out onto the ball, or tapped), then presses the tick; the moment
    /// shows the list with the tick waiting.</summary>
    private void Choose(ScrollViewWithDressUpBtn list, string entry, bool pullOut, bool moment)
    {
        Until(() => list.Object.GetComponent<ViewItemDisplay>() is { isShowing: true, isAnimPlaying: false }, 8f, "the list " + list.Object.Name);
        StepSeconds(1.6f);
        var cell = list.Object.Find("Viewport/Content/" + entry)!;
        if (pullOut)
        {
            _pointer.Down(ScreenOf(cell.Transform));
            Flush();
            _pointer.DragTo(ScreenOf(list.triggerObject!.Transform), 30);
            Flush();
            StepSeconds(0.3f);
            _pointer.Up();
            Flush();
        }
        else Tap(cell.GetComponent<ButtonWithEvent>()!);
        Until(() => list.finishBtn!.Object.GetComponent<CanvasGroup>() is { Alpha: > 0.9f }, 5f, "the tick of " + list.Object.Name);
        if (moment) _moment?.Invoke(6);
        Tap(list.finishBtn!);
        StepSeconds(0.5f);
    }
}
