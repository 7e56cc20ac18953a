using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A one-shot hit target of a plating game: its first hit marks it done, shows it and tells its counter.</summary>
public class ItemFinish : Behaviour
{
    public StepFinish? stepFinish;
    public bool isFinish;
    public GameEvent TriggerEvent = new();

    protected override void OnStart() => Object.GetOrAddComponent<TriggerActivation>().OnTrigger.AddListener(OnHit);

    public void Init(StepFinish owner) => stepFinish = owner;

    private void OnHit(Vector3 pos, SceneObject source)
    {
        isFinish = true;
        TriggerEvent.Invoke();
        // No further hits: the hit component and the collider go.
        if (Object.GetComponent<TriggerActivation>() is { } hit) Object.RemoveComponent(hit);
        if (Object.GetComponent<Collider2D>() is { } collider) Object.RemoveComponent(collider);
        MyMessage.SendMessageOneTime(Object, "Show", "", null);
        if (stepFinish.IsAlive()) stepFinish!.FinishCheck();
    }
}
