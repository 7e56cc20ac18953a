using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Fades the target out over 0.2 s (its particles switched off) and advances when the fade ends.</summary>
public class UIItemFade : UIInteractiveItem
{
    [NonSerialized] public Tween? tweener;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (value)
        {
            tweener = MyUGUI.Fade(This, 0f, 0.2f)?.OnComplete(NextStepInTurn());
            foreach (var ps in This.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) ps.Object.SetActive(false);
            return;
        }
        // Completed for its look; the turn is over, so its completion does not advance.
        tweener?.Complete();
        tweener?.Kill();
        tweener = null;
    }
}
