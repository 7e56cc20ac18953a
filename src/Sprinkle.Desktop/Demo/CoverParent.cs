using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>
/// Sizes a picture to cover its parent rect while keeping the picture's shape: a background that fills any window
/// without stretching, cropped at the long side. <see cref="Focus"/> (a fraction of the picture) stays at the same
/// fraction of the parent, so a line drawn in the picture (a counter top) keeps its height on screen.
/// </summary>
internal sealed class CoverParent : Behaviour
{
    public Vector2 Focus = new(0.5f, 0.5f);

    protected override void OnStart() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        if (Transform is not RectTransform rt || rt.Parent is not RectTransform parent) return;
        var sprite = Object.GetComponent<Image>()?.Sprite;
        if (sprite is null || sprite.Rect.Height <= 0f) return;
        var aspect = sprite.Rect.Width / sprite.Rect.Height;
        var room = parent.Size;
        if (room.X <= 0f || room.Y <= 0f) return;
        var size = room.X / room.Y > aspect ? new Vector2(room.X, room.X / aspect) : new Vector2(room.Y * aspect, room.Y);
        rt.AnchorMin = rt.AnchorMax = Focus;
        rt.Pivot = Focus;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = size;
    }
}
