using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// What the two privacy text views share: the scrolling text, its waiting picture and the layout once a text
/// arrives. Until a service answers, the view shows the game's own privacy text.
/// </summary>
public sealed class PrivacyTextPanel
{
    public const float LandscapeWidth = 0.6623681f;
    public const float ContentMargin = 150f;
    public const float LayoutDelay = 0.1f;
    public const string FetchFailed = "获取数据失败";

    public RectTransform? content;
    public Text? txt;
    public Scrollbar? scrollbar;
    public SceneObject? waitImage;
    public Button? showBtn;
    public Button? closeBtn;
    public RectTransform? root;
    public RectTransform? scrollView;
    public bool isHorizontal = true;

    /// <summary>Sets the text and lays the scroll view out: narrower in landscape, the content as tall as the
    /// text and a margin, the scroll bar at the top.</summary>
    public void SetText(string text, float delay)
    {
        if (isHorizontal && root.IsAlive() && scrollView.IsAlive())
        {
            var width = root!.Size.X * LandscapeWidth;
            scrollView!.SizeDelta = new Vector2(width, scrollView.SizeDelta.Y);
            Log.Info("scrollView:" + scrollView.SizeDelta);
            if (txt.IsAlive()) ((RectTransform)txt!.Transform).SizeDelta = new Vector2(width, 100f);
        }
        if (!txt.IsAlive()) return;
        txt!.Value = text;
        MyDelayInvoke.Run(delay, () =>
        {
            if (!txt.IsAlive()) return;
            var rt = (RectTransform)txt.Transform;
            // The text grows to its lines, as a fitting text would.
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, txt.PreferredHeight);
            if (content.IsAlive()) content!.SizeDelta = new Vector2(content.SizeDelta.X, rt.SizeDelta.Y + ContentMargin);
            if (scrollbar.IsAlive()) scrollbar!.Value = 1f;
        });
    }

    public void ShowWait(bool on)
    {
        if (waitImage.IsAlive()) waitImage!.SetActive(on);
    }

    /// <summary>The game's own text, for when no service is there to ask.</summary>
    public void ShowOwnText()
    {
        ShowWait(false);
        SetText(PrivacyTexts.Body, LayoutDelay);
    }
}
