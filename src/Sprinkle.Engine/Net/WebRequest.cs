using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Net;

/// <summary>
/// One asynchronous request started by <see cref="WebRequests"/>. It completes at the start of a frame on the
/// main thread; then <see cref="IsDone"/> is set and the completion callback runs. A cancelled request is done at
/// once, with <see cref="HttpOutcome.Cancelled"/>, and its callback never runs. A routine can wait for it.
/// </summary>
public sealed class WebRequest : IAsyncOperation
{
    private readonly CancellationTokenSource _cancel = new();
    private Action<WebRequest>? _onDone;

    internal WebRequest(string url, string? channel, Action<WebRequest>? onDone)
    {
        Url = url;
        Channel = channel;
        _onDone = onDone;
    }

    public string Url { get; }
    public string? Channel { get; }
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;
    public bool IsCancelled => Result?.Outcome == HttpOutcome.Cancelled;
    public HttpResult? Result { get; private set; }

    public int StatusCode => Result?.StatusCode ?? 0;
    public string Body => Result?.Body ?? "";

    /// <summary>The transport error ("" when the exchange succeeded); an error status reads "HTTP 404 Not Found".</summary>
    public string Error => Result?.Error ?? "";

    public bool IsSuccess => Result?.IsSuccess == true;

    internal CancellationToken Token => _cancel.Token;

    internal event Action<WebRequest>? Finished;

    public void Cancel()
    {
        if (IsDone) return;
        _onDone = null;
        _cancel.Cancel();
        Finish(HttpResult.Cancelled(Url));
    }

    /// <summary>Runs on the main thread when the exchange ends; ignored after a cancel.</summary>
    internal void Complete(HttpResult result)
    {
        if (IsDone) return;
        Finish(result);
        var callback = _onDone;
        _onDone = null;
        if (callback is null) return;
        try
        {
            callback(this);
        }
        catch (Exception e)
        {
            Log.Error($"Web request callback for {Url} failed: {e}");
        }
    }

    private void Finish(HttpResult result)
    {
        Result = result;
        IsDone = true;
        Finished?.Invoke(this);
    }

    public override string ToString() => IsDone ? $"WebRequest {Result}" : $"WebRequest {Url} (running)";
}
