using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests;

/// <summary>
/// What every scene test stands on: a headless host on 1/64-s frames (exact game times), a root canvas, a synthetic
/// pointer and the recorded sounds, with one vocabulary to build, step and check.
/// </summary>
public abstract class SceneTest : IDisposable
{
    public const float Frame = 1f / 64f;

    protected SceneTest(float step = Frame)
    {
        Host = new HeadlessHost(step: step);
        Audio = AudioRecorder.Install(Host);
        Canvas = UiBuild.Canvas("Canvas");
        Pointer = SyntheticPointer.Install(Host);
    }

    public HeadlessHost Host { get; }
    public AudioRecorder Audio { get; }
    public SceneObject Canvas { get; }
    public SyntheticPointer Pointer { get; }
    public LogRecorder Log => Host.Recorder;
    public float Now => Host.Time.Time;
    public Vector2 CanvasSize => ((RectTransform)Canvas.Transform).Size;

    /// <summary>A UI object centred at a canvas point, with a size and (optionally) a picture that takes taps.</summary>
    public SceneObject Node(string name, Vector2 at, Vector2 size, SceneObject? parent = null, bool image = true)
    {
        var o = UiBuild.Node(parent ?? Canvas, name, new Vector2(0.5f), at, size);
        if (image) o.AddComponent<Image>();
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

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until game time reaches <paramref name="time"/>.</summary>
    public void Until(float time) => Host.StepUntil(() => Now >= time - 1e-6f);

    public int Plays(string sound) => Audio.CountOf(sound);

    public void Dispose() => Host.Dispose();
}
