using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A gentle hop of the loading screen's picture, on unscaled time so it moves under any time scale.</summary>
public class LoadingIconBounce : Behaviour
{
    public float height = 30f;
    public float period = 0.8f;
    private Vector2 _home;

    protected override void OnCreate() => _home = (Transform as RectTransform)?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnUpdate()
    {
        if (Transform is not RectTransform rt) return;
        var u = Time.unscaledTime / period % 1f;
        rt.AnchoredPosition = _home + new Vector2(0, height * 4f * u * (1f - u));
        var squash = 1f + 0.06f * MathF.Sin(u * MathF.PI * 2f);
        rt.LocalScale = new Vector3(2f - squash, squash, 1f);
    }
}
