using System.Runtime.InteropServices;

namespace Sprinkle.Engine.Storage;

/// <summary>The real disk. A rename is made durable by flushing its folder too (POSIX systems).</summary>
public sealed partial class DiskFileLayer : IFileLayer
{
    public static readonly DiskFileLayer Instance = new();

    public bool FileExists(string path) => File.Exists(path);
    public bool DirectoryExists(string path) => Directory.Exists(path);
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    public void ProbeWrite(string path)
    {
        using (new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0)) { }
        File.Delete(path);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);
    public void Copy(string from, string to) => File.Copy(from, to, overwrite: false);
    public void Delete(string path) => File.Delete(path);

    public void SyncFolder(string path)
    {
        if (OperatingSystem.IsWindows()) return; // NTFS journals its folder entries; there is no folder handle to flush
        // Read-only is enough to flush a folder, and opens one on every POSIX system without per-platform flags.
        var fd = Open(path, ORdOnly);
        if (fd < 0) throw new IOException($"Folder {path} could not be opened to flush it (errno {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Fsync(fd) != 0) throw new IOException($"Folder {path} could not be flushed (errno {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private const int ORdOnly = 0;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
