/*
 * Checks the rules of single level 5 steps without playing the level. Each test builds a small
 * StepScene with just the fields its controller needs, steps once so that start-up has run, and
 * then calls the controller or raises its events directly. Endings are caught by a finEvent
 * listener that stores the time. Delays are checked from both sides, with no ending just before
 * the due time and exactly one just after, so an ending that is early, late or doubled fails.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels.Level5;

/// <summary>Level 5's own steps on small fixtures: carving counts, the cutting and plating ends, the seed
/// machine's two runs and the dough's single stirring finish.</summary>
public class Level5StepTests
{
    /// <summary>
    /// Strokes 1 to 3 empty the first fruit and strokes 4 to 6 the second, a third at a time. After
    /// four strokes the first is at 0 and the second at 2/3.
    /// </summary>
    [Theory]
    [InlineData(1, 2f / 3f, 1f)]
    [InlineData(2, 1f / 3f, 1f)]
    [InlineData(3, 0f, 1f)]
    [InlineData(4, 0f, 2f / 3f)]
    [InlineData(5, 0f, 1f / 3f)]
    [InlineData(6, 0f, 0f)]
    public void EachStrokeCarvesAThirdOfTheFruitBeingCarved(int strokes, float first, float second)
    {
        using var s = new StepScene();
        var ctrl = CarvingRig(s, out _);
        for (var i = 0; i < strokes; i++) ctrl.AddScore();
        // No frame is stepped after the strokes, so the fill has to change within AddScore itself.
        Assert.Equal(first, ctrl.shuiGuo1!.FillAmount, 4);
        Assert.Equal(second, ctrl.shuiGuo2!.FillAmount, 4);
        Assert.Equal(strokes, ctrl.index_);
    }

    [Fact]
    public void CarvingEndsTwoSecondsAfterTheSixthStrokeWithTheKnifesHintOff()
    {
        using var s = new StepScene();
        var ctrl = CarvingRig(s, out var fins);
        for (var i = 0; i < 5; i++) ctrl.AddScore();
        // The hint is still on after five strokes, which shows that the sixth is the one that
        // turns it off.
        Assert.True(ctrl.keDao!.GetComponent<DragItemGuide>()!.isActive);
        var sixth = s.Now;
        ctrl.AddScore();
        // Checked before any frame passes: the hint goes off with the stroke, not with the ending
        // two seconds later.
        Assert.False(ctrl.keDao.GetComponent<DragItemGuide>()!.isActive);
        s.Until(sixth + 1.95f);
        Assert.Empty(fins);
        s.Until(sixth + 2.05f);
        Assert.Single(fins);
    }

    /// <summary>
    /// With no cut buttons supplied, Play has nothing to wait for and the timeline counts from the
    /// call: the puff sounds between 0.95 and 1.3 seconds, the surface is gone by 1.55, and the
    /// step ends between 3.45 and 3.55.
    /// </summary>
    [Fact]
    public void CuttingWithNoCutsGoesToThePuffASecondAfterPlayAndLeavesOnlyTheBiscuits()
    {
        using var s = new StepScene();
        var fins = new List<float>();
        var sheet = s.Pic("sheet").Object;
        var surface = s.Pic("surface").Object;
        var pieces = s.Pic("pieces").Object;
        // Hidden first, so that finding the pieces active later proves Play turned them on.
        pieces.SetActive(false);
        var ctrl = s.Add<Lv5QieMianCtrl>("cutting", c =>
        {
            c.kuai = pieces;
            c.bing = sheet;
            c.biaoMian = surface;
            c.xuXian = s.Pic("lines");
            c.smoke = s.Pic("smoke");
            c.dao = s.Pic("cutter");
        });
        sheet.AddComponent<ViewItemDisplay>().HideAtStart = false;
        ctrl.finEvent.AddListener(() => fins.Add(s.Now));
        s.Host.Step();
        // Start-up hides the step and its smoke, so neither shows before Play.
        Assert.False(ctrl.Object.ActiveSelf);
        Assert.Equal(0f, StepScene.Alpha(ctrl.smoke));

        var play = s.Now;
        ctrl.Play();
        Assert.True(ctrl.Object.ActiveSelf);
        Assert.True(pieces.ActiveSelf);
        s.Until(play + 0.95f);
        Assert.Equal(0, s.Plays(Lv5QieMianCtrl.SmokeSound));
        s.Until(play + 1.3f);
        Assert.Equal(1, s.Plays(Lv5QieMianCtrl.SmokeSound));
        Assert.Equal(1f, StepScene.Alpha(ctrl.smoke), 2);
        s.Until(play + 1.55f);
        Assert.False(surface.ActiveSelf);
        s.Until(play + 3.45f);
        Assert.Empty(fins);
        s.Until(play + 3.55f);
        Assert.Single(fins);
        // The biscuits must outlast the ending, while the surface above was turned off.
        Assert.True(pieces.ActiveSelf);
    }

    [Fact]
    public void ACuttingStepPlayedInTheFrameItCameOnStaysOn()
    {
        using var s = new StepScene();
        var ctrl = s.Add<Lv5QieMianCtrl>("cutting", c => c.smoke = s.Pic("smoke"));
        // The object is off during the first step, so start-up work that hides it can fall after
        // Play. The three frames further down give that a chance to happen, and the step must stay
        // on.
        ctrl.Object.SetActive(false);
        s.Host.Step();
        ctrl.Object.SetActive(true);
        ctrl.Play();
        s.Host.Step(3);
        Assert.True(ctrl.Object.ActiveSelf);
    }

    [Fact]
    public void PlatingWithNoDecorationsGoesToTheFinalRubAfterThePlateGrows()
    {
        using var s = new StepScene();
        var fins = new List<float>();
        var rub = s.Add<DragWithFloatValue2>("rub");
        var ctrl = s.Add<Lv5PinTuCtrl>("plating", c =>
        {
            c.panZiView = s.Node("plates", new Vector2(-700, 0), new Vector2(300, 900)).AddComponent<ScrollViewWithDressUpBtn>();
            c.panZiDisplay = s.Pic("plate");
            c.guang = s.Pic("light").Object;
            c.dragItem = rub;
        });
        // Turned off here so that the last assertion proves the controller lights it.
        ctrl.guang!.SetActive(false);
        ctrl.finEvent.AddListener(() => fins.Add(s.Now));
        s.Host.Step();
        // The plate starts at 0.6 of its size and has to reach 1 within 2.05 seconds of the
        // choice.
        Assert.Equal(0.6f, ctrl.panZiDisplay!.LocalScale.X);
        ctrl.Play();
        var chosen = s.Now;
        // Called directly in place of a tap on the tick button; no plate has been picked.
        ctrl.panZiView!.finishBtnClick();
        s.Until(chosen + 2.05f);
        Assert.Equal(1f, ctrl.panZiDisplay.LocalScale.X, 3);
        // With no decorations to place, the part still may not end by itself: only the rub's
        // finish, raised by hand below, ends it.
        Assert.Empty(fins);
        rub.finEvent.Invoke();
        Assert.Single(fins);
        Assert.True(ctrl.guang.ActiveSelf);
    }

    [Fact]
    public void TheSeedMachineRunsExactlyTwiceAndEndsAfterTheSecondBowl()
    {
        using var s = new StepScene();
        var fins = new List<float>();
        var start = s.Btn("start", new Vector2(400, 0));
        var ctrl = s.Add<Lv5KeGuaZiCtrl>("seeds", c =>
        {
            c.startBtn = start;
            c.startBtnRotate = s.Pic("knob");
            c.head = s.Pic("head");
            c.caiLiao = s.Pic("load1");
            c.caiLiao2 = s.Pic("load2");
            c.view2 = s.Node("bowl2", Vector2.Zero, new Vector2(100, 100)).AddComponent<ViewItemDisplay>();
            c.guaZiFly = s.Node("fly1", Vector2.Zero, Vector2.Zero, image: false).AddComponent<ItemFlyInOut>();
            c.guaZiFly2 = s.Node("fly2", Vector2.Zero, Vector2.Zero, image: false).AddComponent<ItemFlyInOut>();
        });
        ctrl.finEvent.AddListener(() => fins.Add(s.Now));
        s.Host.Step();
        // The button stays hidden until a bowl of seeds has made the machine ready.
        Assert.False(start.Object.ActiveSelf);

        ctrl.BtnStandby();
        s.Tap(start.Object);
        // A second tap straight after the first must not start another run, so the count stays at
        // 1.
        s.Tap(start.Object);
        Assert.Equal(1, s.Plays(Lv5KeGuaZiCtrl.MachineSound));
        // Lets the first run play out before the machine is made ready for the second bowl.
        s.StepSeconds(5f);
        ctrl.BtnStandby2();
        s.Tap(start.Object);
        var second = s.Now;
        // Making the machine ready again after its second start must not allow a third run, so the
        // count stays at 2.
        ctrl.BtnStandby2();
        s.Tap(start.Object);
        Assert.Equal(2, s.Plays(Lv5KeGuaZiCtrl.MachineSound));
        // Counted from the second start: the ending is due five seconds after it.
        s.Until(second + 4.95f);
        Assert.Empty(fins);
        s.Until(second + 5.05f);
        Assert.Single(fins);
    }

    [Fact]
    public void TheDoughEndsOnceOneAndAHalfSecondsAfterTheStirringWithTheWhiskLeftShown()
    {
        using var s = new StepScene();
        var fins = new List<float>();
        var stir = s.Add<RotatingTouchControl>("stir");
        var whisk = s.Node("whisk", Vector2.Zero, new Vector2(100, 100)).AddComponent<ViewItemDisplay>();
        var blender = s.Add<BlenderAnim>("blender", b => b.jiaoBanBangView = whisk);
        var ctrl = s.Add<Lv5MianTuanCtrl>("dough", c =>
        {
            c.rotatingTouchControl = stir;
            c.blenderAnim = blender;
        });
        ctrl.finEvent.AddListener(() => fins.Add(s.Now));
        s.Host.Step();
        // The stirring area stays hidden until JiaoBanStart brings it on.
        Assert.False(stir.Object.ActiveSelf);
        ctrl.JiaoBanStart();
        Assert.True(stir.Object.ActiveSelf);
        var done = s.Now;
        // Raises the finish by hand, so no circling is needed and the delay counts from a known
        // time.
        stir.finEvent.Invoke();
        s.Until(done + 1.45f);
        Assert.Empty(fins);
        s.Until(done + 1.55f);
        Assert.Single(fins);
        // The whisk is still showing after the part has ended.
        Assert.True(whisk.isShowing);
        Assert.Equal(1, s.Audio.CountOf("小成功"));
    }

    /// <summary>
    /// Builds a carving controller with a knife, its hint and two fruits, and steps one frame so
    /// that start-up is over before a test adds strokes. The returned list fills with the time of
    /// each ending.
    /// </summary>
    private static Lv5KeShuiGuoCtrl CarvingRig(StepScene s, out List<float> fins)
    {
        // A lambda cannot capture an out parameter, so the listener fills this local list and fins
        // is then set to the same list.
        var list = new List<float>();
        var knife = s.Node("knife", new Vector2(0, -300), new Vector2(200, 200));
        knife.AddComponent<DragItem>();
        knife.AddComponent<DragItemGuide>();
        var ctrl = s.Add<Lv5KeShuiGuoCtrl>("carving", c =>
        {
            c.keDao = knife.GetComponent<DragItem>();
            c.shuiGuo1 = s.Node("watermelon", new Vector2(-300, 0), new Vector2(300, 300)).GetComponent<Image>();
            c.shuiGuo2 = s.Node("melon", new Vector2(300, 0), new Vector2(300, 300)).GetComponent<Image>();
        });
        ctrl.finEvent.AddListener(() => list.Add(s.Now));
        s.Host.Step();
        fins = list;
        return ctrl;
    }
}
