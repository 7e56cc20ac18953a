namespace Sprinkle.Engine.Raylib;

/// <summary>
/// A grey-alpha picture and all its halvings down to one pixel, laid out one level after another in one array
/// (the layout rlgl uploads a mipmapped texture from). Each level is the 2x2 box average of the one above.
/// </summary>
internal sealed class MipChain
{
    private readonly int _width;
    private int _height;
    private int[] _offsets = Array.Empty<int>();

    public MipChain(int width, int height)
    {
        _width = width;
        Data = Array.Empty<byte>();
        Resize(height);
    }

    public byte[] Data { get; private set; }

    public int Levels => _offsets.Length;

    public int WidthAt(int level) => Math.Max(1, _width >> level);

    public int HeightAt(int level) => Math.Max(1, _height >> level);

    public int OffsetOf(int level) => _offsets[level];

    /// <summary>Changes the height, keeping the rows of level 0; the smaller levels must be reduced again.</summary>
    public void Resize(int height)
    {
        var old = Data;
        var keep = Math.Min(old.Length, _width * Math.Min(_height, height) * 2);
        _height = height;
        var levels = 1;
        while (WidthAt(levels - 1) > 1 || HeightAt(levels - 1) > 1) levels++;
        _offsets = new int[levels];
        var size = 0;
        for (var l = 0; l < levels; l++)
        {
            _offsets[l] = size;
            size += WidthAt(l) * HeightAt(l) * 2;
        }
        Data = new byte[size];
        Array.Copy(old, Data, keep);
    }

    /// <summary>The rows of a level that depend on rows [top, bottom) of level 0.</summary>
    public static (int Top, int Bottom) RowsAt(int level, int top, int bottom, int levelHeight)
    {
        var t = top >> level;
        var b = (bottom + (1 << level) - 1) >> level;
        return (Math.Min(t, levelHeight - 1), Math.Clamp(b, t + 1, levelHeight));
    }

    /// <summary>Recomputes every smaller level under rows [top, bottom) of level 0. Both channels of a pixel
    /// hold the same coverage, so the first is averaged and copied to the second.</summary>
    public void ReduceRows(int top, int bottom)
    {
        var data = Data.AsSpan();
        for (var level = 1; level < Levels; level++)
        {
            int sw = WidthAt(level - 1), sh = HeightAt(level - 1), w = WidthAt(level);
            int src = _offsets[level - 1], dst = _offsets[level];
            var (t, b) = RowsAt(level, top, bottom, HeightAt(level));
            for (var y = t; y < b; y++)
            {
                var row0 = data.Slice(src + Math.Min(2 * y, sh - 1) * sw * 2, sw * 2);
                var row1 = data.Slice(src + Math.Min(2 * y + 1, sh - 1) * sw * 2, sw * 2);
                var outRow = data.Slice(dst + y * w * 2, w * 2);
                for (var x = 0; x < w; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1) * 2, x1 = Math.Min(2 * x + 1, sw - 1) * 2;
                    var v = (byte)((row0[x0] + row0[x1] + row1[x0] + row1[x1] + 2) >> 2);
                    outRow[2 * x] = v;
                    outRow[2 * x + 1] = v;
                }
            }
        }
    }
}
