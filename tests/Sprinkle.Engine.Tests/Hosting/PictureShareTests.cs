/*
 * Checks PictureShare end to end: the picture is written to the cache folder, copied into the
 * pictures folder, and that folder is opened through the shell. The pictures folder is redirected
 * to a temporary one, and the results are decoded again to compare pixels.
 */
namespace Sprinkle.Engine.Tests.Hosting;

public sealed class PictureShareTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The random parent folder is what Dispose deletes; the test does not create the inner one, so
    /// sharing has to.
    /// </summary>
    private readonly string _pictures = Path.Combine(Path.GetTempPath(), "sprinkle-pictures-" + Guid.NewGuid().ToString("N"), "Sprinkle");

    public void Dispose()
    {
        _host.Dispose();
        var root = Path.GetDirectoryName(_pictures)!;
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The red value tells one share from another, and the single white corner makes a flipped or
    /// shifted copy differ.
    /// </summary>
    private static PixelImage Picture(byte red)
    {
        var img = new PixelImage(4, 3);
        img.Fill(new Rgba32(red, 10, 20, 255));
        img.SetPixel(0, 0, new Rgba32(255, 255, 255, 255));
        return img;
    }

    [Fact]
    public void WritesCacheFileCopiesIntoPicturesAndOpensTheFolder()
    {
        var share = PictureShare.Of(_host);
        share.PicturesFolder = _pictures;

        var r = share.Share(Picture(200), "Thanks for playing", "Enjoy Game!");

        Assert.True(r.Ok, r.Error);
        Assert.Equal(Path.Combine(_host.Folders.TemporaryCachePath, "shared img.png"), r.CachePath);
        Assert.Equal(Picture(200).Data, ImageCodec.DecodeFile(r.CachePath).Image!.Data);
        Assert.Equal(Path.Combine(_pictures, "shared img.png"), r.SavedPath);
        Assert.Equal(File.ReadAllBytes(r.CachePath), File.ReadAllBytes(r.SavedPath));
        // The folder is opened, not the picture in it.
        Assert.Equal([Path.GetFullPath(_pictures)], _host.NullBackend.Opened);
        Assert.True(_host.Recorder.Contains(r.SavedPath, LogLevel.Info));
    }

    [Fact]
    public void LaterSharesReplaceTheCacheFileButKeepEarlierCopies()
    {
        var share = PictureShare.Of(_host);
        share.PicturesFolder = _pictures;
        share.Share(Picture(1));

        var second = share.Share(Picture(2));

        Assert.Equal(Path.Combine(_pictures, "shared img 2.png"), second.SavedPath);
        // Pixel (1, 1) is read because (0, 0) is white in every picture. The cache now holds red
        // 2, while the first saved copy still holds red 1.
        Assert.Equal(2, ImageCodec.DecodeFile(second.CachePath).Image!.GetPixel(1, 1).R);
        Assert.Equal(1, ImageCodec.DecodeFile(Path.Combine(_pictures, "shared img.png")).Image!.GetPixel(1, 1).R);
    }

    [Fact]
    public void UnwritableFolderFailsWithoutOpeningAnything()
    {
        var blocker = Path.Combine(Path.GetDirectoryName(_pictures)!, "file");
        // A one-byte file stands where a folder is needed, so the pictures folder beneath it
        // cannot be created.
        FileStore.WriteBytes(blocker, [0]);
        var share = PictureShare.Of(_host);
        share.PicturesFolder = Path.Combine(blocker, "Sprinkle");

        var r = share.Share(Picture(3));

        Assert.False(r.Ok);
        // The cache file is written before the copy is tried, so it exists although the share
        // failed.
        Assert.True(File.Exists(r.CachePath));
        Assert.Empty(_host.NullBackend.Opened);
    }
}
