using System.Text;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Net;

/// <summary>
/// Blocking GET and POST on the calling thread, bounded by a time-out (the host's <see cref="NetSettings"/>,
/// 10 s unless set). The frame waits while a request runs, so use these only where nothing can be shown without
/// the reply. Addresses go out exactly as given; only https, or http to 127.0.0.1, is sent.
/// </summary>
public static class Http
{
    /// <summary>The content type the GETs announce.</summary>
    public const string GetContentType = "text/html;charset=UTF-8";

    public const string FormContentType = "application/x-www-form-urlencoded";

    /// <summary>GET; announces <see cref="GetContentType"/> unless the headers name another Content-Type.</summary>
    public static HttpResult Get(string url, IEnumerable<KeyValuePair<string, string>>? headers = null, float? timeoutSeconds = null)
    {
        var all = new List<KeyValuePair<string, string>> { new("Content-Type", GetContentType) };
        if (headers is not null) all.AddRange(headers);
        return Send(HttpMethod.Get, url, null, all, timeoutSeconds);
    }

    /// <summary>Form POST: the fields URL-encoded in order; no fields sends an empty body with Content-Length 0.</summary>
    public static HttpResult Post(string url, FormFields? fields = null, IEnumerable<KeyValuePair<string, string>>? headers = null, float? timeoutSeconds = null)
        => PostText(url, fields?.Encode() ?? "", headers, timeoutSeconds);

    /// <summary>POST of text that is already form-encoded ("a=1&amp;b=2"), sent as UTF-8 with its length.</summary>
    public static HttpResult PostText(string url, string body, IEnumerable<KeyValuePair<string, string>>? headers = null, float? timeoutSeconds = null)
        => Send(HttpMethod.Post, url, FormContent(body), headers, timeoutSeconds);

    internal static HttpContent FormContent(string body)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body ?? ""));
        content.Headers.TryAddWithoutValidation("Content-Type", FormContentType);
        return content;
    }

    private static HttpResult Send(HttpMethod method, string url, HttpContent? content, IEnumerable<KeyValuePair<string, string>>? headers, float? timeoutSeconds)
    {
        var settings = NetSettings.Current;
        if (!settings.Allows(url, picture: false, out var uri, out var reason))
        {
            content?.Dispose();
            Log.Warning($"HTTP {method} refused: {reason}");
            return HttpResult.Refused(url, reason);
        }
        using var request = HttpTransport.Build(method, uri, content, headers);
        var result = HttpTransport.Send(request, Seconds(timeoutSeconds ?? settings.TimeoutSeconds), settings.ReplyMaxBytes, CancellationToken.None);
        Log.Debug($"HTTP {method} {url}: {result.Outcome} {result.StatusCode}");
        return result;
    }

    internal static TimeSpan Seconds(float s) => TimeSpan.FromSeconds(float.IsFinite(s) && s > 0 ? s : NetSettings.DefaultTimeoutSeconds);
}
