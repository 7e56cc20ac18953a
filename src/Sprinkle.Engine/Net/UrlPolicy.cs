using System.Net;

namespace Sprinkle.Engine.Net;

/// <summary>
/// Which addresses the network code may reach. Services: https anywhere, plain http only to 127.0.0.1.
/// Pictures: any absolute http or https address. Addresses are kept exactly as written (no path clean-up).
/// </summary>
public static class UrlPolicy
{
    private static readonly UriCreationOptions Exact = new() { DangerousDisablePathAndQueryCanonicalization = true };

    /// <summary>Parses an absolute address without touching its path or query.</summary>
    public static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Trim().Length != url.Length) return false;
        if (!Uri.TryCreate(url, in Exact, out var u) || !u.IsAbsoluteUri) return false;
        uri = u;
        return true;
    }

    public static bool IsLoopbackHttp(Uri uri)
        => uri.Scheme == Uri.UriSchemeHttp && IPAddress.TryParse(uri.Host, out var ip) && ip.Equals(IPAddress.Loopback);

    public static bool IsServiceUrl(string? url, out string reason)
    {
        if (!TryParse(url, out var uri))
        {
            reason = $"\"{url}\" is not an absolute address";
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeHttps || IsLoopbackHttp(uri))
        {
            reason = "";
            return true;
        }
        reason = uri.Scheme == Uri.UriSchemeHttp
            ? $"plain http is allowed only to 127.0.0.1, not {uri.Host}"
            : $"scheme \"{uri.Scheme}\" is not allowed";
        return false;
    }

    public static bool IsPictureUrl(string? url, out string reason)
    {
        if (!TryParse(url, out var uri))
        {
            reason = $"\"{url}\" is not an absolute address";
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        {
            reason = "";
            return true;
        }
        reason = $"scheme \"{uri.Scheme}\" is not allowed for pictures";
        return false;
    }
}
