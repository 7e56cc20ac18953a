using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A scrolling grid bound to an item list: one cell per item, copied from <see cref="cellTemplate"/> into the
/// scroll view's content, with jumps and glides to an item. The lists are short, so cells are made for every
/// item rather than recycled; a count change rebuilds them and the scroll keeps its speed.
/// </summary>
public abstract class GridAdapter<TItem, THolder> : Behaviour where THolder : GridViewsHolder, new()
{
    public ScrollRect? scrollRect;
    /// <summary>An inactive cell; copies of it come out active.</summary>
    public SceneObject? cellTemplate;

    public GridItemList<TItem>? Data;

    private readonly List<THolder> _holders = new();
    private Tween? _glide;
    private bool _started;

    protected ScrollRect? Scroll => scrollRect.IsAlive() ? scrollRect : scrollRect = Object.GetComponent<ScrollRect>();

    public IReadOnlyList<THolder> Holders => _holders;

    public int GetItemsCount() => Data?.Count ?? 0;

    public bool IsGliding => _glide is { IsActive: true };

    protected override void OnStart()
    {
        Data ??= new GridItemList<TItem>(OnListChanged);
        _started = true;
        Init();
    }

    /// <summary>Makes sure the bound list exists, for callers before the grid's first frame.</summary>
    protected GridItemList<TItem> List => Data ??= new GridItemList<TItem>(OnListChanged);

    /// <summary>(Re)builds the cells from the list and fills them.</summary>
    public void Init()
    {
        ClearCells();
        var content = Scroll?.Content;
        if (content is null || !cellTemplate.IsAlive()) return;
        if (content.Object.GetComponent<GridLayoutGroup>() is { } grid && cellTemplate!.GetComponent<LayoutElement>() is { } size)
            grid.CellSize = new Vector2(size.PreferredWidth > 0 ? size.PreferredWidth : grid.CellSize.X,
                size.PreferredHeight > 0 ? size.PreferredHeight : grid.CellSize.Y);
        for (var i = 0; i < List.Count; i++)
        {
            var cell = Host.Templates.Clone(cellTemplate!, content.Object);
            cell.Name = cellTemplate!.Name + i;
            cell.SetActive(true);
            var holder = new THolder { root = cell, ItemIndex = i };
            holder.CollectViews();
            _holders.Add(holder);
        }
        Refresh();
    }

    /// <summary>Empties the grid: every cell goes.</summary>
    public void ClearCells()
    {
        foreach (var h in _holders) h.root?.DestroyImmediate();
        _holders.Clear();
    }

    /// <summary>Fills every cell again from the list.</summary>
    public void Refresh()
    {
        foreach (var h in _holders) UpdateCellViewsHolder(h);
    }

    protected abstract void UpdateCellViewsHolder(THolder holder);

    private void OnListChanged()
    {
        if (_started) Init();
    }

    /// <summary>The n-th cell that shows in the viewport, in item order; null when fewer show.</summary>
    public THolder? GetCellViewsHolder(int n)
    {
        var viewport = Scroll?.Viewport ?? Scroll?.Transform as RectTransform;
        var seen = 0;
        foreach (var h in _holders)
        {
            if (h.root?.Transform is not RectTransform cell) continue;
            if (viewport is not null && !Overlaps(viewport, cell)) continue;
            if (seen++ == n) return h;
        }
        return null;
    }

    private static bool Overlaps(RectTransform a, RectTransform b)
    {
        var (amin, amax) = Bounds(a);
        var (bmin, bmax) = Bounds(b);
        return amin.X < bmax.X && bmin.X < amax.X && amin.Y < bmax.Y && bmin.Y < amax.Y;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform t)
    {
        var c = t.GetWorldCorners();
        var min = new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y));
        var max = new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
        return (min, max);
    }

    /// <summary>Jumps so the item is at the start of the view (the last one at the end).</summary>
    public void ScrollTo(int index)
    {
        StopGlide();
        SetPosition(PositionOf(index));
    }

    /// <summary>Glides to the item over a time; a glide under way is replaced, or kept when not to replace.</summary>
    public void SmoothScrollTo(int index, float duration, bool replace = true)
    {
        if (IsGliding)
        {
            if (!replace) return;
            StopGlide();
        }
        var end = PositionOf(index);
        _glide = Tween.To(this, GetPosition, SetPosition, end, duration).SetEase(Ease.OutQuad);
    }

    public void StopGlide()
    {
        _glide?.Kill();
        _glide = null;
    }

    // The scroll position along the list's axis, 0 at the first item.
    private float PositionOf(int index)
    {
        var count = GetItemsCount();
        if (count <= 1) return 0f;
        return Math.Clamp(index, 0, count - 1) / (float)(count - 1);
    }

    private float GetPosition()
    {
        var s = Scroll;
        if (s is null) return 0f;
        return s.Horizontal ? s.HorizontalNormalizedPosition : 1f - s.VerticalNormalizedPosition;
    }

    private void SetPosition(float value)
    {
        var s = Scroll;
        if (s is null) return;
        s.StopMovement();
        if (s.Horizontal) s.HorizontalNormalizedPosition = value;
        else s.VerticalNormalizedPosition = 1f - value;
    }

    protected override void OnDestroy() => StopGlide();
}
