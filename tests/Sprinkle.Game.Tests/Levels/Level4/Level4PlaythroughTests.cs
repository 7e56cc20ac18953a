/*
 * Runs level 4 end to end on a headless host. LevelPlaythrough opens it from the map, Level4Player
 * plays it, and the sounds recorded on the way are checked before BackToMap returns and asserts
 * that no error was logged.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level4;

/// <summary>Level 4 played by pointer from the map tap to the victory view and back to the map.</summary>
public class Level4PlaythroughTests
{
    [Fact]
    public void ALevelFourPlaythroughFromTheMapReachesVictoryAndGoesBackToTheMap()
    {
        using var run = new LevelPlaythrough();
        var player = new Level4Player(run.Host, run.Pointer, () => run.Host.Step());
        var victory = run.ToVictory(player.Watch, Level4Scene.LevelIndex, Level4Scene.Name, player.PlayLevel);
        var audio = run.Audio;
        Assert.Equal([1, 2, 3], player.Watch.Started);
        Assert.Contains(Lv4ZhaXiaRenCtrl.SwitchSound, audio.PlayedNames);
        Assert.Contains(Lv4ZhaXiaRenCtrl.FryingSound, audio.PlayedNames);
        // Having played is not enough: a frying loop still running after the level ends fails
        // here.
        Assert.DoesNotContain(Lv4ZhaXiaRenCtrl.FryingSound, audio.ActiveLoops);
        Assert.Empty(audio.UnknownNames);
        run.BackToMap(player.Watch, victory);
    }
}
