/*
 * Checks what surrounds the story's pages: praise and stars, the fade before the chase, guide
 * rings, language pictures and the two results buttons. Most tests open the demo scene, play it
 * through Script without leaving, and then look at or tap the results. What is visible only for a
 * moment is caught by a probe that runs after every frame, or by a callback in the middle of the
 * chase. Those findings are gathered in local flags and asserted after Play returns.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Play.Story;

/// <summary>What the story gives back between and around its pages: praise, stars, the black fade into the chase,
/// the guide rings, the pictures that follow the language and the buttons on the results.</summary>
public class StoryFeedbackTests
{
    /// <summary>
    /// Looked up afresh at each use, so it follows the scene that is open.
    /// </summary>
    private static ViewDisplay Counter => SceneObject.FindFirst<UIView>()!.Object.GetComponent<ViewDisplay>()!;

    /// <summary>
    /// The probe runs after the host's step, so it sees the finished frame. leave is false here,
    /// unlike the script's own default, because most tests need the results to stay on screen.
    /// </summary>
    private static StoryDemoScript Script(GameFlow game, Action? probe = null, bool leave = false, Action? midChase = null)
        => new(game.Pointer, GameFlow.Step, () =>
        {
            game.Host.Step();
            probe?.Invoke();
        }, _ => { })
        { Leave = leave, MidChase = midChase };

    [Fact]
    public void EachPageEndsWithAFloatingWordAndStarsThatTheCounterCountsAndTheChaseClearsTheTop()
    {
        using var game = new GameFlow();
        game.Open(StoryDemoScene.Name);
        var tapGame = SceneObject.FindFirst<CookieTapGame>()!;
        var words = new List<string>();
        // A word floats for many frames; remembering its object makes it count once.
        var seen = new HashSet<SceneObject>();
        var counterDuringChase = new List<bool>();
        var blackBeforeChase = false;
        var slidesHiddenForChase = true;
        void Probe()
        {
            foreach (var word in SceneObject.FindAll<UIFlowWord>())
                if (seen.Add(word.Object)) words.Add(word.Object.GetComponentInChildren<Text>()!.Value);
            if (!tapGame.isPlaying && SceneObject.FindByPath("Canvas/" + BlackViewTransition.BlackName) is not null) blackBeforeChase = true;
            // Sampling starts at 8 points. Taps are at least 0.1 s apart, so the counter and the
            // slides have had about 0.8 s to leave.
            if (tapGame.isPlaying && tapGame.score >= 8)
            {
                counterDuringChase.Add(Counter.isShowing);
                // Once false, the flag stays false, so a single frame with the slides showing
                // fails the test.
                slidesHiddenForChase &= !tapGame.leavingPage!.Object.GetComponent<ViewItemDisplay>()!.isShowing;
            }
        }
        Script(game, Probe).Play();

        // Compares order as well as content: each praise word must appear exactly once, in the
        // order of the list.
        Assert.Equal(StoryPraise.Words.Select(w => w.English), words);
        Assert.True(blackBeforeChase);
        Assert.True(slidesHiddenForChase);
        Assert.NotEmpty(counterDuringChase);
        Assert.DoesNotContain(true, counterDuringChase);
        // Gives the last stars time to be counted before the total and its text are read.
        game.Host.StepSeconds(3f);
        var praise = SceneObject.FindFirst<StoryPraise>()!;
        // One star for the comic, two for the talk, three for the slides and three for beating Grandma.
        Assert.Equal(9, praise.stars);
        Assert.Equal("9", praise.countTxt!.Value);
        Assert.True(Counter.isShowing);
        Assert.Empty(SceneObject.FindAll<UIFlowWord>());
        Assert.DoesNotContain(game.Host.Recorder.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void RingsGrowBehindTheCookieOnlyWhileTheChaseRuns()
    {
        using var game = new GameFlow();
        game.Open(StoryDemoScene.Name);
        var tapGame = SceneObject.FindFirst<CookieTapGame>()!;
        var rings = tapGame.guideRings!;
        Assert.False(rings.ActiveSelf);
        // These starting values fail the assertions below, so the test can't pass if the callback
        // never runs.
        var midChase = (Active: false, Rings: 0, Index: -1);
        var clock = tapGame.timer!.Transform;
        var clockShook = false;
        // The clock swings through zero as it shakes, so any frame tilted by more than one degree
        // is enough.
        Script(game, () => clockShook |= MathF.Abs(clock.LocalEulerAngles.Z) > 1f, midChase: () =>
            midChase = (rings.ActiveSelf, rings.Children.Count(c => c.ActiveSelf), rings.SiblingIndex)).Play();

        Assert.True(midChase.Active);
        // Rings come and go, so the number alive depends on the exact frame; the range allows for
        // that.
        Assert.InRange(midChase.Rings, 4, 7);
        Assert.Equal(0, midChase.Index);                     // drawn before the cookie's face
        Assert.True(clockShook);
        Assert.False(rings.ActiveSelf);
    }

    [Theory]
    [InlineData(MyAppLanguageType.English, MyAppLanguageType.Chinese)]
    [InlineData(MyAppLanguageType.Chinese, MyAppLanguageType.English)]
    public void TheComicsRecipeAndWhisperFollowTheLanguageAndItsChanges(MyAppLanguageType first, MyAppLanguageType then)
    {
        using var game = new GameFlow();
        // Set before the scene opens, so the first check covers what the objects choose at the
        // start. The second covers a change while they are already on screen.
        MyAppLanguage.Set(first);
        game.Open(StoryDemoScene.Name);
        game.Host.Step(2);
        AssertLanguage(first);
        MyAppLanguage.Set(then);
        MyLanguageEvent.UpdateValue();
        game.Host.Step();
        AssertLanguage(then);
    }

    private static void AssertLanguage(MyAppLanguageType language)
    {
        var chinese = language == MyAppLanguageType.Chinese;
        var recipe = SceneObject.FindFirst<MyLocalizationImageItem>()!.Object.GetComponent<Image>()!;
        // Compares texture keys, so the check rests on which picture is shown and not on the
        // sprite object.
        Assert.Equal(AssetLibrary.Sprite(chinese ? StoryDemoScene.ChineseRecipe : StoryDemoScene.EnglishRecipe)!.Texture.Key, recipe.Sprite!.Texture.Key);
        var whisper = SceneObject.FindFirst<MyLocalizationGOItem>()!;
        // Exactly one of the two objects may be active: English gives (true, false), Chinese
        // (false, true).
        Assert.Equal((!chinese, chinese), (whisper.englishGO!.ActiveSelf, whisper.chineseGO!.ActiveSelf));
    }

    [Fact]
    public void ReadAgainPulsesAndStartsTheStoryAfreshThroughAPlainFade()
    {
        using var game = new GameFlow();
        game.Open(StoryDemoScene.Name);
        Script(game).Play();
        // Kept to tell the old game from the new one: the reload is complete once a different
        // CookieTapGame is found.
        var before = SceneObject.FindFirst<CookieTapGame>()!;
        var again = before.buttons!.Object.Find("group_1_pop/ReadAgain")!;
        var oks = game.Audio.CountOf("ok");
        game.Pointer.Tap(again);
        game.Host.StepSeconds(MyButtonClickAnim.PressTime);
        Assert.Equal(0.7f, again.Transform.LocalScale.X, 0.05f);
        Assert.Equal(oks + 1, game.Audio.CountOf("ok"));
        var black = SceneObject.FindByPath("PlainFadeLoader/Black")!.GetComponent<Image>()!;
        // Already partly dark at the end of the press, so the fade runs alongside the button's
        // pulse and does not wait for it.
        Assert.InRange(black.Color.A, 0.2f, 0.9f);

        Assert.True(game.Host.StepUntil(() => SceneObject.FindFirst<CookieTapGame>() is { } g && !ReferenceEquals(g, before), 200));
        Assert.Equal(StoryDemoScene.Name, game.ActiveScene);
        // The restart goes through PlainFadeLoader and so does not count as a scene change of the
        // game, as the way to the map does.
        Assert.False(game.Changing);
        game.Host.StepSeconds(1f);
        Assert.Equal(0f, black.Color.A, 0.01f);
        Assert.Equal(0, SceneObject.FindFirst<CookieTapGame>()!.score);
        Assert.False(SceneObject.FindFirst<ComicShow>()!.Object.GetComponent<ViewItemDisplay>()?.isShowing ?? false);

        // The faded-out black lets every tap through: the story plays once more to its end.
        Script(game, leave: true).Play();
        // 24 again, not 48: the second round starts from zero.
        Assert.Equal(StoryDemoScript.Taps, SceneObject.FindFirst<CookieTapGame>()!.score);
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == MapScene.Name, 2000));
    }

    [Fact]
    public void NextShakesWhenLeftAloneAndGoesToTheMapOnlyOnceTheButtonsHaveLeft()
    {
        using var game = new GameFlow();
        game.Open(StoryDemoScene.Name);
        Script(game).Play();
        var tapGame = SceneObject.FindFirst<CookieTapGame>()!;
        var next = tapGame.nextBtn!.Transform;
        var shook = false;
        // The idle shake comes after a pause, so every frame of 5.2 s is watched and one clear
        // tilt is enough.
        for (var t = 0f; t < 5.2f; t += GameFlow.Step)
        {
            game.Host.Step();
            shook |= MathF.Abs(next.LocalEulerAngles.Z) > 1f;
        }
        Assert.True(shook);

        // Counted before the tap, because playing the story has already used these sounds.
        var (clicks, oks) = (game.Audio.CountOf("click_btn"), game.Audio.CountOf("ok"));
        game.Pointer.Tap(next.Object);
        game.Host.StepSeconds(MyButtonClickAnim2.PressTime);
        Assert.Equal(1.3f, next.LocalScale.X, 0.05f);
        // One button sound, the game's own, and a silent swell.
        Assert.Equal((clicks + 1, oks), (game.Audio.CountOf("click_btn"), game.Audio.CountOf("ok")));
        game.Host.StepSeconds(0.7f);
        Assert.InRange(next.LocalScale.X, 0f, 0.5f);
        // Together with the check 0.2 s later, this pins the start of the change to between 0.7
        // and 0.9 s after the press, when the button has shrunk away.
        Assert.False(game.Changing);
        game.Host.StepSeconds(0.2f);
        Assert.True(game.Changing);
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == MapScene.Name, 2000));
    }

    [Fact]
    public void ReadAgainTappedWhileTheButtonsLeaveDoesNotStopTheWayToTheMap()
    {
        using var game = new GameFlow();
        game.Open(StoryDemoScene.Name);
        Script(game).Play();
        var tapGame = SceneObject.FindFirst<CookieTapGame>()!;
        game.Pointer.Tap(tapGame.nextBtn!.Object);
        // Falls inside the time in which the buttons leave, before the change to the map has
        // begun.
        game.Host.StepSeconds(0.3f);
        game.Pointer.Tap(tapGame.buttons!.Object.Find("group_1_pop/ReadAgain")!);
        game.Host.StepSeconds(0.5f);

        // No loader means the late tap started no restart that could compete with the way to the
        // map.
        Assert.Null(SceneObject.FindFirst<PlainFadeLoader>());
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == MapScene.Name, 2000));
    }
}
