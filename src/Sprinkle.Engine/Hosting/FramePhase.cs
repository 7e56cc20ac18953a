using Sprinkle.Engine.Timing;

namespace Sprinkle.Engine.Hosting;

/// <summary>The fixed steps of one frame, in order. Systems plug into the phases that are theirs.</summary>
public enum FramePhase
{
    /// <summary>Queued native callbacks and finished web requests.</summary>
    Callbacks,
    /// <summary>Input polling and pointer routing, before any update sees the frame.</summary>
    Input,
    Start,
    Update,
    Routines,
    Scheduler,
    Tweens,
    LateUpdate,
    Triggers,
    Destroy,
    SceneSwitch,
    SettingsFlush,
    Draw,
    EndOfFrame,
}
