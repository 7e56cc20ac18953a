using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// An image the child paints by rubbing a tool over it: in reveal mode the picture is painted in, in erase mode
/// it is rubbed away. Strokes paint into a CPU map whose changed block is all the backend uploads; completion is
/// measured a little after the strokes, at most once per 0.2 s, and finishes the image at the standard.
/// </summary>
public class ImageChange : Behaviour
{
    public int width = 1920;
    public int height = 1080;
    public ImageTexture? map;
    public float pixelScale = 1f;
    public ImageTexture? originTexture;
    public float completion;
    public float completionStandard = 0.95f;
    public TriggerActivation? triggerActivation;
    public bool Hide2Display = true;
    public List<Point> checkPoints = new();
    public int checkPointsCount;
    public FloatChangeEvent ValueChangeEvent = new();
    public bool isFinish;
    public bool AutoConnect = true;
    public MyMessage? finishMessage;
    public int drawRange = 30;
    public float lastCheckTime;
    public float zeroValue = 0.05f;

    /// <summary>At most one completion measure per this many seconds.</summary>
    public const float CheckGap = 0.2f;

    private TriggerActivation? _connected;
    private Sprite? _sprite;
    private readonly DoneCount _done = new();

    protected override void OnStart()
    {
        if (AutoConnect) Connect();
        Init();
    }

    public void Connect()
    {
        var target = triggerActivation.IsAlive() ? triggerActivation : Object.GetComponent<TriggerActivation>();
        if (target is null && Object.Parent is { } parent)
        {
            // Sibling images share one hit target under their parent.
            target = parent.GetComponent<TriggerActivation>() is { IsActiveAndEnabled: true } own
                ? own
                : parent.GetComponentsInChildren<TriggerActivation>().FirstOrDefault(t => t.IsActiveAndEnabled);
        }
        if (target is null) return;
        Disconnect();
        triggerActivation = target;
        _connected = target;
        target.OnTrigger.AddListener(DisplayOriginColor);
    }

    public void Disconnect()
    {
        _connected?.OnTrigger.RemoveListener(DisplayOriginColor);
        _connected = null;
    }

    protected override void OnDestroy() => Disconnect();

    /// <summary>The full picture's pixels, or null when there is none.</summary>
    protected PixelImage? Origin => originTexture?.Pixels;

    protected static byte AlphaByte(float a) => Rgba32.From(new Color(0f, 0f, 0f, a)).A;

    protected bool AboveZero(byte alpha) => alpha / 255f > zeroValue;

    public virtual void Init()
    {
        checkPoints.Clear();
        var img = NewMap();
        var origin = Origin;
        if (origin is not null)
        {
            var faint = AlphaByte(zeroValue * 0.5f);
            for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
            {
                var c = origin.GetPixel(x, y);
                if (AboveZero(c.A))
                {
                    checkPoints.Add(new Point(x, y));
                    if (Hide2Display) c = c with { A = faint };
                }
                img.Data[(y * width + x) * 4 + 0] = c.R;
                img.Data[(y * width + x) * 4 + 1] = c.G;
                img.Data[(y * width + x) * 4 + 2] = c.B;
                img.Data[(y * width + x) * 4 + 3] = c.A;
            }
            img.MarkChanged();
        }
        checkPointsCount = checkPoints.Count;
        Redraw();
        completion = 0f;
        isFinish = false;
        // A fresh map has no check point done in either mode: hidden ones sit below the empty line, whole ones above it.
        _done.Take(this, img, 0);
    }

    /// <summary>A fresh width × height map shown by the object's image.</summary>
    protected PixelImage NewMap()
    {
        map = new ImageTexture(Object.Name + " map", new PixelImage(Math.Max(1, width), Math.Max(1, height)));
        _sprite = null;
        return map.Pixels;
    }

