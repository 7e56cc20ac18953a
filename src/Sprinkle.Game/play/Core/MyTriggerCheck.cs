using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The point tester that carrying and dragging components embed: once per frame its owner calls
/// <see cref="Check"/>, which tests the check point against the 2D colliders and reports staying on a target
/// (every test that finds one) and leaving all targets (once). Activating the hit target is the owner's choice.
/// </summary>
[Serializable]
public class MyTriggerCheck
{
    /// <summary>Starts true, so the first miss reports a leave.</summary>
    public bool isInTrigger = true;

    /// <summary>The only objects that count; empty: any object with a <see cref="TriggerActivation"/>.</summary>
    public SceneObject?[] targetTriggers = [];

    /// <summary>Layers tested when there is no target list; 0 means the default layers.</summary>
    public int castLayerMask;

    public Transform? checkPoint;
    public TriggerEvent InTriggerEvent = new();
    public GameEvent OutTriggerEvent = new();
    public Vector3 lastPos;

    /// <summary>World units the point must move between two tests (20 UI units).</summary>
    public float DetectionErrorValue = 0.2f;

    [NonSerialized] private List<Collider2D>? _hits;

    public void InitWithGO(SceneObject parent)
    {
        if (!checkPoint.IsAlive()) checkPoint = parent.Transform;
        foreach (var entry in targetTriggers)
            if (entry.IsAlive()) TriggerActivation.EnsureTarget(entry!, fromTexture: false);
    }

    public void Check()
    {
        if (!checkPoint.IsAlive()) return;
        var p = checkPoint!.Position;
        if (Vector3.Distance(lastPos, p) <= DetectionErrorValue) return;
        lastPos = p;

        var hits = _hits ??= new List<Collider2D>(8);
        var listed = targetTriggers.Length > 0;
        var mask = !listed && castLayerMask != 0 ? castLayerMask : Physics2D.AllLayers;
        var count = Physics2D.OverlapPointAll(new Vector2(p.X, p.Y), hits, mask);
        SceneObject? result = null;
        for (var i = 0; i < count && result is null; i++)
        {
            var obj = hits[i].Object;
            if (listed ? IsListed(obj) : obj.GetComponent<TriggerActivation>() is not null) result = obj;
        }
        hits.Clear();

        if (result is not null)
        {
            isInTrigger = true;
            InTriggerEvent.Invoke(p, result);
        }
        else
        {
            OutTriggerActionInvoke();
        }
    }

    public void OutTriggerActionInvoke()
    {
        if (!isInTrigger) return;
        isInTrigger = false;
        OutTriggerEvent.Invoke();
    }

    private bool IsListed(SceneObject obj)
    {
        foreach (var t in targetTriggers)
            if (ReferenceEquals(t, obj)) return true;
        return false;
    }
}
