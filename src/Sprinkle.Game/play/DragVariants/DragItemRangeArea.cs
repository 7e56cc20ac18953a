using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Keeps the object inside the box between two corner objects, after the frame's movement.</summary>
public class DragItemRangeArea : Behaviour
{
    public Transform? leftTop;
    public Transform? rightBottom;

    public void Play()
    {
    }

    protected override void OnLateUpdate()
    {
        if (!leftTop.IsAlive() || !rightBottom.IsAlive()) return;
        var lt = leftTop!.Position;
        var rb = rightBottom!.Position;
        var p = Transform.Position;
        // Corners set the wrong way round still make a box instead of throwing.
        var x = Math.Clamp(p.X, MathF.Min(lt.X, rb.X), MathF.Max(lt.X, rb.X));
        var y = Math.Clamp(p.Y, MathF.Min(rb.Y, lt.Y), MathF.Max(rb.Y, lt.Y));
        if (x != p.X || y != p.Y) Transform.Position = new System.Numerics.Vector3(x, y, p.Z);
    }
}
