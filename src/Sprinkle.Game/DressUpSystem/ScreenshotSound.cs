using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The shutter sound, bound to an animation event.</summary>
public class ScreenshotSound : Behaviour
{
    public void Sound()
    {
        Log.Info("ScreenShot Sound");
        MyPlaySound.Play("拍照");
    }
}
