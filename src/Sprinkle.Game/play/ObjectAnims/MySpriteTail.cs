/*
 * Drops fading copies of this object's image while it moves. OnUpdate checks distance, then time;
 * MakeTail takes a copy from the free list or builds one, and the end of its fade moves it from
 * the using list back to the free list. Stop destroys the copies in both lists.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A fading trail behind a moving picture: while it moves, copies of its sprite are dropped behind everything
/// under the trail parent at most once per interval, each fading out over the duration and then reused.
/// </summary>
public class MySpriteTail : Behaviour
{
    public const string GateKey = "CreateTail";
    public const float MoveThreshold = 0.01f;

    public float interval = 0.05f;
    public float duration = 0.5f;
    public Transform? tailParent;
    [NonSerialized] public List<Image> tailItemList = new();
    [NonSerialized] public List<Image> tailItemUsingList = new();
    public bool isPlaying = true;
    public Vector3 lastPos;

    protected override void OnStart()
    {
        // By default the grandparent, so a copy becomes a sibling of this object's parent and does
        // not move along with it.
        if (!tailParent.IsAlive()) tailParent = Transform.Parent?.Parent;
        // A picture at rest leaves no tail; only moves from here on count.
        lastPos = Transform.Position;
    }

    protected override void OnUpdate()
    {
        if (!isPlaying) return;
        var pos = Transform.Position;
        if (Vector3.Distance(pos, lastPos) <= MoveThreshold) return;
        if (!LimitExec.Instance.IsUsable(GateKey, interval, this)) return;
        // Updated only when a copy is dropped, so distance covered while the gate is shut still
        // counts when it opens.
        lastPos = pos;
        MakeTail();
    }

    public void Play() => isPlaying = true;

    public void Stop()
    {
        isPlaying = false;
        foreach (var tail in tailItemList.Concat(tailItemUsingList))
        {
            if (!tail.IsAlive()) continue;
            Tween.KillAll(tail);
            tail.Object.Destroy();
        }
        tailItemList.Clear();
        tailItemUsingList.Clear();
    }

    private void MakeTail()
    {
        var tail = TakeFree() ?? NewTail();
        tail.Transform.Position = Transform.Position;
        tail.Object.SetAsFirstSibling();
        tailItemUsingList.Add(tail);
        tail.FadeColor(0f, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            // Stop empties the using list, so a completion arriving after it finds nothing to
            // remove and cannot put a destroyed copy among the free ones.
            if (!tailItemUsingList.Remove(tail) || !tail.IsAlive()) return;
            tailItemList.Add(tail);
        });
    }

    private Image? TakeFree()
    {
        while (tailItemList.Count > 0)
        {
            var tail = tailItemList[^1];
            tailItemList.RemoveAt(tailItemList.Count - 1);
            if (!tail.IsAlive()) continue;
            // The finished fade left alpha at 0, so a reused copy must be made opaque again.
            tail.Alpha = 1f;
            return tail;
        }
        return null;
    }

    /// <summary>
    /// Sprite, size and scale are read at creation; a reused copy keeps those it was built with.
    /// </summary>
    private Image NewTail()
    {
        var o = SceneObject.CreateUi("Tail", tailParent?.Object);
        var image = o.AddComponent<Image>();
        image.Sprite = Object.GetComponent<Image>()?.Sprite;
        image.RaycastTarget = false;
        if (o.Transform is RectTransform rt && Transform is RectTransform own) rt.SizeDelta = own.Size;
        o.Transform.LocalScale = Transform.LocalScale;
        return image;
    }
}
