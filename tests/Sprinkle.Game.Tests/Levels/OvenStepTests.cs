/*
 * Plays one round of the oven step in a simulated scene with a stepped clock. Rig builds the
 * controller with its door, two knobs and progress bar, and notes in Fins the time of each finish
 * event. The test then taps the door, the knobs in either order, and the door again, moving the
 * clock between taps. After each stage it reads picture alphas, sound counts and the door button's
 * active state, so every check depends on the taps and waits before it.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Levels;

public class OvenStepTests
{
    private sealed class Rig : IDisposable
    {
        public readonly PlayScene S = new();
        public readonly Lv3KaoXiangCtrl Oven;
        public readonly ProgressBar Bar;
        public readonly List<float> Fins = new();

        public Rig()
        {
            var barObject = S.Node("bar", new Vector2(0, 450), new Vector2(600, 40), image: false);
            // The bar stays inactive until IsInstance and slider are set, so it first becomes
            // active with both in place.
            barObject.SetActive(false);
            Bar = barObject.AddComponent<ProgressBar>();
            Bar.IsInstance = true;
            Bar.slider = barObject.AddComponent<Slider>();
            barObject.SetActive(true);

            var o = S.Node("oven", Vector2.Zero, new Vector2(900, 700), image: false);
            Oven = o.AddComponent<Lv3KaoXiangCtrl>();
            Oven.close = S.Node("doorClosed", Vector2.Zero, new Vector2(600, 500), o).Transform;
            Oven.open = S.Node("doorOpen", Vector2.Zero, new Vector2(600, 500), o).Transform;
            Oven.kaoQian = S.Node("raw", Vector2.Zero, new Vector2(300, 200), o).Transform;
            Oven.kaoHou = S.Node("baked", Vector2.Zero, new Vector2(300, 200), o).Transform;
            Oven.huoGuang = S.Node("glow", Vector2.Zero, new Vector2(500, 400), o).Transform;
            Oven.zhengQiLiZi = S.Node("steam", Vector2.Zero, Vector2.Zero, o, image: false).AddComponent<ParticleSystem>();
            // The door's button lies over the oven's pictures, as the child sees and taps it.
            Oven.doorBtn = S.Node("door", Vector2.Zero, new Vector2(600, 500), o).AddComponent<Button>();
            (Oven.btn1, Oven.rotate1) = Knob(o, "knob1", -300);
            (Oven.btn2, Oven.rotate2) = Knob(o, "knob2", 300);
            Oven.finEvent.AddListener(() => Fins.Add(S.Now));
            // One frame runs after the wiring, because the test checks the opening looks straight
            // after building the rig.
            S.Host.Step();
        }

        /// <summary>
        /// The button is a sibling of the knob in the same spot, so turning the knob's transform
        /// leaves the tap area where it is.
        /// </summary>
        private (SwitchBtn, Transform) Knob(SceneObject oven, string name, float x)
        {
            var knob = S.Node(name, new Vector2(x, 400), new Vector2(120, 120), oven);
            var press = S.Node(name + "Btn", new Vector2(x, 400), new Vector2(120, 120), oven);
            var sw = knob.AddComponent<SwitchBtn>();
            sw.btn = press.AddComponent<Button>();
            sw.rotate = knob.Transform;
            return (sw, knob.Transform);
        }

        /// <summary>
        /// A picture without a CanvasGroup fails here with a null reference instead of passing as
        /// visible.
        /// </summary>
        public static float Alpha(Transform? t) => t!.Object.GetComponent<CanvasGroup>()!.Alpha;

        public void Dispose() => S.Dispose();
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void TheOvenBakesAfterTheDoorIsShutAndBothKnobsTurnedAndOpensOnASecondTap(int firstKnob, int secondKnob)
    {
        using var r = new Rig();
        var oven = r.Oven;
        Assert.Equal((0f, 1f, 1f, 0f, 0f), (Rig.Alpha(oven.close), Rig.Alpha(oven.open), Rig.Alpha(oven.kaoQian), Rig.Alpha(oven.kaoHou), Rig.Alpha(oven.huoGuang)));
        Assert.False(oven.doorBtn!.Object.ActiveSelf);
        oven.Play();
        // No time passes between Play and this tap: the button must take it at once and be
        // inactive right after.
        r.S.Tap(oven.doorBtn.Object);
        Assert.False(oven.doorBtn.Object.ActiveSelf);
        r.S.StepSeconds(1.1f);
        Assert.Equal((1f, 0f), (Rig.Alpha(oven.close), Rig.Alpha(oven.open)));
        SwitchBtn Knob(int n) => n == 1 ? oven.btn1! : oven.btn2!;
        r.S.Tap(Knob(firstKnob).btn!.Object);
        r.S.StepSeconds(3f);
        Assert.Equal(0f, Rig.Alpha(oven.huoGuang));        // one knob is not enough
        Assert.Equal(0, r.S.Plays(Lv3KaoXiangCtrl.RunSound));

        r.S.Tap(Knob(secondKnob).btn!.Object);
        var pressed = r.S.Now;
        // The glow has to start between 0.95 and 1.05 s after the second knob's tap.
        r.S.Until(pressed + 0.95f);
        Assert.Equal(0f, Rig.Alpha(oven.huoGuang));
        r.S.Until(pressed + 1.05f);
        // The clock stands at pressed + 1.05, so taking off 0.05 puts the start of baking at
        // pressed + 1; the later bake times count from there.
        var bake = r.S.Now - 0.05f;
        Assert.True(Rig.Alpha(oven.huoGuang) > 0f);
        Assert.True(r.Bar.isShowing);
        // Just short of six seconds the run sound has played three times and the end sound not
        // yet; 0.3 s later the end sound has played and the bar is gone.
        r.S.Until(bake + 5.9f);
        Assert.Equal(3, r.S.Plays(Lv3KaoXiangCtrl.RunSound));
        Assert.Equal(0, r.S.Plays("6叮"));
        r.S.Until(bake + 6.2f);
        Assert.Equal((1, 1), (r.S.Plays("6叮"), r.S.Plays("叮")));
        Assert.False(r.Bar.isShowing);
        Assert.Equal(1f, r.Bar.slider!.Value, 2);
        Assert.Equal((0f, 1f), (Rig.Alpha(oven.kaoQian), Rig.Alpha(oven.kaoHou)));
        Assert.Equal(0f, oven.rotate1!.LocalEulerAngles.Z % 360f, 1);
        Assert.False(oven.doorBtn.Object.ActiveSelf);
        r.S.Until(bake + 7.15f);
        Assert.True(oven.doorBtn.Object.ActiveSelf);

        r.S.Tap(oven.doorBtn.Object);
        var opened = r.S.Now;
        // Opening takes about half a second, but the finish event waits for about three, so Fins
        // must still be empty here.
        r.S.Until(opened + 0.55f);
        Assert.Equal((0f, 1f), (Rig.Alpha(oven.close), Rig.Alpha(oven.open)));
        Assert.True(oven.zhengQiLiZi!.Object.ActiveSelf);
        Assert.Equal(1, r.S.Plays("小成功"));
        Assert.Empty(r.Fins);
        r.S.Until(opened + 3.05f);
        Assert.Single(r.Fins);
        Assert.Equal(2, oven.switchScoreCount);
    }
}
