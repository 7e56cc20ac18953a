using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The loading screen's bar: a filled image with a head riding at its front, and a value-changed event at most
/// every 0.5 s.
/// </summary>
public class ProgressBar2 : ProgressBar
{
    public const float EventInterval = 0.5f;

    public ProgressBarDisplay? display;
    public Transform? headImg;
    public Transform? headImgStartPos;
    public Transform? headImgEndPos;
    public GameEvent valueChangeEvent = new();

    public override void ShowWithZero()
    {
        if (headImg.IsAlive() && headImgStartPos.IsAlive()) headImg!.Position = headImgStartPos!.Position;
        if (Show() && display.IsAlive()) display!.UpdateValue(0f, 0f);
    }

    public override void UpdateValue(float value, float duration)
    {
        if (display.IsAlive()) display!.UpdateValue(value, duration);
        if (headImg.IsAlive() && headImgStartPos.IsAlive() && headImgEndPos.IsAlive())
        {
            var head = headImg!;
            head.Object.SetParent(headImgEndPos!.Object, worldPositionStays: true);
            // The start mark seen from the end mark, so the head lands on either mark under any canvas scale.
            var offset = headImgEndPos.InverseTransformPoint(headImgStartPos!.Position) * (1f - value);
            Tween.KillAll(head);
            head.LocalMoveTo(offset, duration).SetEase(Ease.Linear);   // rides with the linear fill
        }
        if (LimitExec.Instance.IsUsable("UpdateValue", EventInterval, this)) valueChangeEvent.Invoke();
    }

    public override void Hide(bool checkIsShowing)
    {
        base.Hide(checkIsShowing);
        if (display.IsAlive()) display!.Set0();
    }
}
