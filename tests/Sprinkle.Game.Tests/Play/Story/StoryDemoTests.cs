/*
 * Plays the whole story demo by pointer, then checks the score, ranking, bars, sounds and log it
 * leaves behind. StoryDemoScript does the playing with Leave at its default, so its last act is to
 * tap Next. The results are read before the host is stepped on to the map.
 */
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Play.Story;

public class StoryDemoTests
{
    [Fact]
    public void TheStoryDemoIsPlayedByPointerFromTheCountdownToTheScoreBars()
    {
        using var game = new GameFlow();
        game.Open(StoryDemoScene.Name);
        var script = new StoryDemoScript(game.Pointer, GameFlow.Step, () => game.Host.Step(), _ => { });
        script.Play();

        var tapGame = SceneObject.FindFirst<CookieTapGame>()!;
        Assert.Equal(StoryDemoScript.Taps, tapGame.score);
        Assert.False(tapGame.isPlaying);
        var you = tapGame.bars!.scoreboardHistogram1!;
        var grandma = tapGame.bars.scoreboardHistogram2!;
        Assert.Equal((1, 2), (you.ranking, grandma.ranking));
        Assert.True(you.rankingItems[0]!.ActiveSelf);
        // Marks are indexed by rank minus one, so the winner lights entry 0 and no other bar may
        // show it.
        Assert.False(you.rankingItems[1]!.ActiveSelf || grandma.rankingItems[0]!.ActiveSelf);
        // A score of 24 lights one segment per full ten, and the wheels below read 2 and 4.
        Assert.Equal(2, you.items.Count(i => i!.ActiveSelf));
        Assert.Equal(4, you.scoreboard!.scoreboardItem0!.currentValue % 10);
        Assert.Equal(2, you.scoreboard.scoreboardItem1!.currentValue % 10);
        Assert.True(script.DialogueDone);
        foreach (var sound in new[] { CountDown.TickSound, "click_btn", "dianji", "chuxian", SlideProjector.ProjectorSound, "hecai", "小成功" })
            Assert.True(game.Audio.CountOf(sound) > 0, sound);
        Assert.DoesNotContain(game.Host.Recorder.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Empty(game.Audio.UnknownNames);
        game.Host.StepUntil(() => game.ActiveScene == MapScene.Name, 2000);
    }
}
