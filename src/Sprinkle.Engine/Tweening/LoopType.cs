namespace Sprinkle.Engine.Tweening;

/// <summary>What a looping tween does at the end of a cycle.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,
    /// <summary>Goes back and forth.</summary>
    Yoyo,
    /// <summary>Each cycle continues from the previous end, adding the same change again.</summary>
    Incremental,
}
