/*
 * Checks what SystemInfo and LocalWallClock report for a headless host: language name, screen
 * shape, package id, elapsed time, quit request and wall-clock time. Each test builds its own
 * HeadlessHost, fetches the service with Of(host), changes an input such as the culture, the
 * backend size or an override, and reads the answer back. The class holds no fields, so the tests
 * share nothing through it.
 */
using System.Globalization;

namespace Sprinkle.Engine.Tests.Hosting;

public class SystemInfoTests
{
    /// <summary>
    /// For Chinese, an explicit script outranks the region: zh-Hans-HK is simplified although zh-HK
    /// alone is traditional. With neither script nor region, zh stays plain "Chinese".
    /// </summary>
    [Theory]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-SG", "ChineseSimplified")]
    [InlineData("zh-Hans-HK", "ChineseSimplified")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("zh-MO", "ChineseTraditional")]
    [InlineData("zh", "Chinese")]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("fr-FR", "French")]
    [InlineData("fr-CA", "French")]
    [InlineData("de-DE", "German")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("sr-Latn-RS", "Serbian")]
    [InlineData("", "Unknown")]
    public void LanguageNameFromUiCulture(string culture, string expected)
    {
        using var host = new HeadlessHost();
        var info = SystemInfo.Of(host);
        info.UiCulture = CultureInfo.GetCultureInfo(culture);
        Assert.Equal(expected, info.LanguageName);
    }

    [Fact]
    public void LanguageFollowsTheProcessUiCultureUnlessOverridden()
    {
        using var host = new HeadlessHost();
        // The name must be read inside the scope, since without an override it comes from the UI
        // culture in force at that moment.
        using (new Storage.CultureScope("zh-TW"))
            Assert.Equal("ChineseTraditional", SystemInfo.Of(host).LanguageName);
        // Under zh-CN the culture alone would give ChineseSimplified, so "English" proves that the
        // override wins.
        SystemInfo.Of(host).LanguageOverride = "English";
        using (new Storage.CultureScope("zh-CN"))
            Assert.Equal("English", SystemInfo.Of(host).LanguageName);
    }

    /// <summary>
    /// Portrait needs a height greater than the width: the 1000 by 1000 square is not wider than
    /// high, yet counts as landscape.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true, ScreenOrientation.Landscape)]
    [InlineData(1080, 1920, false, ScreenOrientation.Portrait)]
    [InlineData(1000, 1000, false, ScreenOrientation.Landscape)]
    [InlineData(800, 0, true, ScreenOrientation.Landscape)]
    public void ScreenShapeFromBackendOrOverride(int width, int height, bool wider, ScreenOrientation orientation)
    {
        using var fromBackend = new HeadlessHost(backend: new NullBackend(width, height));
        using var overridden = new HeadlessHost();
        SystemInfo.Of(overridden).ScreenSizeOverride = (width, height);

        // Both hosts reach the same size by different ways, so one set of expectations covers the
        // backend and the override.
        foreach (var info in new[] { SystemInfo.Of(fromBackend), SystemInfo.Of(overridden) })
        {
            Assert.Equal((width, height), (info.ScreenWidth, info.ScreenHeight));
            Assert.Equal(wider, info.IsWiderThanHigh);
            Assert.Equal(orientation, info.Orientation);
        }
    }

    [Fact]
    public void ScreenFollowsTheBackendLive()
    {
        using var host = new HeadlessHost();
        var info = SystemInfo.Of(host);
        // The size changes after info was fetched, so a size remembered at that point would fail
        // here.
        host.NullBackend.Width = 600;
        host.NullBackend.Height = 900;
        Assert.Equal(ScreenOrientation.Portrait, info.Orientation);
    }

    [Fact]
    public void PackageIdQuitAndTimeSinceStart()
    {
        using var host = new HeadlessHost(step: 0.25f);
        var info = SystemInfo.Of(host);
        Assert.Equal("com.sprinkle.game", info.PackageId);
        // Four steps of 0.25 s make 1 s, compared to three decimals.
        host.Step(4);
        Assert.Equal(1f, info.TimeSinceStartup, 3);
        info.Quit();
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void WallClockGivesMillisecondsSince1900()
    {
        using var host = new HeadlessHost();
        // A fixed time source makes the sum exact: 36524 × 86,400,000 + 1000 = 3,155,673,601,000
        // ms.
        host.SetService<IWallClock>(new LocalWallClock(() => new DateTime(2000, 1, 1, 0, 0, 1)));
        // 36524 days from 1900 to 2000, plus one second.
        Assert.Equal(36524d * 86_400_000 + 1000, LocalWallClock.Of(host).MillisecondsSince1900);

        using var plain = new HeadlessHost();
        var now = LocalWallClock.Of(plain).LocalNow;
        // LocalNow is read just before DateTime.Now, so the difference is normally a little above
        // zero; the range leaves room for a slow machine.
        Assert.InRange((DateTime.Now - now).TotalSeconds, -1, 5);
        Assert.Same(LocalWallClock.Of(plain), LocalWallClock.Of(plain));
    }
}
