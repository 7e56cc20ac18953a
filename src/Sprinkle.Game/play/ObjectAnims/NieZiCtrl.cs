using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// NieZiCtrl (镊子, tweezers; see docs/glossary.md).
/// Tweezers: both arms turn in to close on "AnimPlay" and back to straight on "AnimStop".
/// </summary>
public class NieZiCtrl : Behaviour
{
    public Transform? n0;
    public Transform? n1;
    public Vector3 n0Angle = new(0f, 0f, 1.5f);
    public Vector3 n1Angle = new(0f, 0f, -1.5f);
    [NonSerialized] public Tween? tweener1;
    [NonSerialized] public Tween? tweener2;
    public float time = 0.1f;

    public void AnimPlay()
    {
        Log.Debug("AnimPlay");
        TurnArms(n0Angle, n1Angle);
    }

    public void AnimStop()
    {
        Log.Debug("AnimStop");
        TurnArms(Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Closed at once.</summary>
    public void ShowAngle1() => SetArms(n0Angle, n1Angle);

    /// <summary>Open at once.</summary>
    public void ShowAngle2() => SetArms(Vector3.Zero, Vector3.Zero);

    private void TurnArms(Vector3 a0, Vector3 a1)
    {
        tweener1?.Kill();
        tweener2?.Kill();
        tweener1 = n0.IsAlive() ? n0!.LocalRotateTo(a0, time).SetEase(Ease.Linear) : null;
        tweener2 = n1.IsAlive() ? n1!.LocalRotateTo(a1, time).SetEase(Ease.Linear) : null;
    }

    private void SetArms(Vector3 a0, Vector3 a1)
    {
        tweener1?.Kill();
        tweener2?.Kill();
        if (n0.IsAlive()) n0!.LocalEulerAngles = a0;
        if (n1.IsAlive()) n1!.LocalEulerAngles = a1;
    }
}
