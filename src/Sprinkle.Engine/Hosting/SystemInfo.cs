using System.Globalization;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// What game code asks about the system: the language name, the screen size and orientation, time since start,
/// the app's package id, and quitting. Language and screen size can be set for tests and the notch table.
/// </summary>
public sealed class SystemInfo
{
    public const string DefaultPackageId = "com.sprinkle.game";

    private readonly GameHost _host;

    private SystemInfo(GameHost host) => _host = host;

    public static SystemInfo Of(GameHost host) => host.GetOrAddService(h => new SystemInfo(h));

    public static SystemInfo Current => Of(GameHost.Current);

    /// <summary>The UI culture the language comes from; null reads the process's current UI culture.</summary>
    public CultureInfo? UiCulture { get; set; }

    /// <summary>A language name that wins over the culture (tests, a command-line option).</summary>
    public string? LanguageOverride { get; set; }

    public string LanguageName => LanguageOverride ?? SystemLanguage.NameFor(UiCulture ?? CultureInfo.CurrentUICulture);

    /// <summary>A screen size in pixels that wins over the backend's; null uses the backend.</summary>
    public (int Width, int Height)? ScreenSizeOverride { get; set; }

    public int ScreenWidth => ScreenSizeOverride?.Width ?? _host.Backend.Screen.Width;

    /// <summary>As the backend reports it: a minimised window may give 0, and callers guard their divisions.</summary>
    public int ScreenHeight => ScreenSizeOverride?.Height ?? _host.Backend.Screen.Height;

    public bool IsWiderThanHigh => ScreenWidth > ScreenHeight;

    public ScreenOrientation Orientation => ScreenHeight > ScreenWidth ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    /// <summary>Real seconds since the host started (not scaled, not capped).</summary>
    public float TimeSinceStartup => (float)_host.Time.RealtimeSinceStartup;

    /// <summary>The app's package id; a setting with a fixed default.</summary>
    public string PackageId { get; set; } = DefaultPackageId;

    public void Quit()
    {
        Log.Info("Quit requested");
        _host.Quit();
    }
}
