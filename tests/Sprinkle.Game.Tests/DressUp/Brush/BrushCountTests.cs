/*
 * Compares the completion ImageChange reports with a plain recount of its check points after each
 * of 40 strokes. The strokes are mixed with a direct pixel edit and a switch of mode, the two
 * events that a running count could miss. FullCount is the reference and reads only the map's
 * current alpha.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Brush;

/// <summary>The completion measured from the running count equals a count of every check point.</summary>
public class BrushCountTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StrokesModeSwitchesAndOutsideEditsAllMeasureAsAFullCount(bool reveal)
    {
        using var host = new HeadlessHost(1f / 64f);
        var pic = new PixelImage(40, 30);
        for (var x = 0; x < 40; x++)
        for (var y = 0; y < 30; y++)
            if ((x - 20) * (x - 20) + (y - 15) * (y - 15) < 180) pic.SetPixel(x, y, new Rgba32(10, 200, 30, 255));
        ImageChange ic;
        using (host.BeginBuild())
        {
            ic = new SceneObject("pic").AddComponent<ImageChange>();
            ic.width = 40;
            ic.height = 30;
            ic.drawRange = 4;
            ic.completionStandard = 2f;   // never completes, so every check reports
            ic.Hide2Display = reveal;
            ic.originTexture = new ImageTexture("origin", pic);
        }
        host.Step();
        var random = new Random(7);
        // The fixed seed repeats the same strokes on each run; some centres lie just outside the
        // 40 x 30 picture.
        for (var i = 0; i < 40; i++)
        {
            ic.DisplayOriginColor(new Vector3(random.Next(-22, 22), random.Next(-17, 17), 0f), ic.Object, false);
            // Undoes the centre pixel behind the component's back: clear when revealing, opaque
            // when erasing.
            if (i == 15) ic.map!.Pixels.SetPixel(20, 15, new Rgba32(0, 0, 0, reveal ? (byte)0 : (byte)255));
            // Swaps which points count as done, so the earlier count no longer holds.
            if (i == 25) ic.Hide2Display = !ic.Hide2Display;
            // Longer than the 0.2 s gap between checks, so FinishCheck measures now.
            host.StepSeconds(0.25f);
            ic.FinishCheck();
            Assert.Equal(FullCount(ic), ic.completion, 5);
        }
    }

    private static float FullCount(ImageChange ic)
    {
        var done = ic.checkPoints.Count(p =>
        {
            var a = ic.GetPixel(p.x, p.y).A / 255f;
            return ic.Hide2Display ? a > ic.zeroValue : a < ic.zeroValue;
        });
        return (float)done / ic.checkPoints.Count;
    }
}
