using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Waits of the level steps: game time, ending with the step's object so a removed step never acts late.</summary>
public static class StepTime
{
    public static ScheduledCall After(this Component owner, float delay, Action action)
        => owner.Host.Scheduler.RunOwned(owner.Object, delay, action);
}
