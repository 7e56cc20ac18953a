using Sprinkle.Engine.Events;
using Sprinkle.Engine.Rendering;
using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// Capture of the rendered frame. A request is read after the frame it was made in has been drawn, and its end
/// is told at the start of the next frame (the request's callback, then <see cref="CaptureEnded"/>). The last
/// capture stays available as a picture and a texture a raw image can show, and can be exported as PNG.
/// The host's capture is <see cref="FrameCapture.Of"/>: the backend's, or a fake on headless hosts.
/// </summary>
public interface IFrameCapture
{
    /// <summary>Whether a request waits for the end of the frame.</summary>
    bool IsPending { get; }

    /// <summary>
    /// Asks for the whole frame, or one area of it in screen pixels (origin bottom-left, clipped to the screen).
    /// With an output size the picture is resampled to it.
    /// </summary>
    void Capture(Action<CaptureResult>? onCaptured = null, PixelRect? area = null, int outputWidth = 0, int outputHeight = 0);

    /// <summary>Raised for every finished capture, after the request's own callback.</summary>
    GameEvent<CaptureResult> CaptureEnded { get; }

    PixelImage? LastImage { get; }
    ImageTexture? LastTexture { get; }

    /// <summary>Writes the last capture as a PNG file; fails when there is none or the file cannot be written.</summary>
    FileResult ExportPng(string path);
}