    /// <summary>Shows the map; the pixels themselves reach the GPU through the map's changed block.</summary>
    protected void Redraw()
    {
        if (map is null) return;
        if (_sprite is null || _sprite.Texture != map) _sprite = TextureTools.CreateSprite(map, TextureTools.PivotLowerLeft);
        var image = Object.GetOrAddComponent<Image>();
        if (image.Sprite != _sprite) image.Sprite = _sprite;
    }

    /// <summary>The stroke's centre in map pixels.</summary>
    protected (int cx, int cy) StrokeCentre(Vector3 position)
    {
        var local = Transform.InverseTransformPoint(new Vector3(position.X, position.Y, 0f));
        return ((int)MathF.Round(local.X + width / 2), (int)MathF.Round(local.Y + height / 2));
    }

    public void DisplayOriginColor(Vector3 position, SceneObject source) => DisplayOriginColor(position, source, true);

    public virtual void DisplayOriginColor(Vector3 position, SceneObject? source, bool checkFinish)
    {
        if (!Object.ActiveInHierarchy) return;
        var (cx, cy) = StrokeCentre(position);
        var img = map?.Pixels;
        var origin = Origin;
        var eraseAlpha = AlphaByte(0.01f);
        var counted = 0;
        // The done count follows the stroke pixel by pixel, so the completion check need not walk the picture.
        var counting = img is not null && _done.IsValidFor(this, img);
        var minX = int.MaxValue; var minY = int.MaxValue; var maxX = int.MinValue; var maxY = int.MinValue;
        for (var i = -drawRange + 1; i < drawRange; i++)
        for (var k = -drawRange + 1; k < drawRange; k++)
        {
            if (MathF.Sqrt(i * i + k * k) > drawRange) continue;
            counted++;
            int x = cx + i, y = cy + k;
            if (img is null || (uint)x >= (uint)img.Width || (uint)y >= (uint)img.Height) continue;
            var c = origin?.GetPixel(x, y) ?? default;
            var isPoint = AboveZero(c.A);
            if (!Hide2Display) c = c with { A = eraseAlpha };
            var o = (y * img.Width + x) * 4;
            if (counting && isPoint) _done.Count += (IsDone(c.A) ? 1 : 0) - (IsDone(img.Data[o + 3]) ? 1 : 0);
            img.Data[o] = c.R; img.Data[o + 1] = c.G; img.Data[o + 2] = c.B; img.Data[o + 3] = c.A;
            minX = Math.Min(minX, x); minY = Math.Min(minY, y); maxX = Math.Max(maxX, x); maxY = Math.Max(maxY, y);
        }
        if (img is not null && maxX >= minX)
        {
            img.MarkChanged(new PixelRect(minX, minY, maxX - minX + 1, maxY - minY + 1));
            if (counting) _done.Version = img.Version;
        }
        if (checkFinish && counted > 0) Invoke(nameof(FinishCheck), counted > 50 ? 0.1f : 3f);
        Redraw();
    }

    public virtual void FinishCheck()
    {
        CancelInvoke(nameof(FinishCheck));
        var now = Time.time;
        if (now <= lastCheckTime + CheckGap)
        {
            // Gated: measure once the gap has passed, so the last strokes of a rub are counted even when
            // the child stops there (dropping it would leave a fully rubbed picture unfinished).
            Invoke(nameof(FinishCheck), lastCheckTime + CheckGap - now + 0.01f);
            return;
        }
        lastCheckTime = now;
        var done = CountDone();
        // A picture with nothing visible has no fraction to report; it stays at 0 rather than NaN and never completes.
        if (checkPoints.Count == 0) return;
        completion = (float)done / checkPoints.Count;
        if (completion > completionStandard) completion = 1f;
        ValueChangeEvent.Invoke(completion);
        if (completion >= completionStandard)
        {
            DisplayOriginColor();
            Finish();
        }
    }

