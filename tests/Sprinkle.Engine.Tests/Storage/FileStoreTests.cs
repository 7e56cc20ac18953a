/*
 * Runs FileStore against real files in the temp folder. Paths are built with doubled slashes on
 * purpose, so each call also has to normalise its argument. The tests read results back through
 * FileStore itself, and failures are expected as return values. Test state lives under one folder
 * per test instance.
 */
namespace Sprinkle.Engine.Tests.Storage;

public sealed class FileStoreTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the folder appears with the first write or CreateFolder. xUnit
    /// builds a new instance for each test, so the Guid keeps tests apart.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-files-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The separator theory never creates the folder, and deleting a missing one would throw.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData("a//b", "a/b")]
    [InlineData("a///b//c/", "a/b/c/")]
    [InlineData("/data//Download//Image//abc", "/data/Download/Image/abc")]
    [InlineData("plain", "plain")]
    public void DoubledSeparatorsCollapse(string path, string expected)
    {
        // Both sides are brought to the platform separator, so only the collapsing is compared.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), FileStore.Normalize(path).Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void CreateWriteListReadDelete()
    {
        var image = _root + "//Download//Image";
        Assert.True(FileStore.CreateFolder(image));
        Assert.True(FileStore.WriteBytes(image + "//b", [1, 2, 3]).Ok);
        Assert.True(FileStore.WriteText(_root + "//Download//Config//a.json", "{}").Ok);

        Assert.True(FileStore.Exists(image + "//b"));
        Assert.False(FileStore.Exists(image));
        Assert.True(FileStore.FolderExists(image));
        Assert.Equal([1, 2, 3], FileStore.ReadBytes(image + "//b"));
        Assert.Equal("{}", FileStore.ReadText(_root + "/Download/Config/a.json"));
        // The listing descends by default and comes back in path order, Config before Image.
        Assert.Equal(
            [Path.Combine(_root, "Download", "Config", "a.json"), Path.Combine(_root, "Download", "Image", "b")],
            FileStore.ListFiles(_root + "//Download"));
        Assert.Single(FileStore.ListFiles(image, recursive: false));

        Assert.True(FileStore.Delete(image + "//b"));
        Assert.False(FileStore.Exists(image + "//b"));
        // Config/a.json is still inside, so this delete has to be recursive.
        Assert.True(FileStore.Delete(_root + "//Download"));
        Assert.Empty(FileStore.ListFiles(_root));
    }

    [Fact]
    public void FailuresAreResultsNotExceptions()
    {
        Assert.Null(FileStore.ReadBytes(Path.Combine(_root, "missing")));
        Assert.Empty(FileStore.ListFiles(Path.Combine(_root, "missing")));
        // Deleting what is not there counts as success.
        Assert.True(FileStore.Delete(Path.Combine(_root, "missing")));

        // A file where a folder should be makes the write fail.
        Assert.True(FileStore.WriteBytes(Path.Combine(_root, "blocker"), [0]).Ok);
        var r = FileStore.WriteBytes(Path.Combine(_root, "blocker", "inside.bin"), [1]);
        Assert.False(r.Ok);
        Assert.NotEmpty(r.Error);
        Assert.False(FileStore.CreateFolder(Path.Combine(_root, "blocker", "sub")));
    }

    [Fact]
    public void RewriteReplacesWholeFileAndLeavesNoTemporary()
    {
        var path = Path.Combine(_root, "f.bin");
        FileStore.WriteBytes(path, new byte[1000]);
        // One byte over a thousand: writing in place without truncating would leave 999 old bytes.
        FileStore.WriteBytes(path, [7]);
        Assert.Equal([7], FileStore.ReadBytes(path));
        Assert.Equal([path], FileStore.ListFiles(_root));
    }
}
