/*
 * Compares the position each frame with the last accepted one, and once the offset is large
 * enough, leaves active only the picture for that direction. The public Move methods reach the
 * same switch directly and leave the stored position alone, so later travel another way overrides
 * them.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Shows the picture for the direction the object travels; moves under a tenth of a world unit add up
/// until they pass it, so jitter never flips the facing.</summary>
public class MoveItemAnim : Behaviour
{
    public const float MoveThreshold = 0.1f;

    public Transform? up;
    public Transform? down;
    public Transform? left;
    public Transform? right;
    /// <summary>
    /// Null equals no travel direction, so the first accepted move switches pictures whatever its
    /// direction.
    /// </summary>
    public Direction lastDirection = Direction.Null;
    public Vector3 lastPos;

    protected override void OnStart() => lastPos = Transform.Position;

    protected override void OnUpdate()
    {
        var pos = Transform.Position;
        var d = pos - lastPos;
        if (d.Length() <= MoveThreshold) return;
        // The longer axis wins and a tie goes to the vertical: (-0.3, 0.2) gives Left, (0.3, 0.3)
        // gives Up.
        var dir = MathF.Abs(d.X) > MathF.Abs(d.Y)
            ? (d.X > 0f ? Direction.Right : Direction.Left)
            : (d.Y > 0f ? Direction.Up : Direction.Down);
        if (dir != lastDirection) Face(dir);
        lastPos = pos;
    }

    public void Play()
    {
    }

    public void MoveRight() => Face(Direction.Right);

    public void MoveLeft() => Face(Direction.Left);

    public void MoveUp() => Face(Direction.Up);

    public void MoveDown() => Face(Direction.Down);

    public void AllHide()
    {
        foreach (var t in new[] { up, down, left, right })
            if (t.IsAlive()) t!.Object.SetActive(false);
    }

    private void Face(Direction dir)
    {
        // Hiding all first means a direction without a live picture shows none.
        AllHide();
        lastDirection = dir;
        var shown = dir switch
        {
            Direction.Up => up,
            Direction.Down => down,
            Direction.Left => left,
            Direction.Right => right,
            _ => null,
        };
        if (shown.IsAlive()) shown!.Object.SetActive(true);
    }
}
