/*
 * Checks the plating step, in which a plate is chosen, grows to full size and is followed by a row
 * of stages before the light comes on. Rig builds the controller with a chosen number of probe
 * stages and records finish times; the tests confirm the plate through finishBtnClick and report
 * stages finished by invoking their events themselves.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Levels;

public class PlatingStepTests
{
    /// <summary>
    /// The caller owns the returned scene and disposes it through its using variable, also when an
    /// assertion fails.
    /// </summary>
    private static (PlayScene S, Lv4PinTuCtrl Ctrl, List<float> Fins) Rig(int stages)
    {
        var s = new PlayScene();
        var o = s.Node("plating", Vector2.Zero, new Vector2(1920, 1080), image: false);
        var ctrl = o.AddComponent<Lv4PinTuCtrl>();
        ctrl.panZiView = s.Node("plates", new Vector2(-700, 0), new Vector2(300, 900), o).AddComponent<ScrollViewWithDressUpBtn>();
        ctrl.panZiDisplay = s.Node("plate", Vector2.Zero, new Vector2(600, 600), o).Transform;
        ctrl.guang = s.Node("light", Vector2.Zero, new Vector2(900, 900), o);
        ctrl.guang.SetActive(false);
        ctrl.lieBiaoArray = Enumerable.Range(0, stages).Select(i => s.Node("stage" + i, Vector2.Zero, Vector2.Zero, o, image: false).AddComponent<StageProbe>()).ToArray();
        var fins = new List<float>();
        ctrl.finEvent.AddListener(() => fins.Add(s.Now));
        s.Host.Step();
        return (s, ctrl, fins);
    }

    [Fact]
    public void WithNoStagesThePlateGrowsInAndTheLightComesOn18SAfterThePlateIsChosen()
    {
        var (s, ctrl, fins) = Rig(stages: 0);
        using var _ = s;
        Assert.Equal(0.5f, ctrl.panZiDisplay!.LocalScale.X);
        ctrl.Play();
        s.StepSeconds(2f);
        var chosen = s.Now;
        ctrl.panZiView!.finishBtnClick();
        // Checks on both sides of 1.8 s show that the finish event and the light come neither
        // early nor late.
        s.Until(chosen + 1.75f);
        Assert.Empty(fins);
        Assert.False(ctrl.guang!.ActiveSelf);
        s.Until(chosen + 1.85f);
        Assert.Equal(1f, ctrl.panZiDisplay.LocalScale.X, 3);
        Assert.True(ctrl.guang.ActiveSelf);
        Assert.InRange(Assert.Single(fins) - chosen, 1.79f, 1.83f);
    }

    [Fact]
    public void StagesPlayInOrderTwoSecondsAfterTheOneBeforeFinishedAndADoubleReportSkipsNone()
    {
        var (s, ctrl, fins) = Rig(stages: 2);
        using var _ = s;
        var stages = ctrl.lieBiaoArray.Cast<StageProbe>().ToArray();
        ctrl.Play();
        ctrl.panZiView!.finishBtnClick();
        s.StepSeconds(1.9f);
        // The first stage has started within 1.9 s of the choice; the second must wait for its
        // report, however long that takes.
        Assert.Single(stages[0].Plays);
        Assert.Empty(stages[1].Plays);
        s.StepSeconds(3f);
        var t = s.Now;
        stages[0].GetFinEvent().Invoke();
        // A controller that advanced on each report would pass over the second stage or finish
        // early; the checks below want one play of it and no finish.
        stages[0].GetFinEvent().Invoke();
        s.Until(t + 2.05f);
        Assert.InRange(Assert.Single(stages[1].Plays) - t, 1.99f, 2.03f);
        Assert.Empty(fins);
        stages[1].GetFinEvent().Invoke();
        s.StepSeconds(2.05f);
        Assert.Single(fins);
        Assert.True(ctrl.guang!.ActiveSelf);
    }
}
