/*
 * Covers level chains whose scene lacks something: the ad manager, the victory view, the
 * cross-fade object or one of the parts. ChainRig builds the chain with stub parts and returns the
 * timed events as one string, and the tests read that string together with the host's log. A
 * missing helper must cost a warning only, while a missing part stops the chain.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Levels;

public class ChainFailureTests
{
    [Fact]
    public void WithoutAdManagerVictoryViewOrCrossFadeObjectTheLevelStillEndsAndEachMissIsLoggedOnce()
    {
        using var rig = new ChainRig(typeof(Lv1GameManager), withAds: false, withVictory: false);
        var events = rig.Run(30f);
        // With a victory view, "26 victory" would stand between these two entries.
        Assert.EndsWith("24 enter part9Ctrl; 26 fin Lv1GameManager", events);
        // The chain made its own cross-fade object under this name; the next test relies on that
        // to prove none was made.
        Assert.NotNull(SceneObject.FindByName("BlackView")?.GetComponent<BlackViewTransition>());
        var warnings = rig.S.Log.At(LogLevel.Warning).ToList();
        Assert.Single(warnings, w => w.Contains("no ad manager"));
        Assert.Single(warnings, w => w.Contains("no victory view"));
        Assert.Empty(rig.S.Log.At(LogLevel.Error));
    }

    [Fact]
    public void TheSceneCrossFadeIsUsedWhenThereIsOne()
    {
        using var rig = new ChainRig(typeof(Lv4GameManager));
        var own = new SceneObject("Fade").AddComponent<BlackViewTransition>();
        // Eight seconds take in both cross-fades of this chain, at 2 s and 5 s.
        rig.Run(8f);
        Assert.Null(SceneObject.FindByName("BlackView"));
        Assert.True(own.IsAlive());
    }

    [Theory]
    [InlineData(typeof(Lv1GameManager), "part3Ctrl", "enter part2Ctrl", "part4Ctrl")]
    [InlineData(typeof(Lv2GameManager), "qieShuiGuoCtrl", "enter jianJiDanCtrl", "mianHuaTangCtrl")]
    [InlineData(typeof(Lv5BingGanCtrl), "ganMianCtrl", "enter mianTuanCtrl", "qieMianCtrl")]
    public void APartLeftUnsetIsLoggedByNameAndTheChainStopsThere(Type chain, string field, string lastEntry, string never)
    {
        using var rig = new ChainRig(chain);
        // Cleared after the rig has filled every part and before Run sends Play, so only this link
        // is missing.
        chain.GetField(field)!.SetValue(rig.Chain, null);
        // Long enough for the part after the gap to have entered, by 9 s at the latest, had the
        // chain skipped over it.
        var events = rig.Run(20f);
        Assert.Contains(lastEntry, events);
        Assert.DoesNotContain(never, events);
        Assert.DoesNotContain("fin ", events);
        Assert.Contains(rig.S.Log.At(LogLevel.Warning), w => w.Contains(field + " is not set") && w.Contains(chain.Name));
        Assert.Empty(rig.S.Log.At(LogLevel.Error));
    }
}
