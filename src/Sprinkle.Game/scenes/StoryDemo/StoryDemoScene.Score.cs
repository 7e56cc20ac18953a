/*
 * Builds the cookie chase and its results under one host object that carries CookieTapGame.
 * CookiePage makes the Play page with timer, counter and cookie, then the Results page with two
 * score bars and the buttons, and stores the parts the game drives in its fields. Control comes
 * back to the game through messages to the host: TimeUp when the timer finishes and GoOn after the
 * buttons have hidden. Bar and Wheel build the score display from shared measurements, so
 * segments, header and digits stay aligned only while they use the same constants.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class StoryDemoScene
{
    /// <summary>
    /// Sets both the timer's length and its first label. The label drops fractions, so 15.5 would
    /// still open as "15".
    /// </summary>
    public const float TapSeconds = 15f;
    /// <summary>
    /// Serves as the window's height, the spacing of the digits and the wheel's step. With 55,
    /// moving the strip up by 7 * 55 = 385 brings the 7 into the window.
    /// </summary>
    private const float DigitHeight = 55f;
    /// <summary>
    /// The distance from one segment to the next, including the gap of 6; the drawn part is 42
    /// high.
    /// </summary>
    private const float SegmentHeight = 48f;
    private const int Segments = 10;
    /// <summary>
    /// The bottom edge of the lowest segment. Ten segments of 48 reach from -240 to 240, which
    /// centres the stack on its column; a change to Segments or SegmentHeight needs a new base to
    /// keep that.
    /// </summary>
    private const float BarBase = -240f;

    /// <summary>The cookie chase with its timer, then the results page with two score bars.</summary>
    private static CookieTapGame CookiePage(SceneObject canvas, SceneObject effect)
    {
        var host = UiBuild.Node(canvas, "Cookies", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        // The game sits on the host and not on a page, so the messages below name the host as
        // their target whichever page is showing.
        var game = host.AddComponent<CookieTapGame>();

        var page = UiBuild.Node(host, "Play", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        page.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Fade;
        // On a notched landscape phone the corner timer and cookie jar step in from the notch.
        page.AddComponent<LiuHaiSuoJin>();
        var ribbon = UiBuild.Node(page, "Title", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1000, 150));
        UiBuild.Decor(ribbon, "ui/ribbon");
        var title = UiBuild.Node(ribbon, "Label", Centre, new Vector2(0, -14), new Vector2(900, 90));
        UiBuild.OutlinedLabel(title, "Tap the cookie!", 54, Color.White, Ink);
        UiBuild.Localise(title, "Tap the cookie!", "快点饼干!");

        var clock = UiBuild.Node(page, "Timer", new Vector2(0f, 1f), new Vector2(170, -150), new Vector2(220, 220));
        UiBuild.Decor(clock, "tool/timer");
        clock.AddComponent<UIPunchRotationAnim>();
        var timeLabel = UiBuild.Node(clock, "Time", Centre, new Vector2(0, -20), new Vector2(150, 110));
        var timeTxt = UiBuild.OutlinedLabel(timeLabel, ((int)TapSeconds).ToString(), 76, Color.White, Ink);
        var timer = clock.AddComponent<CountDown2>();
        timer.gameTime = TapSeconds;
        timer.timeTxt = timeTxt;
        // The message finds its receiver by object, method name and component name. Using nameof
        // keeps it in step when TimeUp is renamed.
        timer.finishMessage = new MyMessage(host, nameof(CookieTapGame.TimeUp), nameof(CookieTapGame), null);

        var jar = UiBuild.Node(page, "Count", new Vector2(1f, 1f), new Vector2(-420, -120), new Vector2(300, 180));
        UiBuild.Decor(jar, "ui/panel");
        Picture(jar, "Icon", "food/biscuit", new Vector2(-70, 0), 120);
        var countLabel = UiBuild.Node(jar, "Number", Centre, new Vector2(60, 0), new Vector2(140, 110));
        var countTxt = UiBuild.OutlinedLabel(countLabel, "0", 80, Color.White, Ink);

        var cookie = SceneKit.PictureButton(page, "Cookie", "food/biscuit", Centre, new Vector2(0, -60), new Vector2(240, 240));
        (game.gamePage, game.cookie, game.countTxt, game.timer, game.effect) = (page.Transform, cookie, countTxt, timer, effect);
        // The rings become a child of the cookie and so follow it when it moves.
        game.guideRings = GuideRings(cookie.Object);
        cookie.Object.AddComponent<GuideClickPos>();

        var results = UiBuild.Node(host, "Results", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        results.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Fade;
        results.AddComponent<VictoryViewCtrl>();
        var board = UiBuild.Node(results, "Board", Centre, new Vector2(0, -20), new Vector2(1100, 900));
        UiBuild.Decor(board, "ui/panel");
        var heading = UiBuild.Node(board, "Heading", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(1000, 110));
        UiBuild.OutlinedLabel(heading, "Who tapped more cookies?", 64, Color.White, Ink);
        UiBuild.Localise(heading, "Who tapped more cookies?", "谁点的饼干多?");
        // The child's bar goes in the first slot and Grandma's in the second. At -230 and 230,
        // with columns 300 wide, a gap of 160 stays between them.
        var group = board.AddComponent<ScoreboardHistogramGroup>();
        group.scoreboardHistogram1 = Bar(board, "You", "people/girl", "ui/progress_fill_pink", -230, "You", "你");
        group.scoreboardHistogram2 = Bar(board, "Grandma", "people/cook", "ui/progress_fill", 230, "Grandma", "奶奶");
        var buttons = UiBuild.Node(results, "Buttons", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        var row = UiBuild.Node(buttons, "group_1_pop", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        // The buttons hang from the row's right edge, so when the row yields to a notch they step in with it.
        row.AddComponent<ViewDisplayWithADBanner2>();
        var rightEdge = new Vector2(1f, 0.5f);
        // The offset turns a place measured from the centre into one measured from the right edge:
        // with a half width of 960, 740 becomes -220. The Next button uses the same sum and so
        // lines up below.
        var again = SceneKit.PictureButton(row, "ReadAgain", "ui/button_read_again", rightEdge, new Vector2(740 - 960, -190), new Vector2(170, 170));
        again.Object.AddComponent<MyButtonClickAnim>();
        again.Object.AddComponent<ReloadScene>();
        var next = SceneKit.PictureButton(row, "Next", "ui/button_next", rightEdge, new Vector2(740 - 960, -390), new Vector2(260, 150));
        // The swell is silent: the button keeps the game's own button sound.
        next.Object.AddComponent<MyButtonClickAnim2>().clickSoundName = "";
        next.Object.AddComponent<MyButtonSound>();
        // Left alone on the results, the button to go on shakes now and then.
        next.Object.AddComponent<UILongTimeReminder>();
        buttons.AddComponent<ViewDisplay>();
        var screen = buttons.AddComponent<MyScreenShowCtrl>();
        // The game goes on when the buttons have hidden, not at the moment of the click.
        screen.AfterHideMsg = new MyMessage(host, nameof(CookieTapGame.GoOn), nameof(CookieTapGame), null);
        (game.resultsPage, game.bars, game.nextBtn, game.buttons) = (results.Transform, group, next, screen);
        return game;
    }

    /// <summary>Rings that grow out from behind the cookie while the chase runs, to say "tap here".</summary>
    private static SceneObject GuideRings(SceneObject cookie)
    {
        var rings = UiBuild.Node(cookie, "Rings", Centre, Vector2.Zero, new Vector2(240, 240));
        // Siblings are drawn in order, so first place puts the rings behind the cookie's other
        // children.
        rings.SetAsFirstSibling();
        var ring = UiBuild.Node(rings, "Ring", Centre, Vector2.Zero, new Vector2(240, 240));
        UiBuild.Decor(ring, "fx/glow").Color = Color.FromHex("#FFC107").WithAlpha(0.7f);
        // This ring is the pattern handed to GuideParticleRound and is not meant to be seen
        // itself, so it is switched off.
        ring.SetActive(false);
        rings.AddComponent<GuideParticleRound>().template = ring;
        // The rings start hidden; the game holds them in guideRings to show them for the chase.
        rings.SetActive(false);
        return rings;
    }

    /// <summary>One score bar: segments that light up per ten points, a header with a rolling two-digit number,
    /// and the crown or medal it earns.</summary>
    private static ScoreboardHistogram Bar(SceneObject board, string name, string face, string fill, float x, string english, string chinese)
    {
        var o = UiBuild.Node(board, name, Centre, new Vector2(x, 0), new Vector2(300, 880));
        var segments = new SceneObject?[Segments];
        for (var i = 0; i < Segments; i++)
        {
            // The half step places the segment's centre: segment 0 lies at -240 + 24 = -216 and
            // segment 9 at -240 + 456 = 216.
            var seg = UiBuild.Node(o, "Segment" + i, Centre, new Vector2(0, BarBase + SegmentHeight * (i + 0.5f)), new Vector2(200, SegmentHeight - 6));
            UiBuild.Decor(seg, fill);
            // An empty bar shows no segments; ScoreboardHistogram gets them in items, lowest
            // first.
            seg.SetActive(false);
            segments[i] = seg;
        }
        var who = UiBuild.Node(o, "Who", Centre, new Vector2(0, BarBase - 70), new Vector2(140, 140));
        UiBuild.Decor(who, face);
        var label = UiBuild.Node(o, "Name", Centre, new Vector2(0, BarBase - 165), new Vector2(300, 60));
        UiBuild.Label(label, english, 44, Ink);
        UiBuild.Localise(label, english, chinese);

        // Created after the segments, so it is drawn over them. It starts at -195, on top of the
        // lowest segment.
        var header = UiBuild.Node(o, "Header", Centre, new Vector2(0, BarBase + 45), new Vector2(180, 84));
        UiBuild.Decor(header, "ui/button_yellow");
        var number = header.AddComponent<Scoreboard>();
        // Item 1 is the tens wheel on the left and item 0 the ones wheel on the right. Swapping
        // them would show 27 as 72.
        number.scoreboardItem1 = Wheel(header, "Tens", -26);
        number.scoreboardItem0 = Wheel(header, "Ones", 26);
        var marks = new SceneObject?[2];
        for (var r = 0; r < 2; r++)
        {
            // Both marks take the same spot above the number and start hidden. Index 0 is the
            // crown and index 1 the medal, and as children of the header they travel with it.
            var mark = UiBuild.Node(header, "Rank" + (r + 1), Centre, new Vector2(0, 110), new Vector2(130, 130));
            UiBuild.Decor(mark, r == 0 ? "hat/crown" : "misc/medal");
            mark.SetActive(false);
            marks[r] = mark;
        }

        var bar = o.AddComponent<ScoreboardHistogram>();
        bar.scoreboard = number;
        bar.header = header;
        // Read from the header after it is placed, so the stored start (0, -195) follows a change
        // to its position above.
        bar.startPos = new Vector3(UiBuild.Rect(header).AnchoredPosition, 0f);
        // The full step of 48 and not the drawn 42, so that the header's climb matches the spacing
        // of the segments.
        bar.itemHeight = SegmentHeight;
        bar.items = segments;
        bar.rankingItems = marks;
        bar.spentTimeWith1Num = 0.12f;
        return bar;
    }

    /// <summary>A digit wheel: 0 to 9 and 0 again, one under another, seen through a one-digit window.</summary>
    private static ScoreboardItem Wheel(SceneObject header, string name, float x)
    {
        var o = UiBuild.Node(header, name, Centre, new Vector2(x, 2), new Vector2(48, DigitHeight));
        // Hides the digits above and below the one in the window.
        o.AddComponent<RectMask>();
        var strip = UiBuild.Node(o, "Strip", Centre, Vector2.Zero, new Vector2(48, DigitHeight));
        // Eleven digits: the last, at 10 * 55 = 550 down, is a second 0, so a roll past 9 has a 0
        // to arrive at.
        for (var i = 0; i <= 10; i++)
        {
            var digit = UiBuild.Node(strip, "Digit" + i, Centre, new Vector2(0, -DigitHeight * i), new Vector2(48, DigitHeight));
            UiBuild.OutlinedLabel(digit, (i % 10).ToString(), 50, Color.White, Ink);
        }
        var wheel = o.AddComponent<ScoreboardItem>();
        wheel.contentRect = UiBuild.Rect(strip);
        wheel.numHeight = DigitHeight;
        return wheel;
    }
}
