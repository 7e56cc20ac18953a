using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

/// <summary>A step that writes what the sequencer does to it into a shared log, and can advance at once
/// (once or twice) when played.</summary>
public sealed class RecordingStep : UIInteractiveItem
{
    public List<string>? log;
    public int advancesOnPlay;
    public int updatesWhileOn;

    public override void Init() => log?.Add("init " + Name);

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) log?.Add("off " + Name);
    }

    public override void Play()
    {
        base.Play();
        log?.Add("play " + Name);
        for (var i = 0; i < advancesOnPlay; i++) NextStep();
    }

    protected override void OnUpdate()
    {
        if (IsCurrentStep) updatesWhileOn++;
    }
}
