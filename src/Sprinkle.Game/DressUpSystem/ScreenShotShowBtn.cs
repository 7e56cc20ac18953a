using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Makes the photo canvas visible and takes a picture.</summary>
public class ScreenShotShowBtn : Behaviour
{
    public void ShowScreenShot()
    {
        // Found, never made: an empty photo view would have nothing to show.
        var manager = ScreenShotManager.InstanceIfAlive ?? SceneObject.FindFirst<ScreenShotManager>();
        var group = manager?.Object.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.Alpha = 1f;
            group.BlocksRaycasts = true;
        }
        manager?.validationCanvas?.Capture();
        MyPlaySound.Play("拍照");
    }
}
