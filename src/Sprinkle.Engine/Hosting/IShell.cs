namespace Sprinkle.Engine.Hosting;

/// <summary>The desktop around the game: opening addresses and folders.</summary>
public interface IShell
{
    /// <summary>Opens an address already checked by the caller; returns false when nothing could open it.</summary>
    bool Open(string address);
}
