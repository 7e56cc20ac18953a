using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A knob dragged around a centre at a fixed radius, reporting its angle: 0 straight below the centre,
/// 90 to its right, -90 to its left, -180 above.
/// </summary>
public class RotateBtn : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Transform? Center;
    public bool startMove;
    public float distance;
    public float angle;
    public FloatEvent onValueChanged = new();

    protected override void OnStart()
    {
        if (Center.IsAlive()) distance = Vector3.Distance(Transform.Position, Center!.Position);
    }

    public void OnPointerDown(PointerEventData eventData) => startMove = true;

    public void OnPointerUp(PointerEventData eventData) => startMove = false;

    public void ResetPos()
    {
        if (!Center.IsAlive()) return;
        var c = Center!.Position;
        Transform.Position = new Vector3(c.X, c.Y - distance, c.Z);
        Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnUpdate()
    {
        if (!startMove || !Center.IsAlive()) return;
        var p = Input.PointerWorldPosition;
        var c = Center!.Position;
        var d = new Vector2(p.X - c.X, p.Y - c.Y);
        // A finger on the centre gives no direction; the knob stays where it is.
        if (d.LengthSquared() < 1e-12f) return;
        d = Vector2.Normalize(d);
        Transform.Position = new Vector3(c.X + d.X * distance, c.Y + d.Y * distance, 0f);
        var theta = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var rotation = theta - 90f;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * MathF.PI / 180f);
        Log.Debug((d.Y > 0f ? "y>0 :" : "y <=0 :") + theta);
        angle = Wrap(rotation - 180f);
        onValueChanged.Invoke(angle);
    }

    /// <summary>Brings an angle into [-180, 180).</summary>
    public static float Wrap(float a)
    {
        var r = (a + 180f) % 360f;
        if (r < 0f) r += 360f;
        return r - 180f;
    }
}
