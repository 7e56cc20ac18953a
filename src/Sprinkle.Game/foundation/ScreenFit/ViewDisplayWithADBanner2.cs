/*
 * Records the panel's rectangle at creation and applies a reduced copy of it at start, so another
 * Refit begins from the same size and never subtracts the notch twice.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A panel that yields to a notch once when it starts: height in portrait, width otherwise.</summary>
public class ViewDisplayWithADBanner2 : Behaviour
{
    public bool changeTop = true;
    public bool changeBottom = true;
    public bool changeV = true;
    public bool changeH = true;

    private Vector2 _size;
    private Vector2 _position;

    protected override void OnCreate()
    {
        if (Transform is not RectTransform rt) return;
        _size = rt.SizeDelta;
        _position = rt.AnchoredPosition;
    }

    protected override void OnStart() => Refit();

    public bool IsBangScreen() => ScreenFit.IsBangScreen();

    public void Refit()
    {
        var size = _size;
        if (IsBangScreen())
        {
            // A 1080 by 2400 screen (ratio 0.45) takes 64 off the height; 2400 by 1080 (2.22)
            // takes 128 off the width.
            if (ScreenFit.IsPortrait) size.Y -= ScreenFit.NotchHeight;
            else size.X -= ScreenFit.NotchWidth;
        }
        ScreenFit.Apply(Transform, size, _position);
    }
}
