/*
 * Compares the screen's aspect with the picture's to choose which side is set from the canvas,
 * then leaves the resizing to MyUGUI.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Fits an image to the canvas along the side that limits it, keeping the picture's aspect.</summary>
public class UIScaleWithScreen2 : Behaviour
{
    public bool scaleWidth = true;
    public bool scaleHeight = true;
    public float width = -1f;
    public float height = -1f;

    protected override void OnStart()
    {
        if (Transform is RectTransform rt)
        {
            // A negative value means "take it from the rectangle"; this must precede Refit, which
            // divides width by height.
            if (width < 0f) width = rt.Width;
            if (height < 0f) height = rt.Height;
        }
        Refit();
    }

    public void Refit()
    {
        var info = SystemInfo.Current;
        var canvas = Canvas.FindNearest(Object)?.RootCanvas;
        var canvasSize = canvas?.Size ?? ViewSpace.Current.CanvasSize;
        Log.Info("width:" + info.ScreenWidth + " height" + info.ScreenHeight);
        Log.Info("referenceResolution:" + Canvas.ReferenceResolution);
        Log.Info("parent size:" + canvasSize);
        if (info.ScreenWidth <= 0 || info.ScreenHeight <= 0) return;
        // For a 1600 by 900 picture on a 2:1 screen, 2 > 1.78, so the width is matched to the
        // canvas; on a 4:3 screen the height is.
        if ((float)info.ScreenWidth / info.ScreenHeight > width / height)
            MyUGUI.RectScaleWithWidth(Transform, (int)MathF.Round(canvasSize.X));
        else
            MyUGUI.RectScaleWithHeight(Transform, (int)MathF.Round(canvasSize.Y));
    }
}
