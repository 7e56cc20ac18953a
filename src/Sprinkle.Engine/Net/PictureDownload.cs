using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;
using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Net;

/// <summary>
/// One picture download started by <see cref="PictureDownloads"/>. It completes at the start of a frame on the
/// main thread with either a picture (pixels, texture, sprite and the raw bytes for caching) or a failure; a
/// failure never carries a picture. Cancelling completes it at once and its callback never runs.
/// </summary>
public sealed class PictureDownload : IAsyncOperation
{
    private readonly CancellationTokenSource _cancel = new();
    private Action<PictureDownload>? _onDone;

    internal PictureDownload(string url, Vector2 pivot, Action<PictureDownload>? onDone)
    {
        Url = url;
        Pivot = pivot;
        _onDone = onDone;
    }

    public string Url { get; }
    public Vector2 Pivot { get; }
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;

    public bool Succeeded => IsDone && Failure == PictureFailure.None && Sprite is not null;
    public PictureFailure Failure { get; private set; }
    public string Error { get; private set; } = "";
    public int StatusCode { get; private set; }

    public PixelImage? Image { get; private set; }
    public ImageTexture? Texture { get; private set; }
    public Sprite? Sprite { get; private set; }

    /// <summary>The body as received (PNG or JPEG), for a file cache; null on failure.</summary>
    public byte[]? Bytes { get; private set; }

    internal CancellationToken Token => _cancel.Token;

    internal event Action<PictureDownload>? Finished;

    public void Cancel()
    {
        if (IsDone) return;
        _onDone = null;
        _cancel.Cancel();
        SetFailure(PictureFailure.Cancelled, "cancelled", 0);
        Finish();
    }

    internal void Complete(PixelImage image, byte[] bytes, int status)
    {
        if (IsDone) return;
        Image = image;
        Bytes = bytes;
        StatusCode = status;
        Texture = new ImageTexture(Url, image);
        Sprite = new Sprite(Texture, pivot: Pivot);
        Done();
    }

    internal void CompleteFailed(PictureFailure failure, string error, int status)
    {
        if (IsDone) return;
        Log.Warning($"Picture download failed ({failure}): {Url}: {error}");
        SetFailure(failure, error, status);
        Done();
    }

    private void SetFailure(PictureFailure failure, string error, int status)
    {
        Failure = failure;
        Error = error;
        StatusCode = status;
    }

    private void Done()
    {
        Finish();
        var callback = _onDone;
        _onDone = null;
        if (callback is null) return;
        try
        {
            callback(this);
        }
        catch (Exception e)
        {
            Log.Error($"Picture download callback for {Url} failed: {e}");
        }
    }

    private void Finish()
    {
        IsDone = true;
        Finished?.Invoke(this);
    }

    public override string ToString() => !IsDone ? $"PictureDownload {Url} (running)" : Succeeded ? $"PictureDownload {Url} ok" : $"PictureDownload {Url} {Failure}";
}
