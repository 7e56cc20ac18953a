/*
 * Turns each category announcement into a timed change of scale and anchor on one rect, towards
 * the zoom values for the categories in ZoomTypes and the normal values otherwise. It keeps no
 * zoom state, so a repeated announcement starts the same animation again.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Zooms the model to the face for head and neck categories and back for the others.</summary>
public class ModelScaleController : DressUpManagerBase
{
    public Vector3 normalScale = Vector3.One;
    public Vector3 zoomScale = Vector3.One;
    public Vector3 normalPos;
    public Vector3 zoomPos;
    public RectTransform? targetRect;
    public float durationTime = 1f;

    private static readonly DressType[] ZoomTypes =
    {
        DressType.Hair, DressType.Eyebrow, DressType.EyeShadow, DressType.Eyelash, DressType.Pupil, DressType.Earring, DressType.Necklace,
    };

    protected override void OnStart() => targetRect = Transform as RectTransform;

    public override void OnBusEvent(DressUpEvent e)
    {
        if (e.EventName != DressUpEvent.ChangeTypeName) return;
        if (Array.IndexOf(ZoomTypes, e.dressType) >= 0) ToZoom();
        else ToNormal();
    }

    public void ToZoom() => Animate(zoomScale, zoomPos);

    public void ToNormal() => Animate(normalScale, normalPos);

    private void Animate(Vector3 scale, Vector3 pos)
    {
        // Falls back to the object's own transform while targetRect is unset, as when an event
        // comes before OnStart.
        var rt = targetRect ?? Transform as RectTransform;
        if (rt is null) return;
        rt.ScaleTo(scale, durationTime);
        // Only X and Y are used; a Z in normalPos or zoomPos has no effect.
        rt.AnchorTo(new Vector2(pos.X, pos.Y), durationTime);
    }
}
