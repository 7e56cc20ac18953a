/*
 * Checks the delays and the once-only rules of the level 2 parts on the loaded scene. Each test
 * opens the level, takes a part from the manager, and calls its methods or raises its components'
 * events instead of using the pointer. Parts other than the first are switched on by hand and
 * given a frame before use. Checks sit closely on both sides of each delay, and events are often
 * raised twice to show that a repeat changes nothing.
 */
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Levels.Level2;

/// <summary>The level 2 steps' timelines, driven on the real scene through the events their components raise.</summary>
public class Level2StepTests
{
    /// <summary>
    /// Runs one frame after opening so the manager can be found. The caller owns the returned flow
    /// and must dispose it.
    /// </summary>
    private static (GameFlow Flow, Lv2GameManager M) Open()
    {
        var flow = new GameFlow();
        flow.Open(Level2Scene.Name);
        flow.Host.Step();
        return (flow, SceneObject.FindFirst<Lv2GameManager>()!);
    }

    /// <summary>
    /// An object without a canvas group counts as fully visible, and so does a null transform.
    /// </summary>
    private static float Alpha(Transform? t) => t?.Object.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    /// <summary>
    /// Waits for the egg to be both active and draggable, up to a limit of 640; running out fails
    /// the test with the message.
    /// </summary>
    private static void Offered(GameFlow f, DragItemTrigger1Time egg)
        => Assert.True(f.Host.StepUntil(() => egg.Object.ActiveInHierarchy && egg.GetComponent<DragItem>()!.isActive, 640), "the egg is offered");

    [Fact]
    public void EachCrackOffersTheNextEggFiveSecondsLaterAndTheThirdLeadsToTheWhisk()
    {
        var (f, m) = Open();
        using var _ = f;
        var egg = (Lv2JianJiDanCtrl)m.jianJiDanCtrl!;
        DragItemTrigger1Time[] eggs = [egg.jiDanDrag1!, egg.jiDanDrag2!, egg.jiDanDrag3!];
        for (var i = 0; i < 3; i++)
        {
            Offered(f, eggs[i]);
            eggs[i].triggerEvent.Invoke();
            Assert.Equal(i + 1, egg.eggCount);
            f.Host.StepSeconds(3.05f);
            Assert.True(Alpha(egg.jiDanDisplayArray[i]) > 0f, "the yolk shows 3 s after its crack");
            // The total is 4.85 s after the crack, so the next egg, or the whisk after the third,
            // must not be there yet; the last slice takes it to 5.05 s.
            f.Host.StepSeconds(1.8f);
            if (i < 2) Assert.False(eggs[i + 1].Object.ActiveSelf, "no egg before 5 s");
            else Assert.False(egg.blenderAnim!.jiaoBanBangView!.isShowing);
            f.Host.StepSeconds(0.2f);
        }
        Assert.True(egg.blenderAnim!.jiaoBanBangView!.isShowing);
        f.Host.StepSeconds(1.05f);
        // The stirring control follows the whisk, a further second after it appears.
        Assert.True(egg.rotatingTouchCtrl!.Object.ActiveSelf);
    }

