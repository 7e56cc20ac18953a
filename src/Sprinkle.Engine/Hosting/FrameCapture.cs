using Sprinkle.Engine.Events;
using Sprinkle.Engine.Rendering;
using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The bookkeeping every frame capture shares: pending requests, reading them after the draw, telling their end
/// at the start of the next frame, the last picture and texture, PNG export. A backend supplies
/// <see cref="ReadFrame"/>. One that presents inside its renderer calls <see cref="ReadPendingNow"/> after
/// drawing and before presenting, and turns <see cref="ReadsAtEndOfFrame"/> off so that requests made later in
/// the frame wait for the next draw instead of reading a presented buffer.
/// </summary>
public abstract class FrameCapture : IFrameCapture, IFrameSystem
{
    private readonly List<Request> _pending = new();

    protected FrameCapture(GameHost host) => Host = host;

    protected GameHost Host { get; }

    public bool IsPending => _pending.Count > 0;

    public GameEvent<CaptureResult> CaptureEnded { get; } = new();

    public PixelImage? LastImage { get; private set; }
    public ImageTexture? LastTexture { get; private set; }

    /// <summary>Whether pending requests are read in the end-of-frame step (after the draw).</summary>
    protected virtual bool ReadsAtEndOfFrame => true;

    /// <summary>The host's capture: the installed one, else a fake installed now.</summary>
    public static IFrameCapture Of(GameHost host) => host.GetService<IFrameCapture>() ?? Install(host, new FakeFrameCapture(host));

    /// <summary>Makes the capture the host's and steps it after every draw.</summary>
    public static T Install<T>(GameHost host, T capture) where T : FrameCapture
    {
        host.SetService<IFrameCapture>(capture);
        host.AddSystem(FramePhase.EndOfFrame, capture);
        return capture;
    }

    public void Capture(Action<CaptureResult>? onCaptured = null, PixelRect? area = null, int outputWidth = 0, int outputHeight = 0)
        => _pending.Add(new Request(area, outputWidth, outputHeight, onCaptured));

    /// <summary>Reads every pending request from the frame as it stands now.</summary>
    public void ReadPendingNow()
    {
        if (_pending.Count == 0) return;
        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var r in batch) Read(r);
    }

    void IFrameSystem.Step()
    {
        if (ReadsAtEndOfFrame) ReadPendingNow();
    }

    /// <summary>The pixels of one screen area (origin bottom-left, inside the screen), or null when unreadable.</summary>
    protected abstract PixelImage? ReadFrame(PixelRect area);

    private void Read(Request r)
    {
        var screen = new PixelRect(0, 0, Host.Backend.Screen.Width, Host.Backend.Screen.Height);
        var area = (r.Area ?? screen).Intersect(screen);
        PixelImage? image = null;
        var error = "";
        if (area.IsEmpty)
        {
            error = $"nothing to capture in {r.Area?.ToString() ?? "the screen"} on a {screen.Width}x{screen.Height} screen";
        }
        else
        {
            try
            {
                image = ReadFrame(area);
                if (image is null) error = "the frame could not be read";
                else if (r.Width > 0 && r.Height > 0 && (image.Width != r.Width || image.Height != r.Height)) image = image.Resized(r.Width, r.Height);
            }
            catch (Exception e)
            {
                image = null;
                error = "the frame could not be read: " + e.Message;
            }
        }
        CaptureResult result;
        if (image is null)
        {
            result = new CaptureResult(null, null, area, error);
        }
        else
        {
            LastImage = image;
            LastTexture = new ImageTexture("frame capture", image);
            result = new CaptureResult(image, LastTexture, area);
        }
        Host.MainThread.Post(() => Deliver(r, result));
    }

    private void Deliver(Request r, CaptureResult result)
    {
        if (!result.Ok) Log.Warning($"Frame capture failed: {result.Error}");
        if (r.Callback is { } callback)
        {
            try { callback(result); }
            catch (Exception e) { Log.Error($"Frame capture callback failed: {e}"); }
        }
        CaptureEnded.Invoke(result);
    }

    public FileResult ExportPng(string path)
    {
        if (LastImage is null) return FileResult.Failure(path, "nothing has been captured yet");
        var result = ImageCodec.SavePng(LastImage, path);
        if (result.Ok) Log.Info($"Capture exported to {result.Path}");
        else Log.Warning($"Capture export to {path} failed: {result.Error}");
        return result;
    }

    private readonly record struct Request(PixelRect? Area, int Width, int Height, Action<CaptureResult>? Callback);
}
