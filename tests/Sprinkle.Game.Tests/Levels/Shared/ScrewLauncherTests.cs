/*
 * Checks four kinds of screw launcher, with wrench or screwdriver, from the tool's arrival to its
 * return. Rig builds one launcher with its two views, holder, knob and a real drag item. A test
 * normally starts with AnimPlay, which docks the tool and brings up the knob, then feeds progress
 * through HandleAction, where 1 or more means done. Sounds, alphas and parents show the result,
 * and the waits matter because docking, turning and finishing take time.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels.Shared;

public class ScrewLauncherTests
{
    /// <summary>
    /// Each value picks a launcher type in Rig. The two Loose kinds run the other way round: they
    /// start on the side view and end on the top view.
    /// </summary>
    public enum Member { Wrench, WrenchLoose, Screwdriver, ScrewdriverLoose }

    // A screw of each kind with its knob and holder, and a tool that is a real drag item.
    private sealed class Rig
    {
        public readonly StepScene S = new();
        public ScrewLauncher Launcher = null!;
        public Transform Top = null!, Side = null!, Holder = null!;
        /// <summary>
        /// Set only for the two screwdriver kinds, so tests check it for null before reading its
        /// alpha.
        /// </summary>
        public Transform? AtWork;
        public RotatingTouchControl Knob = null!;
        public DragItem Tool = null!;

        /// <summary>
        /// The hideWhenFinish flag reaches only the two Loose kinds; the others ignore it.
        /// </summary>
        public Rig(Member member, bool hideWhenFinish = true)
        {
            Top = S.Pic("Top");
            Side = S.Pic("Side");
            Holder = S.Pic("Holder", new Vector2(200, 0));
            Knob = S.Add<RotatingTouchControl>("Knob");
            var toolObject = S.Node("Tool", new Vector2(-300, 0), new Vector2(100, 100));
            using (S.Host.BeginBuild()) Tool = toolObject.AddComponent<DragItem>();
            switch (member)
            {
                case Member.Wrench:
                    Launcher = S.Add<BanShouLuoSiAnim>("Screw", l => { Common(l); l.dragItemSlot = Holder; l.dragItemRotateSlot = S.Pic("Wiggle"); });
                    break;
                case Member.WrenchLoose:
                    Launcher = S.Add<BanShouLuoSiAnim2>("Screw", l => { Common(l); l.dragItemSlot = Holder; l.dragItemRotateSlot = S.Pic("Wiggle"); l.HideWhenFinish = hideWhenFinish; });
                    break;
                case Member.Screwdriver:
                    AtWork = S.Pic("AtWork");
                    // Only this kind gets a frame animation on its picture at work; the loose
                    // screwdriver below does without one.
                    Launcher = S.Add<Lv2ShuGuiLuoSiAnim>("Screw", l => { Common(l); l.slot = Holder; l.luoSiDao = AtWork; l.luoSiDaoAnim = AtWork.Object.AddComponent<UIFrameAnim>(); });
                    break;
                default:
                    AtWork = S.Pic("AtWork");
                    Launcher = S.Add<Lv2ShuGuiLuoSiAnim2>("Screw", l => { Common(l); l.slot = Holder; l.luoSiDao = AtWork; l.HideWhenFinish = hideWhenFinish; });
                    break;
            }
            S.Host.Step();
        }

        /// <summary>
        /// Called from within each configuration callback, so every kind gets the same views and
        /// knob. The view is set to show at the start, so that a later hide can be noticed.
        /// </summary>
        private void Common(ScrewLauncher l)
        {
            l.luoSiFuShi = Top;
            l.luoSiCeShi = Side;
            l.rotatingTouchControl = Knob;
            var view = l.Object.AddComponent<ViewItemDisplay>();
            view.HideAtStart = false;
            view.ShowAtStart = true;
        }

        public ViewItemDisplay View => Launcher.Object.GetComponent<ViewItemDisplay>()!;

        public (float Top, float Side) Looks => (StepScene.Alpha(Top), StepScene.Alpha(Side));
    }

    [Theory]
    [InlineData(Member.Wrench, 1f, 0f)]
    [InlineData(Member.WrenchLoose, 0f, 1f)]
    [InlineData(Member.Screwdriver, 1f, 0f)]
    [InlineData(Member.ScrewdriverLoose, 0f, 1f)]
    public void EachScrewStartsInItsViewWithTheKnobHiddenAndUntouchable(Member member, float top, float side)
    {
        var r = new Rig(member);
        using var _ = r.S;
        Assert.Equal((top, side), r.Looks);
        var knob = r.Knob.Object.GetComponent<CanvasGroup>()!;
        // A knob that blocked raycasts while invisible could be turned before any tool had
        // arrived.
        Assert.Equal((0f, false), (knob.Alpha, knob.BlocksRaycasts));
        if (r.AtWork is not null) Assert.Equal(0f, StepScene.Alpha(r.AtWork));
    }

    [Theory]
    [InlineData(Member.Wrench)]
    [InlineData(Member.Screwdriver)]
    public void TheArrivingToolDocksOnTheHolderAndTheKnobFadesInTouchable(Member member)
    {
        var r = new Rig(member);
        using var _ = r.S;
        r.Launcher.AnimPlay(r.Tool.Object);
        // The parent changes at once, before any frame runs, while the slide to the holder's
        // centre takes about 0.2 s.
        Assert.Same(r.Holder.Object, r.Tool.Object.Parent);
        Assert.True(r.Tool.Object.GetComponent<Canvas>()!.OverrideSorting);
        r.S.StepSeconds(0.21f);
        Assert.True(r.Tool.Transform.LocalPosition.Length() < 0.01f);
        // By 0.76 s after the arrival the knob is fully visible and takes touches.
        r.S.StepSeconds(0.55f);
        var knob = r.Knob.Object.GetComponent<CanvasGroup>()!;
        Assert.Equal((1f, true), (knob.Alpha, knob.BlocksRaycasts));
        Assert.NotNull(r.Knob.Object.GetComponent<GraphicRaycaster>());
        // The screwdriver works as a picture of it at work; the tool itself is hidden.
        if (member == Member.Screwdriver) Assert.Equal((0f, 1f), (StepScene.Alpha(r.Tool.Transform), StepScene.Alpha(r.AtWork)));
    }

    [Fact]
    public void RubbingFastTurnsTheScrewAtMostOnceEveryHalfSecond()
    {
        var r = new Rig(Member.Wrench);
        using var _ = r.S;
        r.Launcher.AnimPlay(r.Tool.Object);
        r.S.StepSeconds(1f);
        // Ten reports in one second: steps pass at 0 and 0.5 s only.
        for (var i = 1; i <= 9; i++)
        {
            // The nine values run from 0.1 to 0.9 and are sent at 0 to 0.8 s. None reaches 1, so
            // the screw turns but never finishes, and the success sound stays silent.
            r.Launcher.HandleAction(i * 0.1f);
            r.S.StepSeconds(0.1f);
        }
        Assert.Equal(2, r.S.Plays(ScrewLauncher.TurnSound));
        r.S.StepSeconds(0.6f);
        Assert.Equal(0, r.S.Plays("小成功"));
    }

    [Theory]
    [InlineData(Member.Wrench, 180f)]
    [InlineData(Member.WrenchLoose, -180f)]
    public void ATurnStepTurnsTheTopViewByHalfATurnInItsDirection(Member member, float angle)
    {
        var r = new Rig(member);
        using var _ = r.S;
        r.Launcher.AnimPlay(r.Tool.Object);
        r.S.StepSeconds(1f);
        r.Launcher.HandleAction(0.1f);
        r.S.StepSeconds(0.6f);
        var z = r.Top.LocalEulerAngles.Z;
        // The difference is folded into the range from -180 to 180, so whole turns don't count: a
        // reading of 180 against -180 gives 360, which folds to 0.
        Assert.True(MathF.Abs(MathF.IEEERemainder(z - angle, 360f)) < 0.5f, $"top view at {z}");
    }

    // Completion: the looks each member ends on, whether it closes with its sound and whether its view hides.
    [Theory]
    [InlineData(Member.Wrench, true, 0f, 1f, 1, true)]
    [InlineData(Member.WrenchLoose, false, 1f, 0f, 1, false)]
    [InlineData(Member.WrenchLoose, true, 1f, 0f, 1, true)]
    [InlineData(Member.Screwdriver, true, 0f, 1f, 1, true)]
    [InlineData(Member.ScrewdriverLoose, true, 1f, 0f, 1, true)]
    [InlineData(Member.ScrewdriverLoose, false, 1f, 0f, 0, false)]
    public void TheFirstFullReportFinishesOnceAndHandsTheToolBack(Member member, bool hideWhenFinish, float top, float side, int closing, bool hides)
    {
        var r = new Rig(member, hideWhenFinish);
        using var _ = r.S;
        r.Launcher.AnimPlay(r.Tool.Object);
        r.S.StepSeconds(1f);
        r.Launcher.HandleAction(1f);
        // The tool is visible again as soon as the full report arrives, with no frame in between;
        // this matters for the screwdriver, which was hidden during the work.
        Assert.Equal(1f, StepScene.Alpha(r.Tool.Transform));
        // A second report beyond 1 must change nothing: the success sound below is still counted
        // once.
        r.Launcher.HandleAction(1.1f);
        r.S.StepSeconds(0.6f);
        Assert.Equal((top, side), r.Looks);
        Assert.Equal(1, r.S.Plays("小成功"));
        // Only the loose screwdriver that stays in view ends without the closing sound; the loose
        // wrench plays it either way.
        Assert.Equal(closing, r.S.Plays(ScrewLauncher.DoneSound));
        Assert.Equal(hides, !r.View.isShowing);
        // Handed back: the tool left the holder for the scene's root.
        Assert.NotSame(r.Holder.Object, r.Tool.Object.Parent);
        if (r.AtWork is not null) Assert.Equal(0f, StepScene.Alpha(r.AtWork));
    }

    /// <summary>
    /// With no tool docked there is nothing to hand back, so the full report must still finish
    /// without logging an error.
    /// </summary>
    [Fact]
    public void TheLooseScrewdriverRunsWithoutAToolAndOnlyHidesItsPictureAtWork()
    {
        var r = new Rig(Member.ScrewdriverLoose, hideWhenFinish: false);
        using var _ = r.S;
        ((Lv2ShuGuiLuoSiAnim2)r.Launcher).PlayTest();
        r.S.StepSeconds(0.8f);
        Assert.Equal(1f, StepScene.Alpha(r.AtWork));
        Assert.Equal(1f, r.Knob.Object.GetComponent<CanvasGroup>()!.Alpha);
        r.Launcher.HandleAction(1f);
        r.S.StepSeconds(0.6f);
        Assert.Equal(0f, StepScene.Alpha(r.AtWork));
        Assert.Empty(r.S.Log.At(LogLevel.Error));
    }

    [Fact]
    public void AnArrowGestureTurnsTheScrewTwiceOverTwoSecondsThenHandsTheToolBack()
    {
        var r = new Rig(Member.Wrench);
        using var _ = r.S;
        r.Launcher.AnimPlay(r.Tool.Object);
        r.S.StepSeconds(0.3f);
        ((BanShouLuoSiAnim)r.Launcher).ArrowOrbitBtnEnd();
        r.S.StepSeconds(1.9f);
        // Each step is half a turn, as the test of a single step shows, so four sounds make two
        // full turns at about 0.5 s a step. The looks change only after the last one.
        Assert.Equal(4, r.S.Plays(ScrewLauncher.TurnSound));
        Assert.Equal((1f, 0f), r.Looks);
        // Now 2.65 s after the gesture, past the two seconds of turning and the change of views
        // that follows.
        r.S.StepSeconds(0.75f);
        Assert.Equal((0f, 1f), r.Looks);
        Assert.Equal(1, r.S.Plays(ScrewLauncher.DoneSound));
        Assert.NotSame(r.Holder.Object, r.Tool.Object.Parent);
    }
}
