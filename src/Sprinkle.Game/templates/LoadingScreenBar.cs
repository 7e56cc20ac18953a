using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The general loading screen's bar: fills over the loader's minimum time in unscaled seconds,
/// never ahead of the load itself.</summary>
public class LoadingScreenBar : Behaviour
{
    public Image? fill;
    public float fillSeconds = MySceneLoader.GeneralMinimumSeconds;
    private float _shownAt;

    protected override void OnEnable()
    {
        _shownAt = Time.unscaledTime;
        if (fill is not null) fill.FillAmount = 0f;
    }

    protected override void OnUpdate()
    {
        if (fill is null) return;
        var t = (Time.unscaledTime - _shownAt) / MathF.Max(fillSeconds, 0.01f);
        var loaded = MySceneLoader.SceneLoaderInstance?.Progress ?? 1f;
        fill.FillAmount = Math.Clamp(MathF.Min(t, 0.2f + 0.8f * loaded), 0f, 1f);
    }
}
