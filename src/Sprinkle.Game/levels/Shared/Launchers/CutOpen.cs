using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Something cut that opens in two halves: the first hit on the hit target among its children takes that
/// target out, and 1.5 s later the halves swing apart (0.5 s), fade (0.5 s) and the finish message goes.
/// </summary>
public class CutOpen : Behaviour
{
    public const float OpenDelay = 1.5f;
    public const float SwingTime = 0.5f;
    public const float FadeTime = 0.5f;

    [Optional]
    public TriggerActivation? triggerActivation;
    public Transform? left;
    public Transform? right;
    public MyMessage finishMessage = new();

    [NonSerialized] private bool _opened;

    protected override void OnStart()
    {
        triggerActivation = Object.GetComponentInChildren<TriggerActivation>(includeInactive: true);
        triggerActivation?.OnTrigger.AddListener(HandleAction);
    }

    public void HandleAction(Vector3 position, SceneObject source)
    {
        if (!triggerActivation.IsAlive() || triggerActivation!.Object.GetComponent<BoxCollider2D>() is not { Enabled: true } box) return;
        // No second hit: the box no longer answers point tests.
        box.Enabled = false;
        Invoke(nameof(Play), OpenDelay);
    }

    public void Play()
    {
        if (_opened) return;
        _opened = true;
        if (left.IsAlive()) left!.RotateTo(new Vector3(0f, 0f, 90f), SwingTime);
        if (!right.IsAlive()) return;
        right!.RotateTo(new Vector3(0f, 0f, -90f), SwingTime).OnComplete(() =>
        {
            if (left.IsAlive()) Group(left!).Fade(0f, FadeTime);
            Group(right!).Fade(0f, FadeTime).OnComplete(() => finishMessage.SendMessage());
        });
    }

    public void AnimPlay() => Play();

    private static CanvasGroup Group(Transform t) => t.Object.GetOrAddComponent<CanvasGroup>();
}
