/*
 * Passes file operations to the .NET file classes and adds the flushes that make a replaced file
 * last. A durable replacement takes three calls in order: WriteDurably to a temporary path, Move
 * over the target, then SyncFolder on the target's folder, since flushing the file covers its
 * bytes but not the renamed entry. SyncFolder reaches the C library through function pointers
 * looked up on first use and then shared. Failures surface as exceptions, but a missing C library
 * only logs a warning.
 */
using System.Runtime.InteropServices;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Storage;

/// <summary>The real disk. A rename is made durable by flushing its folder too (POSIX systems).</summary>
public sealed unsafe class DiskFileLayer : IFileLayer
{
    public static readonly DiskFileLayer Instance = new();

    public bool FileExists(string path) => File.Exists(path);
    public bool DirectoryExists(string path) => Directory.Exists(path);
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        // Create empties an existing file at once, so writing straight to a live file would expose
        // it half written.
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    public void ProbeWrite(string path)
    {
        // CreateNew throws when the path exists, so the delete below only ever removes the file
        // made here.
        using (new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0)) { }
        File.Delete(path);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);
    public void Copy(string from, string to) => File.Copy(from, to, overwrite: false);
    public void Delete(string path) => File.Delete(path);

    public void SyncFolder(string path)
    {
        if (OperatingSystem.IsWindows()) return; // NTFS journals its folder entries; there is no folder handle to flush
        if (Libc.Value is not { } c)
        {
            // Exchange returns the old value, so only the first caller sees 0 and logs, even with
            // several threads.
            if (Interlocked.Exchange(ref _warned, 1) == 0) Log.Warning("Folders cannot be flushed here (no C library found); a rename may not survive a power cut");
            return;
        }
        // Read-only is enough to flush a folder, and opens one on every POSIX system without per-platform flags.
        var bytes = System.Text.Encoding.UTF8.GetBytes(path + "\0");
        int fd;
        fixed (byte* p = bytes) fd = c.Open(p, 0);
        if (fd < 0) throw new IOException($"Folder {path} could not be opened to flush it (errno {Marshal.GetLastSystemError()})");
        try
        {
            // The error number is read before the finally block runs, as Close could overwrite it.
            if (c.Fsync(fd) != 0) throw new IOException($"Folder {path} could not be flushed (errno {Marshal.GetLastSystemError()})");
        }
        finally
        {
            _ = c.Close(fd);
        }
    }

    private static int _warned;

    // Looked up by file name: "libc" alone would need the C library's development files on Linux.
    private static readonly Lazy<CLibrary?> Libc = new(() =>
    {
        foreach (var name in new[] { "libc.so.6", "libc.so", "libc", "libc.musl-x86_64.so.1", "libc.musl-aarch64.so.1", "/usr/lib/libSystem.dylib" })
        {
            // A library that loads but lacks one of the three functions is passed over for the
            // next name.
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "open", out var open) && NativeLibrary.TryGetExport(lib, "fsync", out var fsync)
                && NativeLibrary.TryGetExport(lib, "close", out var close))
                return new CLibrary(open, fsync, close);
        }
        // Lazy keeps this null too, so the search is not repeated.
        return null;
    });

    private sealed class CLibrary(nint open, nint fsync, nint close)
    {
        public int Open(byte* path, int flags) => ((delegate* unmanaged<byte*, int, int>)open)(path, flags);
        public int Fsync(int fd) => ((delegate* unmanaged<int, int>)fsync)(fd);
        public int Close(int fd) => ((delegate* unmanaged<int, int>)close)(fd);
    }
}
