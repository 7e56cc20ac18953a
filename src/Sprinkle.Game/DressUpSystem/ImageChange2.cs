using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The colouring variant: strokes paint opaque black into a mask map and a running count of painted pixels
/// measures completion on every stroke, so no deferred check walks the map.
/// </summary>
public class ImageChange2 : ImageChange
{
    public GameEvent startNewEvent = new();
    public GameEvent finishEvent = new();
    public int rightCount;
    public int pointCount;

    /// <summary>
    /// Reveal mode starts clear; erase mode starts opaque black, so erasing has something to count (starting at
    /// the empty line would count as erased already and never progress).
    /// </summary>
    public override void Init()
    {
        var img = NewMap();
        img.Fill(new Rgba32(0, 0, 0, Hide2Display ? (byte)0 : (byte)255));
        rightCount = 0;
        pointCount = width * height;
        Redraw();
        completion = 0f;
    }

    public override void DisplayOriginColor(Vector3 position, SceneObject? source, bool checkFinish)
    {
        if (!Object.ActiveInHierarchy || map is null) return;
        var img = map.Pixels;
        var (cx, cy) = StrokeCentre(position);
        var paint = new Rgba32(0, 0, 0, Hide2Display ? (byte)255 : AlphaByte(0.01f));
        var minX = int.MaxValue; var minY = int.MaxValue; var maxX = int.MinValue; var maxY = int.MinValue;
        for (var i = -drawRange; i < drawRange; i++)
        for (var j = -drawRange; j < drawRange; j++)
        {
            int x = cx + i, y = cy + j;
            if ((uint)x >= (uint)img.Width || (uint)y >= (uint)img.Height) continue;
            if (MathF.Sqrt(i * i + j * j) > drawRange) continue;
            var o = (y * img.Width + x) * 4 + 3;
            var a = img.Data[o] / 255f;
            if (Hide2Display ? a > 0.5f : a < 0.5f) continue;
            img.Data[o - 3] = 0; img.Data[o - 2] = 0; img.Data[o - 1] = 0; img.Data[o] = paint.A;
            rightCount++;
            minX = Math.Min(minX, x); minY = Math.Min(minY, y); maxX = Math.Max(maxX, x); maxY = Math.Max(maxY, y);
        }
        if (maxX >= minX) img.MarkChanged(new PixelRect(minX, minY, maxX - minX + 1, maxY - minY + 1));
        Redraw();
        completion = pointCount > 0 ? (float)rightCount / pointCount : 0f;
        if (completion >= completionStandard) Finish();
    }

    public override void DisplayOriginColor()
    {
        var img = map?.Pixels ?? NewMap();
        var alpha = Hide2Display ? (byte)255 : (byte)0;
        for (var o = 3; o < img.Data.Length; o += 4) img.Data[o] = alpha;
        img.MarkChanged();
        Redraw();
        completion = 1f;
    }

    /// <summary>No once-guard: every stroke at or above the standard raises the event again.</summary>
    public override void Finish()
    {
        DisplayOriginColor();
        finishEvent.Invoke();
    }
}
