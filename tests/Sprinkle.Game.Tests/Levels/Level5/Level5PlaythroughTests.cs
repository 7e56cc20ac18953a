/*
 * Runs level 5 end to end on a headless host. LevelPlaythrough opens it from the map, Level5Player
 * plays its five parts, and the part order and recorded sounds are checked before the return to
 * the map.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level5;

/// <summary>Level 5 played by pointer from the map tap to the victory view and back to the map.</summary>
public class Level5PlaythroughTests
{
    [Fact]
    public void ALevelFivePlaythroughFromTheMapReachesVictoryAndGoesBackToTheMap()
    {
        using var run = new LevelPlaythrough();
        var player = new Level5Player(run.Host, run.Pointer, () => run.Host.Step());
        var victory = run.ToVictory(player.Watch, Level5Scene.LevelIndex, Level5Scene.Name, player.PlayLevel);
        var audio = run.Audio;
        Assert.Equal([1, 2, 3, 4, 5], player.Watch.Started);
        foreach (var sound in new[] { Lv5QieMianCtrl.SmokeSound, Lv5KeShuiGuoAnim.ScrapeSound, Lv5KeGuaZiCtrl.MachineSound, Lv5KeGuaZiCtrl.DropSound })
            Assert.Contains(sound, audio.PlayedNames);
        // One run for each bowl of seeds: a count of 1 means a lost run, 3 a doubled one.
        Assert.Equal(2, audio.CountOf(Lv5KeGuaZiCtrl.MachineSound));
        Assert.DoesNotContain(Lv5KeShuiGuoAnim.ScrapeSound, audio.ActiveLoops);
        Assert.Empty(audio.UnknownNames);
        run.BackToMap(player.Watch, victory);
    }
}
