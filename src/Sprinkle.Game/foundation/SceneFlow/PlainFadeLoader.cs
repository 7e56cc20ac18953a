/*
 * Reload finds or builds a black overlay that outlives scenes, then runs one routine on it:
 * darken, load, lighten. The _running flag spans the whole routine, and a request made meanwhile
 * is dropped.
 */
using System.Collections;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The plain scene transition: fade to black, reload the scene by name, fade back (unscaled time).</summary>
public class PlainFadeLoader : Behaviour
{
    public float fadeSeconds = 0.5f;
    private Image? _black;
    private bool _running;

    public static void Reload(string sceneName)
    {
        var loader = SceneObject.FindFirst<PlainFadeLoader>() ?? Make();
        if (!loader._running) loader.StartRoutine(loader.Run(sceneName));
    }

    private static PlainFadeLoader Make()
    {
        var root = SceneObject.CreateUi("PlainFadeLoader");
        // The routine runs on this object, so it has to survive the scene load or the screen would
        // never be uncovered.
        root.MarkPersistent();
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 1000;
        var black = SceneObject.CreateUi("Black", root);
        ((RectTransform)black.Transform).StretchToParent();
        var image = black.AddComponent<Image>();
        image.Color = Color.Black.WithAlpha(0f);
        image.RaycastTarget = true;
        var loader = root.AddComponent<PlainFadeLoader>();
        loader._black = image;
        return loader;
    }

    private IEnumerator Run(string sceneName)
    {
        _running = true;
        var host = Host;
        // With fadeSeconds at 0 the loop body is skipped, so the division is never reached.
        for (var t = 0f; t < fadeSeconds; t += Time.unscaledDeltaTime)
        {
            SetAlpha(t / fadeSeconds);
            yield return null;
        }
        // The loop ends before its alpha reaches 1, so full black is set here before the scene is
        // swapped.
        SetAlpha(1f);
        host.Scenes.LoadScene(sceneName);
        // Gives the load a frame behind full black before the uncovering starts.
        yield return null;
        for (var t = 0f; t < fadeSeconds; t += Time.unscaledDeltaTime)
        {
            SetAlpha(1f - t / fadeSeconds);
            yield return null;
        }
        SetAlpha(0f);
        _running = false;
    }

    private void SetAlpha(float a)
    {
        if (_black is not null) _black.Color = Color.Black.WithAlpha(Math.Clamp(a, 0f, 1f));
    }
}
