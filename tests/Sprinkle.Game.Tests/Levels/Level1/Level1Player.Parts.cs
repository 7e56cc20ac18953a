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
        Until(() => blender.dragItems.All(d => d!.GetComponent<DragItem>()!.isActive), 20f, "the pieces");
        foreach (var chunk in blender.dragItems) Drag(chunk!.Transform, blender.startPos!);
        Until(() => blender.jiaoBanBtn!.Object.ActiveInHierarchy, 5f, "the blender button");
        Tap(blender.jiaoBanBtn!);
    }

    private void Noodles(Lv1YiDaLiMianCtrl p)
    {
        Until(() => p.kaiGuan!.btn!.Object.ActiveInHierarchy, 5f, "the stove button");
        Tap(p.kaiGuan!.btn!);
        FlyIn(p.itemFlyInOut!);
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
        Until(() => p.gaiZiBtn!.Object.ActiveInHierarchy, 5f, "the lid button again");
        Tap(p.gaiZiBtn!);
        Carry(p.chengMiFan!);
    }

    private void Face(Lv1WuGuanCtrl p)
    {
        Trace(p.arrowOrbitBtn!);
        Rub(p.dragItem!);
        Until(() => p.part2!.Object.ActiveInHierarchy && p.dragItem2!.isActive && BlackGone(), 10f, "the second screen");
        ToolOnTargets(p.dragItem2!, 6);
    }
}
