/*
 * Drives the demo scene by synthetic taps in a headless host and reads the outcome from
 * transforms, alphas, active flags and recorded sound counts. xUnit creates a new instance for
 * each test case, so each one starts with its own host and a scene already stepped six seconds by
 * the constructor. Tests then advance the time themselves, and what they see depends on how many
 * frames have run.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

/// <summary>The playground's buttons answer a child's taps, and the language row follows the language buttons.</summary>
public class ViewsDemoTouchTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioRecorder _sounds;
    private readonly SyntheticPointer _pointer;

    public ViewsDemoTouchTests()
    {
        _sounds = AudioRecorder.Install(_host);
        _pointer = SyntheticPointer.Install(_host);
        ViewsDemo.Register(_host);
        _host.Scenes.LoadScene(ViewsDemo.Name);
        // Everything has come in and the buttons' feedback is bound.
        _host.StepSeconds(6f);
    }

    public void Dispose() => _host.Dispose();

    private static SceneObject Named(string name) => SceneObject.FindByName(name)!;

    /// <summary>
    /// The lookup has to return inactive objects too, since the tests expect false for the hidden
    /// greeting.
    /// </summary>
    private static bool Showing(string greeting)
        => Named("Greeting").FindDescendant(greeting)!.ActiveSelf;

    private void Tap(string name)
    {
        _pointer.Tap(Named(name));
        _host.Step(2);
    }

    /// <summary>
    /// The last value only picks the side of the check: 0.7 expects a scale under 0.95 shortly
    /// after the tap, 1.3 one over 1.05. The peak itself is not measured.
    /// </summary>
    [Theory]
    [InlineData("PanelButton", "ok", 0.7f)]
    [InlineData("StarsButton", "ok", 1.3f)]
    public void ATapPlaysTheClickAndPulsesTheButtonBackToRest(string button, string sound, float pressScale)
    {
        // Sounds have been recorded since before the scene loaded, so the test compares with a
        // count taken now.
        var before = _sounds.CountOf(sound);
        Tap(button);
        _host.StepSeconds(0.15f);
        var scale = Named(button).Transform.LocalScale.X;
        Assert.True(pressScale < 1f ? scale < 0.95f : scale > 1.05f, $"{button} at {scale}");
        _host.StepSeconds(0.5f);
        Assert.Equal(1f, Named(button).Transform.LocalScale.X, 3);
        Assert.Equal(before + 1, _sounds.CountOf(sound));
    }

    [Fact]
    public void HoorayClicksAndSendsUpAWordThatFadesAway()
    {
        var clicks = _sounds.CountOf("click_btn");
        Tap("PraiseButton");
        Assert.Equal(clicks + 1, _sounds.CountOf("click_btn"));
        // Keeps the object itself, because a lookup by name could not find it once it has gone.
        var word = Named("FlowWord");
        var startY = word.Transform.Position.Y;
        _host.StepSeconds(1.5f);
        Assert.True(word.Transform.Position.Y > startY);
        _host.StepSeconds(2f);
        Assert.False(word.IsAlive());
        Assert.Empty(_host.Recorder.At(LogLevel.Error));
    }

    [Fact]
    public void TheHoorayButtonShakesOnlyWhenLeftAloneForFiveSeconds()
    {
        // Returns the largest absolute Z angle, in degrees, seen on any frame. The remainder makes
        // a full turn count as rest.
        float MaxTurn(float seconds)
        {
            var max = 0f;
            for (var t = 0f; t < seconds; t += 1f / 60f)
            {
                _host.Step();
                max = MathF.Max(max, MathF.Abs(Named("PraiseButton").Transform.LocalEulerAngles.Z % 360f));
            }
            return max;
        }

        Tap("PraiseButton");
        Assert.Equal(0f, MaxTurn(4.5f));
        // This tap comes about 4.5 s after the first and must restart the quiet time, or the shake
        // would fall into the next 4.5 s. The final 2 s then cover roughly 4.5 to 6.5 s after it,
        // across the five-second mark.
        Tap("PraiseButton");
        Assert.Equal(0f, MaxTurn(4.5f));
        Assert.True(MaxTurn(2f) > 1f, "no shake after five quiet seconds");
    }

    [Fact]
    public void TheCookingCaptionBlinksBetweenDimAndFull()
    {
        var group = Named("Caption").GetComponent<CanvasGroup>()!;
        // The extremes start the wrong way round so that the first sample sets both: an alpha of
        // 0.6 gives low 0.6 and high 0.6.
        var (low, high) = (1f, 0f);
        for (var i = 0; i < 3 * 60; i++)
        {
            _host.Step();
            (low, high) = (MathF.Min(low, group.Alpha), MathF.Max(high, group.Alpha));
        }
        Assert.InRange(low, 0.34f, 0.45f);
        Assert.InRange(high, 0.95f, 1f);
    }

    [Fact]
    public void TheFlipbookShowsOneSweetAtATimeInTurnAndTheStarKeepsSendingRings()
    {
        var pages = Named("Pages").Children.ToList();
        int Shown() => pages.FindIndex(p => p.GetComponent<CanvasGroup>()!.Alpha > 0.5f);
        Assert.Single(pages, p => p.GetComponent<CanvasGroup>()!.Alpha > 0.5f);
        var first = Shown();
        _host.StepSeconds(ViewsDemo.FlipTime);
        Assert.Single(pages, p => p.GetComponent<CanvasGroup>()!.Alpha > 0.5f);
        // One flip time moves on by one page, and the remainder wraps the end: with three pages,
        // index 2 is followed by 0.
        Assert.Equal((first + 1) % pages.Count, Shown());

        // Rings come every half second and each goes after three.
        var rings = Named("Mark").Children.Count(c => c.Name.StartsWith("RingTemplate") && c.ActiveSelf);
        // One ring each 0.5 s, living 3 s, makes about six at once; the range allows two either
        // way.
        Assert.InRange(rings, 4, 8);
    }

    [Fact]
    public void TheGreetingAndTheSnackChangeWithTheLanguage()
    {
        Assert.True(Showing("EnglishGreeting"));
        Assert.False(Showing("ChineseGreeting"));
        Assert.Same(AssetLibrary.Sprite(ViewsDemo.EnglishSnack), Named("Snack").GetComponent<Image>()!.Sprite);

        Tap("ChineseButton");
        _host.StepSeconds(0.5f);
        Assert.False(Showing("EnglishGreeting"));
        Assert.True(Showing("ChineseGreeting"));
        Assert.Same(AssetLibrary.Sprite(ViewsDemo.ChineseSnack), Named("Snack").GetComponent<Image>()!.Sprite);

        Tap("EnglishButton");
        _host.StepSeconds(0.5f);
        Assert.True(Showing("EnglishGreeting"));
    }
}
