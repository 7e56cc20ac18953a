using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>
/// A change warms its target's first build in a throwaway host while the fades play. The game must see the same
/// change either way: the same log, sounds, saved values and scene, whatever the warmed scene did on its side.
/// </summary>
public sealed class SceneWarmupFlowTests
{
    private const int Second = 64;

    public static TheoryData<string> Targets()
    {
        var data = new TheoryData<string>();
        using var flow = new GameFlow();
        foreach (var name in flow.Host.Catalog.Names)
            if (name is "Map" or "DressUp" || name.StartsWith("Level", StringComparison.Ordinal)) data.Add(name);
        return data;
    }

    private sealed record Seen(string Scene, string[] Log, string[] Sounds, string Settings);

    private static Seen Change(string target, bool warm)
    {
        using var flow = new GameFlow();
        var warmup = warm ? SceneWarmup.Install(flow.Host, GameSetup.Register) : null;
        flow.Open(StartScene.Name);
        flow.Host.Step(2 * Second);

        MySceneLoader.LoadScene(target);
        if (warmup is not null)
        {
            Assert.True(warmup.IsWarm(target));
            // The worker runs on real time; waiting here keeps the game's frames the same in both runs.
            Assert.True(SpinWait.SpinUntil(() => !warmup.IsRunning, TimeSpan.FromSeconds(30)), "the warm-up did not end");
        }
        Assert.True(flow.Host.StepUntil(() => !flow.Changing, 20 * Second));
        flow.Host.Step(2 * Second);

        var settings = (SettingsStore)flow.Host.Settings;
        return new Seen(
            flow.ActiveScene,
            flow.Host.Recorder.Lines.Select(l => $"{l.Level} {l.Message}").ToArray(),
            flow.Audio.Plays.Select(p => $"{p.Name}@{p.Time}").ToArray(),
            string.Join("; ", settings.Keys.Order(StringComparer.Ordinal)
                .Select(k => $"{k}={settings.GetString(k)}|{settings.GetInt(k)}|{settings.GetFloat(k)}")));
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void TheGameSeesTheSameChangeWithAWarmUp(string target)
    {
        var plain = Change(target, warm: false);
        var warmed = Change(target, warm: true);

        Assert.Equal(target, warmed.Scene);
        Assert.Equal(plain.Log, warmed.Log);
        Assert.Equal(plain.Sounds, warmed.Sounds);
        Assert.Equal(plain.Settings, warmed.Settings);
    }
}
