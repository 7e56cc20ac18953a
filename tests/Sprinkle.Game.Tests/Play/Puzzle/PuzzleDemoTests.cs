/*
 * Builds a tower with PuzzleDemoScript, then opens the scene again in the same game to check that
 * the saved pieces come back.
 */
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Play.Puzzle;

public class PuzzleDemoTests
{
    [Fact]
    public void ATowerIsBuiltByPointerSavedByTheNextButtonAndRebuiltOnTheNextVisit()
    {
        using var game = new GameFlow();
        game.Open(PuzzleDemoScene.Name);
        var script = new PuzzleDemoScript(game.Pointer, GameFlow.Step, () => game.Host.Step(), _ => { });
        script.Play();

        var saved = Prefs.GetString(PuzzleCtrl.SaveKey);
        // The cake and five dragged pieces make six records, each closed by "|"; the two thrown
        // pieces must not be among them.
        Assert.Equal(6, saved.Split('|').Length - 1);
        Assert.Equal(2, script.Thrown);
        Assert.True(script.AllFirm);
        Assert.True(game.Audio.CountOf("daojuchuxian") >= 2);
        Assert.True(game.Audio.CountOf(OperatingArmCtrl.ButtonSound) >= 3);
        Assert.DoesNotContain(game.Host.Recorder.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Empty(game.Audio.UnknownNames);

        game.Open(PuzzleDemoScene.Name);
        game.Host.Step(3);
        var pieces = PuzzleCtrl.Instance!.factoryArea!.Object.Children.Select(c => c.GetComponent<PuzzleItem>()).ToList();
        Assert.Equal(6, pieces.Count);
        // A null here would be a child of the work area that carries no PuzzleItem.
        Assert.All(pieces, p => Assert.NotNull(p));
    }
}
