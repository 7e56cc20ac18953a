/*
 * Drives the story demo from countdown to results with a synthetic pointer. Play runs the pages in
 * their fixed order, and before each tap it waits for a state or a set time, so that the tap lands
 * on something ready for it. Until, Run, Tap and Shot come from the base class. The scene must be
 * open before Play, because its components are looked up once at the start.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Story;

/// <summary>
/// Plays "StoryDemo" through: watches the countdown, closes the comic, taps through the dialogue, watches the
/// slides, taps the cookie <see cref="Taps"/> times before the timer ends and leaves from the results (or stays
/// there, without <see cref="Leave"/>).
/// </summary>
internal sealed class StoryDemoScript : DemoScript
{
    public const int Taps = 24;

    public StoryDemoScript(SyntheticPointer pointer, float step, Action frame, Action<string> shot) : base(pointer, step, frame, shot)
    {
    }

    public bool DialogueDone { get; private set; }

    public bool Leave { get; init; } = true;

    /// <summary>Runs halfway through the cookie chase.</summary>
    public Action? MidChase { get; init; }

    public override void Play()
    {
        var countdown = SceneObject.FindFirst<CountDown>()!;
        var comic = SceneObject.FindFirst<ComicShow>()!;
        var dialogue = SceneObject.FindFirst<PlotDialogueDisplayCreater>()!;
        var projector = SceneObject.FindFirst<SlideProjector>()!;
        var game = SceneObject.FindFirst<CookieTapGame>()!;
        // Attached before any waiting, so the end of the dialogue can't be missed.
        dialogue.finEvent.AddListener(() => DialogueDone = true);

        Until(() => countdown.itemDisplayInOrder.currentIndex == 1, 4f, "the countdown shows 2");
        Run(0.6f);
        Shot("1-countdown");
        var caption = comic.wenZiView!.Object.GetComponent<ViewItemDisplay>()!;
        // isShowing alone is not enough, as it can already be true while the entrance animation
        // runs.
        Until(() => caption.isShowing && !caption.isAnimPlaying, 8f, "the comic's caption");
        Shot("2-comic");
        Tap(comic.wenZiViewCloseBtn!.Object);

        var first = View(dialogue.texts[0]!);
        Until(() => first.isShowing && !first.isAnimPlaying, 4f, "the first line");
        Run(0.5f);
        Shot("3-dialogue");
        while (!DialogueDone)
        {
            // The wait outlasts the second in which the dialogue ignores taps after a line is
            // hidden. The dialogue may also end during it, so the flag is checked again before
            // tapping.
            Run(2.2f);
            if (!DialogueDone) Tap(dialogue.nextBtn!.Object);
        }

        Until(() => projector.currentIndex == 0, 3f, "the first slide");
        Run(2f);
        Shot("4-slides");
        var play = View(game.gamePage!);
        Until(() => game.isPlaying && play.isShowing && !play.isAnimPlaying, 12f, "the cookie game");
        for (var i = 0; i < Taps; i++)
        {
            Tap(game.cookie!.Object);
            Run(0.1f);
            // With 24 taps this is i == 12, just after the thirteenth tap, while the chase is
            // still running.
            if (i == Taps / 2)
            {
                Shot("5-cookies");
                MidChase?.Invoke();
            }
        }
        var buttons = game.buttons!.Object.GetComponent<ViewDisplay>()!;
        Until(() => buttons.isShowing && !buttons.IsBusy, 30f, "the results");
        Run(1.5f);
        Shot("6-results");
        if (Leave) Tap(game.nextBtn!.Object);
    }

    private static ViewItemDisplay View(Transform t) => t.Object.GetComponent<ViewItemDisplay>()!;
}
