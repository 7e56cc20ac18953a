using System.Numerics;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Net;

/// <summary>
/// Picture downloads of one host: absolute http(s) addresses only, a 15 s time-out and an 8 MB cap (both
/// <see cref="NetSettings"/>). The body is fetched and decoded off the main thread; the end is handed to
/// <see cref="GameHost.MainThread"/>. An error status, a time-out, an oversize or corrupt body all end as a
/// failure, so a stalled or hostile reply can never stop the caller's chain.
/// </summary>
public sealed class PictureDownloads : IDisposable
{
    private readonly GameHost _host;
    private readonly HashSet<PictureDownload> _running = new();

    private PictureDownloads(GameHost host) => _host = host;

    public static PictureDownloads Of(GameHost host) => host.GetOrAddService(h => new PictureDownloads(h));

    public int RunningCount => _running.Count;

    /// <summary>Starts a download; the sprite gets <paramref name="pivot"/> (lower-left unless told).</summary>
    public PictureDownload Download(string url, Action<PictureDownload>? onDone = null, Vector2? pivot = null)
    {
        var download = new PictureDownload(url ?? "", pivot ?? TextureTools.PivotLowerLeft, onDone);
        _running.Add(download);
        download.Finished += d => _running.Remove(d);
        var queue = _host.MainThread;

        var settings = NetSettings.Of(_host);
        if (!settings.Allows(url, picture: true, out var uri, out var reason))
        {
            queue.Post(() => download.CompleteFailed(PictureFailure.BadAddress, reason, 0));
            return download;
        }
        var timeout = Http.Seconds(settings.PictureTimeoutSeconds);
        var maxBytes = settings.PictureMaxBytes;
        var token = download.Token;
        _ = Task.Run(async () =>
        {
            try
            {
                await Fetch(download, uri, timeout, maxBytes, token, queue).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                queue.Post(() => download.CompleteFailed(PictureFailure.NoReply, e.Message, 0));
            }
        });
        return download;
    }

    private static async Task Fetch(PictureDownload download, Uri uri, TimeSpan timeout, long maxBytes, CancellationToken token, MainThreadQueue queue)
    {
        HttpResult result;
        using (var message = HttpTransport.Build(HttpMethod.Get, uri, null, null))
            result = await HttpTransport.SendAsync(message, timeout, maxBytes, token).ConfigureAwait(false);
        if (result.Outcome != HttpOutcome.Success)
        {
            var failure = FailureOf(result.Outcome);
            queue.Post(() => download.CompleteFailed(failure, result.Error, result.StatusCode));
            return;
        }
        var decoded = ImageCodec.Decode(result.BodyBytes);
        if (decoded.Image is { } image)
            queue.Post(() => download.Complete(image, result.BodyBytes, result.StatusCode));
        else
            queue.Post(() => download.CompleteFailed(PictureFailure.Corrupt, decoded.Error, result.StatusCode));
    }

    private static PictureFailure FailureOf(HttpOutcome outcome) => outcome switch
    {
        HttpOutcome.HttpError => PictureFailure.HttpError,
        HttpOutcome.TimedOut => PictureFailure.TimedOut,
        HttpOutcome.TooLarge => PictureFailure.TooLarge,
        HttpOutcome.Cancelled => PictureFailure.Cancelled,
        HttpOutcome.Refused => PictureFailure.BadAddress,
        _ => PictureFailure.NoReply,
    };

    public void CancelAll()
    {
        foreach (var d in _running.ToList()) d.Cancel();
    }

    public void Dispose() => CancelAll();
}
