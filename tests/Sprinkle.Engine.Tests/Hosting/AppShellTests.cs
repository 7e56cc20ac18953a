/*
 * Pins down which addresses and folders AppShell hands to the host's shell and which OpenResult it
 * gives back. The address table runs each case on a fresh HeadlessHost and compares three traces:
 * the returned value, the addresses the NullBackend recorded as opened, and the host's log. The
 * other tests swap in a backend whose shell answers false, and use a real temporary folder so that
 * an existing path and a missing one can be told apart.
 */
namespace Sprinkle.Engine.Tests.Hosting;

public class AppShellTests
{
    [Theory]
    [InlineData("https://example.com/privacy.html", OpenResult.Opened)]
    [InlineData("https://example.com/list?a=1&b=two#top", OpenResult.Opened)]
    [InlineData("http://127.0.0.1:8080/page", OpenResult.Opened)]
    [InlineData("market://details?id=com.sprinkle.bakery", OpenResult.LoggedOnly)]
    [InlineData("market://search?q=sprinkle_games", OpenResult.LoggedOnly)]
    [InlineData("market://search?q=pub%3ABrisquel&c=apps", OpenResult.LoggedOnly)]
    [InlineData("market://search?q=pub%3ABrisquel&c=apps&x=1", OpenResult.Refused)]
    [InlineData("market://details?id=com.x;reboot", OpenResult.Refused)]
    [InlineData("market://details?id=com.x&y", OpenResult.Refused)]
    [InlineData("market://details?id=", OpenResult.Refused)]
    [InlineData("market://launch?id=com.x", OpenResult.Refused)]
    [InlineData("http://example.com/", OpenResult.Refused)]
    [InlineData("file:///etc/passwd", OpenResult.Refused)]
    [InlineData("javascript:alert(1)", OpenResult.Refused)]
    [InlineData("https://example.com/a b", OpenResult.Refused)]
    [InlineData("https://example.com/;rm -rf ~", OpenResult.Refused)]
    [InlineData("https://example.com/$(id)", OpenResult.Refused)]
    [InlineData("https://example.com/`id`", OpenResult.Refused)]
    [InlineData("https://example.com/a|b", OpenResult.Refused)]
    [InlineData("https://example.com/\"q\"", OpenResult.Refused)]
    [InlineData("https://example.com/'q'", OpenResult.Refused)]
    [InlineData("https://example.com/a&b", OpenResult.Refused)]
    [InlineData("https://user:pw@example.com/", OpenResult.Refused)]
    [InlineData("https://example.com/\nsecond", OpenResult.Refused)]
    [InlineData("https://xn--pple-43d.com/", OpenResult.Opened)]
    [InlineData("https://example.com:8443/a", OpenResult.Opened)]
    [InlineData("https://example.com/搜索?q=游戏", OpenResult.Opened)]
    [InlineData("https://\u0430pple.com/", OpenResult.Refused)]
    [InlineData("https://\uFF45xample.com/", OpenResult.Refused)]
    [InlineData("https://example.com\u3002evil.com/", OpenResult.Refused)]
    [InlineData("https://exa\u200Bmple.com/", OpenResult.Refused)]
    [InlineData("https://example.com/\u202Egpj.exe", OpenResult.Refused)]
    [InlineData("https://example.com/a?b=\u200D", OpenResult.Refused)]
    [InlineData("https://example.com\uFEFF/", OpenResult.Refused)]
    [InlineData("--help", OpenResult.Refused)]
    [InlineData("xdg-open https://example.com", OpenResult.Refused)]
    [InlineData("", OpenResult.Refused)]
    [InlineData(null, OpenResult.Refused)]
    public void OnlySafeAddressesReachTheShell(string? address, OpenResult expected)
    {
        using var host = new HeadlessHost();

        Assert.Equal(expected, AppShell.OpenUrl(host, address));

        // An opened address must reach the shell once and unchanged; with the other two results
        // nothing may reach it.
        if (expected == OpenResult.Opened) Assert.Equal([address!], host.NullBackend.Opened);
        else Assert.Empty(host.NullBackend.Opened);
        if (expected == OpenResult.LoggedOnly) Assert.True(host.Recorder.Contains(address!, LogLevel.Info));
        if (expected == OpenResult.Refused) Assert.True(host.Recorder.Contains("Address refused", LogLevel.Warning));
    }

    [Fact]
    public void FailingOpenerIsReported()
    {
        // The path is only composed here, because GameHost needs an AppFolders value and the test
        // itself puts nothing there.
        var folder = Path.Combine(Path.GetTempPath(), "sprinkle-unused");
        using var host = new GameHost(new ManualClock(1f / 60f), new RefusingBackend(), new SettingsStore(), new AppFolders(folder, folder));
        // The address has a form the check accepts, so Failed can only stem from the shell
        // answering false.
        Assert.Equal(OpenResult.Failed, AppShell.OpenUrl(host, "https://example.com/"));
    }

    [Fact]
    public void OnlyExistingFoldersAreOpened()
    {
        using var host = new HeadlessHost();
        var dir = Directory.CreateTempSubdirectory("sprinkle-open-").FullName;
        try
        {
            Assert.Equal(OpenResult.Opened, AppShell.OpenFolder(host, dir));
            Assert.Equal(OpenResult.Refused, AppShell.OpenFolder(host, Path.Combine(dir, "missing")));
            Assert.Equal(OpenResult.Refused, AppShell.OpenFolder(host, ""));
            // One entry after three calls shows that neither refusal reached the shell.
            Assert.Equal([dir], host.NullBackend.Opened);
        }
        finally
        {
            // This overload deletes only an empty folder, so the test would also fail if opening
            // left something inside.
            Directory.Delete(dir);
        }
    }

    /// <summary>
    /// Forwards every device to an inner NullBackend and offers itself as the shell, so opening is
    /// the one thing that behaves differently.
    /// </summary>
    private sealed class RefusingBackend : IBackend, IShell
    {
        private readonly NullBackend _inner = new();
        public IScreen Screen => _inner;
        public IInputDevice Input => _inner;
        public IRenderDevice Renderer => _inner;
        public IAudioDevice Audio => _inner;
        public IShell Shell => this;
        public bool Open(string address) => false;
    }
}
