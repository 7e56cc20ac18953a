using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The notch test and rectangle helpers shared by the screen-fitting components.</summary>
public static class ScreenFit
{
    public const int NotchHeight = 64;
    public const int NotchWidth = 128;

    /// <summary>Very elongated screens have a notch: width / height above 2 or below 0.5.</summary>
    public static bool IsBangScreen(int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        var ratio = (float)width / height;
        return ratio > 2f || ratio < 0.5f;
    }

    public static bool IsBangScreen() => IsBangScreen(SystemInfo.Current.ScreenWidth, SystemInfo.Current.ScreenHeight);

    public static bool IsPortrait => SystemInfo.Current.ScreenHeight > SystemInfo.Current.ScreenWidth;

    public static void Apply(Transform t, Vector2 size, Vector2 position)
    {
        if (t is not RectTransform rt) return;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
    }
}
