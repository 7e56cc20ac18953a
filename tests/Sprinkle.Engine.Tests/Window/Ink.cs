/*
 * Scans a box of a captured frame and reports how many pixels stand out from the background, their
 * bounds and the number of colours seen.
 */
namespace Sprinkle.Engine.Tests.Window;

/// <summary>Where a frame differs from its background inside a box: for finding drawn text.</summary>
internal readonly record struct Ink(int Count, int MinX, int MinY, int MaxX, int MaxY, int DistinctColours)
{
    /// <summary>
    /// Bounds are inclusive, hence the + 1; with no ink they keep their start values, so zero is
    /// returned instead.
    /// </summary>
    public int Width => Count == 0 ? 0 : MaxX - MinX + 1;
    public int Height => Count == 0 ? 0 : MaxY - MinY + 1;

    public static Ink Find(PixelImage frame, Rgba32 background, int x0, int y0, int x1, int y1)
    {
        int count = 0, minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        var colours = new HashSet<Rgba32>();
        for (var y = Math.Max(y0, 0); y < Math.Min(y1, frame.Height); y++)
        for (var x = Math.Max(x0, 0); x < Math.Min(x1, frame.Width); x++)
        {
            var p = frame.GetPixel(x, y);
            colours.Add(p);
            // Differences are summed over the channels: (10, 10, 3) off black gives 23 and is
            // ignored. The colour was already counted above.
            if (Math.Abs(p.R - background.R) + Math.Abs(p.G - background.G) + Math.Abs(p.B - background.B) < 24) continue;
            count++;
            minX = Math.Min(minX, x);
            minY = Math.Min(minY, y);
            maxX = Math.Max(maxX, x);
            maxY = Math.Max(maxY, y);
        }
        return new Ink(count, minX, minY, maxX, maxY, colours.Count);
    }
}
