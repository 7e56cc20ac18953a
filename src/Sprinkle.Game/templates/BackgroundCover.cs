using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Sizes a picture to cover its parent rect while keeping the picture's shape, cropped at the long
/// side, so a background fills any window without stretching. <see cref="focus"/> (a fraction of the picture)
/// stays at the same fraction of the parent.</summary>
public class BackgroundCover : Behaviour
{
    public Vector2 focus = new(0.5f, 0.5f);

    protected override void OnStart() => Fit();

    protected override void OnLateUpdate() => Fit();

    public void Fit()
    {
        if (Transform is not RectTransform rt || rt.Parent is not RectTransform parent) return;
        var sprite = Object.GetComponent<Image>()?.Sprite;
        if (sprite is null || sprite.Rect.Height <= 0f) return;
        var aspect = sprite.Rect.Width / sprite.Rect.Height;
        var room = parent.Size;
        if (room.X <= 0f || room.Y <= 0f) return;
        var size = room.X / room.Y > aspect ? new Vector2(room.X, room.X / aspect) : new Vector2(room.Y * aspect, room.Y);
        if (rt.SizeDelta == size && rt.AnchorMin == focus && rt.AnchorMax == focus && rt.Pivot == focus && rt.AnchoredPosition == Vector2.Zero) return;
        rt.AnchorMin = rt.AnchorMax = focus;
        rt.Pivot = focus;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = size;
    }
}
