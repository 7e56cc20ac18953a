using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level1;

/// <summary>The scene-test ground with the scene's progress bar, for the level 1 step controllers.</summary>
internal sealed class StepScene : SceneTest
{
    public StepScene()
    {
        var o = Node("Bar", new Vector2(0, 480), new Vector2(600, 60));
        using (Host.BeginBuild())
        {
            Bar = o.AddComponent<ProgressBar>();
            Bar.slider = o.AddComponent<Slider>();
            Bar.IsInstance = true;
        }
    }

    public ProgressBar Bar { get; }

    public int Stops(string sound) => Audio.Stops.Count(p => p.Name == sound);

    public static float Alpha(Transform? t) => t?.Object.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    public Transform Pic(string name, Vector2 at = default, SceneObject? parent = null)
        => Node(name, at, new Vector2(100, 100), parent).Transform;

    public Button Btn(string name, Vector2 at)
    {
        var o = Node(name, at, new Vector2(160, 160));
        using (Host.BeginBuild()) return o.AddComponent<Button>();
    }

    /// <summary>A component on a new touchable object, set up inside one build so its hooks see the settings.</summary>
    public T Add<T>(string name, Action<T>? set = null, Vector2 at = default) where T : Behaviour, new()
    {
        var o = Node(name, at, new Vector2(100, 100));
        using (Host.BeginBuild())
        {
            var c = o.AddComponent<T>();
            set?.Invoke(c);
            return c;
        }
    }
}
