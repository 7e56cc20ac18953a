using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Shows a pointing hand at each edge of the map while there is more meadow that way, so a child
/// sees the map scrolls; the hands fade as the view reaches that end.</summary>
public class MapScrollCue : Behaviour
{
    /// <summary>How close to an end (canvas units) the view must come for that hand to go.</summary>
    public const float EndSlack = 40f;

    public ScrollRect? scroll;
    public SceneObject? left;
    public SceneObject? right;

    protected override void OnUpdate()
    {
        if (!scroll.IsAlive() || scroll!.Content is not { } content || scroll.Viewport is not { } viewport) return;
        var x = content.AnchoredPosition.X;
        var end = MathF.Min(0f, viewport.Rect.Width - content.Rect.Width);
        Show(left, x < -EndSlack);
        Show(right, x > end + EndSlack);
    }

    /// <summary>Whether a hand shows now.</summary>
    public static bool IsShown(SceneObject? cue) => cue.IsAlive() && (cue!.GetComponent<CanvasGroup>()?.Alpha ?? 1f) > 0.5f;

    private static void Show(SceneObject? cue, bool on)
    {
        if (!cue.IsAlive()) return;
        var group = cue!.GetOrAddComponent<CanvasGroup>();
        var target = on ? 1f : 0f;
        if (MathF.Abs(group.Alpha - target) < 0.001f) return;
        // A quick fade either way, in step with the scroll.
        group.Alpha = Math.Clamp(group.Alpha + MathF.Sign(target - group.Alpha) * Time.unscaledDeltaTime * 4f, 0f, 1f);
        group.BlocksRaycasts = false;
    }
}
