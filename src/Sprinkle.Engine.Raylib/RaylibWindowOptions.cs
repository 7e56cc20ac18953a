namespace Sprinkle.Engine.Raylib;

/// <summary>How the game window opens.</summary>
public sealed record RaylibWindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Sprinkle";
    public bool Resizable { get; init; } = true;

    /// <summary>4x multisampling: on, off, or chosen by the GL renderer; the window opens without it when the driver refuses.</summary>
    public MsaaMode Msaa { get; init; } = MsaaMode.Auto;

    /// <summary>Frames per second the frame loop is held to; 0 runs unthrottled.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Where the font comes from; null looks in the assets folder, then the system fonts.</summary>
    public string? FontPath { get; init; }
}
