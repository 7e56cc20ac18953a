/*
 * Pins how privacy markup becomes plain text: the domestic cleaner turns breaks into lines and
 * spaces into no-break spaces, while the overseas one drops tags and entities outright.
 */
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads.Consent;

/// <summary>Cleaning the services' privacy markup for a plain text element.</summary>
public class PrivacyMarkupTests
{
    private const char Nb = PrivacyMarkup.NoBreakSpace;

    // sent, shown
    [Theory]
    [InlineData("a<br>b</p>c", "a\nb\nc\n")]
    [InlineData("<p>one two</p><br/>", "one\u00A0two\n")]
    [InlineData("x&nbsp;y", "x\u00A0y\n")]
    [InlineData("<b class=\"big\">bold</b> text", "bold\u00A0text\n")]
    [InlineData("<br><br>", "")]
    [InlineData("a < b", "a\u00A0<\u00A0b\n")]
    [InlineData("", "")]
    public void TheDomesticTextKeepsItsLinesAndSpaces(string sent, string shown)
        => Assert.Equal(shown, PrivacyMarkup.CleanDomestic(sent));

    /// <summary>
    /// Entities are removed, not decoded, so "x&amp;amp;y" becomes "xy". A lone "&amp;" or "&lt;"
    /// with no closing character is ordinary text and stays.
    /// </summary>
    [Theory]
    [InlineData("<p>x&amp;y</p>", "xy")]
    [InlineData("<p>Hello</p><p>world</p>", "Helloworld")]
    [InlineData("a&emsp;b&nbsp;c", "abc")]
    [InlineData("<div><span>in</span></div>", "in")]
    [InlineData("fish & chips", "fish & chips")]
    [InlineData("open < tag", "open < tag")]
    public void TheOverseasTextLosesEveryTagAndEntity(string sent, string shown)
        => Assert.Equal(shown, PrivacyMarkup.CleanOverseas(sent));

    [Fact]
    public void AHugeTextOfTagsEndsWithoutHanging()
    {
        // One call strips at most MaxRemovals spans. Ten tags more than that are sent, so exactly
        // ten survive in front of "end".
        var sent = string.Concat(Enumerable.Repeat("<i>", PrivacyMarkup.MaxRemovals + 10)) + "end";
        var shown = PrivacyMarkup.RemoveSpans(sent, '<', '>');
        Assert.Equal(string.Concat(Enumerable.Repeat("<i>", 10)) + "end", shown);
        Assert.DoesNotContain(Nb, shown);
    }
}
