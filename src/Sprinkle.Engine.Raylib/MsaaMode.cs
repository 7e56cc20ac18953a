namespace Sprinkle.Engine.Raylib;

/// <summary>Whether the window multisamples its edges.</summary>
public enum MsaaMode
{
    /// <summary>On with a hardware GL renderer, off under a software one (llvmpipe and the like), where 4x costs most of the frame.</summary>
    Auto,
    On,
    Off,
}
