/*
 * Flattens the active scene and the persistent roots into items grouped in sorted layers. Build
 * walks the hierarchy depth first, handing canvas, alpha, raycast and clip state down to children,
 * and SortLayers then derives the draw order without moving the recorded layers or items.
 * LayerInOrder, ItemInOrder and RankOf read that result, so they hold from one Build until the
 * next, which reuses the arrays. Colliders are not items: the walk stamps them with a layer index
 * that RankOf turns into a draw rank.
 */
using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Ui;
using Sprinkle.Engine.World;

namespace Sprinkle.Engine.Rendering;

/// <summary>
/// The draw order of one host, walked fresh from the scene: the draw pass emits it front to back, pointer routing
/// reads it back to front, and point queries rank colliders by it. Units are canvas layers and renderers, sorted by
/// sorting order; at an equal order canvases come before renderers, then hierarchy order (the last sibling on top).
/// All buffers are kept, so a steady frame allocates nothing.
/// </summary>
internal sealed class UiScene
{
    private readonly GameHost _host;
    private readonly ViewSpace _view;
    private UiItem[] _items = new UiItem[256];
    private UiLayer[] _layers = new UiLayer[32];
    /// <summary>
    /// One sort key per layer; sorting reorders these while _layers stays in creation order.
    /// </summary>
    private long[] _keys = new long[32];
    private int[] _layerRank = new int[32];
    private int[] _sorted = new int[256];
    private int[] _fill = new int[32];
    private int _itemCount;
    private int _layerCount;
    private int _seq;
    private Vector2 _camera;

    private UiScene(GameHost host)
    {
        _host = host;
        _view = ViewSpace.Of(host);
    }

    public static UiScene Of(GameHost host) => host.GetOrAddService(static h => new UiScene(h));

    /// <summary>Bumped on every walk; colliders remember the walk that ranked them.</summary>
    public int BuildId { get; private set; }

    public int LayerCount => _layerCount;

    /// <summary>The n-th layer in draw order.</summary>
    public ref UiLayer LayerInOrder(int n) => ref _layers[(int)(_keys[n] & 0x7FFFFFFF)];

    /// <summary>The n-th item of the draw-ordered item list.</summary>
    public ref UiItem ItemInOrder(int n) => ref _items[_sorted[n]];

    /// <summary>A layer's place in draw order (higher is on top), or -1 for none.</summary>
    public int RankOf(int layer) => layer < 0 || layer >= _layerCount ? -1 : _layerRank[layer];

    /// <summary>
    /// State inherited down the hierarchy. It is passed by value, so an object's changes reach its
    /// descendants but not its siblings.
    /// </summary>
    private struct Walk
    {
        public int Layer;
        public int Order;
        public float Alpha;
        public bool Blocks;
        public bool Raycaster;
        public bool UnderCanvas;
        public bool Clipped;
        public Vector4 Clip;
    }

