using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Net;

/// <summary>
/// Asynchronous form POSTs of one host. The exchange runs off the main thread; its end is handed to
/// <see cref="GameHost.MainThread"/>, so callbacks run at the start of a frame, never inside the starting call.
/// A request started on a channel cancels the one still running on that channel (a new list replaces the old).
/// </summary>
public sealed class WebRequests : IDisposable
{
    private readonly GameHost _host;
    private readonly Dictionary<string, WebRequest> _channels = new(StringComparer.Ordinal);
    private readonly HashSet<WebRequest> _running = new();

    private WebRequests(GameHost host) => _host = host;

    public static WebRequests Of(GameHost host) => host.GetOrAddService(h => new WebRequests(h));

    public int RunningCount => _running.Count;

    /// <summary>
    /// Starts a form POST. A refused address completes (as <see cref="HttpOutcome.Refused"/>) at the next frame,
    /// like any other failure.
    /// </summary>
    public WebRequest PostForm(string url, FormFields? fields = null, Action<WebRequest>? onDone = null, string? channel = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null, float? timeoutSeconds = null)
    {
        if (channel is not null) Cancel(channel);
        var request = new WebRequest(url, channel, onDone);
        _running.Add(request);
        request.Finished += Forget;
        if (channel is not null) _channels[channel] = request;

        var settings = NetSettings.Of(_host);
        if (!settings.Allows(url, picture: false, out var uri, out var reason))
        {
            Log.Warning($"HTTP POST refused: {reason}");
            var refused = HttpResult.Refused(url, reason);
            _host.MainThread.Post(() => request.Complete(refused));
            return request;
        }
        var body = fields?.Encode() ?? "";
        var headerList = headers?.ToList();
        var timeout = Http.Seconds(timeoutSeconds ?? settings.TimeoutSeconds);
        var maxBytes = settings.ReplyMaxBytes;
        var token = request.Token;
        var queue = _host.MainThread;
        _ = Task.Run(async () =>
        {
            HttpResult result;
            try
            {
                using var message = HttpTransport.Build(HttpMethod.Post, uri, Http.FormContent(body), headerList);
                result = await HttpTransport.SendAsync(message, timeout, maxBytes, token).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                result = new HttpResult(url, HttpOutcome.NoReply, 0, null, e.Message);
            }
            queue.Post(() => request.Complete(result));
        });
        return request;
    }

    /// <summary>Cancels the request running on the channel, if any.</summary>
    public void Cancel(string channel)
    {
        if (_channels.TryGetValue(channel, out var running)) running.Cancel();
    }

    public void CancelAll()
    {
        foreach (var r in _running.ToList()) r.Cancel();
    }

    private void Forget(WebRequest request)
    {
        _running.Remove(request);
        if (request.Channel is { } c && _channels.TryGetValue(c, out var current) && ReferenceEquals(current, request)) _channels.Remove(c);
    }

    public void Dispose() => CancelAll();
}
