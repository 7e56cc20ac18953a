/*
 * Builds one fixed table pairing key names with raylib keys, which RaylibInput walks on each poll
 * to report held and pressed keys by name. A key absent from the table is never reported.
 */
using Raylib_cs;

namespace Sprinkle.Engine.Raylib;

/// <summary>The keys the game can ask for, by the names <see cref="RawInput"/> uses.</summary>
internal static class RaylibKeyNames
{
    public static readonly (string Name, KeyboardKey Key)[] All = Build();

    private static (string, KeyboardKey)[] Build()
    {
        // Enter appears twice so that the main and keypad keys share a name; names are therefore
        // not unique, and a dictionary keyed by name would not fit.
        var list = new List<(string, KeyboardKey)>
        {
            ("Escape", KeyboardKey.Escape),
            ("Space", KeyboardKey.Space),
            ("Enter", KeyboardKey.Enter),
            ("Enter", KeyboardKey.KpEnter),
            ("Backspace", KeyboardKey.Backspace),
            ("Tab", KeyboardKey.Tab),
            ("Delete", KeyboardKey.Delete),
            ("Left", KeyboardKey.Left),
            ("Right", KeyboardKey.Right),
            ("Up", KeyboardKey.Up),
            ("Down", KeyboardKey.Down),
            ("LeftShift", KeyboardKey.LeftShift),
            ("RightShift", KeyboardKey.RightShift),
            ("LeftControl", KeyboardKey.LeftControl),
            ("RightControl", KeyboardKey.RightControl),
            ("LeftAlt", KeyboardKey.LeftAlt),
            ("RightAlt", KeyboardKey.RightAlt),
        };
        // These loops rely on consecutive enum values: 'C' becomes A + 2, and F12 becomes F1 + 11.
        for (var c = 'A'; c <= 'Z'; c++)
            list.Add((c.ToString(), KeyboardKey.A + (c - 'A')));
        for (var d = 0; d <= 9; d++)
            list.Add((d.ToString(System.Globalization.CultureInfo.InvariantCulture), KeyboardKey.Zero + d));
        for (var f = 1; f <= 12; f++)
            list.Add(("F" + f.ToString(System.Globalization.CultureInfo.InvariantCulture), KeyboardKey.F1 + (f - 1)));
        return list.ToArray();
    }
}
