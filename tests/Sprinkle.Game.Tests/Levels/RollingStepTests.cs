/*
 * Tests two controllers that roll out dough, where each finished arrow prompt moves the pin and
 * fades in the next dough picture. Rig serves GanMianCtrl, whose prompts appear from two templates
 * as the strokes go on; the last test builds Lv3GanMianCtrl by hand, with its prompts and pin
 * positions laid out beforehand. The tests invoke a prompt's finishEvent in place of tracing the
 * arrow, then step the clock and read pin positions, alphas and finish times.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Levels;

public class RollingStepTests
{
    /// <summary>
    /// The pin's two resting points; GanMianCtrl starts it at Up, so the first stroke goes down.
    /// </summary>
    private static readonly Vector2 Up = new(0, 300), Bottom = new(0, -300);

    private sealed class Rig : IDisposable
    {
        public readonly PlayScene S = new();
        public readonly GanMianCtrl Ctrl;
        public readonly List<float> Fins = new();

        public Rig(int pictures)
        {
            var o = S.Node("rolling", Vector2.Zero, new Vector2(1000, 900), image: false);
            Ctrl = o.AddComponent<GanMianCtrl>();
            Ctrl.ganMianZhang = S.Node("pin", Vector2.Zero, new Vector2(500, 80), o).Transform;
            Ctrl.ganMianZhang.Object.AddComponent<ViewItemDisplay>();
            Ctrl.displayArray = Enumerable.Range(0, pictures).Select(i => S.Node("dough" + i, Vector2.Zero, new Vector2(500, 500), o).Transform).ToArray();
            Ctrl.UpPos = S.Node("up", Up, Vector2.Zero, o, image: false).Transform;
            Ctrl.BottomPos = S.Node("bottom", Bottom, Vector2.Zero, o, image: false).Transform;
            Ctrl.liZi = S.Node("flourDust", Vector2.Zero, Vector2.Zero, o, image: false).AddComponent<ParticleSystem>();
            var shelf = S.Node("prompts", Vector2.Zero, Vector2.Zero, o, image: false);
            // The inactive shelf keeps both templates out of view while the prompts the player
            // meets appear directly under the controller.
            shelf.SetActive(false);
            Ctrl.ToUpBtnTemplate = S.Node("toUp", new Vector2(200, 0), new Vector2(100, 500), shelf);
            Ctrl.ToUpBtnTemplate.AddComponent<ArrowOrbitBtn>();
            Ctrl.ToBottomBtnTemplate = S.Node("toBottom", new Vector2(-200, 0), new Vector2(100, 500), shelf);
            Ctrl.ToBottomBtnTemplate.AddComponent<ArrowOrbitBtn>();
            Ctrl.finEvent.AddListener(() => Fins.Add(S.Now));
            S.Host.Step();
        }

        /// <summary>
        /// Looks only at direct children, so the templates on the shelf are not found. The last
        /// match is taken as the newest, and having none at all throws.
        /// </summary>
        public ArrowOrbitBtn NewestPrompt() => Ctrl.Object.Children.Select(c => c.GetComponent<ArrowOrbitBtn>()).Last(p => p is not null)!;

        public static float Alpha(Transform? t) => t!.Object.GetComponent<CanvasGroup>()!.Alpha;

        public void Dispose() => S.Dispose();
    }

    /// <summary>
    /// Each stroke leads from one picture to the next, so four pictures need three strokes, and the
    /// prompt and the pin's goal change sides each time.
    /// </summary>
    [Fact]
    public void FourPicturesTakeThreeStrokesDownUpDownEachThinningTheDoughWithPraise()
    {
        using var r = new Rig(pictures: 4);
        Assert.Equal(Up, PlayScene.Ui(r.Ctrl.ganMianZhang!.Object));
        Assert.Equal(new[] { 1f, 0f, 0f, 0f }, r.Ctrl.displayArray.Select(Rig.Alpha));
        r.Ctrl.Play();
        var strokes = new List<(float PromptX, Vector2 Pin)>();
        for (var k = 0; k < 3; k++)
        {
            // The prompt must accept touches within 0.15 s of Play or of the end of the stroke
            // before.
            r.S.StepSeconds(0.15f);
            var prompt = r.NewestPrompt();
            Assert.True(prompt.Object.GetComponent<CanvasGroup>()!.BlocksRaycasts);
            var traced = r.S.Now;
            prompt.finishEvent.Invoke();
            r.S.Until(traced + 1.05f);
            strokes.Add((PlayScene.Ui(prompt.Object).X, PlayScene.Ui(r.Ctrl.ganMianZhang.Object)));
            // The old picture stays solid while the new one fades in over it, and goes only after
            // the new one is full, by 2.05 s; otherwise the dough would turn see-through midway.
            Assert.True(Rig.Alpha(r.Ctrl.displayArray[k]) == 1f && Rig.Alpha(r.Ctrl.displayArray[k + 1]) < 1f);
            r.S.Until(traced + 1.5f);
            Assert.Equal(1f, Rig.Alpha(r.Ctrl.displayArray[k + 1]));
            Assert.Equal(k + 1, r.S.Plays("小成功"));
            r.S.Until(traced + 2.05f);
            Assert.Equal(0f, Rig.Alpha(r.Ctrl.displayArray[k]));
        }
        // Positions are rounded to whole units, so small float errors from the movement don't fail
        // the comparison.
        Assert.Equal(new[] { (-200f, Bottom), (200f, Up), (-200f, Bottom) }, strokes.Select(s => (MathF.Round(s.PromptX), new Vector2(MathF.Round(s.Pin.X), MathF.Round(s.Pin.Y)))));
        Assert.Empty(r.Fins);
        // The finish event has to fall between 2.05 and 2.95 s after the last trace.
        r.S.StepSeconds(0.9f);
        Assert.Single(r.Fins);                               // 1.25 s after the last stroke's next turn
    }

    /// <summary>
    /// One picture leaves nothing to roll towards: no prompt appears, and the finish event comes
    /// between 1.2 and 1.3 s after Play.
    /// </summary>
    [Fact]
    public void ASinglePictureFinishesRollingAtOnce()
    {
        using var r = new Rig(pictures: 1);
        r.Ctrl.IsGanMianZhangHideWhenFinish = true;
        r.Ctrl.Play();
        r.S.StepSeconds(1.2f);
        Assert.Empty(r.Fins);
        r.S.StepSeconds(0.1f);
        Assert.Single(r.Fins);
        Assert.DoesNotContain(r.Ctrl.Object.Children, c => c.GetComponent<ArrowOrbitBtn>() is not null);
    }

    [Fact]
    public void TheSceneLaidVariantRollsToEachPointAndFinishesWhenItsPromptsAreUsedUp()
    {
        using var s = new PlayScene();
        var o = s.Node("rolling", Vector2.Zero, new Vector2(1000, 900), image: false);
        var ctrl = o.AddComponent<Lv3GanMianCtrl>();
        ctrl.ganMianZhang = s.Node("pin", Vector2.Zero, new Vector2(500, 80), o).Transform;
        ctrl.btnArray = [s.Node("a1", Vector2.Zero, new Vector2(50, 50), o).AddComponent<ArrowOrbitBtn>(), s.Node("a2", Vector2.Zero, new Vector2(50, 50), o).AddComponent<ArrowOrbitBtn>()];
        // Prompt i sends the pin to posArray[i], so two prompts and two points go with three
        // pictures.
        ctrl.posArray = [s.Node("p1", new Vector2(0, -250), Vector2.Zero, o, image: false).Transform, s.Node("p2", new Vector2(0, 250), Vector2.Zero, o, image: false).Transform];
        ctrl.displayArray = Enumerable.Range(0, 3).Select(i => s.Node("d" + i, Vector2.Zero, new Vector2(500, 500), o).Transform).ToArray();
        var fins = new List<float>();
        ctrl.finEvent.AddListener(() => fins.Add(s.Now));
        s.Host.Step();
        ctrl.Play();
        ctrl.btnArray[0]!.finishEvent.Invoke();
        s.StepSeconds(1.05f);
        Assert.Equal(new Vector2(0, -250), PlayScene.Ui(ctrl.ganMianZhang.Object));
        // This brings the first stroke to 1.55 s, past its 1.5 s length, before the second prompt
        // is reported.
        s.StepSeconds(0.5f);
        ctrl.btnArray[1]!.finishEvent.Invoke();
        s.StepSeconds(1.45f);
        Assert.Empty(fins);
        s.StepSeconds(0.1f);
        Assert.Single(fins);                                  // at once after the last stroke's 1.5 s
        // The outgoing picture is still fading when the finish event comes, so the final looks are
        // read half a second later.
        s.StepSeconds(0.5f);
        Assert.Equal(new[] { 0f, 0f, 1f }, ctrl.displayArray.Select(t => MathF.Round(t!.Object.GetComponent<CanvasGroup>()!.Alpha, 2)));
    }
}