    [Fact]
    public void WhiskingBlendsEveryReportAndOnlyTheFirstFullOneMovesToThePan()
    {
        var (f, m) = Open();
        using var _ = f;
        var egg = (Lv2JianJiDanCtrl)m.jianJiDanCtrl!;
        egg.JiaoBanStart();
        // The whisking start takes about a second, so the reports are sent only after it.
        f.Host.StepSeconds(1.1f);
        egg.rotatingTouchCtrl!.ValueChangeEvent.Invoke(0.5f);
        f.Host.StepSeconds(0.25f);
        // The raw picture has 1 - v and the beaten one v, so halfway both stand at 0.5.
        Assert.Equal((0.5f, 0.5f), (Alpha(egg.jiDanYe), Alpha(egg.jiDanYeAfter)));
        egg.rotatingTouchCtrl.ValueChangeEvent.Invoke(1f);
        // A value above 1 must neither push the alphas past 0 and 1 nor play the success sound
        // again.
        egg.rotatingTouchCtrl.ValueChangeEvent.Invoke(1.1f);
        f.Host.StepSeconds(0.25f);
        Assert.Equal((0f, 1f), (Alpha(egg.jiDanYe), Alpha(egg.jiDanYeAfter)));
        Assert.Equal(1, f.Audio.CountOf("小成功"));
        Assert.False(egg.blenderAnim!.jiaoBanBangView!.isShowing);
        // At 1.55 s after the full report the pan screen has replaced the first one; at 2.15 s its
        // switch is out as well.
        f.Host.StepSeconds(1.3f);
        Assert.True(egg.part2!.Object.ActiveSelf && !egg.part1!.Object.ActiveSelf);
        f.Host.StepSeconds(0.6f);
        Assert.True(egg.dianGuoSwitch!.Object.ActiveInHierarchy);
    }

