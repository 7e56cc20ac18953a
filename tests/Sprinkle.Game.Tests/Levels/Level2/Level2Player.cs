/*
 * Runs the five parts of the level in order, each through a method that waits for the next object
 * to be ready and then performs a gesture on it. All gestures and waiting go through the shared
 * hands, which belong to the PartWatch built in the constructor. Watch.Part hands over the
 * controller of a numbered part before its method starts. Waiting on visible state rather than on
 * fixed times keeps the player in step with the level's animations.
 */
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels.Level2;

/// <summary>
/// Plays "Level2" the way a child does, with the pointer only, through the same gestures as the level 1
/// player (drags, taps, rubs, arrow traces, stirring circles, carrying). It records the order in which the
/// parts' screens came on, and may look at each part's busiest moment.
/// </summary>
internal sealed class Level2Player
{
    private readonly Level1Player _hands;
    /// <summary>
    /// Optional callback for looking at a scene in mid-play. Its numbers begin with the part's
    /// number: 31 and 32 belong to part 3, 40 to 42 to part 4.
    /// </summary>
    private readonly Action<int>? _moment;
    private Lv2GameManager? _m;

    public Level2Player(GameHost host, SyntheticPointer pointer, Action frame, Action<int>? moment = null)
    {
        _moment = moment;
        Watch = new PartWatch(host, pointer, frame, moment, () =>
        {
            // Looked up inside the callback, and only until found, because the player can be
            // created before the level is loaded. Until then the answer is null. The order of the
            // array is the numbering used in PlayLevel.
            _m ??= SceneObject.FindFirst<Lv2GameManager>();
            return _m is null ? null : [_m.jianJiDanCtrl, _m.qieShuiGuoCtrl, _m.mianHuaTangCtrl, _m.qiaoKeLiCtrl, _m.pinTuCtrl];
        });
        _hands = Watch.Hands;
    }

    public PartWatch Watch { get; }

    /// <summary>
    /// True when no object with the transition's name can be found, so a gesture does not start
    /// under a black screen.
    /// </summary>
    private static bool BlackGone() => SceneObject.FindByName(BlackViewTransition.BlackName) is null;

    /// <summary>
    /// Being active is not enough: a button can be active while its group is still fading in or a
    /// black transition covers it.
    /// </summary>
    private void Shown(Component c, string what)
        => _hands.Until(() => c.Object.ActiveInHierarchy && Visible(c.Object) && BlackGone(), 20f, what);

    // Seen and touchable: every canvas group above it lets rays through and is nearly opaque.
    private static bool Visible(SceneObject o)
    {
        // The walk starts at the object itself and goes up to the root. A parent at alpha 0.5
        // makes a fully opaque button count as hidden; an object with no groups on its path counts
        // as visible.
        for (var x = o; x is not null; x = x.Parent)
            if (x.GetComponent<CanvasGroup>() is { } g && (!g.BlocksRaycasts || g.Alpha < 0.9f)) return false;
        return true;
    }

    public void PlayLevel()
    {
        // No part may be touched before the loading screen is gone.
        _hands.Until(Level1Player.LoaderClear, 10f, "the loading screen to go");
        Eggs(Watch.Part<Lv2JianJiDanCtrl>(1));
        _hands.Fruit(Watch.Part<Lv2QieShuiGuoCtrl>(2), moment: 2);
        Candy(Watch.Part<Lv2MianHuaTangCtrl>(3));
        Chocolate(Watch.Part<Lv2QiaoKeLiCtrl>(4));
        Plating(Watch.Part<Lv2PinTuCtrl>(5));
    }

    private void Eggs(Lv2JianJiDanCtrl p)
    {
        foreach (var egg in new[] { p.jiDanDrag1!, p.jiDanDrag2!, p.jiDanDrag3! })
        {
            // An egg can be in view before it accepts a drag, so both conditions are needed.
            _hands.Until(() => egg.Object.ActiveInHierarchy && egg.GetComponent<DragItem>()!.isActive, 12f, "the egg " + egg.Object.Name);
            _hands.Drag(egg.Transform, egg.triggerPos!);
            // Only the first egg has a moment, taken 1.2 s after its drop while its animation is
            // under way.
            if (egg == p.jiDanDrag1)
            {
                _hands.StepSeconds(1.2f);
                _moment?.Invoke(1);
            }
        }
        _hands.Stir(p.rotatingTouchCtrl!);
        Shown(p.dianGuoSwitch!, "the pan's switch");
        _hands.Tap(p.dianGuoSwitch!);
        _hands.FlyIn(p.youFlyItem!);
        _hands.FlyIn(p.jiDanYeFlyItem!);
        _hands.StepSeconds(3f);
        _moment?.Invoke(11);
        foreach (var cut in new[] { p.arrowOrbitBtn1!, p.arrowOrbitBtn2!, p.arrowOrbitBtn3!, p.arrowOrbitBtn4! })
        {
            _hands.Trace(cut);
            // The moment after the second of four cuts shows the omelette half done.
            if (cut == p.arrowOrbitBtn2)
            {
                _hands.StepSeconds(1f);
                _moment?.Invoke(12);
            }
        }
    }

