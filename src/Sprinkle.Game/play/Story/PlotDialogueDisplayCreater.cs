/*
 * Runs a dialogue page as a chain of taps and delayed calls. Play brings the views in and
 * schedules the first ShowNextText; later taps enter the same method, which hides the line at
 * index_ - 1 and has ShowItem show the one at index_. Once index_ reaches the line count, ShowItem
 * calls Stop, which staggers the leaving and ends in Finish. EditorInit fills the lists that the
 * other methods read.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A dialogue page: backgrounds and characters come in, then one line per tap on the full-screen next button,
/// then everything leaves and the page reports its end. Taps within a second of the last one are ignored.
/// </summary>
public class PlotDialogueDisplayCreater : Behaviour
{
    public const float TapGap = 1f;

    public bool peopleStay;
    public bool bgDisplay = true;
    public MyMessage finMsg = new();
    public GameEvent finEvent = new();
    public List<Transform?> characters = new();
    public List<Transform?> texts = new();
    public List<Transform?> bgs = new();
    public Button? nextBtn;
    public int index_;
    /// <summary>
    /// Starts so low that the first ShowNextText passes the gap check.
    /// </summary>
    public float lastClickTime = float.MinValue;

    protected override void OnCreate()
    {
        foreach (var bg in bgs)
        {
            if (View(bg) is not { } view) continue;
            view.HideAtStart = !bgDisplay;
            view.ShowAtStart = bgDisplay;
            // A view made in the same batch has not recorded its resting look yet: its start flags carry the choice.
            if (view.viewItem.itemInfos.Count == 0) continue;
            if (bgDisplay) view.ShowImmediately();
            else view.HideImmediately();
        }
        Group().BlocksRaycasts = false;
        if (nextBtn.IsAlive()) nextBtn!.OnClick.AddListener(ShowNextText);
    }

    public void Play()
    {
        var group = Group();
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
        index_ = 0;
        // Backgrounds displayed from the start are already in, so just the hidden ones come in
        // here.
        if (!bgDisplay) foreach (var bg in bgs) View(bg)?.Show();
        var wait = 0f;
        if (characters.Count > 0)
        {
            foreach (var c in characters) View(c)?.Show();
            wait = 1f;
        }
        if (texts.Count == 0)
        {
            // With no lines, a tap leads through ShowNextText to ShowItem, which finds 0 >= 0 and
            // stops the page.
            NextView()?.Show(true);
            return;
        }
        MyPlaySound.Play("daojuchuxian");
        Invoke(nameof(ShowNextText), wait);
    }

    public void ShowNextText()
    {
        var now = Time.time;
        // The delayed call from Play passes this check too. If a line is hidden at 10 s, the
        // stored time becomes 11, so taps count again from 12, one second after the next line
        // appears.
        if (now < lastClickTime + TapGap) return;
        MyPlaySound.Play("dianji");
        lastClickTime = now;
        if (HideItem(index_ - 1))
        {
            // The shown line leaves first; taps wait for the next one.
            lastClickTime = now + 1f;
            Invoke(nameof(ShowItem), 1f);
        }
        else
        {
            ShowItem();
        }
        NextView()?.Show(true);
    }

    public void ShowItem()
    {
        if (index_ >= texts.Count)
        {
            Stop();
            return;
        }
        View(texts[index_])?.Show();
        MyPlaySound.Play("chuxian");
        index_++;
    }

    /// <summary>Hides line <paramref name="index"/>; true when it was showing.</summary>
    public bool HideItem(int index)
    {
        if (index < 0 || index >= texts.Count || View(texts[index]) is not { isShowing: true } view) return false;
        view.Hide();
        return true;
    }

    public void Stop()
    {
        NextView()?.Hide();
        var delay = 0f;
        if (texts.Count > 0)
        {
            for (var i = 0; i < texts.Count; i++) HideItem(i);
            delay = 0.5f;
        }
        // With lines, leaving characters and backgrounds, the characters hide at 0.5 s, the delay
        // grows to 1.5 and then 2, and Finish runs 2 s after Stop. The backgrounds begin to hide
        // at once.
        if (!peopleStay && characters.Count > 0)
        {
            Invoke(nameof(HideChar), delay);
            delay += 1f;
        }
        if (bgs.Count > 0)
        {
            foreach (var bg in bgs) View(bg)?.Hide();
            delay += 0.5f;
        }
        Invoke(nameof(Finish), delay);
    }

    public void HideChar()
    {
        foreach (var c in characters) View(c)?.Hide();
        if (characters.Count > 0) MyPlaySound.Play("daojuchuxian");
    }

    public void Finish()
    {
        Group().BlocksRaycasts = false;
        finMsg.SendMessage();
        finEvent.Invoke();
    }

    /// <summary>Lays the page out and sorts its children into characters, lines and backgrounds by name.</summary>
    public void EditorInit()
    {
        Object.GetOrAddComponent<CanvasGroup>();
        MyUGUI.ToFullScreen(Transform);
        if (!nextBtn.IsAlive())
        {
            var o = SceneObject.CreateUi("nextBtn", Object);
            ComicShow.MakeTapArea(o);
            nextBtn = o.GetComponent<Button>();
        }
        if (nextBtn!.Object.Parent != Object) nextBtn.Object.SetParent(Object);
        nextBtn.Object.SetAsLastSibling();
        characters.Clear();
        texts.Clear();
        bgs.Clear();
        foreach (var child in Object.Children)
        {
            // A button whose name starts with C or T would otherwise be sorted in as a character
            // or line.
            if (child == nextBtn.Object) continue;
            // The first match wins, and the short prefixes cover the long ones: "Cloud" becomes a
            // character, "title" a line. A name without a match joins no list.
            if (StartWith(child.Name, "C", "Char")) characters.Add(child.Transform);
            else if (StartWith(child.Name, "T", "Txt", "Text")) texts.Add(child.Transform);
            else if (StartWith(child.Name, "BG")) bgs.Add(child.Transform);
        }
        foreach (var c in characters) Setup(c, DisplayAnimType.Move);
        foreach (var t in texts) Setup(t, null);
        foreach (var bg in bgs) Setup(bg, DisplayAnimType.Fade);
        Setup(nextBtn.Transform, DisplayAnimType.FadeFast);
    }

    /// <summary>
    /// Tries each key as written and wholly in lower case, so "BG" accepts "BG1" and "bg1" but not
    /// "Bg1".
    /// </summary>
    public static bool StartWith(string name, params string[] keys)
        => keys.Any(k => name.StartsWith(k, StringComparison.Ordinal) || name.StartsWith(k.ToLowerInvariant(), StringComparison.Ordinal));

    private static void Setup(Transform? t, DisplayAnimType? type)
    {
        if (!t.IsAlive()) return;
        var view = t!.Object.GetOrAddComponent<ViewItemDisplay>();
        // A null type leaves the animation the view already has, as for the lines.
        if (type is { } kind) view.displayAnimType = kind;
        view.SoundDelayTime = -1f;
    }

    private CanvasGroup Group() => Object.GetOrAddComponent<CanvasGroup>();

    private ViewItemDisplay? NextView() => nextBtn.IsAlive() ? View(nextBtn!.Transform) : null;

    /// <summary>
    /// Adds the view component where it is lacking, so null means the transform itself is missing
    /// or no longer alive.
    /// </summary>
    private static ViewItemDisplay? View(Transform? t) => t.IsAlive() ? t!.Object.GetOrAddComponent<ViewItemDisplay>() : null;
}
