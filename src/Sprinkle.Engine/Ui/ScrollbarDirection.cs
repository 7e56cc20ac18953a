/*
 * Names the way a scrollbar's value grows from 0 to 1.
 */
namespace Sprinkle.Engine.Ui;

public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
