/*
 * Checks a cross-fade through black: when its alpha and callbacks fall, how the old part is
 * swapped for the new one at the middle, which canvas carries the black image, and what happens
 * when the old part is already destroyed. Each test plays a transition in its own ViewScene and
 * moves the clock with Until. The Run helper samples alpha and logs callbacks at times measured
 * from Play, while MessageLog records the messages the transition sends to a scene object.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

public class BlackViewTransitionTests
{
    /// <summary>
    /// Gives null when the black image can't be found, which lets a test tell a removed image from
    /// a transparent one.
    /// </summary>
    private static float? BlackAlpha() => SceneObject.FindByName(BlackViewTransition.BlackName)?.GetComponent<CanvasGroup>()?.Alpha;

    /// <summary>The black image's alpha and the action log at a few times of the cross-fade.</summary>
    private static (Dictionary<float, float?> Alpha, List<(string What, float At)> Calls) Run(ViewScene s, BlackViewTransition transition)
    {
        var calls = new List<(string, float)>();
        var t0 = s.Now;
        transition.Play(() => calls.Add(("centre", s.Now - t0)), () => calls.Add(("finish", s.Now - t0)));
        var alpha = new Dictionary<float, float?>();
        // The times must ascend, since one clock runs on through them. The last lies a sixteenth
        // of a second past the end, late enough to see the image gone.
        foreach (var t in new[] { 0.25f, 0.5f, 0.75f, 1f, 1.0625f })
        {
            s.Until(t0 + t);
            alpha[t] = BlackAlpha();
        }
        return (alpha, calls);
    }

    [Fact]
    public void TheCrossFadeGoesBlackByHalfASecondAndClearByOneCallingTheCentreAndTheFinish()
    {
        using var s = new ViewScene();
        var transition = s.Add<BlackViewTransition>(s.Ui("Transition"));
        var (alpha, calls) = Run(s, transition);
        // The times are compared without tolerance, so the callbacks must land exactly half a
        // second and one second after Play.
        Assert.Equal(new[] { ("centre", 0.5f), ("finish", 1f) }, calls);
        Assert.Equal(0.5f, alpha[0.25f]!.Value, 3);
        Assert.Equal(1f, alpha[0.5f]!.Value, 3);
        Assert.Equal(0.5f, alpha[0.75f]!.Value, 2);
        // Reading Value also proves the image still exists at one second, though already clear; it
        // has to be gone by the next sample.
        Assert.Equal(0f, alpha[1f]!.Value, 2);
        Assert.Null(alpha[1.0625f]);
        var black = s.Canvas.Children;
        Assert.DoesNotContain(black, o => o.Name == BlackViewTransition.BlackName);
    }

    [Fact]
    public void ThePartsSwapWhileTheScreenIsBlack()
    {
        using var s = new ViewScene();
        var oldPart = s.Ui("Part1");
        var sparks = oldPart.AddComponent<ParticleSystem>();
        // Started here so that finding the particles stopped after the swap means something.
        sparks.Play();
        var newPart = s.Ui("Part2");
        newPart.SetActive(false);
        var messages = s.Ui("Level").AddComponent<MessageLog>();
        var transition = s.Add<BlackViewTransition>(s.Ui("Transition"), t =>
        {
            t.canvasOld = oldPart.Transform;
            t.canvasNew = newPart.Transform;
            // The strings name methods of MessageLog, so renaming those methods breaks the test.
            t.beforeOpenMsg = new MyMessage(messages.Object, "Before", "", null);
            t.afterOpenMsg = new MyMessage(messages.Object, "After", "", null);
        });
        transition.Play();
        Assert.Same(s.Canvas, SceneObject.FindByName(BlackViewTransition.BlackName)!.Parent);
        // The last sibling is drawn over the others, so the black covers both parts.
        Assert.Equal(s.Canvas.ChildCount - 1, SceneObject.FindByName(BlackViewTransition.BlackName)!.SiblingIndex);

        // One step short of the middle nothing may have changed yet, which pins the swap to the
        // frame of full black.
        s.Until(0.5f - ViewScene.Step);
        Assert.True(oldPart.ActiveSelf);
        Assert.False(newPart.ActiveSelf);
        s.Until(0.5f);
        Assert.False(oldPart.ActiveSelf);
        Assert.False(sparks.IsPlaying);
        Assert.True(newPart.ActiveSelf);
        var g = newPart.GetComponent<CanvasGroup>()!;
        Assert.True(g.Alpha == 1f && g.BlocksRaycasts);
        // MessageLog stamps absolute game time, so 0.5 fits only because Play was called at time
        // zero.
        Assert.Equal(new[] { "Before@0.5" }, messages.Calls);
        s.Until(1f);
        Assert.Equal(new[] { "Before@0.5", "After@1" }, messages.Calls);
    }

    [Fact]
    public void TheBlackOfAnOldPartWithItsOwnCanvasOutlivesThatPart()
    {
        using var s = new ViewScene();
        // Built with a canvas of its own instead of under the scene's. If the black went away with
        // this part at the middle, the sample at 0.75 would be null and reading its Value would
        // throw.
        var oldPart = SceneObject.CreateUi("PartCanvas");
        oldPart.AddComponent<Canvas>();
        var transition = s.Add<BlackViewTransition>(s.Ui("Transition"), t => t.canvasOld = oldPart.Transform);
        var (alpha, _) = Run(s, transition);
        Assert.Equal(0.5f, alpha[0.75f]!.Value, 2);
    }

    [Fact]
    public void ATransitionMadeOnDemandBlacksOutTheWholeWindowOnItsOwnTopCanvas()
    {
        using var s = new ViewScene();
        var top = s.Ui("Topmost");
        var topCanvas = top.AddComponent<Canvas>();
        topCanvas.OverrideSorting = true;
        // Gives the black a rival on a raised sorting order, so being drawn last is a real test.
        topCanvas.SortingOrder = 102;
        top.AddComponent<Image>().Color = Color.White;
        var transition = BlackViewTransition.GetActiveBlackView();
        Assert.Equal("BlackView", transition.Object.Name);
        // The transition made on demand sits under no canvas, so it can't borrow one from its
        // parents for the black.
        Assert.Null(Canvas.FindNearest(transition.Object));
        Assert.Same(transition, BlackViewTransition.GetActiveBlackView());

        var calls = new List<string>();
        transition.Play(() => calls.Add("centre"), () => calls.Add("finish"));
        s.Until(0.5f);
        var list = DrawSystem.Of(s.Host).List;
        // The last entry in the draw list is painted on top. Its opposite corners, P0 and P2, must
        // span from the origin to the full window size.
        var last = list[list.Count - 1];
        Assert.Equal(Color.Black.WithAlpha(1f), last.Color);
        var screen = s.Host.NullBackend;
        Assert.Equal(new Vector2(0, 0), last.P0);
        Assert.Equal(new Vector2(screen.Width, screen.Height), last.P2);
        s.Until(1.05f);
        Assert.Equal(new[] { "centre", "finish" }, calls);
    }

    [Fact]
    public void ActionsRunEvenWhenTheOldPartIsAlreadyGone()
    {
        using var s = new ViewScene();
        var oldPart = s.Ui("Gone");
        var transition = s.Add<BlackViewTransition>(s.Ui("Transition"), t => t.canvasOld = oldPart.Transform);
        // Destroyed after it was assigned but before Play, so canvasOld refers to a dead object
        // when the fade starts.
        oldPart.DestroyImmediate();
        var (_, calls) = Run(s, transition);
        Assert.Equal(2, calls.Count);
        // Clear must drop both the old part and the message target, so that neither is carried
        // into a later use.
        transition.Clear();
        Assert.Null(transition.canvasOld);
        Assert.Null(transition.beforeOpenMsg.TargetGO);
    }

    public class MessageLog : Behaviour
    {
        /// <summary>
        /// Holds the calls in order of arrival, each as method name, an at sign and the current
        /// host's time in seconds.
        /// </summary>
        public readonly List<string> Calls = new();

        public void Before() => Calls.Add("Before@" + GameHost.Current.Time.Time);

        public void After() => Calls.Add("After@" + GameHost.Current.Time.Time);
    }
}
