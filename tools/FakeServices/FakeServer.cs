using System.Net;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;

namespace Sprinkle.FakeServices;

/// <summary>
/// A fake of both web services (domestic and overseas) on 127.0.0.1 with a port chosen by the system. Paths
/// match exactly, case included ("/v1/api/Advert" is not "/v1/api/advert"); a reply scripted for the path and
/// query wins over one for the path alone; anything unscripted answers 404. Every request is recorded.
/// </summary>
public sealed class FakeServer : IAsyncDisposable, IDisposable
{
    private readonly Dictionary<string, FakeReply> _replies = new(StringComparer.Ordinal);
    private readonly List<RecordedRequest> _requests = new();
    private readonly CancellationTokenSource _shutdown = new();
    private WebApplication? _app;
    private bool _disposed;

    public FakeServer(bool withDefaults = true)
    {
        if (withDefaults) FakeScripts.AddDefaults(this);
    }

    /// <summary>The base address, "http://127.0.0.1:PORT/"; set by <see cref="StartAsync"/>.</summary>
    public Uri? BaseAddress { get; private set; }

    /// <summary>The base address without its trailing "/".</summary>
    public string Base => BaseAddress?.GetLeftPart(UriPartial.Authority) ?? throw new InvalidOperationException("The fake server is not started.");

    /// <summary>The full address of a path ("/v1/api/advert" becomes "http://127.0.0.1:PORT/v1/api/advert").</summary>
    public string Url(string pathAndQuery) => Base + pathAndQuery;

    public async Task<Uri> StartAsync(CancellationToken cancel = default)
    {
        if (BaseAddress is not null) return BaseAddress;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(o =>
        {
            o.Listen(IPAddress.Loopback, 0);
            o.Limits.MaxRequestBodySize = 1024 * 1024;
        });
        _app = builder.Build();
        _app.Run(HandleAsync);
        await _app.StartAsync(cancel).ConfigureAwait(false);
        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        BaseAddress = new Uri(address.TrimEnd('/') + "/");
        return BaseAddress;
    }

    /// <summary>Scripts the reply for a path ("/v1/api/advert") or a path with its query ("/port/api/appList?type=2").</summary>
    public void Script(string pathAndQuery, FakeReply reply)
    {
        lock (_replies) _replies[pathAndQuery] = reply;
    }

    public void Unscript(string pathAndQuery)
    {
        lock (_replies) _replies.Remove(pathAndQuery);
    }

    public IReadOnlyList<RecordedRequest> Requests
    {
        get { lock (_requests) return _requests.ToList(); }
    }

    /// <summary>The requests received for one path (query ignored), oldest first.</summary>
    public IReadOnlyList<RecordedRequest> RequestsTo(string path)
    {
        lock (_requests) return _requests.Where(r => r.Path == path).ToList();
    }

    public void ClearRequests()
    {
        lock (_requests) _requests.Clear();
    }

    private async Task HandleAsync(HttpContext ctx)
    {
        // The raw target is the path exactly as the client wrote it, doubled slashes and case included.
        var target = ctx.Features.Get<IHttpRequestFeature>()?.RawTarget ?? ctx.Request.Path.Value ?? "/";
        var q = target.IndexOf('?');
        var path = q < 0 ? target : target[..q];
        var query = q < 0 ? "" : target[q..];

        var body = await ReadBodyAsync(ctx.Request).ConfigureAwait(false);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in ctx.Request.Headers) headers[h.Key] = h.Value.ToString();
        var form = IsForm(ctx.Request.ContentType) ? ParseForm(Encoding.UTF8.GetString(body)) : [];
        lock (_requests) _requests.Add(new RecordedRequest(ctx.Request.Method, path, query, headers, form, body));

        FakeReply? reply;
        lock (_replies)
            reply = _replies.GetValueOrDefault(path + query) ?? _replies.GetValueOrDefault(path);
        reply ??= FakeReply.NotFound();

        using var stop = CancellationTokenSource.CreateLinkedTokenSource(ctx.RequestAborted, _shutdown.Token);
        try
        {
            await ServeAsync(ctx, reply, stop.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The client gave up or the server is stopping: the stall ends here.
        }
    }

    private async Task ServeAsync(HttpContext ctx, FakeReply reply, CancellationToken stop)
    {
        if (reply.Delay > TimeSpan.Zero && !reply.DelayMidBody) await Task.Delay(reply.Delay, stop).ConfigureAwait(false);
        var bytes = reply.IsTemplate ? Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(reply.Body).Replace("{base}", Base, StringComparison.Ordinal)) : reply.Body;
        var response = ctx.Response;
        response.StatusCode = reply.Status;
        response.ContentType = reply.ContentType;
        if (!reply.Chunked) response.ContentLength = bytes.Length;
        if (reply.DelayMidBody)
        {
            var half = bytes.Length / 2;
            await response.Body.WriteAsync(bytes.AsMemory(0, half), stop).ConfigureAwait(false);
            await response.Body.FlushAsync(stop).ConfigureAwait(false);
            await Task.Delay(reply.Delay, stop).ConfigureAwait(false);
            await response.Body.WriteAsync(bytes.AsMemory(half), stop).ConfigureAwait(false);
            return;
        }
        await response.Body.WriteAsync(bytes, stop).ConfigureAwait(false);
    }

    private static async Task<byte[]> ReadBodyAsync(HttpRequest request)
    {
        using var ms = new MemoryStream();
        await request.Body.CopyToAsync(ms).ConfigureAwait(false);
        return ms.ToArray();
    }

    private static bool IsForm(string? contentType)
        => contentType is not null && contentType.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase);

    /// <summary>Form fields in the order sent; "+" reads as a space.</summary>
    public static List<KeyValuePair<string, string>> ParseForm(string body)
    {
        var fields = new List<KeyValuePair<string, string>>();
        foreach (var pair in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=');
            var name = eq < 0 ? pair : pair[..eq];
            var value = eq < 0 ? "" : pair[(eq + 1)..];
            fields.Add(new(Unescape(name), Unescape(value)));
        }
        return fields;
    }

    private static string Unescape(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));

    public async ValueTask DisposeAsync()
    {
        if (_disposed) return;
        _disposed = true;
        await _shutdown.CancelAsync().ConfigureAwait(false);
        if (_app is not null)
        {
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            try { await _app.StopAsync(limit.Token).ConfigureAwait(false); }
            catch (OperationCanceledException) { /* stopped as far as it would */ }
            await _app.DisposeAsync().ConfigureAwait(false);
            _app = null;
        }
        _shutdown.Dispose();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
