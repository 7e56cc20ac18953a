/*
 * Checks the story's pages one at a time: the comic with its caption, the tapped dialogue and the
 * slide projector. Each test builds its page from plain nodes on a PlayScene, calls Play, and
 * compares what is visible at chosen moments with the expected timing. The end of a page is caught
 * by a CallCounter that receives its finish message, or by a listener on the dialogue's finEvent.
 * Times are measured on the scene's own clock, which moves only when the host is stepped.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.Story;

public class StoryPageTests
{
    private static bool Showing(Transform t) => t.Object.GetComponent<ViewItemDisplay>()!.isShowing;

    [Fact]
    public void ACaptionFollowsTheComicPageAndTwoQuickClosesCloseItOnce()
    {
        using var s = new PlayScene();
        ComicShow comic;
        SceneObject caption, close;
        CallCounter done;
        // Fields are filled in within the build scope, so the comic has its caption, button and
        // finish message before any frame runs.
        using (s.Host.BeginBuild())
        {
            var page = s.Node("Comic", Vector2.Zero, new Vector2(1920, 1080));
            page.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Fade;
            caption = s.Node("Caption", new Vector2(0, -350), new Vector2(1200, 250), page);
            caption.AddComponent<ViewItemDisplay>();
            close = s.Node("Close", new Vector2(650, -350), new Vector2(120, 120), page);
            close.AddComponent<Button>();
            done = s.Node("Next", Vector2.Zero, Vector2.One, image: false).AddComponent<CallCounter>();
            comic = page.AddComponent<ComicShow>();
            comic.wenZiView = caption.Transform;
            comic.wenZiViewCloseBtn = close.Transform;
            comic.finMsg = new MyMessage(done.Object, nameof(CallCounter.Count), "", null);
        }
        s.StepSeconds(2f);
        comic.Play();
        // The caption must come after the page: it is still hidden at 0.3 s and showing by 0.7 s.
        s.StepSeconds(0.3f);
        Assert.True(Showing(comic.Transform));
        Assert.False(Showing(caption.Transform));
        s.StepSeconds(0.4f);
        Assert.True(Showing(caption.Transform));
        s.StepSeconds(1f);
        s.Tap(close);
        s.StepSeconds(0.5f);
        // Lands half a second after the first tap, while the page is still closing. The single
        // click sound and single message below show that it was ignored.
        s.Tap(close);
        Assert.False(Showing(caption.Transform));
        s.StepSeconds(1.5f);
        Assert.False(Showing(comic.Transform));
        Assert.Equal((1, 1), (done.Calls, s.Plays("click_btn")));
    }

    private sealed class Dialogue
    {
        public required PlotDialogueDisplayCreater Page;
        public required Transform[] Lines;
        public required Transform[] People;
        public required Transform Bg;
        /// <summary>
        /// A list and not a single time, so that finishing twice would show.
        /// </summary>
        public readonly List<float> FinishedAt = new();
    }

    private static Dialogue BuildDialogue(PlayScene s, bool withPeople, bool bgDisplay = true)
    {
        using var build = s.Host.BeginBuild();
        var o = s.Node("Dialogue", Vector2.Zero, new Vector2(1920, 1080), image: false);
        var bg = s.Node("BG", Vector2.Zero, new Vector2(1920, 1080), o);
        var people = withPeople ? new[] { s.Node("Char1", new Vector2(-500, 0), new Vector2(300, 500), o) } : [];
        var lines = Enumerable.Range(0, 3).Select(i => s.Node("Txt" + i, new Vector2(0, 300), new Vector2(800, 200), o)).ToArray();
        var next = s.Node("nextBtn", Vector2.Zero, new Vector2(1920, 1080), o);
        next.AddComponent<Button>();
        var page = o.AddComponent<PlotDialogueDisplayCreater>();
        page.nextBtn = next.GetComponent<Button>();
        page.bgDisplay = bgDisplay;
        // Sorts the children into backgrounds, characters and texts by name prefix, so the node
        // names above matter and the nodes must exist by now.
        page.EditorInit();
        var d = new Dialogue { Page = page, Lines = lines.Select(l => l.Transform).ToArray(), People = people.Select(p => p.Transform).ToArray(), Bg = bg.Transform };
        page.finEvent.AddListener(() => d.FinishedAt.Add(s.Now));
        return d;
    }

    [Fact]
    public void ADialogueShowsOneLinePerTapAndLeavesTwoSecondsAfterItsStop()
    {
        using var s = new PlayScene();
        var d = BuildDialogue(s, withPeople: true);
        s.Host.Step();
        Assert.True(Showing(d.Bg));
        var start = s.Now;
        d.Page.Play();
        // With characters on the page the first line waits for them: it is absent at 0.9 s and
        // there by 1.1 s.
        s.StepSeconds(0.9f);
        Assert.False(Showing(d.Lines[0]));
        s.StepSeconds(0.2f);
        Assert.True(Showing(d.Lines[0]));
        Assert.True(Showing(d.People[0]));

        // A tap hides the line and brings the next one a second later; taps meanwhile are ignored.
        s.StepSeconds(1.1f);
        s.Tap(d.Page.nextBtn!.Object);
        Assert.False(Showing(d.Lines[0]));
        s.StepSeconds(0.5f);
        // Comes half a second after the last tap, inside the pause. If it counted, index_ would
        // have moved past 2 below.
        s.Tap(d.Page.nextBtn.Object);
        s.StepSeconds(0.6f);
        Assert.True(Showing(d.Lines[1]));
        // index_ already points at the line to come, so it is 2 while the line at index 1 shows.
        Assert.Equal(2, d.Page.index_);
        s.StepSeconds(1f);
        s.Tap(d.Page.nextBtn.Object);
        s.StepSeconds(2.1f);
        s.Tap(d.Page.nextBtn.Object);                     // hides the last line; Stop follows a second later
        // The last tap is followed by one second until the stop and two more until the finish,
        // three in all. The 4 s wait covers that and leaves time for a wrong second finish to
        // appear.
        var stopAt = s.Now + 1f;
        Assert.False(Showing(d.Lines[2]));
        s.StepSeconds(4f);
        Assert.Single(d.FinishedAt);
        Assert.Equal(stopAt + 2f, d.FinishedAt[0], 0.1f);
        Assert.False(Showing(d.People[0]) || Showing(d.Bg));
        // A finished dialogue must stop catching taps, or its full-screen button would cover the
        // pages that follow.
        Assert.False(d.Page.Object.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.True(start < d.FinishedAt[0]);
    }

    [Fact]
    public void WithoutCharactersTheFirstLineComesAtOnce()
    {
        using var s = new PlayScene();
        var d = BuildDialogue(s, withPeople: false);
        s.Host.Step();
        d.Page.Play();
        // One frame is enough, since there are no characters to wait for.
        s.Host.Step();
        Assert.True(Showing(d.Lines[0]));
    }

    // whether the backgrounds are there from the start
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackgroundsAreSeenFromTheStartOrComeInWithPlay(bool bgDisplay)
    {
        using var s = new PlayScene();
        var d = BuildDialogue(s, withPeople: false, bgDisplay);
        s.Host.Step();
        var group = d.Bg.Object.GetComponent<CanvasGroup>()!;
        // Read before Play: the flag decides only the starting alpha, and after Play both cases
        // end at 1.
        Assert.Equal(bgDisplay ? 1f : 0f, group.Alpha);
        d.Page.Play();
        s.StepSeconds(1.5f);
        Assert.Equal(1f, group.Alpha);
    }

    /// <summary>
    /// Case does not matter and the match is loose: "Cloud" and "char_girl" share only their first
    /// letter, yet both count as characters. A name that fits no prefix goes into no list.
    /// </summary>
    [Theory]
    [InlineData("Cloud", "C")]
    [InlineData("char_girl", "C")]
    [InlineData("Text1", "T")]
    [InlineData("txt", "T")]
    [InlineData("bgSky", "B")]
    [InlineData("Sun", "-")]
    public void EditorInitSortsChildrenByNamePrefix(string name, string list)
    {
        using var s = new PlayScene();
        var o = s.Node("Dialogue", Vector2.Zero, new Vector2(1920, 1080), image: false);
        var child = s.Node(name, Vector2.Zero, new Vector2(10, 10), o);
        var page = o.AddComponent<PlotDialogueDisplayCreater>();
        page.EditorInit();
        var got = page.characters.Contains(child.Transform) ? "C" : page.texts.Contains(child.Transform) ? "T" : page.bgs.Contains(child.Transform) ? "B" : "-";
        Assert.Equal(list, got);
        // No button was built here, so EditorInit adds one itself. It has to be the last child to
        // lie above the others and receive the taps.
        Assert.Equal("nextBtn", o.Children[^1].Name);
    }

    /// <summary>
    /// Each slide has a one-second gap before it and the last has one after: 1 + 3 + 1 + 2 + 1 = 8,
    /// with the slides appearing at 1 and 5.
    /// </summary>
    [Fact]
    public void TwoSlidesOfThreeAndTwoSecondsShowAtOneAndFiveAndFinishAtEight()
    {
        using var s = new PlayScene();
        SlideProjector projector;
        CallCounter done;
        Text caption;
        using (s.Host.BeginBuild())
        {
            var o = s.Node("Projector", Vector2.Zero, new Vector2(1000, 600), image: false);
            o.AddComponent<ViewItemDisplay>();
            var strip = s.Node("Strip", Vector2.Zero, new Vector2(1000, 600), o, image: false);
            s.Node("Slide0", Vector2.Zero, new Vector2(1000, 600), strip);
            s.Node("Slide1", Vector2.Zero, new Vector2(1000, 600), strip);
            caption = s.Node("Caption", new Vector2(0, -400), new Vector2(1000, 100), image: false).AddComponent<Text>();
            done = s.Node("Next", Vector2.Zero, Vector2.One, image: false).AddComponent<CallCounter>();
            projector = o.AddComponent<SlideProjector>();
            projector.content = UiBuild.Rect(strip);
            projector.texts = ["Flour first", "Then eggs"];
            projector.durationTimes = [3, 2];
            projector.messageTxt = caption;
            projector.finMsg = new MyMessage(done.Object, nameof(CallCounter.Count), "", null);
            // Called after the strip, texts and durations are set, and before the first frame.
            projector.Init();
        }
        s.Host.Step();
        var start = s.Now;
        projector.Play();
        var changes = new List<(int Index, float At)>();
        // Differs from every slide index and from -1, so the first reading counts as a change.
        // Negative indexes are filtered out before comparing.
        var last = -2;
        while (s.Now - start < 9f)
        {
            s.Host.Step();
            if (projector.currentIndex != last && projector.isShowing) changes.Add((projector.currentIndex, s.Now - start));
            last = projector.currentIndex;
            // Stops on the frame the finish message arrives, so the clock read below is the
            // finishing time. The 9 s limit only ends a run that never finishes.
            if (done.Calls > 0) break;
        }
        Assert.Equal([(0, 1f), (1, 5f)], changes.Select(c => (c.Index, MathF.Round(c.At, 1))).Where(c => c.Index >= 0));
        Assert.Equal(8f, s.Now - start, 0.05f);
        Assert.Equal("Then eggs", caption.Value);
        Assert.Equal(-3840f, projector.content!.LocalPosition.X, 1f);           // the second slide, two widths in
        // The projector sound loops, so it would run on after the slides if it were not stopped
        // explicitly.
        Assert.Contains(s.Audio.Plays, p => p.Name == SlideProjector.ProjectorSound && p.Loop);
        Assert.Contains(s.Audio.Stops, p => p.Name == SlideProjector.ProjectorSound);
    }
}