    private void Candy(Lv2MianHuaTangCtrl p)
    {
        _hands.FlyIn(p.flyItem1!);
        _hands.FlyIn(p.flyItem2!);
        var screwdriver = SceneObject.FindByName("Screwdriver")!.GetComponent<DragItem>()!;
        var screws = SceneObject.FindAll<Lv2ShuGuiLuoSiAnim>();
        // One round per screw, since the same screwdriver has to come back after each one.
        for (var round = 0; round < screws.Count; round++)
        {
            // Dragging while the tool is turning a screw or gliding home would fail to pick it up
            // at its resting place, so all three flags must agree.
            _hands.Until(() => screwdriver.isActive && !screwdriver.isInAction && !screwdriver.isBackHomeAniming, 10f, "the screwdriver");
            // A screw without a target has not taken the tool yet. First throws if none is left,
            // which the loop count prevents.
            var next = screws.First(s => s.target is null);
            _hands.Drag(screwdriver.Transform, next.Transform);
            // A screw passed on the way takes the screwdriver first.
            var docked = screws.First(s => s.target == screwdriver.Transform && !s.rotatingTouchControl!.isFinish);
            if (round == 0)
            {
                _hands.StepSeconds(0.8f);
                _moment?.Invoke(31);
            }
            // Stirs the screw that really holds the tool, which need not be the one aimed at.
            _hands.Stir(docked.rotatingTouchControl!);
        }
        var wrench = SceneObject.FindByName("Wrench")!.GetComponent<DragItem>()!;
        var nut = SceneObject.FindFirst<BanShouLuoSiAnim>()!;
        _hands.Until(() => wrench.isActive && !wrench.isInAction && !wrench.isBackHomeAniming, 10f, "the wrench");
        _hands.Drag(wrench.Transform, nut.Transform);
        // Leaves the wrench time to settle on the nut before the moment and the turning.
        _hands.StepSeconds(0.8f);
        _moment?.Invoke(32);
        _hands.Stir(nut.rotatingTouchControl!);
        Shown(p.switchBtn!, "the machine's switch");
        _hands.Tap(p.switchBtn!);
        _hands.StepSeconds(1.2f);
        _hands.Rub(p.dragFloat!);
        _moment?.Invoke(3);
        _hands.Trace(p.arrowOrbitBtn1!);
        _hands.Trace(p.arrowOrbitBtn2!);
    }

    private void Chocolate(Lv2QiaoKeLiCtrl p)
    {
        _hands.FlyIn(p.shuiFly!);
        Shown(p.switchBtn!.btn!, "the stove switch");
        _hands.Tap(p.switchBtn.btn!);
        var scissors = SceneObject.FindByName("Scissors")!;
        var seam = SceneObject.FindByName("Seam")!;
        Shown(scissors.Transform, "the scissors");
        var pieces = p.qiaoKeLiFangRuAnim!.Object.GetComponent<ViewItemDisplay>()!;
        // The bar must have finished its entry, not just started it, before the moment and the
        // cut.
        _hands.Until(() => pieces is { isShowing: true, isAnimPlaying: false }, 10f, "the chocolate bar");
        _moment?.Invoke(40);
        _hands.Drag(scissors.Transform, seam.Transform);
        // The number of taps comes from the animation's own clickTime, so the player follows a
        // changed setting. The button is awaited before every tap.
        for (var i = 0; i < p.qiaoKeLiFangRuAnim!.clickTime; i++)
        {
            Shown(p.qiaoKeLiFangRuBtn!, "the drop button");
            _hands.Tap(p.qiaoKeLiFangRuBtn!);
            _hands.StepSeconds(0.6f);
            if (i == 0) _moment?.Invoke(4);
        }
        _hands.Carry(p.lianRu!);
        _moment?.Invoke(41);
        _hands.FlyIn(p.niuNaiFly!);
        _hands.FlyIn(p.baiTangFly!);
        _hands.Stir(p.rotatingTouchControl!, momentPart: 42);
    }

    private void Plating(Lv2PinTuCtrl p)
    {
        var list = p.panZiView!;
        // The list is tapped only after its entry has ended, with a further 1.6 s before a plate
        // is chosen.
        _hands.Until(() => list.Object.GetComponent<ViewItemDisplay>() is { isShowing: true, isAnimPlaying: false }, 6f, "the plate list");
        _hands.StepSeconds(1.6f);
        _hands.Tap(list.Object.Find("Viewport/Content/PlateYellow")!.GetComponent<Button>()!);
        // The tick button is waited for by its alpha, as it has to become visible after a plate is
        // picked.
        _hands.Until(() => list.finishBtn!.Object.GetComponent<CanvasGroup>() is { Alpha: > 0.9f }, 5f, "the tick button");
        _hands.Tap(list.finishBtn!);
        Watch.DragAll(p.jiDan!, 20f);
        _hands.FlyIn(p.qiaoKeLi!);
        Watch.DragAll(p.taiYang!, 20f);
        Watch.DragAll(p.shuLin!, 20f);
        // The part ends 1.5 s after the trees are placed, so at 1.6 s the moment sees the finished
        // plate.
        _hands.StepSeconds(1.6f);
        _moment?.Invoke(5);
    }
}
