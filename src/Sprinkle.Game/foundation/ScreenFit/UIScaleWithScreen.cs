/*
 * Sets the local scale from the difference between the screen's aspect ratio and the reference's,
 * leaving an axis alone when the screen has no excess there.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Stretches a background by the screen's extra width (and, when asked, height) over the reference resolution.</summary>
public class UIScaleWithScreen : Behaviour
{
    public bool scaleWidth = true;
    public bool scaleHeight;
    public float width = -1f;
    public float height = -1f;

    protected override void OnStart()
    {
        if (Transform is RectTransform rt)
        {
            if (width < 0f) width = rt.Width;
            if (height < 0f) height = rt.Height;
        }
        Refit();
    }

    public void Refit()
    {
        var info = SystemInfo.Current;
        float sw = info.ScreenWidth, sh = info.ScreenHeight;
        if (sw <= 0f || sh <= 0f) return;
        var r = Canvas.ReferenceResolution;
        var s = Transform.LocalScale;
        if (scaleWidth && sw / sh > r.X / r.Y)
        {
            // The excess ratio is added to 1: a 2:1 screen over a 16:9 reference gives 2 - 1.778 +
            // 1 = 1.222. It is assigned, not multiplied, so repeated calls do not accumulate.
            s.X = sw / sh - r.X / r.Y + 1f;
            Transform.LocalScale = s;
        }
        if (scaleHeight && sh / sw > r.Y / r.X) Transform.LocalScale = new Vector3(s.X, sh / sw - r.Y / r.X + 1f, s.Z);
    }
}
