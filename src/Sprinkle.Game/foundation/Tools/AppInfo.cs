using Sprinkle.Engine;

namespace Sprinkle.Game;

public static class AppInfo
{
    public const string appId = "id4075583912";

    /// <summary>The app's package identifier (a setting of the host with a fixed default).</summary>
    public static string PackName
    {
        get
        {
            var name = PackageId;
            Log.Debug("PackName:" + name);
            return name;
        }
    }

    public static string PackageId { get; set; } = "com.sprinkle.game";
}
