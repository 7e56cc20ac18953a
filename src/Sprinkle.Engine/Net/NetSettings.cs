using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Net;

/// <summary>
/// Network settings of one host: request time-outs, reply size caps and the base addresses of the two web
/// services. Real services are https; plain http is accepted only to 127.0.0.1 (the fake services in tests).
/// <c>SPRINKLE_DOMESTIC_HOST</c> and <c>SPRINKLE_OVERSEAS_HOST</c> override the hosts at start.
/// </summary>
public sealed class NetSettings
{
    public const string DomesticService = "domestic";
    public const string OverseasService = "overseas";
    public const float DefaultTimeoutSeconds = 10f;
    public const float DefaultPictureTimeoutSeconds = 15f;
    public const long DefaultPictureMaxBytes = 8L * 1024 * 1024;

    private readonly Dictionary<string, string> _hosts = new(StringComparer.Ordinal)
    {
        // Placeholders under the reserved .invalid domain: they never resolve, so requests fail fast.
        [DomesticService] = "https://domestic.sprinkle.invalid",
        [OverseasService] = "https://overseas.sprinkle.invalid",
    };

    /// <summary>The host's settings, made on first use (environment overrides applied).</summary>
    public static NetSettings Of(GameHost host) => host.GetOrAddService(_ => FromEnvironment());

    /// <summary>The current host's settings, or plain defaults when no host runs on this thread.</summary>
    public static NetSettings Current => GameHost.CurrentOrNull is { } h ? Of(h) : new NetSettings();

    /// <summary>Time-out of blocking requests and form POSTs, in real seconds.</summary>
    public float TimeoutSeconds { get; set; } = DefaultTimeoutSeconds;

    public float PictureTimeoutSeconds { get; set; } = DefaultPictureTimeoutSeconds;

    /// <summary>Largest picture body accepted; a longer one fails the download.</summary>
    public long PictureMaxBytes { get; set; } = DefaultPictureMaxBytes;

    /// <summary>Largest text reply kept by the HTTP requests.</summary>
    public long ReplyMaxBytes { get; set; } = DefaultPictureMaxBytes;

    /// <summary>Every request is refused before anything is sent (a throwaway host must not reach the services).</summary>
    public bool Offline { get; set; }

    public const string OfflineReason = "this host is offline";

    /// <summary>Whether a request to <paramref name="url"/> may go out: not offline and an acceptable address.</summary>
    internal bool Allows(string? url, bool picture, out Uri uri, out string reason)
    {
        uri = null!;
        if (Offline)
        {
            reason = OfflineReason;
            return false;
        }
        var ok = picture ? UrlPolicy.IsPictureUrl(url, out reason) : UrlPolicy.IsServiceUrl(url, out reason);
        if (!ok || !UrlPolicy.TryParse(url, out uri)) return false;
        // A reserved ".invalid" name never resolves: answered at once, without starting the network stack.
        if (IsReservedInvalid(uri.Host))
        {
            reason = InvalidHostReason;
            return false;
        }
        return true;
    }

    public const string InvalidHostReason = "Name or service not known";

    internal static bool IsReservedInvalid(string host)
        => host.Equals("invalid", StringComparison.OrdinalIgnoreCase) || host.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase);

    /// <summary>Sets a service's base address; refused (false, logged) unless it is https or http to 127.0.0.1.</summary>
    public bool SetHost(string service, string baseUrl)
    {
        if (!UrlPolicy.IsServiceUrl(baseUrl, out var reason))
        {
            Log.Warning($"Host for {service} refused: {reason}");
            return false;
        }
        _hosts[service] = baseUrl.TrimEnd('/');
        return true;
    }

    /// <summary>The service's base address without a trailing "/"; "" when none is set.</summary>
    public string Host(string service) => _hosts.TryGetValue(service, out var h) ? h : "";

    /// <summary>The base address followed by the path exactly as given ("/v1/api/Advert" keeps its case).</summary>
    public string Url(string service, string pathAndQuery)
    {
        var host = Host(service);
        if (pathAndQuery.Length > 0 && pathAndQuery[0] != '/') pathAndQuery = "/" + pathAndQuery;
        return host + pathAndQuery;
    }

    public static NetSettings FromEnvironment()
    {
        var s = new NetSettings();
        foreach (var (service, variable) in new[] { (DomesticService, "SPRINKLE_DOMESTIC_HOST"), (OverseasService, "SPRINKLE_OVERSEAS_HOST") })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrWhiteSpace(value)) s.SetHost(service, value.Trim());
        }
        return s;
    }
}
