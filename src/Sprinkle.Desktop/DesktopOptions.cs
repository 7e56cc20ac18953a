/*
 * Turns the command line into one DesktopOptions object that the rest of the program reads. Parse
 * walks the arguments once from left to right, fills a fresh instance and stops at the first bad
 * one. Callers must check error before using the result, since after a failure it holds only what
 * was read up to then. Plain switches stand alone; the other options take the next argument as
 * their value. TryParseSize also reads the window size kept in the settings, so changing its
 * format or limits affects saved sizes too.
 */
using System.Globalization;
using Sprinkle.Engine.Raylib;
using Sprinkle.Game;

namespace Sprinkle.Desktop;

/// <summary>The program's command line.</summary>
internal sealed class DesktopOptions
{
    /// <summary>
    /// Written by hand, so a new option or enum name must be added here as well as in the code that
    /// parses it.
    /// </summary>
    public const string Usage =
        "Usage: Sprinkle [--data-dir DIR] [--windowed WIDTHxHEIGHT] [--frames N] [--screenshot PATH] [--scene NAME] [--msaa on|off|auto] [--stats]\n" +
        "               [--channel Google|Tencent|Honor|HonorHaiWai|Oppo|Vivo|All] [--brand Tarvelo|Brisquel|Morvane] [--debug]";

    /// <summary>Saves, log and cache; null falls back to SPRINKLE_DATA_DIR, then the user's data folder.</summary>
    public string? DataDir { get; private set; }

    /// <summary>
    /// Set together with Height by --windowed; while they are null, Program falls back to the
    /// remembered size, then to 1280x720.
    /// </summary>
    public int? Width { get; private set; }
    public int? Height { get; private set; }

    /// <summary>Quit after this many frames (for tests and screenshots).</summary>
    public int? Frames { get; private set; }

    /// <summary>Where to save a PNG of the last frame before quitting.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>
    /// Null means the normal start scene. The name is not checked here but against the host's
    /// catalog, once the window is open.
    /// </summary>
    public string? Scene { get; private set; }

    /// <summary>
    /// Parsing goes on after this is set, so a bad argument later on still wins over the help text.
    /// </summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Multisampling of the window; auto decides by the GL renderer.</summary>
    public MsaaMode Msaa { get; private set; } = MsaaMode.Auto;

    /// <summary>Shows the frame-time overlay.</summary>
    public bool ShowStats { get; private set; }

    /// <summary>The store channel the game behaves as.</summary>
    public ADType Channel { get; private set; } = ADType.Google;

    /// <summary>The publisher brand the game behaves as.</summary>
    public CompanyType Brand { get; private set; } = CompanyType.Brisquel;

    /// <summary>Developer aids: time-scale keys and the paths that wipe settings.</summary>
    public bool Debug { get; private set; }

    /// <summary>Parses the arguments; the error names the first bad one.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is "-h" or "--help")
            {
                o.ShowHelp = true;
                continue;
            }
            if (arg == "--stats")
            {
                o.ShowStats = true;
                continue;
            }
            if (arg == "--debug")
            {
                o.Debug = true;
                continue;
            }
            // Tested before the value, so a mistyped last option is reported as unknown and not as
            // lacking a value. Each name here needs a case in the switch below, or its value is
            // swallowed silently.
            if (arg is not ("--data-dir" or "--windowed" or "--frames" or "--screenshot" or "--scene" or "--msaa" or "--channel" or "--brand"))
            {
                error = $"Unknown option {arg}";
                return o;
            }
            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
            {
                error = $"{arg} needs a value";
                return o;
            }
            // Steps i onto the value, so the loop's own i++ lands on the next option: in "--frames
            // 5 --stats", i goes 0, 1, 2. A repeated option overwrites the earlier one.
            var value = args[++i];
            switch (arg)
            {
                case "--data-dir":
                    o.DataDir = value;
                    break;
                case "--screenshot":
                    o.ScreenshotPath = value;
                    break;
                case "--scene":
                    o.Scene = value;
                    break;
                case "--channel":
                    if (!TryParseName<ADType>(value, out var channel))
                    {
                        error = $"--channel wants one of {string.Join(", ", Enum.GetNames<ADType>())}, not {value}";
                        return o;
                    }
                    o.Channel = channel;
                    break;
                case "--brand":
                    // "all" is a real enum name and would parse, so it is refused separately.
                    if (!TryParseName<CompanyType>(value, out var brand) || brand == CompanyType.all)
                    {
                        error = $"--brand wants one of Tarvelo, Brisquel, Morvane, not {value}";
                        return o;
                    }
                    o.Brand = brand;
                    break;
                case "--msaa":
                    switch (value.ToLowerInvariant())
                    {
                        case "on": o.Msaa = MsaaMode.On; break;
                        case "off": o.Msaa = MsaaMode.Off; break;
                        case "auto": o.Msaa = MsaaMode.Auto; break;
                        default:
                            error = $"--msaa wants on, off or auto, not {value}";
                            return o;
                    }
                    break;
                case "--frames":
                    // NumberStyles.None takes digits only, so "-5", "+5" and " 5" fail, as does a
                    // number too big for int; the second test catches 0.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = $"--frames wants a positive whole number, not {value}";
                        return o;
                    }
                    o.Frames = frames;
                    break;
                case "--windowed":
                    if (!TryParseSize(value, out var w, out var h))
                    {
                        error = $"--windowed wants WIDTHxHEIGHT (e.g. 1280x720), not {value}";
                        return o;
                    }
                    o.Width = w;
                    o.Height = h;
                    break;
            }
        }
        return o;
    }

    /// <summary>An enum value by its name, any case; numbers are not names.</summary>
    private static bool TryParseName<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        foreach (var name in Enum.GetNames<T>())
        {
            // Comparing names keeps out "3", which Enum.TryParse would accept as a number.
            if (!string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) continue;
            value = Enum.Parse<T>(name);
            return true;
        }
        return false;
    }

    /// <summary>"1280x720" → 1280, 720; each side between 64 and 16384 pixels.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        // Only the return value tells success: "1280x50" gives false yet leaves 1280 and 50 in the
        // outputs.
        width = height = 0;
        var parts = text.Split('x', 'X');
        // Rejects "1280" (one part), "1280x720x2" (three) and empty text (one empty part).
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)) return false;
        return width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
