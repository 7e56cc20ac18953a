using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.PlayDemo;

public class ServePageTests
{
    private static float Alpha(SceneObject o, string child) => o.Find(child)!.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void TheSoupIsLadledIntoBothBowlsSeasonedAndTastedAndThePageEnds()
    {
        var (s, script) = FridgePageTests.Start(stopAfterFridge: false);
        using var _ = s;
        script.Play();

        var bowls = new[] { PlayDemoScript.Find("Bowl1"), PlayDemoScript.Find("Bowl2") };
        Assert.Equal(0, PlayDemoScript.Find("Pot3").GetComponent<ItemInventory>()!.itemCount);
        Assert.All(bowls, b => Assert.Equal(2, b.GetComponent<ItemInventory>()!.itemCount));
        Assert.Equal(1, s.Plays("小成功"));
        Assert.False(script.ArrowAfterServing, "the ladle's last arrow still points at a full bowl");
        // Wiped: no drip left, a cheer (the other is the fridge page's), and the sponge back in its holder.
        for (var i = 1; i <= PlayDemoScene.DripsAt.Length; i++) Assert.Null(SceneObject.FindByName("Drip" + i));
        Assert.Equal(2, s.Plays("hecai"));
        Assert.Equal(Vector3.Zero, PlayDemoScript.Find("Sponge").Transform.LocalPosition);
        // Seasoned: the herbs show, and a seasoned bowl is no longer a target.
        Assert.All(bowls, b => Assert.Equal(1f, Alpha(b, "Herbs"), 3));
        Assert.All(bowls, b => Assert.Null(b.GetComponent<BoxCollider2D>()));
        Assert.Equal(2, s.Plays(ShakerShake.Sound));
        Assert.Equal(1f, PlayDemoScript.Find("Seasoning").GetComponent<ItemDrag2Trigger>()!.completion);
        Assert.False(ProgressBar.Instance!.isShowing, "the bar hides once both bowls are seasoned");
        Assert.Equal(Vector3.Zero, PlayDemoScript.Find("Shaker").Transform.LocalPosition);
        Assert.True(PlayDemoScript.Steps3.isFinish);
        Assert.Equal(3, s.Plays("xiaochenggong"));
        // The spoon tastes and stays a toy: it never runs out of targets, so held in the soup it tastes again.
        Assert.True(s.Plays(TasteAnim.Sound) >= 2, "tasted " + s.Plays(TasteAnim.Sound) + " times");
        var spoon = PlayDemoScript.Find("Spoon").GetComponent<DragItem>()!;
        Assert.True(spoon.isActive && !spoon.isFinish);
        Assert.DoesNotContain(s.Log.At(LogLevel.Error), l => !l.Contains("Particle/"));
    }

    [Theory]
    [InlineData(false, 3, 1f)]   // held: the ladle shows its soup
    [InlineData(true, 4, 0f)]    // lifted: the scoop goes back into the pot and the ladle is empty again
    public void AScoopShowsInTheLadleUntilTheFingerIsLifted(bool lift, int inPot, float fullAlpha)
    {
        var (s, script) = FridgePageTests.Start(stopAfterFridge: false);
        using var _ = s;
        script.PlayFirstPage();
        script.OpenFridge();
        script.CarryAll();
        s.Host.StepUntil(() => PlayDemoScript.Steps2.isFinish, 64 * 6);
        script.ToServing();

        var ladle = PlayDemoScript.Find("Ladle");
        s.Pointer.Down(s.Pointer.ScreenPointOf(ladle));
        s.Host.Step(4);
        var cupOffset = PlayDemoScript.Ui(PlayDemoScript.Find("Cup")) - PlayDemoScript.Ui(ladle);
        s.Pointer.DragToUi(PlayDemoScript.Ui(PlayDemoScript.Find("Pot3")) + new Vector2(0, 60) - cupOffset, 16);
        s.StepSeconds(0.6f);
        if (lift)
        {
            s.Pointer.Up();
            s.StepSeconds(0.2f);
        }
        Assert.Equal(inPot, PlayDemoScript.Find("Pot3").GetComponent<ItemInventory>()!.itemCount);
        Assert.Equal(fullAlpha, Alpha(ladle, "Full"));
        Assert.Equal(1f - fullAlpha, Alpha(ladle, "Empty"));
        Assert.Equal("Serve the soup", PlayDemoScript.Steps3.CurrentItem!.Name);
    }
}
