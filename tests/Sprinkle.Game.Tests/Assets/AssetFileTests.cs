/*
 * Holds the files under assets/ against the lists in AssetLists, in both directions: what is
 * listed must exist and be well formed, and the sprite and sound folders may hold nothing
 * unlisted. PngFile, WavFile and FontFile read the raw bytes, so the checks need no game host.
 * Music and fonts have no list here; their names are written out in the test rows. The remaining
 * tests check the sprite list itself and the total size.
 */
namespace Sprinkle.Game.Tests.Assets;

/// <summary>Every file the asset lists promise is present, whole and of the promised shape.</summary>
public class AssetFileTests
{
    /// <summary>
    /// Sounds and music loops must share this rate.
    /// </summary>
    private const int SampleRate = 22050;

    /// <summary>
    /// Gives one test case per listed sprite, so a failure names the sprite that caused it.
    /// </summary>
    public static TheoryData<string, int, int> Sprites()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var s in AssetLists.Sprites)
        {
            data.Add(s.Key, s.Width, s.Height);
        }

        return data;
    }

    public static TheoryData<string, string> Sounds()
    {
        var data = new TheoryData<string, string>();
        foreach (var s in AssetLists.Sounds)
        {
            data.Add(s.Name, s.Kind);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void SpriteIsAWholePngOfTheManifestSize(string key, int width, int height)
    {
        // The key holds forward slashes, so its leading parts become subfolders of the sprite
        // folder.
        var path = Path.Combine(AssetPaths.Sprites, key + ".png");
        Assert.True(File.Exists(path), "missing " + path);

        var png = PngFile.Read(File.ReadAllBytes(path));

        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.Equal(6, png.ColourType); // RGBA: every sprite may be drawn over anything
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void SoundIsAShortMonoWavWithSamples(string name, string kind)
    {
        var path = Path.Combine(AssetPaths.Sounds, name + ".wav");
        Assert.True(File.Exists(path), "missing " + path);

        var wav = WavFile.Read(File.ReadAllBytes(path));

        Assert.Equal((1, 1, SampleRate, 16), (wav.Format, wav.Channels, wav.SampleRate, wav.BitsPerSample));
        Assert.True(wav.DataBytes > 0, name + " has no samples");
        // The kind serves the failure message alone; the limit of four seconds is the same for all
        // kinds.
        Assert.True(wav.Seconds <= 4, $"{name} ({kind}) lasts {wav.Seconds:0.00} s");
    }

    [Theory]
    [InlineData("map")]
    [InlineData("level")]
    [InlineData("victory")]
    public void MusicLoopIsAMonoWavUnderOneAndAHalfMegabytes(string name)
    {
        var path = Path.Combine(AssetPaths.Music, name + ".wav");
        var bytes = File.ReadAllBytes(path);

        var wav = WavFile.Read(bytes);

        Assert.Equal((1, 1, SampleRate, 16), (wav.Format, wav.Channels, wav.SampleRate, wav.BitsPerSample));
        Assert.InRange(wav.Seconds, 8, 40);
        // Mono at 16 bits takes 22,050 × 2 = 44,100 bytes a second, so this limit is reached at
        // about 34 seconds, before the 40 allowed above.
        Assert.True(bytes.Length < 1_500_000, $"{name}.wav is {bytes.Length} bytes");
    }

    [Theory]
    [InlineData("SprinkleKai-Regular.ttf")]
    [InlineData("SprinkleKai-Bold.ttf")]
    public void FontParsesAndCoversLatinDigitsPunctuationAndCommonChinese(string file)
    {
        var font = FontFile.Read(File.ReadAllBytes(Path.Combine(AssetPaths.Fonts, file)));

        // Table tags are four characters long, hence the space after CFF. FontFile.Read does not
        // demand outlines, so they are checked here.
        Assert.True(font.Tables.ContainsKey("glyf") || font.Tables.ContainsKey("CFF "), "no outlines");
        var sample = "AZaz09.,!?:;'\"()-+%éü，。！？：；、“”（）…一的是不了人我在有他这中大来上个国小成功开始游戏设置音乐隐私更多";
        var lacking = sample.Where(c => !font.Contains(c)).ToArray();
        Assert.True(lacking.Length == 0, "font lacks: " + new string(lacking));
        // The lower bound catches a subset that lost characters, the upper one a font that was not
        // cut down.
        Assert.InRange(font.CharacterCount, 3500, 9000);
    }

    [Fact]
    public void SlicedSpritesLeaveAMiddleToStretch()
    {
        // Sprites without a slice pass. The length is tested first because the sums index four
        // borders: 0 and 2 must together stay below the width, so 10 and 10 fail on a sprite 20
        // wide, while 1 and 3 may add up to the full height.
        var bad = AssetLists.Sprites
            .Where(s => s.Slice is { } b && (b.Length != 4 || b.Any(x => x < 0) || b[0] + b[2] >= s.Width || b[1] + b[3] > s.Height))
            .Select(s => s.Key)
            .ToList();

        Assert.Empty(bad);
    }

    [Fact]
    public void SpriteKeysAreUniqueLowerCasePaths()
    {
        var keys = AssetLists.Sprites.Select(s => s.Key).ToList();

        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        // A key needs at least one folder: ui/button passes, while button and UI/button fail.
        Assert.All(keys, k => Assert.Matches("^[a-z0-9_]+(/[a-z0-9_]+)+$", k));
    }

    [Theory]
    [InlineData("sprites", ".png")]
    [InlineData("sounds", ".wav")]
    public void AssetFolderHoldsOnlyListedFiles(string folder, string extension)
    {
        var root = Path.Combine(AssetPaths.Assets, folder);
        var listed = folder == "sprites"
            ? AssetLists.Sprites.Select(s => s.Key + extension)
            : AssetLists.Sounds.Select(s => s.Name + extension);

        // Paths are made relative and given forward slashes, so that on Windows too they compare
        // equal to the listed keys.
        var present = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'));

        // Finds surplus files, whatever their extension; listed files that are missing are caught
        // by the sprite and sound tests above.
        Assert.Empty(present.Except(listed, StringComparer.Ordinal));
    }

    [Fact]
    public void AllAssetsTogetherStayUnderTwentyMegabytes()
    {
        // Counts the whole tree, music and fonts included.
        var total = Directory.EnumerateFiles(AssetPaths.Assets, "*", SearchOption.AllDirectories)
            .Sum(f => new FileInfo(f).Length);

        Assert.True(total < 20L * 1024 * 1024, $"assets/ holds {total / 1024 / 1024.0:0.0} MB");
    }
}
