using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Hosting;

/// <summary>What a host needs from the platform: the screen, raw input, drawing, sound and the shell.</summary>
public interface IBackend
{
    IScreen Screen { get; }
    IInputDevice Input { get; }
    IRenderDevice Renderer { get; }
    IAudioDevice Audio { get; }
    IShell Shell { get; }
}
