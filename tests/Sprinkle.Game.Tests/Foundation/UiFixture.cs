using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Foundation;

/// <summary>A headless host with a root canvas, a synthetic pointer and a sound recorder.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(float step = 1f / 64f)
    {
        Host = new HeadlessHost(step: step);
        Canvas = SceneObject.CreateUi("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<GraphicRaycaster>();
        Pointer = SyntheticPointer.Install(Host);
        Sounds = AudioRecorder.Install(Host);
    }

    public HeadlessHost Host { get; }
    public SceneObject Canvas { get; }
    public SyntheticPointer Pointer { get; }
    public AudioRecorder Sounds { get; }

    /// <summary>A touchable UI object (an image) centred at a canvas point.</summary>
    public SceneObject Touchable(string name, Vector2 at, Vector2 size, SceneObject? parent = null)
    {
        var o = SceneObject.CreateUi(name, parent ?? Canvas);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        o.AddComponent<Image>();
        return o;
    }

    public void Tap(SceneObject target)
    {
        Pointer.Tap(target);
        Host.Step(2);
    }

    /// <summary>A tap at a root canvas point (UI units from the centre).</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Pointer.DownAtUi(canvasPoint);
        Pointer.UpAtUi(canvasPoint);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
