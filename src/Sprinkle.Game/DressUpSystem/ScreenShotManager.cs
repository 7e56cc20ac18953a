using System.Collections;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The photo view: opens and closes it, captures a preview and shares the last picture.</summary>
public class ScreenShotManager : Singleton<ScreenShotManager>
{
    public const string ShareSubject = "Thanks for playing";
    public const string ShareText = "Enjoy Game!";

    /// <summary>The capture whose last picture is shared; the host's when unset.</summary>
    [NonSerialized] public IFrameCapture? screenshotTaker;
    public MyValidationCanvas? validationCanvas;
    public GameEvent FinishEvent = new();

    private IFrameCapture Taker => screenshotTaker ??= FrameCapture.Of(Host);

    public void Show()
    {
        PhotoBanner.Hide();
        ScreenShotEvent.SendEvent(true);
        Object.GetComponent<ViewDisplay>()?.Show();
    }

    public void Hide()
    {
        PhotoBanner.Show();
        ScreenShotEvent.SendEvent(false);
        Object.GetComponent<ViewDisplay>()?.Hide();
        FinishEvent.Invoke();
    }

    public void ShareImg() => StartRoutine(Share());

    public void ShowPreview() => validationCanvas?.Capture();

    private IEnumerator Share()
    {
        yield return WaitEndOfFrame.Instance;
        var image = Taker.LastImage;
        if (image is null)
        {
            // Nothing captured yet: there is no picture to share.
            Log.Warning("No picture to share yet");
            yield break;
        }
        PictureShare.Of(Host).Share(image, ShareSubject, ShareText);
    }
}
