using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A stream of items flowing from a start to an end point, evenly spaced in time, without end.</summary>
public class AnimBG : Behaviour
{
    public Transform[] items = Array.Empty<Transform>();
    public Transform? startPos;
    public Transform? endPos;
    public float moveTime = 5f;

    protected override void OnStart()
    {
        foreach (var item in items)
            if (item.IsAlive()) item.Object.SetActive(false);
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
        item.MoveTo(endPos!.Position, moveTime).SetEase(Ease.Linear).SetDelay(delay).OnComplete(() => ItemPlay(i, 0f));
    }
}
