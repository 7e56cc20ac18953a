/*
 * Ties the sound names in the game's source to the .wav files and to the sound list. The first
 * test scans the real source folder, the second checks the list itself, and the last two feed
 * SoundCallScanner small snippets. The file name given to NamesIn picks the rule: SoundName.cs
 * yields every literal, another name only the literals passed to sound calls.
 */
namespace Sprinkle.Game.Tests.Assets;

/// <summary>Every sound name the game's code plays has a file, and the scanner finds such names.</summary>
public class SoundNameTests
{
    [Fact]
    public void EverySoundNamePlayedInTheCodeHasAFile()
    {
        // The empty name is left out because the scan can return it, as from the fallback arm of a
        // switch in SoundName.cs.
        var missing = SoundCallScanner.Scan(AssetPaths.Source)
            .Where(kv => kv.Key.Length > 0 && !File.Exists(Path.Combine(AssetPaths.Sounds, kv.Key + ".wav")))
            .Select(kv => $"\"{kv.Key}\" (in {string.Join(", ", kv.Value)})")
            .ToList();

        Assert.True(missing.Count == 0, "no sound file for: " + string.Join("; ", missing)
            + ". Add a row to tools/assets/sounds.tsv and run tools/assets/build-sounds.");
    }

    [Fact]
    public void SoundListNamesEachSoundOnceWithAKnownKind()
    {
        var names = AssetLists.Sounds.Select(s => s.Name).ToList();

        // Names compare ordinally, so two that differ only in case count as different sounds.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(AssetLists.Sounds, s => Assert.Contains(s.Kind, new[] { "once", "loop" }));
    }

    [Theory]
    [InlineData("MyPlaySound.Play(\"click_btn\", 0);", "click_btn")]
    [InlineData("MyPlaySound.Play(\"6  刀切饼干\", 0.5f);", "6  刀切饼干")]
    [InlineData("MyPlaySound . PlayLoop( \"火油Loop\" );", "火油Loop")]
    [InlineData("MyPlaySound.Stop(\"烟雾\");", "烟雾")]
    [InlineData("view.PlaySound(\"成功通关\");", "成功通关")]
    [InlineData("PlaySound(\"hecai\");", "hecai")]
    [InlineData("MyPlaySound.Play(\"a\\\"b\", 0);", "a\"b")]
    [InlineData("MyPlaySound.Play(\"\\u5c0f成功\", 0);", "小成功")]
    [InlineData("MyPlaySound.PlayDef(SoundName.Btn, 0); Log(\"click_btn\");", "")]
    [InlineData("MyPlaySound.Play(soundName, 0);", "")]
    [InlineData("MyPlaySound(\"x\"); OtherPlaySound(\"y\");", "")]
    public void ScannerFindsLiteralNamesPassedToSoundCalls(string code, string expected)
    {
        // An empty expectation stands for no match at all, not for a sound with an empty name.
        string[] want = expected.Length == 0 ? [] : [expected];

        Assert.Equal(want, SoundCallScanner.NamesIn("Level1.cs", code));
    }

    [Fact]
    public void ScannerTakesEveryLiteralOfSoundNameCs()
    {
        const string code = """
            public static string NameOf(SoundName cue) => cue switch
            {
                SoundName.Btn => "click_btn",
                SoundName.Error => "错误音",
                _ => "",
            };
            """;

        // The folder in the path does not matter, as only the file name is compared; literals come
        // back in source order, the empty one included.
        Assert.Equal(new[] { "click_btn", "错误音", "" }, SoundCallScanner.NamesIn("foundation/SoundName.cs", code));
    }
}
