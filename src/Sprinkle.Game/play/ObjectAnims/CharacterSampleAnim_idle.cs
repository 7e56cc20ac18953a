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

    // Every leg runs on the same two tweens, so breathing allocates nothing once it has begun.
    private Tweener<float>? _move;
    private Tweener<Vector3>? _scale;
    private bool _growing;
    private Action? _onLeg;

    protected override void OnStart()
    {
        var rect = Transform as RectTransform;
        if (height < 0f) height = rect?.Height ?? 0f;
        origionY = rect?.AnchoredPosition.Y ?? Transform.LocalPosition.Y;
        if (autoStart) Scale1();
    }

    public void PlayAnim() => Scale1();

    public void Scale1() => Leg(grow: true);

    public void Scale2() => Leg(grow: false);

    private void Leg(bool grow)
    {
        if (!this.IsAlive()) return;
        _growing = grow;
        var size = grow ? sizeMax : sizeMin;
        var t = Host.Random.Range(timeMin, timeMax);
        var y = origionY + height * 0.5f * (size - 1f);
        if (_move is not null && _scale is not null)
        {
            _move.Replay(y, t);
            _scale.Replay(new Vector3(size), t);
            return;
        }
        _move = Transform is RectTransform rect
            ? rect.AnchorY(y, t).SetEase(Ease.Linear)
            : Transform.LocalMoveY(y, t).SetEase(Ease.Linear);
        _scale = Transform.ScaleTo(new Vector3(size), t).SetEase(Ease.Linear).OnComplete(_onLeg ??= NextLeg);
    }

    private void NextLeg() => Leg(!_growing);
}
