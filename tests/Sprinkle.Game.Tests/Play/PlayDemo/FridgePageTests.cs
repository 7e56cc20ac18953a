using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.PlayDemo;

public class FridgePageTests
{
    internal static (PlayScene S, PlayDemoScript Script) Start(bool liftBetween = false, bool stopAtHand = false, bool stopAfterFridge = true,
        bool liftWhileCarrying = false)
    {
        var s = new PlayScene();
        PlayDemoScene.Register(s.Host);
        s.Host.Scenes.LoadScene(PlayDemoScene.Name);
        s.Host.Step(2);
        var script = new PlayDemoScript(s.Pointer, SceneTest.Frame, () => s.Host.Step(), _ => { })
        {
            LiftBetween = liftBetween,
            StopAtHand = stopAtHand,
            StopAfterFridge = stopAfterFridge,
            LiftWhileCarrying = liftWhileCarrying,
        };
        return (s, script);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]    // the finger lifted after each vegetable, the hand pressed again
    [InlineData(false, true)]    // lifted while carrying: the vegetable goes back to the fridge and is taken again
    public void TheVegetablesGoFromTheOpenFridgeIntoThePotAndThePageEndsWithHearts(bool liftBetween, bool liftWhileCarrying)
    {
        var (s, script) = Start(liftBetween, liftWhileCarrying: liftWhileCarrying);
        using var _ = s;
        script.Play();

        Assert.True(PlayDemoScript.Steps2.isFinish);
        for (var i = 1; i <= 3; i++) Assert.Null(SceneObject.FindByName("Vegetable" + i));
        Assert.Equal(3, s.Plays("8 巧克力落水") - 1);   // one splash is the tomatoes' on the first page
        Assert.Equal(1, s.Plays("hecai"));
        Assert.Equal(2, s.Plays("xiaochenggong"));
        Assert.NotNull(SceneObject.FindByName("Hearts"));
        // The hand rests back in its holder, whatever the finger did.
        Assert.Equal(Vector3.Zero, PlayDemoScript.Find("Hand").Transform.LocalPosition);
        Assert.DoesNotContain(s.Log.At(LogLevel.Error), l => !l.Contains("Particle/"));
    }

    [Fact]
    public void TheFirstPageFadesAwayAndTheFridgeOpensAtATap()
    {
        var (s, script) = Start(stopAtHand: true);
        using var _ = s;
        script.PlayFirstPage();
        Assert.Equal(0f, PlayDemoScript.Find("Page1").GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(1f, PlayDemoScript.Find("Page2").GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.InRange(script.TurnGap, 0.75f, 0.85f);   // the next page plays 0.8 s after the turn
        Assert.Equal(1f, PlayDemoScript.Find("Shut").GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0f, PlayDemoScript.Find("Open").GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("Open the fridge", PlayDemoScript.Steps2.CurrentItem!.Name);
        // The knife's hint from the first page is over: no hint slides while the fridge waits for its first tap.
        var slid = false;
        for (var f = 0; f < 64 * 3; f++)
        {
            s.Host.Step();
            slid |= Guide.Instance!.isLineGuide;
        }
        Assert.False(slid, "a hint still slides from the first page");

        script.OpenFridge();
        Assert.Equal(0f, PlayDemoScript.Find("Shut").GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, PlayDemoScript.Find("Open").GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1, s.Plays("咔"));
        Assert.Equal("Carry the vegetables", PlayDemoScript.Steps2.CurrentItem!.Name);
        Assert.True(PlayDemoScript.Carry.isActive, "the pressed hand carries");
    }
}
