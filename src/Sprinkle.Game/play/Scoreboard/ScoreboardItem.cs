using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// One digit wheel: a strip of digit pictures, one under another, rolled one digit height per step. The strip's
/// last picture repeats the first, so the jump from the last position back to 0 shows no change.
/// A request while the wheel rolls starts a second chain beside the first: start rolls on an idle wheel.
/// </summary>
public class ScoreboardItem : Behaviour
{
    public RectTransform? contentRect;
    public float spentTimeWith1Num = 0.1f;
    public int currentValue;
    public int currentTotalValue;
    public float numHeight = 55f;
    public bool forwardMovement = true;
    public int childCount;
    public int endTotalValue = -1;
    public int endValue = -1;

    protected override void OnStart()
    {
        if (contentRect.IsAlive()) childCount = contentRect!.ChildCount;
    }

    public void ToNum(int num)
    {
        endValue = num;
        Step();
    }

    public void ToTotalNum(int total, int start = 0)
    {
        endTotalValue = total;
        currentValue = start;
        currentTotalValue = start;
        if (total == start) return;
        Step();
    }

    public void LoopRun() => ToNum(-1);

    public void Test() => ToNum(6);

    public void ToNext()
    {
        if (currentValue + 1 == childCount)
        {
            currentValue = 0;
            SetStripY(0f);
        }
        currentValue++;
        currentTotalValue++;
        RollStrip();
    }

    public void ToPrevious()
    {
        if (currentValue == 0)
        {
            currentValue = childCount - 1;
            SetStripY(numHeight * (childCount - 1));
        }
        currentValue--;
        currentTotalValue--;
        RollStrip();
    }

    private void Step()
    {
        if (forwardMovement) ToNext();
        else ToPrevious();
    }

    private void EndCheck()
    {
        if (endValue >= 0 && endValue == currentValue) return;
        if (endTotalValue >= 0 && endTotalValue == currentTotalValue) return;
        Step();
    }

    private void RollStrip()
    {
        if (!contentRect.IsAlive()) return;
        contentRect!.LocalMoveY(numHeight * currentValue, spentTimeWith1Num).SetEase(Ease.Linear).OnComplete(EndCheck);
    }

    private void SetStripY(float y)
    {
        if (!contentRect.IsAlive()) return;
        var p = contentRect!.LocalPosition;
        contentRect.LocalPosition = p with { Y = y };
    }
}
