using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Switches a UI element between a normal and a zoomed pose (local scale and anchored position). Animated
/// changes use the tween engine's default ease; a call does not stop a zoom already under way.
/// </summary>
public class ScaleController : Behaviour
{
    public Vector3 normalScale = Vector3.One;
    public Vector3 zoomScale = Vector3.One;
    public Vector3 normalPos;

    /// <summary>Written by callers at run time (the map aims it at the tapped button).</summary>
    public Vector3 zoomPos;

    public RectTransform? targetRect;
    public float durationTime = 1f;

    /// <summary>Animated position changes move the anchored x alone.</summary>
    public bool onlyMoveX = true;

    private RectTransform? Target => targetRect.IsAlive() ? targetRect : targetRect = Transform as RectTransform;

    protected override void OnStart() => _ = Target;

    public void ToZoom() => Animate(zoomScale, zoomPos);

    public void ToNormal() => Animate(normalScale, normalPos);

    public void ToZoomImmediate() => Place(zoomScale, zoomPos);

    public void ToNormalImmediate() => Place(normalScale, normalPos);

    // The two poses are compared with each other, not with where the element stands now.
    private void Animate(Vector3 scale, Vector3 pos)
    {
        var rt = Target;
        if (rt is null) return;
        if (zoomScale != normalScale) rt.ScaleTo(scale, durationTime);
        if (zoomPos == normalPos) return;
        if (onlyMoveX) Tween.AnchorX(rt, () => rt.AnchoredPosition, v => rt.AnchoredPosition = v, pos.X, durationTime);
        else Tween.AnchorTo(rt, () => rt.AnchoredPosition, v => rt.AnchoredPosition = v, new Vector2(pos.X, pos.Y), durationTime);
    }

    private void Place(Vector3 scale, Vector3 pos)
    {
        var rt = Target;
        if (rt is null) return;
        rt.LocalScale = scale;
        rt.AnchoredPosition = new Vector2(pos.X, pos.Y);
    }
}
