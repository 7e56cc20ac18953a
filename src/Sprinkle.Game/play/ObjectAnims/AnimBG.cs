using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A stream of items flowing from a start to an end point, evenly spaced in time, without end.</summary>
public class AnimBG : Behaviour
{
    public Transform[] items = Array.Empty<Transform>();
    public Transform? startPos;
    public Transform? endPos;
    public float moveTime = 5f;

    // One move tween per item, replayed for every crossing, so the stream allocates nothing once it flows.
    [NonSerialized] private Tweener<Vector3>?[] _moves = Array.Empty<Tweener<Vector3>?>();
    [NonSerialized] private Action?[] _onArrive = Array.Empty<Action?>();

    protected override void OnStart()
    {
        foreach (var item in items)
            if (item.IsAlive()) item.Object.SetActive(false);
        _moves = new Tweener<Vector3>?[items.Length];
        _onArrive = new Action?[items.Length];
        for (var i = 0; i < items.Length; i++) ItemPlay(i, moveTime / items.Length * i);
    }

    public void Play()
    {
    }

    public void ItemPlay(int i, float delay)
    {
        var item = items[i];
        if (!item.IsAlive() || !startPos.IsAlive() || !endPos.IsAlive()) return;
        item.Object.SetActive(true);
        item.Position = startPos!.Position;
        if (i < _moves.Length && _moves[i] is { } move && ReferenceEquals(move.Target, item))
        {
            move.Replay(endPos!.Position, moveTime, delay);
            return;
        }
        var tween = item.MoveTo(endPos!.Position, moveTime).SetEase(Ease.Linear).SetDelay(delay);
        if (i >= _moves.Length) return;
        var index = i;
        _moves[i] = tween.OnComplete(_onArrive[i] ??= () => ItemPlay(index, 0f));
    }
}
