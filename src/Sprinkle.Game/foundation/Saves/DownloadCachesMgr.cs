using System.Collections;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Pictures from web addresses, each fetched once per scene and kept as a PNG named by the MD5 of the address
/// (UTF-32 little-endian). The folder is emptied whenever a manager is made, so a cache lasts one scene.
/// Only pictures that arrived whole are cached and handed on; a failed download is logged and calls nobody.
/// Encoding a download and decoding a large cached file run off the main thread (a 4096 x 4096 picture takes
/// seconds); the callback comes on the main thread once they are done. A small cached file, like an app icon,
/// is still served at once.
/// </summary>
public class DownloadCachesMgr : Singleton<DownloadCachesMgr>
{
    /// <summary>Cached pictures up to this many pixels are decoded and called back at once; larger ones off the main thread.</summary>
    public const int AtOncePixels = 512 * 512;

    /// <summary>Cached files up to this size are read on the main thread to look at their header.</summary>
    private const long AtOnceFileBytes = 1 << 20;

    public GameEvent finEvent = new();

    private readonly List<PictureDownload> _running = new();
    private readonly CancellationTokenSource _gone = new();

    public static string CacheFolder => GameHost.Current.Folders.DataPath + "/Download/" + "Image/";

    public static string StrToMD5(string text) => Md5.OfUtf32(text ?? "");

    public static string GetFileName(string url) => StrToMD5(url);

    public static string CachePath(string url) => CacheFolder + "//" + GetFileName(url);

    protected override void OnCreate() => ClearCaches();

    protected override void OnDestroy()
    {
        // Downloads and picture work in flight end with the scene's manager.
        _gone.Cancel();
        foreach (var d in _running.ToArray()) d.Cancel();
        _running.Clear();
    }

    /// <summary>
    /// Calls back with the picture: from the cache file when there is one (at once for a small picture), else
    /// when the download has arrived and been cached. An empty address, or a download that fails, never calls back.
    /// </summary>
    public void LoadImage(string url, Action<ImageTexture>? callback)
    {
        url ??= "";
        var path = CachePath(url);
        FileStore.CreateFolder(CacheFolder);
        if (FileStore.Exists(path))
        {
            if (new FileInfo(FileStore.Normalize(path)) is not { Length: <= AtOnceFileBytes })
            {
                DecodeCachedLater(url, path, null, callback);
                return;
            }
            var bytes = FileStore.ReadBytes(path);
            if (bytes is not null && ImageCodec.TryReadSize(bytes, out var w, out var h, out _))
            {
                if ((long)w * h > AtOncePixels)
                {
                    DecodeCachedLater(url, path, bytes, callback);
                    return;
                }
                if (TextureTools.LoadTexture(path, bytes) is { } cached)
                {
                    Deliver(url, cached, callback);
                    return;
                }
            }
            // A damaged file is fetched again rather than served.
            FileStore.Delete(path);
        }
        StartRoutine(Download(url, path, callback));
    }

    private void DecodeCachedLater(string url, string path, byte[]? bytes, Action<ImageTexture>? callback)
    {
        var queue = Host.MainThread;
        var gone = _gone.Token;
        _ = Task.Run(() =>
        {
            var decoded = ImageCodec.Decode(bytes ?? FileStore.ReadBytes(path));
            queue.Post(() =>
            {
                if (gone.IsCancellationRequested || !this.IsAlive()) return;
                if (decoded.Image is { } image)
                {
                    Deliver(url, new ImageTexture(path, image), callback);
                    return;
                }
                Log.Warning($"DownloadCachesMgr: cached {path} is damaged ({decoded.Error}); fetching again");
                FileStore.Delete(path);
                StartRoutine(Download(url, path, callback));
            });
        }, gone);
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
        var image = download.Image;
        var texture = download.Texture;
        var queue = Host.MainThread;
        var gone = _gone.Token;
        _ = Task.Run(() =>
        {
            FileResult written;
            try
            {
                var png = ImageCodec.EncodePng(image);
                written = gone.IsCancellationRequested ? FileResult.Failure(path, "the scene ended") : FileStore.WriteBytes(path, png);
            }
            catch (Exception e)
            {
                written = FileResult.Failure(path, "PNG encoding failed: " + e.Message);
            }
            queue.Post(() =>
            {
                if (gone.IsCancellationRequested || !this.IsAlive()) return;
                if (!written.Ok) Log.Warning("DownloadCachesMgr: picture not cached: " + written);
                Deliver(url, texture, callback);
            });
        }, gone);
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
