/*
 * Compares the characters the game needs with those the regular font can draw, from two sources:
 * the string literals under src and the list in game-chars.txt. Failures print the missing
 * characters and the script to run. Only Chinese characters are compared; Latin and punctuation
 * are left to the font test in AssetFileTests.
 */
namespace Sprinkle.Game.Tests.Assets;

/// <summary>The font subset can draw every Chinese character the game's texts use.</summary>
public class FontCoverageTests
{
    /// <summary>
    /// Read once for the class, so a broken font file fails both tests before they compare
    /// anything.
    /// </summary>
    private static readonly FontFile Font =
        FontFile.Read(File.ReadAllBytes(Path.Combine(AssetPaths.Fonts, "SprinkleKai-Regular.ttf")));

    /// <summary>
    /// Both ranges include their ends; the second holds the compatibility ideographs.
    /// </summary>
    private static bool IsChinese(int c) => c is (>= 0x3400 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF);

    [Fact]
    public void FontCoversTheChineseInTheGameCodeStringLiterals()
    {
        var lacking = CSharpStrings.SourceFiles(AssetPaths.Source)
            .SelectMany(f => CSharpStrings.All(File.ReadAllText(f)))
            .SelectMany(s => s)
            .Where(c => IsChinese(c) && !Font.Contains(c))
            .Distinct()
            .ToArray();

        Assert.True(lacking.Length == 0, "font lacks " + new string(lacking)
            + ": run tools/assets/collect-chars, then tools/assets/build-font.");
    }

    [Fact]
    public void FontCoversTheGameCharacterList()
    {
        var lacking = File.ReadLines(Path.Combine(AssetPaths.Tools, "game-chars.txt"))
            .Where(l => !l.StartsWith('#'))
            .SelectMany(l => l)
            .Where(c => IsChinese(c) && !Font.Contains(c))
            .ToArray();

        Assert.True(lacking.Length == 0, "font lacks " + new string(lacking) + ": run tools/assets/build-font.");
    }
}
