namespace Sprinkle.Engine.Rendering;

/// <summary>A picture the renderer can draw; the backend keeps its own upload behind <see cref="BackendHandle"/>.</summary>
public class Texture
{
    public Texture(string key, int width, int height)
    {
        Key = key;
        Width = width;
        Height = height;
    }

    public string Key { get; }
    public int Width { get; protected set; }
    public int Height { get; protected set; }

    /// <summary>The backend's upload of this texture (a GPU texture id or similar); null until first drawn.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Set by the renderer that drew it: the pictures a screen shows, against those it only holds.</summary>
    public bool HasBeenDrawn { get; set; }

    /// <summary>Bumped when the pixels change, so the backend re-uploads.</summary>
    public int Version { get; protected set; }

    public override string ToString() => $"{Key} {Width}x{Height}";
}
