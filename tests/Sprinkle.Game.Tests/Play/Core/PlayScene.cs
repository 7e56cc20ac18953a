using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

/// <summary>A headless host (1/64 s frames) with a root canvas, a synthetic pointer, recorded sounds and the
/// praise effect templates.</summary>
internal sealed class PlayScene : IDisposable
{
    public const float Frame = 1f / 64f;

    public PlayScene(float step = Frame)
    {
        Host = new HeadlessHost(step: step);
        Audio = AudioRecorder.Install(Host);
        Canvas = UiBuild.Canvas("Canvas");
        Pointer = SyntheticPointer.Install(Host);
        EffectTemplates.Register(Host);
    }

    public HeadlessHost Host { get; }
    public AudioRecorder Audio { get; }
    public SceneObject Canvas { get; }
    public SyntheticPointer Pointer { get; }
    public LogRecorder Log => Host.Recorder;
    public float Now => Host.Time.Time;

    /// <summary>A UI object centred at a canvas point, with a size and (optionally) a picture that takes taps.</summary>
    public SceneObject Node(string name, Vector2 at, Vector2 size, SceneObject? parent = null, bool image = true)
    {
        var o = UiBuild.Node(parent ?? Canvas, name, new Vector2(0.5f), at, size);
        if (image) o.AddComponent<Image>();
        return o;
    }

    public static Vector2 Ui(SceneObject o)
    {
        var w = ((RectTransform)o.Transform).WorldCenter;
        return new Vector2(w.X, w.Y) / CoordinateConversion.UIDistance2World;
    }

    public void Tap(SceneObject o)
    {
        Pointer.Tap(o);
        Host.Step(2);
    }

    public void Seconds(float s) => Host.StepSeconds(s);

    public void Until(float time) => Host.StepUntil(() => Host.Time.Time >= time - 1e-6f);

    public int Plays(string sound) => Audio.CountOf(sound);

    public void Dispose() => Host.Dispose();
}
