using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// LiuHaiSuoJin (刘海缩进, notch inset; see docs/glossary.md).
/// Narrows its panel for a notch on a landscape screen, once when it starts.
/// </summary>
public class LiuHaiSuoJin : Behaviour
{
    public bool changeV = true;
    public bool changeH = true;
    public bool changeTop = true;
    public bool changeBottom = true;
    public GameEvent finEvent = new();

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
        if (IsBangScreen() && !ScreenFit.IsPortrait) size.X -= ScreenFit.NotchWidth;
        ScreenFit.Apply(Transform, size, _position);
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
