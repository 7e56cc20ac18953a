using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Play.Story;

/// <summary>The story's quieter pieces: each page praised once, the win recorded, the hover on the hinted cookie,
/// and the chase page stepping in from a notch.</summary>
public class StoryGuardTests
{
    private static StoryDemoScript Script(GameFlow game)
        => new(game.Pointer, GameFlow.Step, () => game.Host.Step(), _ => { });

    [Theory]
    [InlineData(nameof(StoryPraise.ComicDone), 1)]
    [InlineData(nameof(StoryPraise.DialogueDone), 2)]
    [InlineData(nameof(StoryPraise.SlidesDone), 3)]
    public void APageThatFinishesTwiceIsPraisedOnce(string finish, int stars)
    {
        using var game = new GameFlow();
        game.Open(StoryDemoScene.Name);
        game.Host.Step();
        var praise = SceneObject.FindFirst<StoryPraise>()!;
        var message = new MyMessage(praise.Object, finish, nameof(StoryPraise), null);
        message.SendMessage();
        game.Host.Step();
        message.SendMessage();
        game.Host.StepSeconds(3f);

        Assert.Equal(1, praise.praised);
        Assert.Equal(MarkDisplayEffect.StarsFor(stars), praise.stars);
    }

    [Fact]
    public void BeatingGrandmaIsRecordedAsOneVictoryAndTheCookieNoticesTheFinger()
    {
        using var game = new GameFlow();
        game.Open(StoryDemoScene.Name);
        Script(game).Play();
        game.Host.StepSeconds(1f);

        Assert.Single(game.Host.Recorder.At(LogLevel.Info), l => l == "Victory");
        Assert.Contains("Pointer enter", game.Host.Recorder.At(LogLevel.Debug));
    }

    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]   // the desktop's usual shape: no notch
    [InlineData(2340, 1080, 1792, 1080)]   // a notched phone held sideways
    [InlineData(1080, 2340, 1920, 1016)]   // upright: the notch is at the top
    public void TheChaseAndTheResultsButtonsYieldToANotch(int width, int height, float rowWidth, float rowHeight)
    {
        using var game = new GameFlow();
        SystemInfo.Of(game.Host).ScreenSizeOverride = (width, height);
        game.Open(StoryDemoScene.Name);
        game.Host.Step();
        var tapGame = SceneObject.FindFirst<CookieTapGame>()!;
        var page = (RectTransform)tapGame.gamePage!;
        var row = (RectTransform)tapGame.buttons!.Object.Find("group_1_pop")!.Transform;

        // The chase page yields only sideways; the button row also yields at the top.
        Assert.Equal(rowWidth, page.SizeDelta.X);
        Assert.Equal(new System.Numerics.Vector2(rowWidth, rowHeight), row.SizeDelta);
        // The results' buttons hang from the row's right edge, so they step in with it.
        var next = (RectTransform)tapGame.nextBtn!.Transform;
        Assert.Equal(rowWidth / 2 - 220, next.LocalPosition.X, 0.5f);
    }
}
