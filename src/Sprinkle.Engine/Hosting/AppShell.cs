using System.Globalization;
using System.Text.RegularExpressions;
using Sprinkle.Engine.Net;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The safe way to open addresses and folders. Only absolute https addresses (and http to 127.0.0.1) reach the
/// system opener, and never through a command shell. Store links are logged only. Everything else (file: and
/// javascript: addresses, text with spaces, quotes or shell characters) is logged and refused.
/// </summary>
public static partial class AppShell
{
    // Characters that have no place in an address we open and that a shell would act on.
    private const string ShellCharacters = "\"'`\\<>|;$";

    // A details page by package id, a plain search, or the search for a publisher's apps ("q=pub%3AName&c=apps").
    [GeneratedRegex("^market://(details\\?id=[A-Za-z0-9._]+|search\\?q=[A-Za-z0-9._]+|search\\?q=pub%3A[A-Za-z0-9._]+&c=apps)$", RegexOptions.CultureInvariant)]
    private static partial Regex StoreLink();

    public static OpenResult OpenUrl(string? address) => OpenUrl(GameHost.Current, address);

    public static OpenResult OpenUrl(GameHost host, string? address)
    {
        switch (Classify(address, out var reason))
        {
            case AddressKind.Web:
                if (host.Backend.Shell.Open(address!))
                {
                    Log.Info($"Opened address {address}");
                    return OpenResult.Opened;
                }
                Log.Warning($"Address could not be opened: {address}");
                return OpenResult.Failed;
            case AddressKind.Store:
                Log.Info($"Store link not opened on the desktop: {address}");
                return OpenResult.LoggedOnly;
            default:
                Log.Warning($"Address refused ({reason}): {Printable(address)}");
                return OpenResult.Refused;
        }
    }

    /// <summary>Opens an existing folder in the file manager; anything that is not one is refused.</summary>
    public static OpenResult OpenFolder(GameHost host, string? folder)
    {
        if (!IsOpenableFolder(folder, out var full))
        {
            Log.Warning($"Folder refused: {Printable(folder)}");
            return OpenResult.Refused;
        }
        if (host.Backend.Shell.Open(full))
        {
            Log.Info($"Opened folder {full}");
            return OpenResult.Opened;
        }
        Log.Warning($"Folder could not be opened: {full}");
        return OpenResult.Failed;
    }

    internal static bool IsOpenableFolder(string? folder, out string full)
    {
        full = "";
        if (string.IsNullOrWhiteSpace(folder) || folder.Any(char.IsControl)) return false;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
        return Path.IsPathFullyQualified(full) && Directory.Exists(full);
    }

    public static AddressKind Classify(string? address, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(address))
        {
            reason = "empty address";
            return AddressKind.Refused;
        }
        foreach (var c in address)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c) || ShellCharacters.Contains(c))
            {
                reason = "the address holds characters that no address needs";
                return AddressKind.Refused;
            }
            // Right-to-left overrides, zero-width joiners and the like make an address read as another one.
            if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format)
            {
                reason = "the address holds invisible formatting characters";
                return AddressKind.Refused;
            }
        }
        if (address.StartsWith("market:", StringComparison.OrdinalIgnoreCase))
        {
            if (StoreLink().IsMatch(address)) return AddressKind.Store;
            reason = "not a store link with a plain package id";
            return AddressKind.Refused;
        }
        if (!UrlPolicy.TryParse(address, out var uri))
        {
            reason = "not an absolute address";
            return AddressKind.Refused;
        }
        if (uri.Scheme != Uri.UriSchemeHttps && !UrlPolicy.IsLoopbackHttp(uri))
        {
            reason = $"scheme \"{uri.Scheme}\" is not opened";
            return AddressKind.Refused;
        }
        if (string.IsNullOrEmpty(uri.Host) || uri.UserInfo.Length > 0)
        {
            reason = "no plain host";
            return AddressKind.Refused;
        }
        if (!IsAsciiHost(address))
        {
            reason = "the host is not written in plain letters, digits, '-' and '.' (an international name must come in its xn-- form)";
            return AddressKind.Refused;
        }
        // "&" separates query fields; anywhere before the query it only looks like a shell command.
        var query = address.IndexOf('?');
        var amp = address.IndexOf('&');
        if (amp >= 0 && (query < 0 || amp < query))
        {
            reason = "\"&\" outside the query";
            return AddressKind.Refused;
        }
        return AddressKind.Web;
    }

    /// <summary>
    /// Whether the host as written (not as the parser maps it: full-width or look-alike letters can map onto
    /// another host) holds only ASCII letters, digits, '-' and '.', with an optional port.
    /// </summary>
    private static bool IsAsciiHost(string address)
    {
        var start = address.IndexOf("://", StringComparison.Ordinal);
        if (start < 0) return false;
        start += 3;
        var end = address.IndexOfAny(['/', '?', '#'], start);
        var authority = end < 0 ? address[start..] : address[start..end];
        var colon = authority.LastIndexOf(':');
        if (colon >= 0)
        {
            if (!authority[(colon + 1)..].All(char.IsAsciiDigit)) return false;
            authority = authority[..colon];
        }
        return authority.Length > 0 && authority.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '.');
    }

    /// <summary>The address for a log line: control characters shown as "?", length bounded.</summary>
    private static string Printable(string? s)
    {
        if (s is null) return "(none)";
        var chars = s.Length > 300 ? s[..300] + "..." : s;
        return new string(chars.Select(c => char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format ? '?' : c).ToArray());
    }
}
