using System.Text;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// Synchronous file helpers for game code. Paths may carry doubled separators ("folder//name"); they are
/// collapsed before use. Nothing here throws for a missing or unreadable file: reads give null, writes a result.
/// </summary>
public static class FileStore
{
    /// <summary>Collapses runs of separators into one; a leading pair stays on Windows (network paths).</summary>
    public static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var sb = new StringBuilder(path.Length);
        var keepLeadingPair = OperatingSystem.IsWindows() && path.Length > 1 && IsSeparator(path[0]) && IsSeparator(path[1]);
        for (var i = 0; i < path.Length; i++)
        {
            var c = path[i];
            if (IsSeparator(c) && sb.Length > 0 && IsSeparator(sb[^1]) && !(keepLeadingPair && i == 1)) continue;
            sb.Append(c);
        }
        return sb.ToString();
    }

    private static bool IsSeparator(char c) => c == Path.DirectorySeparatorChar || c == Path.AltDirectorySeparatorChar;

    public static bool Exists(string path) => File.Exists(Normalize(path));

    public static bool FolderExists(string path) => Directory.Exists(Normalize(path));

    /// <summary>Creates the folder and its parents; true when it exists afterwards.</summary>
    public static bool CreateFolder(string path)
    {
        var p = Normalize(path);
        try
        {
            Directory.CreateDirectory(p);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Folder {p} could not be created: {e.Message}");
            return false;
        }
    }

    /// <summary>Every file under the folder (all depths unless told otherwise), sorted; empty when the folder is missing.</summary>
    public static string[] ListFiles(string folder, bool recursive = true)
    {
        var p = Normalize(folder);
        try
        {
            if (!Directory.Exists(p)) return [];
            var files = Directory.GetFiles(p, "*", recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly);
            Array.Sort(files, StringComparer.Ordinal);
            return files;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Folder {p} could not be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>Deletes a file, or a folder with everything in it; true when nothing is left at the path.</summary>
    public static bool Delete(string path)
    {
        var p = Normalize(path);
        try
        {
            if (File.Exists(p)) File.Delete(p);
            else if (Directory.Exists(p)) Directory.Delete(p, recursive: true);
            return !File.Exists(p) && !Directory.Exists(p);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{p} could not be deleted: {e.Message}");
            return false;
        }
    }

    /// <summary>The file's bytes, or null when it is missing or unreadable.</summary>
    public static byte[]? ReadBytes(string path)
    {
        var p = Normalize(path);
        try
        {
            return File.Exists(p) ? File.ReadAllBytes(p) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{p} could not be read: {e.Message}");
            return null;
        }
    }

    public static string? ReadText(string path)
    {
        var bytes = ReadBytes(path);
        return bytes is null ? null : new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');
    }

    /// <summary>
    /// Writes the bytes, making the folder when missing. The bytes go to a temporary file that is flushed to the
    /// disk and then renamed over the target, and the folder is flushed, so a reader never sees half a file and a
    /// power cut does not undo the write.
    /// </summary>
    public static FileResult WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var p = Normalize(path);
        var tmp = p + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(p));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            DiskFileLayer.Instance.WriteDurably(tmp, bytes);
            File.Move(tmp, p, overwrite: true);
            SyncFolder(dir, p);
            return FileResult.Success(p);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try { File.Delete(tmp); } catch (Exception) { /* nothing more to do */ }
            Log.Warning($"{p} could not be written: {e.Message}");
            return FileResult.Failure(p, e.Message);
        }
    }

    // The file is whole either way; only a power cut in the next moments could still lose the rename.
    private static void SyncFolder(string? dir, string path)
    {
        if (string.IsNullOrEmpty(dir)) return;
        try { DiskFileLayer.Instance.SyncFolder(dir); }
        catch (IOException e) { Log.Warning($"{path} is written, but its folder could not be flushed: {e.Message}"); }
    }

    public static FileResult WriteText(string path, string text) => WriteBytes(path, new UTF8Encoding(false).GetBytes(text));
}
