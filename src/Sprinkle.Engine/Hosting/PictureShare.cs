using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The desktop's stand-in for the share sheet. The picture is written as "shared img.png" to the temporary cache
/// folder (replacing the last one), copied into the player's Pictures/Sprinkle folder under a name not yet taken,
/// and that folder is opened through the safe opener; the log says where it went.
/// </summary>
public sealed class PictureShare
{
    public const string SharedFileName = "shared img.png";

    private readonly GameHost _host;

    private PictureShare(GameHost host)
    {
        _host = host;
        PicturesFolder = Path.Combine(DefaultPicturesRoot(), "Sprinkle");
    }

    public static PictureShare Of(GameHost host) => host.GetOrAddService(h => new PictureShare(h));

    /// <summary>Where copies go: XDG_PICTURES_DIR (or the system's Pictures folder, else ~/Pictures) + "Sprinkle".</summary>
    public string PicturesFolder { get; set; }

    /// <summary>The cache file a share writes: the temporary cache folder + "shared img.png".</summary>
    public string CacheFile => Path.Combine(_host.Folders.TemporaryCachePath, SharedFileName);

    /// <summary>PNG-encodes the picture into <see cref="CacheFile"/>, then shares that file.</summary>
    public ShareResult Share(PixelImage image, string subject = "", string text = "")
    {
        var written = ImageCodec.SavePng(image, CacheFile);
        if (!written.Ok)
        {
            Log.Warning($"Shared picture could not be written: {written.Error}");
            return new ShareResult(false, CacheFile, "", written.Error);
        }
        return ShareFile(written.Path, subject, text);
    }

    /// <summary>Copies a picture file into <see cref="PicturesFolder"/> and opens that folder.</summary>
    public ShareResult ShareFile(string path, string subject = "", string text = "")
    {
        var bytes = FileStore.ReadBytes(path);
        if (bytes is null) return new ShareResult(false, path, "", "the picture file is missing");
        var target = FreeName(PicturesFolder, Path.GetFileName(path));
        var copied = FileStore.WriteBytes(target, bytes);
        if (!copied.Ok)
        {
            Log.Warning($"Shared picture could not be copied to {target}: {copied.Error}");
            return new ShareResult(false, path, "", copied.Error);
        }
        Log.Info($"Shared picture saved to {copied.Path} (subject \"{subject}\", text \"{text}\")");
        AppShell.OpenFolder(_host, PicturesFolder);
        return new ShareResult(true, path, copied.Path);
    }

    /// <summary>"shared img.png", or "shared img 2.png" and so on when taken, so earlier pictures stay.</summary>
    private static string FreeName(string folder, string fileName)
    {
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var ext = Path.GetExtension(fileName);
        var candidate = Path.Combine(folder, fileName);
        for (var n = 2; File.Exists(candidate); n++) candidate = Path.Combine(folder, $"{stem} {n}{ext}");
        return candidate;
    }

    private static string DefaultPicturesRoot()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathFullyQualified(xdg)) return xdg;
        var system = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (!string.IsNullOrWhiteSpace(system)) return system;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }
}
