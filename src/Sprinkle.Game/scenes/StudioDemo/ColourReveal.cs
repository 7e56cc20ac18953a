using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Shows a coloured picture through a colouring mask: where the mask is painted the picture shows on its
/// paper, elsewhere nothing, so the grey picture below stays. The mask itself is never drawn.
/// </summary>
public class ColourReveal : Behaviour
{
    public ImageChange2? mask;
    public ImageTexture? picture;
    /// <summary>The card behind the picture, coloured in with it.</summary>
    public Color paper = Color.White;

    private ImageTexture? _shown;
    private PixelImage? _maskSeen;
    private int _versionSeen = -1;
    private Image? _image;

    protected override void OnLateUpdate() => Refresh();

    /// <summary>Redraws the picture when the mask changed since the last look.</summary>
    public void Refresh()
    {
        var map = mask?.map?.Pixels;
        var source = picture?.Pixels;
        if (map is null || source is null) return;
        if (ReferenceEquals(map, _maskSeen) && map.Version == _versionSeen) return;
        _maskSeen = map;
        _versionSeen = map.Version;
        if (_shown is null || _shown.Width != map.Width || _shown.Height != map.Height)
        {
            _shown = new ImageTexture(Object.Name + " colour", new PixelImage(map.Width, map.Height));
            _image = Object.GetOrAddComponent<Image>();
            _image.RaycastTarget = false;
            _image.Sprite = TextureTools.CreateSprite(_shown, TextureTools.PivotCentre);
        }
        Compose(map, source, Rgba32.From(paper), _shown.Pixels);
        _shown.Pixels.MarkChanged();
    }

    /// <summary>The picture over its paper, as opaque as the mask is painted there.</summary>
    internal static void Compose(PixelImage map, PixelImage source, Rgba32 paper, PixelImage into)
    {
        var w = Math.Min(map.Width, source.Width);
        var h = Math.Min(map.Height, source.Height);
        var m = map.Data;
        var s = source.Data;
        var d = into.Data;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var o = (y * map.Width + x) * 4;
            var so = (y * source.Width + x) * 4;
            var a = s[so + 3];
            var keep = 255 - a;
            d[o] = (byte)((s[so] * a + paper.R * keep) / 255);
            d[o + 1] = (byte)((s[so + 1] * a + paper.G * keep) / 255);
            d[o + 2] = (byte)((s[so + 2] * a + paper.B * keep) / 255);
            d[o + 3] = m[o + 3];
        }
    }
}
