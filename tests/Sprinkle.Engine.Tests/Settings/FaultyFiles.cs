namespace Sprinkle.Engine.Tests.Settings;

/// <summary>
/// The real disk with faults switched on by the test: a full disk, a read-only folder, an unreadable file.
/// Every call that reaches the disk is recorded, so a test can check the order of a save.
/// </summary>
internal sealed class FaultyFiles : IFileLayer
{
    private readonly DiskFileLayer _disk = DiskFileLayer.Instance;

    public bool DiskFull { get; set; }
    public bool ReadOnly { get; set; }
    public bool Unreadable { get; set; }
    public List<string> Calls { get; } = new();

    private static IOException NoSpace() => new("No space left on device", 28);
    private static UnauthorizedAccessException Denied(string path) => new($"Access to the path '{path}' is denied.");

    private void Writing(string what, string path)
    {
        Calls.Add($"{what} {Path.GetFileName(path)}");
        if (ReadOnly) throw Denied(path);
        if (DiskFull && what != "delete") throw NoSpace();
    }

    public bool FileExists(string path) => _disk.FileExists(path);
    public bool DirectoryExists(string path) => _disk.DirectoryExists(path);

    public void CreateDirectory(string path)
    {
        if (!_disk.DirectoryExists(path)) Writing("mkdir", path);
        _disk.CreateDirectory(path);
    }

    public byte[] ReadAllBytes(string path) => Unreadable ? throw Denied(path) : _disk.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        Writing("write+fsync", path);
        _disk.WriteDurably(path, bytes);
    }

    public void ProbeWrite(string path)
    {
        if (ReadOnly) throw Denied(path);
        _disk.ProbeWrite(path);
    }

    public void Move(string from, string to)
    {
        Writing("rename", to);
        _disk.Move(from, to);
    }

    public void Copy(string from, string to)
    {
        Writing("copy", to);
        _disk.Copy(from, to);
    }

    public void Delete(string path)
    {
        Writing("delete", path);
        _disk.Delete(path);
    }

    public void SyncFolder(string path)
    {
        Calls.Add("fsync folder");
        _disk.SyncFolder(path);
    }
}
