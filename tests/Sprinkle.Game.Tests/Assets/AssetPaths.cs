/*
 * Locates the repository once per test run and derives the asset, tool and source folders from it,
 * so tests do not depend on the working directory. The derived paths are just combined, not
 * checked for existence.
 */
namespace Sprinkle.Game.Tests.Assets;

/// <summary>Folders of the repository, found by walking up from the test binary to Sprinkle.sln.</summary>
internal static class AssetPaths
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    public static string Sprites => Path.Combine(Assets, "sprites");

    public static string Sounds => Path.Combine(Assets, "sounds");

    public static string Music => Path.Combine(Assets, "music");

    public static string Fonts => Path.Combine(Assets, "fonts");

    public static string Tools => Path.Combine(Root, "tools", "assets");

    public static string Source => Path.Combine(Root, "src");

    private static string FindRoot()
    {
        // Starts at the folder of the test binary itself and goes up; Parent is null at the drive
        // root, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Sprinkle.sln")))
            {
                return dir.FullName;
            }
        }

        // Root is a static initialiser, so callers meet this wrapped in a
        // TypeInitializationException.
        throw new InvalidOperationException("No Sprinkle.sln above " + AppContext.BaseDirectory);
    }
}
