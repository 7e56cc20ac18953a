using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Benchmarks;

/// <summary>
/// One brush stroke on a 512 x 768 reveal (a picture whose middle ellipse, about 60 % of the map, is visible)
/// followed by its completion check, as a rub over a model does it; and, for comparison, the same check when
/// the map was changed behind the reveal's back, which walks every check point. The bytes a backend would upload
/// for the stroke (its changed block) are counted in <see cref="UploadedBytes"/>.
/// </summary>
[MemoryDiagnoser]
public class BrushStrokeBenchmark
{
    public const int Width = 512;
    public const int Height = 768;

    private HeadlessHost _host = null!;
    private ImageChange _reveal = null!;
    private int _step;

    public static long UploadedBytes;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var picture = new PixelImage(Width, Height);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var dx = (x - Width / 2f) / (Width * 0.48f);
            var dy = (y - Height / 2f) / (Height * 0.48f);
            if (dx * dx + dy * dy < 1f) picture.SetPixel(x, y, new Rgba32(230, 80, 120, 255));
        }
        using (_host.BeginBuild())
        {
            _reveal = new SceneObject("Reveal").AddComponent<ImageChange>();
            _reveal.width = Width;
            _reveal.height = Height;
            _reveal.completionStandard = 2f;   // never completes, so every check measures
            _reveal.originTexture = new ImageTexture("picture", picture);
        }
        _host.Step(2);
        _reveal.map!.TakeUpload(fullUpload: true);
        for (var i = 0; i < 200; i++) StrokeAndCheck();
    }

    private void Stroke()
    {
        // Rows across the picture in 17-pixel steps, as a finger rubs back and forth.
        _step = (_step + 1) % 1200;
        var x = -230f + (_step % 30) * 15.5f;
        var y = -360f + (_step / 30) * 18f;
        _reveal.DisplayOriginColor(new Vector3(x, y, 0f), _reveal.Object, false);
        if (_reveal.map!.TakeUpload() is { } block) UploadedBytes = (long)block.Width * block.Height * 4;
    }

    [Benchmark(Baseline = true)]
    public void StrokeAndCheck()
    {
        Stroke();
        _reveal.lastCheckTime = float.MinValue;   // past the 0.2-s gap, so the check measures
        _reveal.FinishCheck();
    }

    [Benchmark]
    public void StrokeAndCheckAfterOutsideChange()
    {
        Stroke();
        _reveal.map!.Pixels.MarkChanged(new PixelRect(0, 0, 1, 1));
        _reveal.lastCheckTime = float.MinValue;
        _reveal.FinishCheck();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// Bytes uploaded for one stroke: {UploadedBytes}");
        _host.Dispose();
    }
}
