using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

/// <summary>A headless host on 1/64 s frames (exact times) with a root canvas and a sound recorder.</summary>
public sealed class ViewScene : IDisposable
{
    public const float Step = 1f / 64f;

    public ViewScene()
    {
        Host = new HeadlessHost(step: Step);
        Sounds = AudioRecorder.Install(Host);
        CanvasObject = SceneObject.CreateUi("Canvas");
        CanvasObject.AddComponent<Canvas>();
        CanvasObject.AddComponent<GraphicRaycaster>();
    }

    public HeadlessHost Host { get; }
    public AudioRecorder Sounds { get; }
    public SceneObject CanvasObject { get; }
    public float Now => Host.Time.Time;
    public Vector2 CanvasSize => ((RectTransform)CanvasObject.Transform).Size;

    public SceneObject Ui(string name, SceneObject? parent = null, Vector2? at = null, Vector2? size = null)
    {
        var o = SceneObject.CreateUi(name, parent ?? CanvasObject);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = size ?? new Vector2(100, 100);
        rt.AnchoredPosition = at ?? Vector2.Zero;
        return o;
    }

    /// <summary>Builds inside a batch, so OnCreate sees the settings made by <paramref name="setup"/>.</summary>
    public T Add<T>(SceneObject o, Action<T>? setup = null) where T : Component, new()
    {
        using (Host.BeginBuild())
        {
            var c = o.AddComponent<T>();
            setup?.Invoke(c);
            return c;
        }
    }

    public void Until(float time) => Host.StepUntil(() => Now >= time - 1e-6f);

    public void Dispose() => Host.Dispose();
}
