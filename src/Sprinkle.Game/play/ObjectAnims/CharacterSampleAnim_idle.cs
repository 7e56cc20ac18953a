using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Breathing about the foot line: the element grows to the largest size while rising by half its gain
/// in height, then shrinks to the smallest, legs of a random time without end.</summary>
public class CharacterSampleAnim_idle : Behaviour
{
    public float sizeMin = 0.99f;
    public float sizeMax = 1.01f;
    public float timeMin = 10f;
    public float timeMax = 15f;
    public float height = -1f;
    public float origionY;
    public bool autoStart = true;

    private Tween? _move;
    private Tween? _scale;

    protected override void OnStart()
    {
        var rect = Transform as RectTransform;
        if (height < 0f) height = rect?.Height ?? 0f;
        origionY = rect?.AnchoredPosition.Y ?? Transform.LocalPosition.Y;
        if (autoStart) Scale1();
    }

    public void PlayAnim() => Scale1();

    public void Scale1() => Leg(sizeMax, Scale2);

    public void Scale2() => Leg(sizeMin, Scale1);

    private void Leg(float size, Action next)
    {
        if (!this.IsAlive()) return;
        var t = Host.Random.Range(timeMin, timeMax);
        var y = origionY + height * 0.5f * (size - 1f);
        _move?.Kill();
        _scale?.Kill();
        _move = Transform is RectTransform rect
            ? rect.AnchorY(y, t).SetEase(Ease.Linear)
            : Transform.LocalMoveY(y, t).SetEase(Ease.Linear);
        _scale = Transform.ScaleTo(new Vector3(size), t).SetEase(Ease.Linear).OnComplete(next);
    }
}
