using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>
/// The frame of a level's whole playthrough: the game with a recorded audio and a scripted pointer, the level
/// opened by its map button and played to its victory view, then the next button back to the map with no error
/// logged and no level left half wired.
/// </summary>
internal sealed class LevelPlaythrough : IDisposable
{
    public LevelPlaythrough()
    {
        Host = new HeadlessHost(step: Level1Player.Step);
        Audio = AudioRecorder.Install(Host);
        Pointer = SyntheticPointer.Install(Host);
        GameSetup.Register(Host);
    }

    public HeadlessHost Host { get; }
    public AudioRecorder Audio { get; }
    public SyntheticPointer Pointer { get; }

    /// <summary>From the map's button to the level's victory view, played by <paramref name="play"/>.</summary>
    public VictoryView ToVictory(PartWatch watch, int levelIndex, string scene, Action play)
    {
        watch.FromMap(Host, levelIndex, scene);
        play();
        var victory = VictoryView.Instance!;
        watch.Hands.Until(() => victory.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 15f, "the victory view");
        return victory;
    }

    public void BackToMap(PartWatch watch, VictoryView victory)
    {
        var hands = watch.Hands;
        hands.StepSeconds(2f);
        hands.Tap(victory.nextBtn!);
        hands.Until(() => Host.Scenes.ActiveScene.Name == MapScene.Name, 10f, "the map again");
        hands.StepSeconds(1f);
        Assert.Empty(Host.Recorder.At(LogLevel.Error));
        Assert.DoesNotContain(Host.Recorder.At(LogLevel.Warning), l => l.StartsWith(LevelWiring.Prefix, StringComparison.Ordinal));
    }

    public void Dispose() => Host.Dispose();
}
