/*
 * Fills a scroll list by wrapping each entry in a holder of btnWidth by btnHeight. Init copies the
 * children of dataParent into new holders, while InitWithData moves the given objects themselves.
 * Both lead to ToBottom, which undoes the transparency set in OnCreate. ToTop records startTime,
 * from which OnUpdate computes the scroll position until duration has passed.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An older vertical scroll list that wraps each entry in a fixed-size "ButtonPack" holder; invisible
/// until its first <see cref="ToBottom"/>.</summary>
public sealed class SampleScrollView : Behaviour
{
    public const string PackName = "ButtonPack";

    public Transform? m_content;
    public Transform? dataParent;
    public float btnWidth;
    public float btnHeight = 70f;
    public float startTime;
    public float duration = 0.5f;

    private ScrollRect? _scroll;

    private ScrollRect? Scroll => _scroll.IsAlive() ? _scroll : _scroll = Object.GetComponent<ScrollRect>();

    /// <summary>
    /// Takes a live m_content first, then the viewport's first child, then the scroll's own
    /// content, and stores what it finds for later calls.
    /// </summary>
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

    protected override void OnCreate()
    {
        // Marks that no timed scroll has been asked for; OnUpdate tests for exactly this value.
        startTime = float.MinValue;
        Object.GetOrAddComponent<CanvasGroup>().Alpha = 0f;
    }

    protected override void OnStart() => Init();

    public void Init()
    {
        var content = Content;
        if (dataParent.IsAlive() && content is not null)
        {
            var old = content.Object.Children.ToArray();
            // Works on an array copy, because destroying entries changes the child collection
            // being read.
            for (var i = old.Length - 1; i >= 0; i--) old[i].DestroyImmediate();
            foreach (var child in dataParent!.Object.Children.ToArray())
            {
                var pack = NewPack(content);
                // A copy leaves the source under dataParent, so a later Init can clear the list
                // and build it again.
                var copy = SceneObjectTools.CreateEntity(child, pack.Transform);
                copy.Transform.LocalPosition = Vector3.Zero;
            }
        }
        // Scheduled even when nothing was built, since the list would otherwise stay transparent.
        Invoke(nameof(ToBottom), 0.01f);
    }

    public void InitWithData(IEnumerable<SceneObject?> items)
    {
        var content = Content;
        if (content is not null)
            foreach (var item in items)
            {
                // An item whose direct parent is already a holder is skipped, so passing the same
                // items twice does not wrap them twice.
                if (item is null || item.IsDestroyed || item.Parent?.Name == PackName) continue;
                var pack = NewPack(content);
                item.SetParent(pack, false);
                item.Transform.LocalPosition = Vector3.Zero;
            }
        ToBottom();
    }

    private SceneObject NewPack(Transform content)
    {
        var pack = SceneObject.CreateUi(PackName, content.Object);
        pack.Transform.LocalScale = Vector3.One;
        pack.Transform.LocalPosition = Vector3.Zero;
        // btnWidth starts at 0, so holders have no width until it is set.
        if (pack.Transform is RectTransform rt) rt.SizeDelta = new Vector2(btnWidth, btnHeight);
        return pack;
    }

    public void ToBottom()
    {
        ListScroll.SetVertical(Scroll, 0f);
        Object.GetOrAddComponent<CanvasGroup>().Alpha = 1f;
    }

    public void ToTop()
    {
        ListScroll.SetVertical(Scroll, 0f);
        startTime = Time.time;
    }

    protected override void OnUpdate()
    {
        var now = Time.time;
        // With startTime 10 and duration 0.5 the position is written up to time 10.5; after that
        // the list is left where it is.
        if (startTime != float.MinValue && now <= startTime + duration)
            ListScroll.SetVertical(Scroll, ListScroll.Progress(now, startTime, duration));
        ListScroll.EnableOnRelease(Scroll);
    }
}
