/*
 * Checks the frying step, Lv4ZhaXiaRenCtrl, with probes in place of the games that put the shrimp
 * in and take them out. A probe records its Plays, and the test raises its finish event to say
 * that the game is over. The tests call YouFinish and XiaNaChuStart directly to reach a stage
 * without playing those before it, then compare fades, bar, sounds and steam with the scene clock.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels.Level4;

/// <summary>The fried-shrimp step on a small fixture: stub plating games stand for the shrimp going in and out.</summary>
public class FriedShrimpTests
{
    /// <summary>
    /// Returns the scene for the caller to dispose, the step, and the scene time at each finEvent.
    /// </summary>
    private static (StepScene S, Lv4ZhaXiaRenCtrl Ctrl, List<float> Fins) Rig()
    {
        var s = new StepScene();
        var fins = new List<float>();
        var steam = s.Node("steam", Vector2.Zero, new Vector2(10, 10), image: false);
        var ctrl = s.Add<Lv4ZhaXiaRenCtrl>("frying", c =>
        {
            c.dianGuoSwitch = s.Btn("switch", new Vector2(300, 0));
            c.dianGuoRotate = s.Pic("knob");
            c.huo = s.Pic("flame").Object;
            c.you = s.Pic("oil");
            c.shengXiaRen = s.Pic("raw");
            c.shuXiaRen = s.Pic("fried");
            c.guideStart = s.Pic("pan");
            c.guideEnd = s.Pic("plate");
            c.xiaFangRu = s.Node("putIn", Vector2.Zero, Vector2.Zero, image: false).AddComponent<StageProbe>();
            c.xiaNaChu = s.Node("takeOut", Vector2.Zero, Vector2.Zero, image: false).AddComponent<StageProbe>();
            c.zhengQi = steam.AddComponent<ParticleSystem>();
        });
        // The fried look starts invisible over the raw one, so frying can be seen as its alpha
        // rising.
        MyUGUI.FadeImmediate(ctrl.shuXiaRen, 0f);
        ctrl.finEvent.AddListener(() => fins.Add(s.Now));
        s.Host.Step();
        return (s, ctrl, fins);
    }

    [Fact]
    public void TheShrimpFryGoldenOverTheBarsThreeSecondsAndTheRawLookGoesAtOnceAtTheEnd()
    {
        var (s, ctrl, _) = Rig();
        using var _s = s;
        Assert.False(ctrl.zhengQi!.Object.ActiveSelf);
        ctrl.Play();
        s.Tap(ctrl.dianGuoSwitch!.Object);
        Assert.Equal(1, s.Plays(Lv4ZhaXiaRenCtrl.SwitchSound));
        Assert.False(ctrl.dianGuoSwitch.Object.ActiveSelf);
        ctrl.YouFinish();
        Assert.Single(((StageProbe)ctrl.xiaFangRu!).Plays);
        Assert.True(ctrl.zhengQi.Object.ActiveSelf);

        var start = s.Now;
        // The end of the putting-in is what starts the frying, so the three seconds count from
        // here.
        ctrl.xiaFangRu!.GetFinEvent().Invoke();
        s.Until(start + 1.5f);
        // Half way through, both the golden look and the bar are part way.
        Assert.InRange(StepScene.Alpha(ctrl.shuXiaRen), 0.3f, 0.9f);
        // The range is wide so that the test asks for progress half way, not for an exact curve.
        Assert.InRange(s.Bar.slider!.Value, 0.3f, 0.9f);
        Assert.Equal(1f, StepScene.Alpha(ctrl.shengXiaRen));
        s.Until(start + 3.05f);
        Assert.Equal(0f, StepScene.Alpha(ctrl.shengXiaRen));
        Assert.Equal(1f, StepScene.Alpha(ctrl.shuXiaRen), 2);
        Assert.Equal(1f, s.Bar.slider.Value, 2);
        // The shrimp are done at 3.05 s but taking them out has not begun; it must have by 4.05 s,
        // a second after the frying ends.
        Assert.Empty(((StageProbe)ctrl.xiaNaChu!).Plays);
        s.Until(start + 4.05f);
        Assert.Single(((StageProbe)ctrl.xiaNaChu).Plays);
    }

    [Fact]
    public void TheStepEndsTheMomentTheLastShrimpIsOutAndOnlyTheSteamWaitsASecond()
    {
        var (s, ctrl, fins) = Rig();
        using var _s = s;
        // This call turns the steam on, as the test above shows; the next one goes straight to the
        // taking-out.
        ctrl.YouFinish();
        ctrl.XiaNaChuStart();
        s.StepSeconds(1.5f);
        var end = s.Now;
        ctrl.xiaNaChu!.GetFinEvent().Invoke();
        // The second finish must not end the step again.
        ctrl.xiaNaChu.GetFinEvent().Invoke();
        // No frame has run since the event, so the end must carry exactly the same time.
        Assert.Equal([end], fins);
        Assert.Contains(s.Audio.Stops, p => p.Name == Lv4ZhaXiaRenCtrl.FryingSound);
        Assert.True(ctrl.zhengQi!.Object.ActiveSelf);
        s.StepSeconds(1.05f);
        Assert.False(ctrl.zhengQi.Object.ActiveSelf);
        Assert.Single(fins);
    }
}
