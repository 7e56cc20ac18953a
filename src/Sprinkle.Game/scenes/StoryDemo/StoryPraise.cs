using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The story's praise between pages: a word floats up, reward stars fly into the star counter at the top, and
/// the next page follows. The counter is the scene's main interface, called back by every praise.
/// </summary>
public class StoryPraise : Behaviour
{
    public const float SlidesPause = 2.5f;

    public static readonly (string English, string Chinese)[] Words =
    [
        ("Great!", "真棒!"),
        ("Well done!", "做得好!"),
        ("Super!", "太棒了!"),
        ("Hooray!", "太好了!"),
    ];

    public Transform? wordSpot;
    public Transform? mark;
    public Text? countTxt;
    public MyMessage afterComic = new();
    public MyMessage afterSlides = new();
    public int stars;
    public int praised;

    // Each page is praised once: a second finish of the same page (a double tap on its last button) must not
    // count its stars again nor start the next page twice.
    private bool FirstTime(string page) => LimitOnceExec.Instance.IsUsable(page, this);

    public void ComicDone()
    {
        if (!FirstTime("comic")) return;
        Praise(1);
        afterComic.SendMessage();
    }

    public void DialogueDone()
    {
        if (FirstTime("dialogue")) Praise(2);
    }

    /// <summary>The cookie chase waits until the praise has been seen.</summary>
    public void SlidesDone()
    {
        if (!FirstTime("slides")) return;
        Praise(3);
        Invoke(nameof(SendAfterSlides), SlidesPause);
    }

    public void SendAfterSlides() => afterSlides.SendMessage();

    /// <summary>The results: a win earns three more stars and is recorded as a victory.</summary>
    public void Results(bool won)
    {
        if (!won || !FirstTime("win")) return;
        Praise(3);
        VictoryViewCtrl.Instance?.Show();
    }

    public void Praise(int starCount)
    {
        var (english, chinese) = Words[praised % Words.Length];
        praised++;
        FloatWord(english, chinese);
        UIView.Show();
        if (!mark.IsAlive()) return;
        var n = MarkDisplayEffect.StarsFor(starCount);
        MarkDisplayEffect.Instance.Create(mark!, n);
        stars += n;
        var shown = stars;
        // The number grows as the stars land.
        MyDelayInvoke.Run(MarkDisplayEffect.FlyAt + MarkDisplayEffect.FlyTime, () =>
        {
            if (countTxt.IsAlive()) countTxt!.Value = shown.ToString();
            if (mark.IsAlive()) MyUGUI.Spring(mark, 0.3f);
        });
    }

    private void FloatWord(string english, string chinese)
    {
        var parent = wordSpot.IsAlive() ? wordSpot!.Object.Parent ?? Object : Object;
        var at = wordSpot is RectTransform rt ? rt.AnchoredPosition : Vector2.Zero;
        var word = UiBuild.Node(parent, "PraiseWord", new Vector2(0.5f), at, new Vector2(800, 160));
        UiBuild.OutlinedLabel(word, english, 110, Color.FromHex("#FFD54F"), Color.FromHex("#C2185B"));
        UiBuild.Localise(word, english, chinese);
        word.AddComponent<UIFlowWord>();
    }
}
