namespace Sprinkle.Engine.Raylib;

/// <summary>What the renderer keeps in <see cref="Texture.BackendHandle"/>: the GPU texture and its size.</summary>
public sealed class GpuTexture
{
    internal GpuTexture(uint id, int width, int height)
    {
        Id = id;
        Width = width;
        Height = height;
    }

    public uint Id { get; internal set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows sent so far, from the top; a picture is drawn once all of them are there.</summary>
    public int RowsSent { get; internal set; }

    public bool IsComplete => RowsSent >= Height;

    /// <summary>How many times the pixels were sent, the first upload included.</summary>
    public int Uploads { get; internal set; }
}
