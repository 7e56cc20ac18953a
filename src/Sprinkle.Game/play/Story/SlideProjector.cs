using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A slide show: a strip of slides moves past the projector's window one slide at a time while each slide's
/// caption is typed out; the projector whirs until the last slide has had its time.
/// </summary>
public class SlideProjector : Behaviour
{
    public const string ProjectorSound = "放映机";
    public const float MoveTime = 1.5f;

    public RectTransform? content;
    public RectTransform?[] items = [];
    public string[] texts = [];
    public int[] durationTimes = [];
    public float paddingTime = 1f;
    public Text? messageTxt;
    public bool stayWhenFinish;
    public int currentIndex = -1;
    public bool isShowing;
    public MyMessage finMsg = new();

    /// <summary>Places the slides side by side, one canvas width apart, to the right of the window.</summary>
    public void Init()
    {
        content ??= Transform as RectTransform;
        if (!content.IsAlive()) return;
        items = content!.Object.Children.Select(c => c.Transform as RectTransform).ToArray();
        var width = Canvas.ReferenceResolution.X;
        for (var i = 0; i < items.Length; i++)
            if (items[i].IsAlive()) items[i]!.AnchoredPosition = new Vector2(width * (i + 1), 0f);
    }

    public void Play()
    {
        Show();
        Invoke(nameof(Begin), 1f);
    }

    public void Begin()
    {
        AudioService.Of(Host).PlayLoop(ProjectorSound);
        currentIndex = -1;
        PlayNext();
    }

    public void Show()
    {
        if (isShowing) return;
        isShowing = true;
        Object.GetComponent<ViewItemDisplay>()?.Show(true);
    }

    public void PlayNext()
    {
        if (currentIndex == items.Length - 1)
        {
            Finish();
            return;
        }
        currentIndex++;
        MoveTo();
        // A slide without its caption or time stops the show here.
        var seconds = durationTimes[currentIndex];
        var caption = texts[currentIndex];
        if (!messageTxt.IsAlive()) throw new InvalidOperationException("The projector has no caption text.");
        Tween.KillAll(messageTxt!);
        messageTxt.Typewriter(caption, seconds);
        Invoke(nameof(PlayNext), paddingTime + seconds);
    }

    public void MoveTo()
    {
        if (!content.IsAlive() || currentIndex < 0 || currentIndex >= items.Length || !items[currentIndex].IsAlive()) return;
        content!.KillTweens();
        content.LocalMoveX(-items[currentIndex]!.LocalPosition.X, MoveTime);
    }

    public void Skip() => Finish();

    public void Finish()
    {
        AudioService.Of(Host).Stop(ProjectorSound);
        finMsg.SendMessage();
        // A show that does not stay replays its coming-in, leaving the projector on screen.
        if (!stayWhenFinish) Object.GetComponent<ViewItemDisplay>()?.Show();
    }
}
