namespace Sprinkle.Engine.Hosting;

/// <summary>The window or screen, in pixels. A minimised window may report a height of 0.</summary>
public interface IScreen
{
    int Width { get; }
    int Height { get; }
}
