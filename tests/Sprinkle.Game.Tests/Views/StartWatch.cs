using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

/// <summary>
/// When each watched item starts to move: a tween holds its start value on the frame its delay ends and moves
/// on the next, so the start is the frame before the first frame the item has moved, counted from <see cref="Begin"/>.
/// </summary>
public sealed class StartWatch
{
    private const float Tiny = 0.001f;

    private readonly ViewScene _scene;
    private readonly List<(string Name, Func<bool> Moved)> _watched = new();
    private readonly Dictionary<string, float> _starts = new();
    private float _origin;

    public StartWatch(ViewScene scene) => _scene = scene;

    public StartWatch Watch(string name, Func<bool> moved)
    {
        _watched.Add((name, moved));
        return this;
    }

    /// <summary>Shown (alpha 1) and grown past the scale preset's start.</summary>
    public StartWatch WatchPop(SceneObject o)
        => Watch(o.Name, () => Alpha(o) >= 1f && o.Transform.LocalScale.X > Tiny * 1.0001f);

    public StartWatch WatchFadeIn(SceneObject o) => Watch(o.Name, () => Alpha(o) > 0f);

    public StartWatch WatchFadeOut(SceneObject o) => Watch(o.Name, () => Alpha(o) < 1f);

    public StartWatch WatchX(SceneObject o, float from)
        => Watch(o.Name, () => ((RectTransform)o.Transform).AnchoredPosition.X != from);

    /// <summary>Left its resting scale of one (the back eases first swing the other way).</summary>
    public StartWatch WatchScaleOut(SceneObject o) => Watch(o.Name, () => o.Transform.LocalScale.X != 1f);

    public static float Alpha(SceneObject o) => o.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    /// <summary>Call right after the request.</summary>
    public StartWatch Begin()
    {
        _origin = _scene.Now;
        return this;
    }

    public StartWatch RunFor(float seconds)
    {
        var end = _origin + seconds;
        while (_scene.Now < end - 1e-6f)
        {
            _scene.Host.Step();
            foreach (var (name, moved) in _watched)
                if (!_starts.ContainsKey(name) && moved()) _starts[name] = _scene.Now - ViewScene.Step - _origin;
        }
        return this;
    }

    public float? StartOf(string name) => _starts.TryGetValue(name, out var t) ? t : null;

    public float?[] StartsOf(params string[] names) => names.Select(StartOf).ToArray();

    /// <summary>Starts on the given times, or within the frame after them when a time is no whole frame.</summary>
    public void AssertStarts(float[] expected, params string[] names)
    {
        var actual = StartsOf(names);
        for (var i = 0; i < names.Length; i++)
        {
            Assert.True(actual[i] is { } t && t >= expected[i] - 1e-4f && t < expected[i] + ViewScene.Step - 1e-4f,
                $"{names[i]} started at {actual[i]?.ToString() ?? "never"}, expected {expected[i]}");
        }
    }
}
