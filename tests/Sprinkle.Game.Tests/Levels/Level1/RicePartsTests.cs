/*
 * Checks the rice washing step and the rice cooker step on hand-built scenes. The washing tests
 * tap the water button or feed knob values straight into the stirring control; the cooker tests
 * tap its buttons and raise the serving event. Helpers build each step and run one frame so its
 * starting state is in place before a test acts. Time is then advanced in uneven slices that land
 * just before and just after each expected change.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level1;

public class RicePartsTests
{
    /// <summary>
    /// Bowl and stirring control share one position. The single frame at the end lets the step set
    /// its starting look, in which the tap button and the stirring control are inactive.
    /// </summary>
    private static Lv1XiMiCtrl Washing(StepScene s)
    {
        var part = s.Add<Lv1XiMiCtrl>("Washing", p =>
        {
            p.waterBtn = s.Btn("Tap", new Vector2(-400, 300));
            p.shuiInWan = s.Pic("ClearWater");
            p.xiMiWan = s.Pic("Bowl", new Vector2(100, -100));
            p.xiMiShui = s.Pic("CloudyWater");
            p.shaZi = s.Pic("GritInWater");
            p.shaInMi = s.Pic("GritInRice");
            p.rotatingTouchControl = s.Add<RotatingTouchControl>("Stir", at: new Vector2(100, -100));
        });
        s.Host.Step();
        return part;
    }

    [Fact]
    public void TheTapFillsTheBowlForThreeSecondsThenTheStirringStarts()
    {
        using var s = new StepScene();
        var part = Washing(s);
        Assert.False(part.waterBtn!.Object.ActiveSelf);
        Assert.False(part.rotatingTouchControl!.Object.ActiveSelf);
        // Calls the step's handler directly in place of the rice flying in; the tap button can be
        // pressed from here on.
        part.MiFlyEnd();
        s.Tap(part.waterBtn.Object);
        Assert.Equal(1, s.Plays("3 水龙头打开和关闭"));
        Assert.False(part.waterBtn.Object.ActiveSelf);
        s.Host.StepSeconds(0.25f);
        Assert.Equal(1, s.Plays("洗米洗菜Loop"));
        Assert.True(s.Bar.isShowing);
        // The loop sound began within the first 0.25 s, so at 3.25 s it has run its three seconds
        // and stopped, with the clear water fully visible.
        s.Host.StepSeconds(3f);
        Assert.Equal(1, s.Stops("洗米洗菜Loop"));
        Assert.Equal(1f, StepScene.Alpha(part.shuiInWan), 2);
        // Brackets the start of stirring: 0.25 + 3 + 0.9 = 4.15 s after the tap it is still off,
        // and at 4.25 s it is on.
        s.Host.StepSeconds(0.9f);
        Assert.False(part.rotatingTouchControl.Object.ActiveSelf);
        s.Host.StepSeconds(0.1f);
        Assert.True(part.rotatingTouchControl.Object.ActiveSelf);
    }

    // The knob may go on reporting 1 and more after the rice is clean; the part still ends once.
    [Fact]
    public void StirringMovesTheGritIntoTheWaterAndEndsOnceASecondAfterFull()
    {
        using var s = new StepScene();
        var part = Washing(s);
        var finishes = 0;
        part.finEvent.AddListener(() => finishes++);
        // Remembered so the last check can tell that the bowl is back where it began.
        var rest = part.xiMiWan!.LocalPosition;
        part.JiaoBan();
        // The third value is the first full one. The grit in the rice fades as 1 - v, so 0.3
        // leaves 0.7, and 1.1 is held at 0 rather than going negative.
        foreach (var v in new[] { 0.3f, 0.6f, 1f, 1.1f, 1.4f })
        {
            part.rotatingTouchControl!.ValueChangeEvent.Invoke(v);
            s.Host.StepSeconds(0.15f);
            Assert.Equal(MathF.Max(0f, 1f - v), StepScene.Alpha(part.shaInMi), 2);
            // The cloudy water is already full after the first report of 0.3; it does not follow
            // the value as the grit does.
            Assert.Equal(1f, StepScene.Alpha(part.xiMiShui), 2);
        }
        Assert.Equal(0, finishes);
        // Three slices of 0.15 s have passed since the value 1, so this reaches 1.05 s and the end
        // has just come.
        s.Host.StepSeconds(0.6f);
        Assert.Equal(1, finishes);
        // Long enough for any extra end set off by the reports of 1.1 and 1.4 to show itself.
        s.Host.StepSeconds(2f);
        Assert.Equal(1, finishes);
        Assert.True(Vector3.Distance(rest, part.xiMiWan.LocalPosition) < 0.001f);
    }

    /// <summary>
    /// The cooker step with the manager and left zoom it works with. It does not dispose the scene
    /// itself, so each test takes S in a using.
    /// </summary>
    private sealed class Cooker
    {
        public readonly StepScene S = new();
        public readonly Lv1ZhengMiFanCtrl Part;
        public readonly ScaleController Left;
        public readonly Transform View;

        public Cooker()
        {
            View = S.Pic("View");
            Left = S.Add<ScaleController>("LeftZoom", z => { z.targetRect = (RectTransform)View; z.zoomScale = new Vector3(1.3f); });
            S.Add<Lv1GameManager>("Manager").leftScaleCtrl = Left;
            var lid = S.Pic("Lid", new Vector2(0, 400));
            Part = S.Add<Lv1ZhengMiFanCtrl>("Cooker", p =>
            {
                p.gaiZiBtn = S.Btn("LidBtn", new Vector2(0, 200));
                p.openBtn = S.Btn("CookBtn", new Vector2(300, -200));
                p.openImg = S.Pic("Light");
                p.sheng = S.Pic("Raw");
                p.shu = S.Pic("Cooked");
                p.guoGaiView = lid.Object.AddComponent<ViewItemDisplay>();
                p.chengMiFan = S.Add<ItemDrag2InventoryType2>("Serve");
            });
            S.Host.Step();
            // Set by hand after the first frame, so the view starts out enlarged and a zoom back
            // out can be seen as a scale below 1.5.
            View.LocalScale = new Vector3(1.5f);
        }
    }

    // The lid button serves twice with different actions and is hidden while the rice cooks.
    [Fact]
    public void TheLidClosesTheCookerThenOpensItOnCookedRice()
    {
        var c = new Cooker();
        using var _ = c.S;
        var p = c.Part;
        Assert.False(p.gaiZiBtn!.Object.ActiveSelf);
        p.GaiZiBtnStart();
        c.S.Tap(p.gaiZiBtn.Object);
        Assert.Equal(1, c.S.Plays("4 电饭锅开关"));
        Assert.False(p.gaiZiBtn.Object.ActiveSelf);
        c.S.Host.StepSeconds(0.95f);
        // The view has not moved 0.95 s after the lid closes; by 2.05 s it is shrinking and the
        // cook button is out.
        Assert.Equal(1.5f, c.View.LocalScale.X, 3);
        c.S.Host.StepSeconds(1.1f);
        Assert.True(c.View.LocalScale.X < 1.5f);
        Assert.True(p.openBtn!.Object.ActiveSelf);

        c.S.Tap(p.openBtn.Object);
        Assert.False(p.openBtn.Object.ActiveSelf);
        Assert.True(c.S.Bar.isShowing);
        c.S.Host.StepSeconds(1.05f);
        Assert.Equal(1, c.S.Plays("电饭锅运行"));
        // Taps the place of the lid button rather than the object, because the button is inactive;
        // the tap must neither open the lid nor end the cooking early.
        c.S.Tap(new Vector2(0, 200));
        Assert.False(p.gaiZiBtn.Object.ActiveSelf);
        Assert.Equal(0, c.S.Plays("6叮"));
        // Now 3.05 s after the cook tap: the bell has rung once, the running sound has stopped and
        // the lid button is back.
        c.S.Host.StepSeconds(2f);
        Assert.Equal((1, 1), (c.S.Plays("6叮"), c.S.Stops("电饭锅运行")));
        Assert.True(p.gaiZiBtn.Object.ActiveSelf);

        c.S.Tap(p.gaiZiBtn.Object);
        // The raw and cooked pictures swap at the moment of the tap, while the serving step is
        // only listened to within the next second.
        Assert.Equal((0f, 1f), (StepScene.Alpha(p.sheng), StepScene.Alpha(p.shu)));
        Assert.Equal(2, c.S.Plays("4 电饭锅开关"));
        Assert.Equal(0, p.chengMiFan!.finEvent.ListenerCount);
        c.S.Host.StepSeconds(1f);
        Assert.Equal(1, p.chengMiFan.finEvent.ListenerCount);
    }

    [Fact]
    public void ServingTheRiceEndsThePartOnceASecondLater()
    {
        var c = new Cooker();
        using var _ = c.S;
        var finishes = 0;
        c.Part.finEvent.AddListener(() => finishes++);
        c.Part.ChengMiFanStart();
        c.Part.chengMiFan!.finEvent.Invoke();
        // A repeated serving finish must not end the part twice; the one end falls between 0.95 s
        // and 1.05 s.
        c.Part.chengMiFan.finEvent.Invoke();
        c.S.Host.StepSeconds(0.95f);
        Assert.Equal(0, finishes);
        c.S.Host.StepSeconds(0.1f);
        Assert.Equal(1, finishes);
    }
}