    public void Build()
    {
        BuildId++;
        _itemCount = 0;
        _layerCount = 0;
        _seq = 0;
        _camera = _view.CameraPosition;
        // Alpha and Blocks start at neutral values because groups only multiply and AND into them;
        // Layer -1 means no canvas yet.
        var start = new Walk { Layer = -1, Alpha = 1f, Blocks = true };
        var roots = _host.Scenes.ActiveScene.RootList;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], start);
        // Visited second, so at an equal order and kind these land on top of the active scene.
        var persistent = _host.Scenes.PersistentRoots;
        for (var i = 0; i < persistent.Count; i++) Visit(persistent[i], start);
        SortLayers();
    }

    private void Visit(SceneObject o, Walk w)
    {
        if (!o.ActiveInHierarchy) return;
        var seq = _seq++;
        var rt = o.Transform as RectTransform;
        rt?.EnsureLayout();
        var comps = o.ComponentList;
        var masked = false;
        // Canvas, group and mask are gathered first, so they affect this object's own graphics
        // whatever the component order.
        for (var i = 1; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas c when c.IsActiveAndEnabled:
                    // A nested canvas without OverrideSorting keeps its parent's order, but its
                    // later layer index still draws it above the parent's whole layer, even
                    // graphics that follow it in the hierarchy.
                    var order = !w.UnderCanvas || c.OverrideSorting ? c.SortingOrder : w.Order;
                    w.Layer = AddLayer(c, order, kind: 0);
                    w.Order = order;
                    w.UnderCanvas = true;
                    // Replaced, not inherited: a nested canvas needs its own enabled raycaster.
                    w.Raycaster = HasRaycaster(comps);
                    break;
                case CanvasGroup g when g.IsActiveAndEnabled:
                    w.Alpha *= g.Alpha;
                    w.Blocks &= g.BlocksRaycasts;
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    masked = true;
                    break;
            }
        }
        if (masked && rt is not null) Intersect(ref w, ScreenBounds(rt));
        var drawableLayer = -1;
        for (var i = 1; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Graphic g)
            {
                if (w.UnderCanvas && g.IsActiveAndEnabled)
                    AddItem(g, null, w.Layer, w);
            }
            else if (c is IDrawable d && c.IsActiveAndEnabled && d.IsVisible)
            {
                drawableLayer = AddLayer(null, d.SortingOrder, kind: 1);
                AddItem(null, d, drawableLayer, w);
            }
        }
        for (var i = 1; i < comps.Count; i++)
        {
            if (comps[i] is not Collider2D col) continue;
            col.DrawStamp = BuildId;
            // A visible renderer on the same object wins over the enclosing canvas; with neither,
            // RankOf answers -1.
            col.DrawLayer = drawableLayer >= 0 ? drawableLayer : w.UnderCanvas ? w.Layer : -1;
            col.DrawSeq = seq;
            col.UnderCanvas = w.UnderCanvas;
            col.BlocksRays = w.Blocks;
        }
        var kids = o.ChildList;
        for (var i = 0; i < kids.Count; i++) Visit(kids[i], w);
    }

    private static bool HasRaycaster(List<Component> comps)
    {
        for (var i = 1; i < comps.Count; i++)
            if (comps[i] is GraphicRaycaster r && r.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>
    /// With order 2, a canvas at index 3 gets key 0x2_00000003 and a renderer at index 1 gets
    /// 0x2_80000001, so the canvas sorts first despite its later index.
    /// </summary>
    private int AddLayer(Canvas? canvas, int order, int kind)
    {
        if (_layerCount == _layers.Length)
        {
            var n = _layers.Length * 2;
            Array.Resize(ref _layers, n);
            Array.Resize(ref _keys, n);
            Array.Resize(ref _layerRank, n);
            Array.Resize(ref _fill, n);
        }
        var index = _layerCount++;
        _layers[index] = new UiLayer { Canvas = canvas, Order = order };
        // Order in the high half (signed), then canvases before renderers, then walk order.
        _keys[index] = ((long)order << 32) | ((long)kind << 31) | (uint)index;
        return index;
    }

    /// <summary>
    /// The layer must be a valid index, because SortLayers indexes _layers with it; Visit passes
    /// graphics only under a canvas, where w.Layer is set.
    /// </summary>
    private void AddItem(Graphic? g, IDrawable? d, int layer, in Walk w)
    {
        if (_itemCount == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _sorted, _items.Length);
        }
        _items[_itemCount++] = new UiItem
        {
            Graphic = g,
            Drawable = d,
            Layer = layer,
            Alpha = w.Alpha,
            Clipped = w.Clipped,
            Clip = w.Clip,
            Raycastable = w.Blocks && w.Raycaster,
        };
    }

    /// <summary>
    /// Sorts the layer keys, then places items by counting. Items in layers 0, 1, 0, with layer 0
    /// ranked first, give counts 2 and 1, First 0 and 2, and _sorted 0, 2, 1.
    /// </summary>
    private void SortLayers()
    {
        Array.Sort(_keys, 0, _layerCount);
        for (var i = 0; i < _layerCount; i++) _layers[i].Count = 0;
        for (var i = 0; i < _itemCount; i++) _layers[_items[i].Layer].Count++;
        var offset = 0;
        for (var n = 0; n < _layerCount; n++)
        {
            var index = (int)(_keys[n] & 0x7FFFFFFF);
            ref var layer = ref _layers[index];
            layer.First = offset;
            _fill[index] = offset;
            _layerRank[index] = n;
            offset += layer.Count;
        }
        // Items keep walk order inside each layer.
        for (var i = 0; i < _itemCount; i++) _sorted[_fill[_items[i].Layer]++] = i;
    }

    /// <summary>
    /// Returns the axis-aligned box around the projected corners, so a rotated mask clips to its
    /// bounding box.
    /// </summary>
    private Vector4 ScreenBounds(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var s = _view.WorldToScreen(corners[i], _camera);
            x0 = MathF.Min(x0, s.X);
            y0 = MathF.Min(y0, s.Y);
            x1 = MathF.Max(x1, s.X);
            y1 = MathF.Max(y1, s.Y);
        }
        return new Vector4(x0, y0, x1 - x0, y1 - y0);
    }

    private static void Intersect(ref Walk w, Vector4 r)
    {
        if (w.Clipped)
        {
            var x0 = MathF.Max(w.Clip.X, r.X);
            var y0 = MathF.Max(w.Clip.Y, r.Y);
            var x1 = MathF.Min(w.Clip.X + w.Clip.Z, r.X + r.Z);
            var y1 = MathF.Min(w.Clip.Y + w.Clip.W, r.Y + r.W);
            // Masks that do not overlap get size zero, not a negative one: x ranges 0 to 100 and
            // 150 to 200 give x0 150, x1 100 and width 0.
            r = new Vector4(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        }
        w.Clipped = true;
        w.Clip = r;
    }

    /// <summary>
    /// Points on the clip's edges count as inside.
    /// </summary>
    public static bool ClipContains(in UiItem item, Vector2 screen)
        => !item.Clipped || screen.X >= item.Clip.X && screen.X <= item.Clip.X + item.Clip.Z
            && screen.Y >= item.Clip.Y && screen.Y <= item.Clip.Y + item.Clip.W;
}
