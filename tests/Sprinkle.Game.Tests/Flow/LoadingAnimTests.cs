/*
 * Builds a LoadingAnim and its filled bar by hand in a headless host and drives them through one
 * life: Play, the timed fill, Finish with its fade, then destruction. The static Instance is
 * shared state, so the test also checks that it is set once the build scope closes and null again
 * after DestroyImmediate.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

public class LoadingAnimTests
{
    [Fact]
    public void TheBarFillsOverSevenSecondsAndHideFadesWithoutBlockingTaps()
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        LoadingAnim anim;
        Image fill;
        using (host.BeginBuild())
        {
            var root = UiBuild.Canvas("Canvas");
            var barObj = UiBuild.Stretch(root, "Bar");
            var fillObj = UiBuild.Stretch(barObj, "Fill");
            fill = fillObj.AddComponent<Image>();
            fill.Type = ImageType.Filled;
            fill.FillAmount = 0f;
            var display = barObj.AddComponent<ProgressBarDisplay>();
            display.fill = fill;
            var bar = barObj.AddComponent<ProgressBar2>();
            bar.display = display;
            anim = root.AddComponent<LoadingAnim>();
            anim.progressBar = bar;
        }
        Assert.Same(anim, LoadingAnim.Instance);
        host.Step();
        anim.Play();
        // Half of seven seconds, so the fill should stand near 0.5. The next wait brings the total
        // to 7.1 s, just past the end, where the fill must be exactly 1.
        host.StepSeconds(3.5f);
        Assert.InRange(fill.FillAmount, 0.45f, 0.55f);
        host.StepSeconds(3.6f);
        Assert.Equal(1f, fill.FillAmount);
        var finished = 0;
        // Subscribed before Finish, so an event raised inside that call would be counted too.
        anim.finEvent.AddListener(() => finished++);
        anim.Finish();
        var group = anim.Object.GetComponent<CanvasGroup>()!;
        Assert.False(group.BlocksRaycasts);
        host.StepSeconds(0.6f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(1, finished);
        anim.Object.DestroyImmediate();
        Assert.Null(LoadingAnim.Instance);
    }
}
