using System.Net.Http.Headers;

namespace Sprinkle.Engine;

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
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static HttpRequestMessage Build(HttpMethod method, Uri uri, HttpContent? content, IEnumerable<KeyValuePair<string, string>>? headers)
    {
        var request = new HttpRequestMessage(method, uri) { Content = content };
        if (headers is null) return request;
        foreach (var (name, value) in headers)
        {
            if (string.IsNullOrEmpty(name)) continue;
            request.Headers.Remove(name);
            if (request.Headers.TryAddWithoutValidation(name, value)) continue;
            // A content header (Content-Type and the like): a body-less request gets an empty body to carry it.
            request.Content ??= new ByteArrayContent([]);
            request.Content.Headers.Remove(name);
            request.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    public static HttpResult Send(HttpRequestMessage request, TimeSpan timeout, long maxBytes, CancellationToken cancel)
    {
        var url = request.RequestUri?.OriginalString ?? "";
        using var timer = new CancellationTokenSource(timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, cancel);
        var status = 0;
        try
        {
            using var response = Client.Send(request, HttpCompletionOption.ResponseHeadersRead, linked.Token);
            status = (int)response.StatusCode;
            // A synchronous body read does not watch the token: disposing the response ends a stalled read.
            using var abort = linked.Token.Register(static r => ((HttpResponseMessage)r!).Dispose(), response);
            if (TooLong(response.Content.Headers, maxBytes)) return TooLarge(url, status, maxBytes);
            using var stream = response.Content.ReadAsStream(linked.Token);
            var body = ReadCapped(stream, maxBytes);
            linked.Token.ThrowIfCancellationRequested();
            return body is null ? TooLarge(url, status, maxBytes) : Finish(url, response, body);
        }
        catch (Exception e)
        {
            return Failure(url, status, e, timer, cancel, timeout);
        }
    }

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
            return new HttpResult(url, HttpOutcome.TimedOut, status, null, $"no complete reply within {timeout.TotalSeconds:0.###} s");
        var inner = e;
        while (inner.InnerException is not null && inner is HttpRequestException or AggregateException) inner = inner.InnerException;
        return new HttpResult(url, HttpOutcome.NoReply, status, null, inner.Message);
    }

    /// <summary>The whole stream, or null once it passes the cap.</summary>
    private static byte[]? ReadCapped(Stream stream, long maxBytes)
    {
        using var ms = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int n;
        while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (ms.Length + n > maxBytes) return null;
            ms.Write(buffer, 0, n);
        }
        return ms.ToArray();
    }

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
