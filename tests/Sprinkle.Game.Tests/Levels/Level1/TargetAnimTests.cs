/*
 * Checks two animations that take over a tool dropped on them: a bowl receiving noodles from a
 * ladle and dough being cut. Each test calls AnimPlay with the tool, then samples parent,
 * position, alpha and sounds along the timeline.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level1;

public class TargetAnimTests
{
    [Fact]
    public void TheBowlDocksTheLadleSwapsTheNoodlesAndHandsTheLadleBack()
    {
        using var s = new StepScene();
        var slot = s.Pic("Slot", new Vector2(300, 0));
        var inBowl = s.Pic("NoodlesInBowl");
        var ladle = s.Pic("Ladle", new Vector2(-300, 0));
        var inLadle = s.Pic("NoodlesInLadle", parent: ladle.Object);
        var bowl = s.Add<Lv1ShuYiDaLiMianAnim>("Bowl", b => { b.slot = slot; b.mianInWan = inBowl; b.mianInShao = inLadle; });
        s.Host.Step();
        Assert.Equal(0f, StepScene.Alpha(inBowl));

        bowl.AnimPlay(ladle.Object);
        // Sorting and parent change in the call itself; only the slide into the slot takes time,
        // and it is over by 0.25 s.
        Assert.True(ladle.Object.GetComponent<Canvas>()!.OverrideSorting);
        Assert.Same(slot.Object, ladle.Object.Parent);
        s.Host.StepSeconds(0.25f);
        Assert.True(Vector3.Distance(ladle.Position, slot.Position) < 0.001f);
        s.Host.StepSeconds(0.5f);
        Assert.Equal((0f, 1f), (StepScene.Alpha(inLadle), StepScene.Alpha(inBowl)));
        Assert.Equal(1, s.Plays("小成功"));
    }

    [Fact]
    public void TheCutterDocksCutsTwiceAndUncoversTheDoughOverTwoSeconds()
    {
        using var s = new StepScene();
        var slot = s.Pic("Slot", new Vector2(300, 0));
        var cover = s.Pic("Cover");
        var cutter = s.Pic("Cutter", new Vector2(-300, 0));
        var change = s.Add<Lv1BingGanChange>("Dough", b => { b.slot = slot; b.gaiZi = cover; });
        s.Host.Step();

        change.AnimPlay(cutter.Object);
        Assert.Same(slot.Object, cutter.Object.Parent);
        // The first cut sounds between 0.15 s and 0.25 s, once the cutter has had time to dock.
        // The second is in by 1.25 s, and the cover is clear at 2.25 s.
        s.Host.StepSeconds(0.15f);
        Assert.Equal(0, s.Plays("6  刀切饼干"));
        s.Host.StepSeconds(0.1f);
        Assert.Equal(1, s.Plays("6  刀切饼干"));
        s.Host.StepSeconds(1f);
        Assert.Equal(2, s.Plays("6  刀切饼干"));
        s.Host.StepSeconds(1f);
        Assert.Equal(0f, StepScene.Alpha(cover), 2);
    }
}