    /// <summary>Check points done in the current mode: from the running count when nothing else touched the map
    /// since it was taken, else by walking every check point (which starts a new running count).</summary>
    private int CountDone()
    {
        var img = map?.Pixels;
        if (img is not null && _done.IsValidFor(this, img)) return _done.Count;
        var done = 0;
        foreach (var p in checkPoints)
            if (IsDone(img?.GetPixel(p.x, p.y).A ?? 0)) done++;
        if (img is not null) _done.Take(this, img, done);
        return done;
    }

    private bool IsDone(byte alpha)
    {
        var a = alpha / 255f;
        return Hide2Display ? a > zeroValue : a < zeroValue;
    }

    public virtual void DisplayOriginColor()
    {
        var img = map?.Pixels is { } m && m.Width == width && m.Height == height ? m : NewMap();
        var origin = Origin;
        var eraseAlpha = AlphaByte(0.01f);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var c = origin?.GetPixel(x, y) ?? default;
            if (!Hide2Display) c = c with { A = eraseAlpha };
            var o = (y * width + x) * 4;
            img.Data[o] = c.R; img.Data[o + 1] = c.G; img.Data[o + 2] = c.B; img.Data[o + 3] = c.A;
        }
        img.MarkChanged();
        Redraw();
        completion = 1f;
    }

    public virtual void Finish()
    {
        if (isFinish) return;
        isFinish = true;
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
        finishMessage?.SendMessage();
    }

    public void ChangeImage(Image imageNew)
    {
        if (imageNew?.Sprite?.Texture is not ImageTexture t) return;
        originTexture = t;
        completion = 0f;
        isFinish = false;
        checkPoints.Clear();
        for (var x = 0; x < width; x++)
        for (var y = 0; y < height; y++)
            if (AboveZero(t.Pixels.GetPixel(x, y).A)) checkPoints.Add(new Point(x, y));
        checkPointsCount = checkPoints.Count;
    }

    public Rgba32 GetPixel(int x, int y) => map?.Pixels.GetPixel(x, y) ?? default;

    public bool IsEmpty(int x, int y) => GetPixel(x, y).A / 255f <= zeroValue;

    public bool IsEmpty(int x, int y, int blockWidth, int blockHeight)
    {
        for (var i = -blockWidth / 2; i < blockWidth / 2; i++)
        for (var j = -blockHeight / 2; j < blockHeight / 2; j++)
            if (!IsEmpty(x + i, y + j)) return false;
        return true;
    }

    public bool IsEmpty(int x, int y, float worldWidth, float worldHeight) => IsEmpty(x, y, ToPixel(worldWidth), ToPixel(worldHeight));

    public int ToPixel(float length) => (int)MathF.Round(length * pixelScale);

    public Point WorldToMapPoint(Vector3 worldPos)
    {
        var d = (worldPos - Transform.Position) * pixelScale;
        return new Point((int)MathF.Round(d.X), (int)MathF.Round(d.Y));
    }

    public Vector3 MapToWorldPos(Point point) => new Vector3(point.x / pixelScale, point.y / pixelScale, 0f) + Transform.Position;

    /// <summary>A done count and what it was taken against: the map, its version, the mode and the picture.</summary>
    private sealed class DoneCount
    {
        public int Count;
        public int Version = -1;
        private PixelImage? _map;
        private bool _mode;
        private ImageTexture? _origin;
        private int _points = -1;
        private float _zero;

        public bool IsValidFor(ImageChange owner, PixelImage map) =>
            ReferenceEquals(map, _map) && map.Version == Version && owner.Hide2Display == _mode
            && ReferenceEquals(owner.originTexture, _origin) && owner.checkPoints.Count == _points && owner.zeroValue == _zero;

        public void Take(ImageChange owner, PixelImage map, int count)
        {
            Count = count;
            Version = map.Version;
            _map = map;
            _mode = owner.Hide2Display;
            _origin = owner.originTexture;
            _points = owner.checkPoints.Count;
            _zero = owner.zeroValue;
        }
    }
}
