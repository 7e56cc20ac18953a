/*
 * Holds the floor window's settings and fills them from the command line. Parse starts from the
 * field defaults, walks the arguments as name and value pairs, and lets a later pair overwrite an
 * earlier one; an unknown name throws.
 */
using System.Globalization;

namespace WindowFloor;

internal sealed class Options
{
    /// <summary>
    /// ChangeAt is compared with a frame number that starts at 0, so the default of -1 matches no
    /// frame and leaves the picture change off.
    /// </summary>
    public int Width = 1280, Height = 720, Quads = 100, Texts = 2, Frames = 300, ChangeAt = -1, ChangeCount = 45;
    public float Area = 1280 * 720;
    public bool Msaa;
    public string FontPath = "", PicturePath = "";
    public string? ReportPath, ChangeDir;

    public static Options Parse(string[] args)
    {
        var o = new Options();
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var v = args[i + 1];
            // Invariant culture makes numbers parse the same way under any system locale.
            int Int() => int.Parse(v, CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--font": o.FontPath = v; break;
                case "--picture": o.PicturePath = v; break;
                case "--quads": o.Quads = Int(); break;
                case "--area": o.Area = float.Parse(v, CultureInfo.InvariantCulture); break;
                case "--texts": o.Texts = Int(); break;
                case "--frames": o.Frames = Int(); break;
                case "--msaa": o.Msaa = v == "on"; break;
                case "--report": o.ReportPath = v; break;
                case "--change-pictures": o.ChangeDir = v; break;
                case "--change-at": o.ChangeAt = Int(); break;
                case "--change-count": o.ChangeCount = Int(); break;
                // Takes WIDTHxHEIGHT, so 800x600 gives Width 800 and Height 600; Area keeps its
                // own value.
                case "--windowed":
                    var p = v.Split('x');
                    o.Width = int.Parse(p[0], CultureInfo.InvariantCulture);
                    o.Height = int.Parse(p[1], CultureInfo.InvariantCulture);
                    break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        return o;
    }
}
