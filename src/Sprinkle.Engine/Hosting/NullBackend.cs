/*
 * Plays every device of a backend with one object that hands itself out for each role, so a host
 * can step frames without a window. Draw lists are counted and their textures marked as drawn, but
 * nothing is painted. Addresses to open are only recorded.
 */
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Hosting;

/// <summary>A backend with no window: a fixed-size screen, no input, no drawing and silent audio.</summary>
public sealed class NullBackend : IBackend, IScreen, IInputDevice, IRenderDevice, IAudioDevice, IShell
{
    public NullBackend(int width = 1920, int height = 1080)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }
    public int Height { get; set; }

    public IScreen Screen => this;
    public IInputDevice Input => this;
    public IRenderDevice Renderer => this;
    public IAudioDevice Audio => this;
    public IShell Shell => this;

    /// <summary>
    /// Leaves the input as it came, so whatever the caller cleared beforehand stays empty.
    /// </summary>
    public void Poll(RawInput into) { }
    public void Render(DrawList list)
    {
        LastDrawCount = list.Count;
        // The pattern skips entries with no texture or one already marked.
        for (var i = 0; i < list.Count; i++)
            if (list[i].Texture is { HasBeenDrawn: false } texture) texture.HasBeenDrawn = true;
    }
    public int LastDrawCount { get; private set; }

    public bool PlayEffect(string name, float volume, bool loop) => false;
    public void StopEffect(string name) { }
    public void PlayMusic(string name, float volume) { }
    public void StopMusic() { }
    public void Update() { }

    public List<string> Opened { get; } = new();

    public bool Open(string address)
    {
        Opened.Add(address);
        return true;
    }
}
