using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Bobbing between two local positions: up and down by <see cref="OffsetY"/>, and left and right by
/// <see cref="OffsetX"/> (each axis on its own legs of a random time, linear). With <see cref="turnChangeAngle"/>
/// the element faces the way it goes.
/// </summary>
public class UIMoveAnim : Behaviour
{
    public float OffsetY = 25f;
    public float startY;
    public float endY;
    public float OffsetX;
    public float startX;
    public float endX;
    public float timeMin = 3f;
    public float timeMax = 5f;
    public bool StartTop = true;
    public bool StartLeft = true;
    [NonSerialized] public Tween? tweener;
    public bool turnChangeAngle;
    public bool AutoStart = true;
    public bool isLoop = true;
    public Vector3 defLocalPos;
    public Vector3 defAngle;

    // Both axes run at once; stopping must stop both, not only the one started last.
    private Tween? _vertical, _horizontal;

    protected override void OnStart()
    {
        defLocalPos = Transform.LocalPosition;
        defAngle = Transform.LocalEulerAngles;
        if (AutoStart) Play();
    }

    public void Play()
    {
        Stop();
        if (OffsetY != 0f)
        {
            startY = defLocalPos.Y + OffsetY;
            endY = defLocalPos.Y - OffsetY;
            if (StartTop) FlowTop();
            else FlowDown();
        }
        if (OffsetX != 0f)
        {
            startX = StartLeft ? defLocalPos.X - OffsetX : defLocalPos.X + OffsetX;
            endX = StartLeft ? defLocalPos.X + OffsetX : defLocalPos.X - OffsetX;
            if (StartLeft) FlowLeft();
            else FlowRight();
        }
    }

    public void Stop()
    {
        _vertical?.Kill();
        _horizontal?.Kill();
        tweener?.Kill();
        _vertical = _horizontal = tweener = null;
    }

    public void BackDefPos() => Transform.LocalPosition = defLocalPos;

    public void FlowTop() => tweener = _vertical = Leg(Transform.LocalMoveY(startY, LegTime()), FlowDown);

    public void FlowDown() => tweener = _vertical = Leg(Transform.LocalMoveY(endY, LegTime()), FlowTop);

    public void FlowLeft()
    {
        if (turnChangeAngle) Transform.LocalEulerAngles = defAngle;
        tweener = _horizontal = Leg(Transform.LocalMoveX(startX, LegTime()), FlowRight);
    }

    public void FlowRight()
    {
        if (turnChangeAngle) Transform.LocalEulerAngles = defAngle + new Vector3(0f, 180f, 0f);
        tweener = _horizontal = Leg(Transform.LocalMoveX(endX, LegTime()), FlowLeft);
    }

    private Tween Leg(Tween tween, Action next)
    {
        tween.SetEase(Ease.Linear);
        if (isLoop) tween.OnComplete(next);
        return tween;
    }

    private float LegTime() => Host.Random.Range(timeMin, timeMax);
}
