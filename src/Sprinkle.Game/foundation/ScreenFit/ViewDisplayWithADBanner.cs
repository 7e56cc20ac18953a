using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A panel that yields to the banner and its line at the top or bottom, and to a notch. Every banner height
/// change refits from the rectangle recorded at creation, so the changes never add up.
/// </summary>
public class ViewDisplayWithADBanner : Behaviour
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

    protected override void OnEnable() => GameBus.Subscribe<MyADEvent>(OnBannerEvent);

    protected override void OnDisable() => GameBus.Unsubscribe<MyADEvent>(OnBannerEvent);

    private void OnBannerEvent(MyADEvent e)
    {
        if (e.EventName == MyADEvent.UpdateHeightName) Refit();
    }

    protected override void OnStart() => Refit();

    public bool IsBangScreen() => ScreenFit.IsBangScreen();

    public void Refit()
    {
        if (!changeTop && !changeBottom) return;
        var a = MyADBannerManager.RoomForBanner();
        var half = a / 2;
        var (w, h, x, y) = (_size.X, _size.Y, _position.X, _position.Y);
        if (changeTop)
        {
            y += half;
            h -= changeBottom ? a : half;
        }
        else
        {
            y -= half;
            h -= half;
        }
        if (IsBangScreen())
        {
            if (ScreenFit.IsPortrait)
            {
                y -= ScreenFit.NotchHeight / 2;
                h -= ScreenFit.NotchHeight;
            }
            else w -= ScreenFit.NotchWidth;
        }
        ScreenFit.Apply(Transform, new Vector2(w, h), new Vector2(x, y));
    }
}
