using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads;

/// <summary>A bare host with an ad manager of one channel and a scripted native layer; 0.1-s frames make long
/// game times cheap.</summary>
internal sealed class AdHarness : IDisposable
{
    public AdHarness(ADType? channel, float step = 0.1f, Action<MyADManager>? setup = null, string scene = "Level")
    {
        Host = new HeadlessHost(step: step);
        Native = ScriptedNativeBridge.Install(Host);
        Host.Catalog.Add(scene, _ => { });
        Host.Scenes.LoadScene(scene);
        Host.Step();
        if (channel is { } c)
        {
            using var build = Host.BeginBuild();
            var root = UiBuild.Canvas("MyADManager");
            root.MarkPersistent();
            Ad = root.AddComponent<MyADManager>();
            Ad.aDType = c;
            setup?.Invoke(Ad);
        }
        Host.Step();
        // Past the start-up's own delayed calls (the Google banner 0.1 s after the start).
        Host.StepSeconds(0.5f);
        Native.ClearCalls();
    }

    public HeadlessHost Host { get; }
    public ScriptedNativeBridge Native { get; }
    public MyADManager? Ad { get; }
    public float Now => Host.Time.Time;

    /// <summary>Steps until the game time reaches <paramref name="time"/>.</summary>
    public void Until(float time) => Host.StepUntil(() => Now >= time - 1e-4f, 100_000);

    public int Count(string method) => Native.CountOf(method);

    public void Dispose() => Host.Dispose();
}
