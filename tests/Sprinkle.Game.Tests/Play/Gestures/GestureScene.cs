using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Play.Gestures;

/// <summary>A UI fixture with the scene's progress bar and helpers for gesture objects.</summary>
internal sealed class GestureScene : IDisposable
{
    public GestureScene()
    {
        Ui = new UiFixture();
        var o = Ui.Touchable("Bar", new Vector2(0, 480), new Vector2(600, 60));
        using (Host.BeginBuild())
        {
            var slider = o.AddComponent<Slider>();
            Bar = o.AddComponent<ProgressBar>();
            Bar.slider = slider;
            Bar.IsInstance = true;
        }
    }

    public UiFixture Ui { get; }
    public HeadlessHost Host => Ui.Host;
    public SyntheticPointer Pointer => Ui.Pointer;
    public ProgressBar Bar { get; }
    public float BarValue => Bar.slider!.Value;

    public int Plays(string sound) => Ui.Sounds.Plays.Count(p => p.Name == sound);

    public static float Alpha(Transform t) => t.Object.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    public void Dispose() => Ui.Dispose();
}
