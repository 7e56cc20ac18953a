/*
 * Checks the measuring side of RaylibFont: widths, line height, glyphs added on demand and its
 * registration with a game host. The font belongs to the shared window backend and its atlas keeps
 * what earlier tests added, so a test that needs an absent character must pick one that no other
 * test uses.
 */
using Sprinkle.Engine.Raylib;

namespace Sprinkle.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class RaylibFontTests
{
    private readonly WindowFixture _window;

    public RaylibFontTests(WindowFixture window) => _window = window;

    private RaylibFont Font => _window.Backend.Font;

    [DisplayTheory]
    [InlineData("Sprinkle", 4)]
    [InlineData("厨房你好", 2)]
    [InlineData("Sprinkle 你好 厨房", 9)]
    public void WidthScalesWithSizeAndAddsUpOverParts(string text, int split)
    {
        var whole = Font.MeasureWidth(text, 0, text.Length, 40);
        Assert.True(whole > 0);
        // The 2 at the end is the number of decimals compared, which leaves room for float
        // rounding.
        Assert.Equal(whole * 2, Font.MeasureWidth(text, 0, text.Length, 80), 2);
        // The arguments are start and count, not start and end: a split at 9 in the mixed text
        // measures its Latin part with the space, then the Chinese rest.
        var parts = Font.MeasureWidth(text, 0, split, 40) + Font.MeasureWidth(text, split, text.Length - split, 40);
        Assert.Equal(whole, parts, 2);
    }

    [DisplayFact]
    public void ChineseCharactersAreAboutOneEmWide()
    {
        var width = Font.MeasureWidth("厨", 0, 1, 40);
        // One em is 40 here; the range allows for a glyph advance somewhat off the nominal size.
        Assert.InRange(width, 30, 48);
        Assert.True(Font.MeasureWidth("i", 0, 1, 40) < width, "Latin i should be narrower than a Chinese character");
    }

    [DisplayFact]
    public void LineHeightIsAtLeastTheFontSize()
    {
        Assert.InRange(Font.LineHeight(32), 32, 32 * 1.6f);
        Assert.Equal(Font.LineHeight(32) * 2, Font.LineHeight(64), 2);
    }

    [DisplayFact]
    public void MissingCharactersJoinTheAtlasOnFirstUse()
    {
        const string rare = "蘑"; // used by no other test, and in the game font
        var cp = char.ConvertToUtf32(rare, 0);
        Assert.False(Font.Contains(cp));
        var before = Font.GlyphCount;

        // Measuring is what adds the glyph; no separate loading call is made.
        var width = Font.MeasureWidth(rare, 0, 1, 40);

        Assert.True(Font.Contains(cp));
        Assert.Equal(before + 1, Font.GlyphCount);
        Assert.True(width > 20, $"width {width}");
        // The character is in the atlas by now, so Require has nothing left to add.
        Assert.Equal(0, Font.Require(rare));
    }

    [DisplayFact]
    public void CharactersOutsideTheBasicPlaneAreMeasuredWhole()
    {
        const string text = "a𠀋b"; // a surrogate pair between two letters
        // Length is 4 for these three characters, since the middle one takes two chars.
        var total = Font.MeasureWidth(text, 0, text.Length, 40);
        var letters = Font.MeasureWidth("ab", 0, 2, 40);
        Assert.True(total >= letters);
        // The full code point must be known to the font, which would fail if the two halves were
        // looked up separately.
        Assert.True(Font.Contains(0x2000B));
    }

    [DisplayFact]
    public void AttachingRegistersTheFontAsTheHostsMetrics()
    {
        var root = Path.Combine(Path.GetTempPath(), "sprinkle-window-" + Guid.NewGuid().ToString("N"));
        // The host gets folders under a unique temporary root, so it stays apart from real user
        // data.
        var host = new GameHost(new ManualClock(1f / 60f), _window.Backend, new SettingsStore(), new AppFolders(root, Path.Combine(root, "cache")));
        try
        {
            _window.Backend.AttachTo(host);
            Assert.Same(_window.Backend.Font, host.GetService<IFontMetrics>());
        }
        finally
        {
            host.Dispose();
        }
        // The host does not own the font: it still measures once the host is gone.
        Assert.True(Font.MeasureWidth("Sprinkle", 0, 8, 20) > 0);
    }
}
