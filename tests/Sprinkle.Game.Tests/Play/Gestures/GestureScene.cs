/*
 * Adds a progress bar to the scene before a test creates its gesture objects, and marks it as the
 * instance, so that those objects can drive it without being handed a reference.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play.Gestures;

/// <summary>The scene-test ground with the scene's progress bar and helpers for gesture objects.</summary>
internal sealed class GestureScene : SceneTest
{
    public GestureScene()
    {
        var o = Node("Bar", new Vector2(0, 480), new Vector2(600, 60));
        using (Host.BeginBuild())
        {
            var slider = o.AddComponent<Slider>();
            Bar = o.AddComponent<ProgressBar>();
            Bar.slider = slider;
            Bar.IsInstance = true;
        }
    }

    public ProgressBar Bar { get; }
    public float BarValue => Bar.slider!.Value;

    /// <summary>
    /// An object without a CanvasGroup counts as fully visible.
    /// </summary>
    public static float Alpha(Transform t) => t.Object.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
}
