/*
 * Pins down which addresses are accepted: two tables feed address text to UrlPolicy, and the last
 * test shows NetSettings checking a host when it is set and later joining it to a path. Nothing
 * here opens a connection.
 */
namespace Sprinkle.Engine.Tests.Net;

public class UrlPolicyTests
{
    [Theory]
    [InlineData("https://promo.example.com/v1/api/appList", true)]
    [InlineData("http://127.0.0.1:5000/port/api/appList?type=2", true)]
    [InlineData("http://example.com/v1/api/appList", false)]
    [InlineData("http://localhost:5000/", false)]
    [InlineData("http://127.0.0.2/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/v1/api/appList", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ServiceAddresses(string? url, bool allowed)
    {
        Assert.Equal(allowed, UrlPolicy.IsServiceUrl(url, out var reason));
        // The reason must be filled exactly when the address is refused, null and empty text
        // included, so a caller can log it without a second check.
        Assert.Equal(allowed, reason.Length == 0);
    }

    [Theory]
    [InlineData("https://cdn.example.com/a.png", true)]
    [InlineData("http://cdn.example.com/a.png", true)]
    [InlineData("ftp://cdn.example.com/a.png", false)]
    [InlineData("data:image/png;base64,AAAA", false)]
    [InlineData("cdn.example.com/a.png", false)]
    public void PictureAddresses(string url, bool allowed)
    {
        // Plain http to a remote host passes here, though the service check refuses it; an address
        // without a scheme still fails.
        Assert.Equal(allowed, UrlPolicy.IsPictureUrl(url, out _));
    }

    [Fact]
    public void HostsAreSettingsAndPathsKeepTheirCase()
    {
        var s = new NetSettings();
        Assert.False(s.SetHost(NetSettings.OverseasService, "http://promo.example.com"));
        // The trailing slash must not be doubled: this host joined to "/v1/api/Advert" has one
        // slash between them, and the capital A survives.
        Assert.True(s.SetHost(NetSettings.OverseasService, "https://promo.example.com/"));
        Assert.Equal("https://promo.example.com/v1/api/Advert", s.Url(NetSettings.OverseasService, "/v1/api/Advert"));
        Assert.True(s.SetHost(NetSettings.DomesticService, "http://127.0.0.1:4000"));
        Assert.Equal("http://127.0.0.1:4000/port/api/appList?type=2", s.Url(NetSettings.DomesticService, "/port/api/appList?type=2"));
    }
}
