namespace Sprinkle.Game;

/// <summary>
/// The privacy text requests on the two services' hosts (network settings). A host under the reserved
/// ".invalid" domain, the default, is no service: nothing is sent and the game's own text stays.
/// </summary>
public sealed class PrivacyTextSource : IPrivacyTextSource
{
    private readonly GameHost _host;

    private PrivacyTextSource(GameHost host) => _host = host;

    /// <summary>The host's source: one set with <see cref="Use"/>, else the services' own.</summary>
    public static IPrivacyTextSource Of(GameHost host)
        => host.GetService<IPrivacyTextSource>() ?? host.GetOrAddService(h => new PrivacyTextSource(h));

    public static void Use(GameHost host, IPrivacyTextSource source) => host.SetService(source);

    public bool HasDomestic => IsService(NetSettings.DomesticService);

    public bool HasOverseas => IsService(NetSettings.OverseasService);

    private bool IsService(string service)
    {
        var host = NetSettings.Of(_host).Host(service);
        return UrlPolicy.TryParse(host, out var uri) && !uri.Host.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase);
    }

    public string GetDomestic(string pathAndQuery)
    {
        var url = NetSettings.Of(_host).Url(NetSettings.DomesticService, pathAndQuery);
        var result = Http.Get(url);
        return result.IsSuccess ? result.Body : "";
    }

    public void PostOverseas(string path, string country, Action<string, int, string> done)
    {
        var url = NetSettings.Of(_host).Url(NetSettings.OverseasService, path);
        WebRequests.Of(_host).PostForm(url, new FormFields().Add("country", country), r => done(r.Error, r.StatusCode, r.Body));
    }
}
