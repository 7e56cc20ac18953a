using System.Globalization;
using System.Net.Http.Headers;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Net;

/// <summary>
/// The one HTTP client of the process and the exchange itself: headers, a time-out that covers the whole reply
/// (headers and body), a body size cap, and the sorting of every failure into an <see cref="HttpOutcome"/>.
/// Nothing here throws.
/// </summary>
internal static class HttpTransport
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = System.Net.DecompressionMethods.All,
        // A reply dropped half-way (too long, timed out) closes its connection instead of draining it.
        MaxResponseDrainSize = 0,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static readonly HashSet<string> ContentHeaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "Allow", "Content-Disposition", "Content-Encoding", "Content-Language", "Content-Length", "Content-Location",
        "Content-MD5", "Content-Range", "Content-Type", "Expires", "Last-Modified",
    };

    /// <summary>The request with the given headers; a header that cannot be sent is logged and left out.</summary>
    public static HttpRequestMessage Build(HttpMethod method, Uri uri, HttpContent? content, IEnumerable<KeyValuePair<string, string>>? headers)
    {
        var request = new HttpRequestMessage(method, uri) { Content = content };
        if (headers is null) return request;
        foreach (var (name, value) in headers)
        {
            try
            {
                if (ContentHeaders.Contains(name))
                {
                    // A body-less request gets an empty body to carry its content headers.
                    request.Content ??= new ByteArrayContent([]);
                    request.Content.Headers.Remove(name);
                    request.Content.Headers.TryAddWithoutValidation(name, value);
                }
                else
                {
                    request.Headers.Remove(name);
                    if (!request.Headers.TryAddWithoutValidation(name, value)) Log.Warning($"HTTP header {name} was left out");
                }
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException)
            {
                Log.Warning($"HTTP header \"{name}\" was left out: {e.Message}");
            }
        }
        return request;
    }

    /// <summary>
    /// Blocks the calling thread until the exchange ends. The waiting is done by the asynchronous path, whose reads
    /// watch the time-out; nothing in it needs the calling thread, so blocking on it cannot deadlock.
    /// </summary>
    public static HttpResult Send(HttpRequestMessage request, TimeSpan timeout, long maxBytes, CancellationToken cancel)
        => SendAsync(request, timeout, maxBytes, cancel).GetAwaiter().GetResult();

    public static async Task<HttpResult> SendAsync(HttpRequestMessage request, TimeSpan timeout, long maxBytes, CancellationToken cancel)
    {
        var url = request.RequestUri?.OriginalString ?? "";
        using var timer = new CancellationTokenSource(timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, cancel);
        var status = 0;
        try
        {
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (TooLong(response.Content.Headers, maxBytes)) return TooLarge(url, status, maxBytes);
            await using var stream = await response.Content.ReadAsStreamAsync(linked.Token).ConfigureAwait(false);
            var body = await ReadCappedAsync(stream, maxBytes, linked.Token).ConfigureAwait(false);
            return body is null ? TooLarge(url, status, maxBytes) : Finish(url, response, body);
        }
        catch (Exception e)
        {
            return Failure(url, status, e, timer, cancel, timeout);
        }
    }

    private static bool TooLong(HttpContentHeaders headers, long maxBytes) => headers.ContentLength is { } len && len > maxBytes;

    private static HttpResult Finish(string url, HttpResponseMessage response, byte[] body)
    {
        var status = (int)response.StatusCode;
        return response.IsSuccessStatusCode
            ? new HttpResult(url, HttpOutcome.Success, status, body, "")
            : new HttpResult(url, HttpOutcome.HttpError, status, body, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
    }

    private static HttpResult TooLarge(string url, int status, long maxBytes)
        => new(url, HttpOutcome.TooLarge, status, null, $"reply longer than {maxBytes} bytes");

    private static HttpResult Failure(string url, int status, Exception e, CancellationTokenSource timer, CancellationToken cancel, TimeSpan timeout)
    {
        if (cancel.IsCancellationRequested) return new HttpResult(url, HttpOutcome.Cancelled, status, null, "cancelled");
        if (timer.IsCancellationRequested)
            return new HttpResult(url, HttpOutcome.TimedOut, status, null,
                string.Create(CultureInfo.InvariantCulture, $"no complete reply within {timeout.TotalSeconds:0.###} s"));
        var inner = e;
        while (inner.InnerException is not null && inner is HttpRequestException or AggregateException) inner = inner.InnerException;
        return new HttpResult(url, HttpOutcome.NoReply, status, null, inner.Message);
    }

    /// <summary>The whole stream, or null once it passes the cap.</summary>
    private static async Task<byte[]?> ReadCappedAsync(Stream stream, long maxBytes, CancellationToken token)
    {
        using var ms = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (ms.Length + n > maxBytes) return null;
            ms.Write(buffer, 0, n);
        }
        return ms.ToArray();
    }
}
