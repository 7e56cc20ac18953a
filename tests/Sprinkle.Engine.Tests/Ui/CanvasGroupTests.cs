/*
 * Checks what a CanvasGroup does to everything beneath it: its alpha multiplies into what is
 * drawn, BlocksRaycasts decides whether taps stop there, and Interactable switches off the buttons
 * inside. The tests build small panel trees in a UiTestScene, then step or tap and compare draws,
 * click logs and the counts of a DownRecorder. CatcherOverButton sets up the layout shared by the
 * two tap-blocking tests.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Engine.Tests.Input;

namespace Sprinkle.Engine.Tests.Ui;

public class CanvasGroupTests
{
    /// <summary>
    /// The alphas multiply down the tree, so the third row gives 0.5 × 0.5 × 0.8 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.8f, 0.2f)]
    [InlineData(1f, 0f, 1f, 0f)]
    public void AlphaDrawnIsColourAlphaTimesEveryGroupAbove(float outer, float inner, float colourAlpha, float drawn)
    {
        using var s = new UiTestScene();
        var panel = SceneObject.CreateUi("Panel", s.CanvasObject);
        panel.AddComponent<CanvasGroup>().Alpha = outer;
        var box = SceneObject.CreateUi("Box", panel);
        box.AddComponent<CanvasGroup>().Alpha = inner;
        var img = s.Image("Img", Vector2.Zero, new Vector2(100, 100), box);
        img.Color = new Color(1f, 0.5f, 0.25f, colourAlpha);
        s.Host.Step();
        // Something fully transparent is not drawn at all, so there is no first draw to inspect
        // and the test stops here.
        if (drawn == 0f)
        {
            Assert.Equal(0, s.Draws.Count);
            return;
        }
        Assert.Equal(drawn, s.Draws[0].Color.A, 4);
        Assert.Equal(0.5f, s.Draws[0].Color.G, 4);
        // The product goes only into the draw. The image's own colour must stay as set, or the
        // group's alpha would be applied again in the next frame.
        Assert.Equal(colourAlpha, img.Color.A);
    }

    /// <summary>
    /// Puts a full-screen mask over a button. The mask is created after the button under the same
    /// canvas, so it lies on top and gets taps first. The scene is returned undisposed, so the
    /// caller has to dispose it.
    /// </summary>
    private static (UiTestScene Scene, List<string> Log, CanvasGroup Group, Button Button) CatcherOverButton(float alpha)
    {
        var s = new UiTestScene();
        var log = new List<string>();
        var buttonImage = s.Image("Button", Vector2.Zero, new Vector2(200, 100));
        var button = buttonImage.Object.AddComponent<Button>();
        button.OnClick.AddListener(() => log.Add("clicked"));
        var catcher = SceneObject.CreateUi("BlackMask", s.CanvasObject);
        ((RectTransform)catcher.Transform).StretchToParent();
        catcher.AddComponent<Image>().Color = Color.Black;
        var group = catcher.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        catcher.AddComponent<DownRecorder>();
        return (s, log, group, button);
    }

    /// <summary>
    /// Alpha does not affect hit testing: a mask at 0 draws nothing yet still takes the tap, and
    /// the button below hears nothing.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AFullScreenCatcherTakesTapsEvenWhenInvisible(float alpha)
    {
        var (s, log, _, _) = CatcherOverButton(alpha);
        using (s)
        {
            s.Tap(Vector2.Zero);
            Assert.Empty(log);
            Assert.Equal(1, s.CanvasObject.Find("BlackMask")!.GetComponent<DownRecorder>()!.Downs);
        }
    }

    [Fact]
    public void WithBlocksRaycastsOffTapsPassThroughToWhatIsBelow()
    {
        var (s, log, group, _) = CatcherOverButton(1f);
        using (s)
        {
            // With the flag off, the mask stays visible at alpha 1 but the tap goes to the button,
            // and the mask's recorder stays at 0.
            group.BlocksRaycasts = false;
            s.Tap(Vector2.Zero);
            Assert.Equal(new[] { "clicked" }, log);
            Assert.Equal(0, s.CanvasObject.Find("BlackMask")!.GetComponent<DownRecorder>()!.Downs);
        }
    }

    [Fact]
    public void WithInteractableOffButtonsBelowIgnoreTapsAndShowIt()
    {
        using var s = new UiTestScene();
        var clicks = 0;
        var panel = SceneObject.CreateUi("Panel", s.CanvasObject);
        var group = panel.AddComponent<CanvasGroup>();
        var img = s.Image("Button", Vector2.Zero, new Vector2(200, 100), panel);
        var button = img.Object.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks++);

        // The flag is set on the parent panel, not on the button. IsInteractable takes the groups
        // above into account, so the button refuses the tap and draws in its disabled colour until
        // the group is switched back on.
        group.Interactable = false;
        s.Tap(Vector2.Zero);
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable());
        Assert.Equal(button.DisabledColor.A, s.Draws[0].Color.A, 4);

        group.Interactable = true;
        s.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);
        Assert.Equal(1f, s.Draws[0].Color.A, 4);
    }
}
