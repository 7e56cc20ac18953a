using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Fades every sprite of a world group, the object's and its children's, in or out together.</summary>
public class SpriteRendererShowHide : Behaviour
{
    public float time = 0.5f;

    public void Show() => FadeAll(1f);

    public void Hide() => FadeAll(0f);

    public void ShowImmediately() => SetAll(1f);

    public void HideImmediately() => SetAll(0f);

    private void FadeAll(float alpha)
    {
        foreach (var r in Object.GetComponentsInChildren<SpriteRenderer>(true))
        {
            // A new fade replaces a running one instead of fighting it.
            Tween.KillAll(r);
            r.FadeColor(alpha, time).SetEase(Ease.Linear);
        }
    }

    private void SetAll(float alpha)
    {
        foreach (var r in Object.GetComponentsInChildren<SpriteRenderer>(true))
        {
            Tween.KillAll(r);
            var c = r.Color;
            r.Color = new Color(c.R, c.G, c.B, alpha);
        }
    }
}
