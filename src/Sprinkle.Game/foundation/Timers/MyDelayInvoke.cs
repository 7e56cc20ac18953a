using System.Runtime.CompilerServices;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The delayed-call facade on game time. Calls belong to the scene active when they are made; every scene
/// change cancels them. An exception inside an action is logged as "MyDelayInvoke:" + the exception.
/// </summary>
public class MyDelayInvoke : Behaviour
{
    public const string FailurePrefix = "MyDelayInvoke:";

    private static Scheduler Scheduler
    {
        get
        {
            var scheduler = GameHost.Current.Scheduler;
            scheduler.FailurePrefix = FailurePrefix;
            return scheduler;
        }
    }

    public static ScheduledCall Run(float delay, Action action) => Scheduler.Run(delay, action);

    public static ScheduledCall Run(Action action, float delay) => Scheduler.Run(delay, action);

    public static ScheduledCall Run(float delay, string tag, Action action) => Scheduler.Run(delay, action, tag);

    public static ScheduledCall SkipFrame(Action action) => Scheduler.SkipFrame(action);

    public static void Kill(params string[] tags) => Scheduler.Kill(tags);

    public static void KillAll() => Scheduler.KillAll();

    /// <summary>The scheduler lives on the host for the whole run; the flag is only recorded (per host).</summary>
    public static void Init(bool keepAcrossScenes) => Kept.Value |= keepAcrossScenes;

    public static bool KeptAcrossScenes => Kept.Value;

    private static StrongBox<bool> Kept => SingletonSlots.Current.Value<MyDelayInvoke, bool>(false);
}
