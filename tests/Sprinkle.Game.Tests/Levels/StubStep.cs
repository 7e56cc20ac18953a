using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>A part that notes its entry and its switching, and finishes a part's time after its entry.</summary>
public sealed class StubStep : LevelStep
{
    internal ChainRig? Rig;

    protected override void OnEnable() => Rig?.Note("+" + Object.Name);

    protected override void OnDisable() => Rig?.Note("-" + Object.Name);

    public override void Play()
    {
        Rig?.Note("enter " + Object.Name);
        MyDelayInvoke.Run(ChainRig.PartTime, finEvent.Invoke);
        if (Rig is { FinishTwice: true }) MyDelayInvoke.Run(ChainRig.PartTime + 0.1f, finEvent.Invoke);
    }
}
