namespace Sprinkle.Engine.Storage;

/// <summary>
/// The file operations the settings store needs, so tests can stand in a disk that is full, read-only or
/// unreadable where the machine cannot make one (permissions mean nothing to root). Failures are exceptions
/// (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>), as with <see cref="File"/>.
/// </summary>
public interface IFileLayer
{
    bool FileExists(string path);
    bool DirectoryExists(string path);
    void CreateDirectory(string path);
    byte[] ReadAllBytes(string path);

    /// <summary>Creates or replaces the file with the bytes and flushes them to the disk before returning.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Creates an empty file and deletes it again: whether new files can be made in that folder.</summary>
    void ProbeWrite(string path);

    void Move(string from, string to);
    void Copy(string from, string to);
    void Delete(string path);

    /// <summary>Flushes a folder's entries (a rename in it) to the disk; does nothing where that is not possible.</summary>
    void SyncFolder(string path);
}
