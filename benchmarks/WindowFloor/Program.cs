using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace WindowFloor;

/// <summary>
/// A bare raylib window that opens, loads the game's font file and one picture, and draws a given number of
/// textured quads covering a given screen area plus a given number of text runs, at 60 fps. It writes the
/// same report keys as the game (first frame after process start, peak memory, CPU per steady frame).
/// Usage: WindowFloor --font FILE --picture FILE.png --quads N --area PIXELS --texts N --frames N
///        [--msaa on|off] [--change-pictures DIR --change-at N] --report FILE
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var o = Options.Parse(args);
        var flags = ConfigFlags.ResizableWindow | (o.Msaa ? ConfigFlags.Msaa4xHint : 0);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(o.Width, o.Height, "floor");
        if (!Rl.IsWindowReady()) return 1;
        Rl.SetTargetFPS(60);
        var font = Rl.LoadFontEx(o.FontPath, 64, null, 0);
        var picture = Rl.LoadTexture(o.PicturePath);
        Rl.SetTextureFilter(picture, TextureFilter.Bilinear);

        var side = o.Quads > 0 ? MathF.Sqrt(o.Area / o.Quads) : 0f;
        var cpu = new List<double>();
        var frameMs = new List<double>();
        var clock = Stopwatch.StartNew();
        double firstFrame = 0, last = 0, longestChange = 0;
        var changePictures = new List<Texture2D>();
        for (var frame = 0; frame < o.Frames && !Rl.WindowShouldClose(); frame++)
        {
            var changing = o.ChangeDir is not null && frame == o.ChangeAt;
            if (changing)
                foreach (var file in Directory.EnumerateFiles(o.ChangeDir!, "*.png", SearchOption.AllDirectories).Take(o.ChangeCount))
                    changePictures.Add(Rl.LoadTexture(file));
            Rl.BeginDrawing();
            Rl.ClearBackground(new Color(120, 200, 110, 255));
            for (var i = 0; i < o.Quads; i++)
            {
                // Spread the quads over the screen so they cover about the given area in total.
                float x = (i * 97) % Math.Max(1, o.Width - (int)side), y = (i * 53) % Math.Max(1, o.Height - (int)side);
                var src = new Rectangle(0, 0, picture.Width, picture.Height);
                Rl.DrawTexturePro(picture, src, new Rectangle(x, y, side, side), Vector2.Zero, (i % 7) * 3f, Color.White);
            }
            for (var i = 0; i < o.Texts; i++)
                Rl.DrawTextEx(font, "Pick a level", new Vector2(40 + (i * 131) % (o.Width - 400), 40 + (i * 71) % (o.Height - 80)), 48, 0, Color.White);
            Rl.EndDrawing();
            var now = clock.Elapsed.TotalMilliseconds;
            if (frame == 0) firstFrame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            else if (changing) longestChange = now - last;
            else frameMs.Add(now - last);
            last = now;
            cpu.Add(Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds);
        }
        foreach (var t in changePictures) Rl.UnloadTexture(t);
        Rl.UnloadTexture(picture);
        Rl.UnloadFont(font);
        Rl.CloseWindow();

        // The steady part skips the first second (start-up settling).
        var from = Math.Min(60, cpu.Count - 1);
        var steady = cpu.Count - 1 > from ? (cpu[^1] - cpu[from]) / (cpu.Count - 1 - from) : double.NaN;
        var steadyFrames = frameMs.Skip(from).ToList();
        var lines = new[]
        {
            $"first_frame_ms={firstFrame:F0}",
            $"peak_rss_mib={PeakRssMib():F1}",
            $"steady_cpu_ms_per_frame={steady:F3}",
            $"longest_steady_frame_ms={(steadyFrames.Count > 0 ? steadyFrames.Max() : double.NaN):F1}",
            $"naive_change_frame_ms={longestChange:F1}",
        };
        var text = string.Join('\n', lines.Select(l => l.ToString(CultureInfo.InvariantCulture))) + "\n";
        if (o.ReportPath is not null) File.WriteAllText(o.ReportPath, text);
        else Console.Write(text);
        return 0;
    }

    private static double PeakRssMib()
    {
        const string path = "/proc/self/status";
        if (!File.Exists(path)) return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        foreach (var line in File.ReadLines(path))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }
}
