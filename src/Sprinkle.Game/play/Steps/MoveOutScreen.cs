using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Moves the target 1.5 screen widths off the screen (or, with <see cref="isOut"/> off, in from there) over 1 s
/// and advances when it arrives. The vertical distance is taken from the width too, and "Up" moves down while
/// "Down" moves up: scenes are laid out for that.
/// </summary>
public class MoveOutScreen : UIInteractiveItem
{
    public Direction direction = Direction.Right;
    public bool isOut = true;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        var target = This.Transform;
        var p = target.Position;
        var d = 1.5f * ViewSpace.Current.ScreenWidth * CoordinateConversion.UIDistance2World;
        var q = direction switch
        {
            Direction.Left => new Vector3(p.X - d, p.Y, 0f),
            Direction.Right => new Vector3(p.X + d, p.Y, 0f),
            Direction.Up => new Vector3(p.X, p.Y - d, 0f),
            Direction.Down => new Vector3(p.X, p.Y + d, 0f),
            _ => new Vector3(p.X, p.Y, 0f),
        };
        Log.Debug("MoveOutScreen");
        Tween move;
        if (isOut)
        {
            MyPlaySound.Play("chuxian");
            move = target.MoveTo(q, 1f);
        }
        else
        {
            target.Position = q;
            MyPlaySound.Play("daojuchuxian");
            move = target.MoveTo(new Vector3(p.X, p.Y, 0f), 1f);
        }
        move.OnComplete(NextStepInTurn());
    }
}
