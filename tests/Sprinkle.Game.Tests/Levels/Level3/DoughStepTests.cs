/*
 * Checks the timing of the dough step, Lv3HuoMianCtrl, on a small scene built by hand. Rig wires
 * the butter, egg, water, kneading and zoom to the step and runs one frame. A test then calls one
 * stage starter directly, so the earlier stages need not be played, raises the tap or event a
 * child would cause, and moves the scene clock on. A delay is pinned by looking shortly before and
 * shortly after the expected moment, since time moves in frames.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels.Level3;

public class DoughStepTests
{
    private sealed class Rig : IDisposable
    {
        public readonly StepScene S = new();
        public readonly Lv3HuoMianCtrl Dough;
        public readonly Lv2QiaoKeLiFangRuAnim Butter;
        public readonly Button ButterBtn;
        public readonly DragItemTrigger1Time Egg;
        public readonly ItemFlyInOut Water;
        public readonly RotatingTouchControl Knead;
        public readonly ScaleController Zoom;
        /// <summary>
        /// Holds the scene time at each finEvent, so the number of entries tells how often the step
        /// ended.
        /// </summary>
        public readonly List<float> Ends = new();

        public Rig()
        {
            var cubes = new[] { S.Pic("Cube1"), S.Pic("Cube2") };
            var spots = new[] { S.Pic("Spot1", new Vector2(0, -200)), S.Pic("Spot2", new Vector2(100, -200)) };
            Butter = S.Add<Lv2QiaoKeLiFangRuAnim>("Butter", b =>
            {
                b.items = cubes;
                b.posArray = spots;
                // Two taps for two cubes and two spots: the first tap leaves the butter
                // unfinished, which the butter test relies on.
                b.clickTime = 2;
            });
            ButterBtn = S.Btn("ButterBtn", new Vector2(500, 0));
            // Hidden here, as are the egg and the kneading control, so finding one active later
            // proves that the step brought it out.
            ButterBtn.Object.SetActive(false);
            Egg = S.Add<DragItemTrigger1Time>("Egg", at: new Vector2(600, -300));
            Egg.Object.SetActive(false);
            Water = S.Add<ItemFlyInOut>("Water", w =>
            {
                w.startPos = S.Node("WStart", new Vector2(-1100, 0), Vector2.Zero, image: false);
                w.inPos = S.Node("WIn", new Vector2(-500, 0), Vector2.Zero, image: false);
                w.standByPos = S.Node("WStandBy", Vector2.Zero, new Vector2(100, 100), image: false);
                // The slot starts at the same place as startPos and the jug is its child, so the
                // jug begins out at the left with it.
                w.mainItemSlot = S.Node("WSlot", new Vector2(-1100, 0), Vector2.Zero, image: false);
                w.mainItem = S.Node("Jug", Vector2.Zero, new Vector2(100, 100), w.mainItemSlot);
            });
            Knead = S.Add<RotatingTouchControl>("Knead");
            Knead.Object.SetActive(false);
            var view = S.Pic("View");
            Zoom = S.Add<ScaleController>("Zoom", z =>
            {
                z.targetRect = (RectTransform)view;
                z.zoomScale = new Vector3(1.5f, 1.5f, 1f);
                z.durationTime = 0.5f;
            });
            // The dough gets no field for the zoom; the only link made to it here is the manager's
            // leftScaleCtrl.
            var manager = S.Add<Lv3GameManager>("Manager", m => m.leftScaleCtrl = Zoom);
            Dough = S.Add<Lv3HuoMianCtrl>("Dough", d =>
            {
                d.huangYouFly = Butter;
                d.huangYouBtn = ButterBtn;
                d.jiDanDrag = Egg;
                d.jiDanAnim = S.Add<Lv2JiDanAnim>("EggCrack");
                d.shuiFly = Water;
                d.huangYou = S.Pic("ButterInBowl");
                d.jiDan = S.Pic("EggInBowl");
                d.rotatingTouchControl = Knead;
                d.jiaoBanBefore = S.Pic("Before");
                d.jiaoBanAfter = S.Pic("After");
            });
            Dough.finEvent.AddListener(() => Ends.Add(S.Now));
            S.Host.Step();
        }

        public void Dispose() => S.Dispose();
    }

    /// <summary>
    /// The time is taken at the second tap. The egg must be hidden 0.45 s later and offered at 0.55
    /// s, which pins the half second with 0.05 s to spare on either side.
    /// </summary>
    [Fact]
    public void TheEggIsOfferedWithTheButtersPraiseHalfASecondAfterTheLastTap()
    {
        using var r = new Rig();
        r.Dough.HuangYouStart();
        r.S.StepSeconds(1.05f);
        Assert.True(r.ButterBtn.Object.ActiveSelf);
        r.S.Tap(r.ButterBtn.Object);
        r.S.StepSeconds(1f);
        // A full second after the first tap is longer than the half-second wait, so an egg started
        // by one tap alone would show here.
        Assert.False(r.Egg.Object.ActiveSelf);
        r.S.Tap(r.ButterBtn.Object);
        var tapped = r.S.Now;
        Assert.Equal(2, r.S.Plays(Lv3HuoMianCtrl.ButterSound));
        r.S.Until(tapped + 0.45f);
        Assert.False(r.Egg.Object.ActiveSelf);
        r.S.Until(tapped + 0.55f);
        Assert.True(r.Egg.Object.ActiveSelf);
        Assert.False(r.ButterBtn.Object.ActiveSelf);
        Assert.Equal(1, r.S.Plays("小成功"));
    }

    [Fact]
    public void TheWaterComesFiveSecondsAfterTheEggIsDropped()
    {
        using var r = new Rig();
        r.Dough.JiDanStart();
        r.S.StepSeconds(1.05f);
        var dropped = r.S.Now;
        // The drop is raised by hand, twice, and the second one must not bring a second praise.
        r.Egg.triggerEvent.Invoke();
        r.Egg.triggerEvent.Invoke();
        // No frame has run since the drop, so the cracking egg has to be visible within the event
        // itself.
        Assert.Equal(1f, StepScene.Alpha(r.Dough.jiDanAnim!.Transform));
        r.S.Until(dropped + 2.05f);
        Assert.Equal(1, r.S.Plays("小成功"));
        r.S.Until(dropped + 4.95f);
        Assert.Equal(FlyInState.Hidden, r.Water.State);
        r.S.Until(dropped + 5.05f);
        Assert.NotEqual(FlyInState.Hidden, r.Water.State);
    }

    /// <summary>
    /// Kneading is still off 1.05 s after the start and on by 2.05 s, when the half-second zoom to
    /// 1.5 has also finished.
    /// </summary>
    [Fact]
    public void KneadingFadesTheBowlAndTheFirstFullValueEndsTheStepAfterTheZoomReturns()
    {
        using var r = new Rig();
        r.Dough.JiaoBanStart();
        r.S.StepSeconds(1.05f);
        Assert.False(r.Knead.Object.ActiveSelf);
        r.S.StepSeconds(1f);
        Assert.True(r.Knead.Object.ActiveSelf);
        Assert.Equal(1.5f, r.Zoom.targetRect!.LocalScale.X, 0.01f);

        // At 0.4 the bowl before mixing drops to 1 - 0.4 = 0.6 while the mixed one rises to 0.4; a
        // quarter of a second is enough for both fades.
        r.Knead.ValueChangeEvent.Invoke(0.4f);
        r.S.StepSeconds(0.25f);
        Assert.Equal(0.6f, StepScene.Alpha(r.Dough.jiaoBanBefore), 0.01f);
        Assert.Equal(0.4f, StepScene.Alpha(r.Dough.jiaoBanAfter), 0.01f);
        var full = r.S.Now;
        r.Knead.ValueChangeEvent.Invoke(1f);
        // Both 1 and 1.2 count as full, but only the first may praise and set the end going.
        r.Knead.ValueChangeEvent.Invoke(1.2f);
        Assert.Equal(1, r.S.Plays("小成功"));
        r.S.Until(full + 1.45f);
        Assert.Empty(r.Ends);
        r.S.Until(full + 1.55f);
        Assert.Single(r.Ends);
        r.S.StepSeconds(0.6f);
        Assert.Equal(1f, r.Zoom.targetRect!.LocalScale.X, 0.01f);
        // Two more seconds would reveal a second end caused by the repeated full value.
        r.S.StepSeconds(2f);
        Assert.Single(r.Ends);
    }
}
