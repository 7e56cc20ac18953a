/*
 * Loads the demo scene in a headless host, lets its entrances finish, then presses buttons through
 * Click() and checks the panel, sounds, particles, title and error log. The checks build on one
 * another: the panel must be showing before the first press can send it away.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

public class ViewsDemoTests
{
    [Fact]
    public void ThePlaygroundPlaysThroughWithoutErrorsAndItsButtonsWork()
    {
        using var host = new HeadlessHost();
        var sounds = AudioRecorder.Install(host);
        ViewsDemo.Register(host);
        host.Scenes.LoadScene(ViewsDemo.Name);
        host.StepSeconds(5.5f);

        var panel = SceneObject.FindFirst<ViewDisplay>()!;
        Assert.True(panel.isShowing);
        Assert.Equal(5, panel.viewItems.Count);
        Assert.All(SceneObject.FindAll<ViewItemDisplay>(), d => Assert.True(d.isShowing, d.Object.Name));
        Assert.True(ProgressBar.Instance!.isShowing);
        Assert.Contains("变身音效", sounds.PlayedNames);
        Assert.Contains(SceneObject.FindAll<ParticleSystem>(), p => p.Object.Name == "Success");

        SceneObject.FindByName("PanelButton")!.GetComponent<Button>()!.Click();
        SceneObject.FindByName("FadeButton")!.GetComponent<Button>()!.Click();
        // Five groups leave one after another, each when its first item is out (up to 1 s of stagger plus 1.05 s).
        host.StepSeconds(11f);
        // Five groups at no more than 2.05 s each need 10.25 s, so the 11 s above outlast the last
        // one.
        Assert.False(panel.isShowing);
        // The progress bar is left out by object name, so its state after the two clicks is not
        // checked.
        Assert.All(SceneObject.FindAll<ViewItemDisplay>().Where(d => d.Object.Name != "ProgressBar"), d => Assert.True(d.isShowing, d.Object.Name));

        SceneObject.FindByName("ChineseButton")!.GetComponent<Button>()!.Click();
        host.Step(3);
        Assert.Equal("动画游乐场", SceneObject.FindByName("Title")!.GetComponent<Text>()!.Value);
        Assert.Empty(host.Recorder.At(LogLevel.Error));
        Assert.Empty(sounds.UnknownNames);
    }
}
