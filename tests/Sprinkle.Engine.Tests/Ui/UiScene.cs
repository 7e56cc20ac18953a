/*
 * Gives UI tests a ready scene: a headless host, a canvas to put objects on and a pointer to touch
 * them with. A test creates one, adds objects under CanvasObject, moves Pointer, steps Host and
 * then reads component state or Draws. Disposing the scene disposes the host.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Ui;

/// <summary>A headless host with a root canvas (with a raycaster) and a synthetic pointer.</summary>
internal sealed class UiTestScene : IDisposable
{
    public UiTestScene(int width = 1920, int height = 1080)
    {
        // The host comes first: the canvas is created without naming a host, and the pointer is
        // installed on this one.
        Host = new HeadlessHost(backend: new NullBackend(width, height));
        CanvasObject = SceneObject.CreateUi("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
        CanvasObject.AddComponent<GraphicRaycaster>();
        Pointer = SyntheticPointer.Install(Host);
    }

    public HeadlessHost Host { get; }
    public SceneObject CanvasObject { get; }
    public Canvas Canvas { get; }
    public SyntheticPointer Pointer { get; }
    public RectTransform Root => (RectTransform)CanvasObject.Transform;
    /// <summary>
    /// Looked up on each read, so read it after the step whose drawing you want.
    /// </summary>
    public DrawList Draws => DrawSystem.Of(Host).List;

    /// <summary>An image centred at a canvas point with a size (anchors at the parent's centre).</summary>
    public Image Image(string name, Vector2 at, Vector2 size, SceneObject? parent = null)
    {
        var o = SceneObject.CreateUi(name, parent ?? CanvasObject);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return o.AddComponent<Image>();
    }

    /// <summary>
    /// A nested canvas that fills its parent. Pass raycaster: false for one that gets no
    /// GraphicRaycaster of its own.
    /// </summary>
    public SceneObject Canvas2(string name, int order, bool overrideSorting = true, bool raycaster = true, SceneObject? parent = null)
    {
        var o = SceneObject.CreateUi(name, parent ?? CanvasObject);
        ((RectTransform)o.Transform).StretchToParent();
        var c = o.AddComponent<Canvas>();
        c.OverrideSorting = overrideSorting;
        c.SortingOrder = order;
        if (raycaster) o.AddComponent<GraphicRaycaster>();
        return o;
    }

    /// <summary>
    /// Steps two frames, one for the press and one for the release, so the tap has been handled on
    /// return.
    /// </summary>
    public void Tap(Vector2 canvasPoint)
    {
        Pointer.DownAtUi(canvasPoint);
        Pointer.UpAtUi(canvasPoint);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
