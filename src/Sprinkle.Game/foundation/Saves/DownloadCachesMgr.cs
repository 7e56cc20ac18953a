using System.Collections;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Pictures from web addresses, each fetched once per scene and kept as a PNG named by the MD5 of the address
/// (UTF-32 little-endian). The folder is emptied whenever a manager is made, so a cache lasts one scene.
/// Only pictures that arrived whole are cached and handed on; a failed download is logged and calls nobody.
/// </summary>
public class DownloadCachesMgr : Singleton<DownloadCachesMgr>
{
    public GameEvent finEvent = new();

    private readonly List<PictureDownload> _running = new();

    public static string CacheFolder => GameHost.Current.Folders.DataPath + "/Download/" + "Image/";

    public static string StrToMD5(string text) => Md5.OfUtf32(text ?? "");

    public static string GetFileName(string url) => StrToMD5(url);

    public static string CachePath(string url) => CacheFolder + "//" + GetFileName(url);

    protected override void OnCreate() => ClearCaches();

    protected override void OnDestroy()
    {
        // Downloads in flight end with the scene's manager.
        foreach (var d in _running.ToArray()) d.Cancel();
        _running.Clear();
    }

    /// <summary>
    /// Calls back with the picture: at once from the cache file when there is one, else when the download
    /// has arrived and been cached. An empty address, or a download that fails, never calls back.
    /// </summary>
    public void LoadImage(string url, Action<ImageTexture>? callback)
    {
        url ??= "";
        var path = CachePath(url);
        FileStore.CreateFolder(CacheFolder);
        if (FileStore.Exists(path))
        {
            var cached = TextureTools.LoadTextureFile(path);
            if (cached is not null)
            {
                Deliver(url, cached, callback);
                return;
            }
            // A damaged file is fetched again rather than served.
            FileStore.Delete(path);
        }
        StartRoutine(Download(url, path, callback));
    }

    private IEnumerator Download(string url, string path, Action<ImageTexture>? callback)
    {
        Log.Debug("Keldrin插页:" + url);
        if (string.IsNullOrEmpty(url)) yield break;
        var download = PictureDownloads.Of(Host).Download(url);
        _running.Add(download);
        yield return download;
        _running.Remove(download);
        if (!download.Succeeded || download.Image is null || download.Texture is null)
        {
            Log.Warning($"DownloadCachesMgr: {url} not loaded ({download.Failure}): {download.Error}");
            yield break;
        }
        var written = FileStore.WriteBytes(path, ImageCodec.EncodePng(download.Image));
        if (!written.Ok) Log.Warning("DownloadCachesMgr: picture not cached: " + written);
        Deliver(url, download.Texture, callback);
    }

    private static void Deliver(string url, ImageTexture picture, Action<ImageTexture>? callback)
    {
        if (callback is null) return;
        try
        {
            callback(picture);
        }
        catch (Exception e)
        {
            Log.Error("DownloadCachesMgr: callback for " + url + " failed: " + e);
        }
    }

    /// <summary>Deletes every cached file except ".meta" files, logging how many were found and each one deleted.</summary>
    private static void ClearCaches()
    {
        var folder = CacheFolder;
        if (!FileStore.FolderExists(folder)) return;
        var root = Path.GetFullPath(FileStore.Normalize(folder));
        var files = FileStore.ListFiles(folder);
        Log.Debug("DownloadCachesMgr: " + files.Length + " files in " + folder);
        foreach (var file in files)
        {
            if (file.EndsWith(".meta", StringComparison.Ordinal)) continue;
            var shown = folder + "/" + Path.GetRelativePath(root, file);
            if (FileStore.Delete(file)) Log.Debug(shown);
        }
    }

    public void Finish() => finEvent.Invoke();

    public void Play()
    {
    }
}
