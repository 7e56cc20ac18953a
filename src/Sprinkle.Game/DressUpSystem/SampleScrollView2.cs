/*
 * Gives the entries of a scroll list a minimum height at start, and lets callers show, hide and
 * position the list. Show and Hide go through ViewItemDisplay and act only when the state would
 * change. ToTop sets position 0 and records startTime, from which OnUpdate computes the position
 * until Down2TopDuration has passed.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A scroll list whose entries get a minimum height, shown and hidden through its item display, and
/// able to sweep once from one end to the other so the child sees everything it holds.</summary>
public sealed class SampleScrollView2 : Behaviour
{
    public Transform? m_content;
    public bool autoWidth = true;
    public bool autoHeight;
    public float btnWidthMin = 70f;
    public float btnHeightMin = 70f;
    public float padding;
    public float startTime;
    public float Down2TopDuration = 0.5f;

    private ScrollRect? _scroll;

    private ScrollRect? Scroll => _scroll.IsAlive() ? _scroll : _scroll = Object.GetComponent<ScrollRect>();

    public Transform? Content
    {
        get
        {
            if (m_content.IsAlive()) return m_content;
            var viewport = Scroll?.Viewport;
            if (viewport is not null && viewport.Object.Children.Count > 0) m_content = viewport.Object.GetChild(0).Transform;
            else if (Scroll?.Content is { } c) m_content = c;
            return m_content;
        }
    }

    protected override void OnCreate() => startTime = float.MinValue;

    protected override void OnStart() => AddPadding();

    public void AddPadding()
    {
        Object.GetOrAddComponent<RectTransform>();
        var content = Content;
        if (content is null) return;
        foreach (var child in content.Object.Children)
        {
            if (child.Transform is not RectTransform rt) continue;
            // Axis 1 is the height. With a minimum of 70 and padding 10, a height of 50 becomes 70
            // and 65 becomes 75. Padding is added to the current height, so a second call would
            // turn that 75 into 85.
            rt.SetSizeWithCurrentAnchors(1, Math.Max(btnHeightMin, rt.Height + padding));
        }
    }

    /// <summary>
    /// Adds the item display when it is missing, whereas Hide does nothing without one.
    /// </summary>
    public void Show()
    {
        var view = Object.GetOrAddComponent<ViewItemDisplay>();
        if (!view.isShowing) view.Show();
    }

    public void Hide()
    {
        var view = Object.GetComponent<ViewItemDisplay>();
        if (view is not null && view.isShowing) view.Hide();
    }

    public void ToBottom()
    {
        ListScroll.Set(Scroll, 0f);
        Object.GetOrAddComponent<CanvasGroup>().Alpha = 1f;
    }

    public void ToTop()
    {
        ListScroll.Set(Scroll, 0f);
        startTime = Time.time;
    }

    /// <summary>
    /// A sweep still running writes its own position on the next update, so a value set here lasts
    /// only once the sweep is over.
    /// </summary>
    public void ToCenter(float value) => ListScroll.SetVertical(Scroll, value);

    protected override void OnUpdate()
    {
        var now = Time.time;
        // The float.MinValue from OnCreate keeps the sweep off until ToTop is called.
        if (startTime != float.MinValue && now <= startTime + Down2TopDuration)
            ListScroll.Set(Scroll, ListScroll.Progress(now, startTime, Down2TopDuration));
        ListScroll.EnableOnRelease(Scroll);
    }
}
