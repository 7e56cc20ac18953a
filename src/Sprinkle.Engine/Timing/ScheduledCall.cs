using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Timing;

/// <summary>A pending delayed call. Cancel it through its handle; a cancelled call never runs.</summary>
public sealed class ScheduledCall
{
    internal enum Kind { Game, SkipFrame, Owned, ByName }

    internal Kind CallKind;
    internal float Due;
    internal float Interval = -1f;      // repeating by-name timers
    internal long Seq;
    internal long MadeInPass;
    internal int AfterFrame;
    internal bool Unscaled;
    internal Action? Action;
    internal string? Tag;
    internal Scene? Scene;              // game calls die with the scene that was active when they were made
    internal SceneObject? OwnerObject;  // owned calls die with their object
    internal Component? OwnerComponent; // by-name timers die with their component
    internal string? MethodName;

    public bool IsCancelled { get; private set; }
    public bool IsDone { get; internal set; }
    public bool IsPending => !IsCancelled && !IsDone;

    public void Cancel() => IsCancelled = true;

    internal bool OwnerGone => (OwnerObject is not null && OwnerObject.IsDestroyed)
                               || (OwnerComponent is not null && OwnerComponent.IsDestroyed);
}