    [Fact]
    public void EveryCutScrapesSixTimesAndOnlyTheFourthHasNoCrumbs()
    {
        var (f, m) = Open();
        using var _ = f;
        var egg = (Lv2JianJiDanCtrl)m.jianJiDanCtrl!;
        var ended = 0;
        egg.finEvent.AddListener(() => ended++);
        egg.JiDanYeFinish();
        // Skips the egg's frying time and the change of screen, which together take a little under
        // 9.6 s.
        f.Host.StepSeconds(9f + 0.6f);
        Assert.True(egg.part3!.Object.ActiveSelf);
        ArrowOrbitBtn[] cuts = [egg.arrowOrbitBtn1!, egg.arrowOrbitBtn2!, egg.arrowOrbitBtn3!, egg.arrowOrbitBtn4!];
        f.Host.StepSeconds(1f);
        for (var n = 0; n < 4; n++)
        {
            var crumbs = egg.qieJiDanLiZi!;
            // Switched off before each cut, so being active afterwards can only come from that
            // cut. For n = 3, the fourth cut, it has to remain off.
            crumbs.Object.SetActive(false);
            cuts[n].finishEvent.Invoke();
            Assert.Equal(n < 3, crumbs.Object.ActiveSelf);
            f.Host.StepSeconds(2.6f);
            // The count adds up over the cuts: 6, 12, 18, 24. The 2.6 s are enough for the six
            // scrapes of one cut.
            Assert.Equal(6 * (n + 1), f.Audio.CountOf(Lv2JianJiDanCtrl.CutSound));
            f.Host.StepSeconds(0.5f);
        }
        Assert.Equal(1f, Alpha(egg.jiDanTa));
        // 3.1 s after the fourth cut the omelette is shown but the part is still running; two
        // seconds later it has ended once.
        Assert.Equal(0, ended);
        f.Host.StepSeconds(2f);
        Assert.Equal(1, ended);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCandyEndsOneSecondAfterTheSecondShapingGestureInEitherOrder(bool leftFirst)
    {
        var (f, m) = Open();
        using var _ = f;
        var candy = (Lv2MianHuaTangCtrl)m.mianHuaTangCtrl!;
        // The level has not played its way to this part, so it is switched on here and given a
        // frame to start.
        candy.Object.SetActive(true);
        f.Host.Step();
        var ended = 0;
        candy.finEvent.AddListener(() => ended++);
        candy.DragEnd();
        f.Host.StepSeconds(1.1f);
        var (first, second) = leftFirst ? (candy.arrowOrbitBtn1!, candy.arrowOrbitBtn2!) : (candy.arrowOrbitBtn2!, candy.arrowOrbitBtn1!);
        first.finishEvent.Invoke();
        // Repeating the same gesture must not count as the second one: the score is still 1 and no
        // end comes, even after 3 s.
        first.finishEvent.Invoke();
        f.Host.StepSeconds(3f);
        Assert.Equal((1, 0), (candy.score, ended));
        second.finishEvent.Invoke();
        f.Host.StepSeconds(0.9f);
        Assert.Equal(0, ended);
        f.Host.StepSeconds(0.2f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void OneTapDropsAllThePiecesAndTheCondensedMilkComesTwoAndAHalfSecondsLater()
    {
        var (f, m) = Open();
        using var _ = f;
        var choc = (Lv2QiaoKeLiCtrl)m.qiaoKeLiCtrl!;
        choc.Object.SetActive(true);
        f.Host.Step();
        // Lowered to one, so that a single tap is also the last and leads on to the condensed
        // milk.
        choc.qiaoKeLiFangRuAnim!.clickTime = 1;
        choc.QiaoKeLiFangRuStart();
        f.Host.StepSeconds(1.05f);
        Assert.True(choc.qiaoKeLiFangRuBtn!.Object.ActiveSelf);
        choc.qiaoKeLiFangRuBtn.OnClick.Invoke();
        Assert.Equal(1, f.Audio.CountOf(Lv2QiaoKeLiCtrl.DropSound));
        var milk = choc.lianRu!.Object.GetComponent<ViewItemDisplay>()!;
        // Checks at 2.4 s and 2.55 s after the tap; the drop button has to be gone before the milk
        // shows.
        f.Host.StepSeconds(2.4f);
        Assert.False(milk.isShowing);
        Assert.False(choc.qiaoKeLiFangRuBtn.Object.ActiveSelf);
        f.Host.StepSeconds(0.15f);
        Assert.True(milk.isShowing);
    }

    // Filling the pot within the first second, before the step listens, must still move it on.
    [Fact]
    public void CondensedMilkSpoonedInBeforeTheStepListensStillEndsIt()
    {
        var (f, m) = Open();
        using var _ = f;
        var choc = (Lv2QiaoKeLiCtrl)m.qiaoKeLiCtrl!;
        choc.Object.SetActive(true);
        f.Host.Step();
        choc.QiaoKeLiFangRuEnd();
        // Only 0.3 s after the drop ended, so the pot is filled before the step has begun to
        // listen for it.
        f.Host.StepSeconds(0.3f);
        // Fills the pot through its inventory, without carrying spoonfuls, until it reports no
        // space.
        var pot = choc.lianRu!.EndInvs[0]!.Object.GetComponent<ItemInventory>()!;
        while (pot.HaveSpace) pot.AddItem();
        f.Host.StepSeconds(0.8f);
        Assert.False(choc.lianRu.Object.GetComponent<ViewItemDisplay>()!.isShowing);
        // At 2.2 s the milk fly-in has left its hidden state, which proves that the step went on.
        f.Host.StepSeconds(1.1f);
        Assert.NotEqual(FlyInState.Hidden, choc.niuNaiFly!.State);
    }

    [Fact]
    public void PlatingEndsOneAndAHalfSecondsAfterTheTreesWithTheLightOn()
    {
        var (f, m) = Open();
        using var _ = f;
        var plate = (Lv2PinTuCtrl)m.pinTuCtrl!;
        plate.Object.SetActive(true);
        f.Host.Step();
        // Keeps the state of the light at each end, so one comparison proves both that the part
        // ended once and that the light was on at that moment.
        var lit = new List<bool>();
        plate.finEvent.AddListener(() => lit.Add(plate.guang!.ActiveSelf));
        plate.shuLin!.GetFinEvent().Invoke();
        // The doubled finish must give a single entry, and that entry falls between 1.45 s and
        // 1.55 s.
        plate.shuLin.GetFinEvent().Invoke();
        f.Host.StepSeconds(1.45f);
        Assert.Empty(lit);
        f.Host.StepSeconds(0.1f);
        Assert.Equal([true], lit);
    }
}
