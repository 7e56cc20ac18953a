using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Raylib;

/// <summary>A few lines of figures in the top-left corner, on a dark plate, in raylib's own font.</summary>
internal static class StatsOverlay
{
    private const int FontSize = 20;
    private const int Pad = 8;

    public static void Draw(IReadOnlyList<string> lines)
    {
        if (lines.Count == 0) return;
        var width = 0;
        for (var i = 0; i < lines.Count; i++) width = Math.Max(width, Rl.MeasureText(lines[i], FontSize));
        var height = lines.Count * (FontSize + 4) - 4;
        Rl.DrawRectangle(Pad, Pad, width + 2 * Pad, height + 2 * Pad, new RlColor(0, 0, 0, 170));
        for (var i = 0; i < lines.Count; i++)
            Rl.DrawText(lines[i], 2 * Pad, 2 * Pad + i * (FontSize + 4), FontSize, new RlColor(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
    }
}
