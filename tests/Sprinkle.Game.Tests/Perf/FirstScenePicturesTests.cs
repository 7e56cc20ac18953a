/*
 * Plays one start on a headless host, has the pictures of its Start scene remembered, then gives
 * that list to a fresh asset library as the next start would. The two libraries share the asset
 * folder and the cache folder under a temporary root, so what the second one knows in advance must
 * have come through the written list. Remember is called after the scene has run a frame and while
 * the host still exists.
 */
using Sprinkle.Desktop;

namespace Sprinkle.Game.Tests.Perf;

/// <summary>The first screen's picture list is read back from the cache folder only as plain asset keys.</summary>
public sealed class FirstScenePicturesTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("sprinkle-first-").FullName;

    /// <summary>
    /// Accepted keys here are lower-case segments joined by single forward slashes, with digits,
    /// underscores and hyphens allowed. An empty segment is refused wherever it falls, as in
    /// "food//tomato" and "food/".
    /// </summary>
    [Theory]
    [InlineData("food/tomato", true)]
    [InlineData("bg/start", true)]
    [InlineData("ui/button_music-on2", true)]
    [InlineData("../../etc/passwd", false)]
    [InlineData("/abs/path", false)]
    [InlineData("food//tomato", false)]
    [InlineData("food/", false)]
    [InlineData("Food/Tomato", false)]
    [InlineData("food\\tomato", false)]
    [InlineData("", false)]
    public void Only_plain_asset_keys_are_taken(string key, bool taken) => Assert.Equal(taken, FirstScenePictures.IsAssetKey(key));

    [Fact]
    public void The_list_of_one_start_prefetches_the_pictures_of_the_next()
    {
        var assets = AssetLibrary.FindAssetsFolder()!;
        var folders = new AppFolders(Path.Combine(_root, "data"), Path.Combine(_root, "cache"));
        using (var host = new HeadlessHost(folders: folders))
        {
            var first = new AssetLibrary(assets);
            host.SetService(first);
            // Following starts before LoadScene, so the library is already listening when Start
            // becomes the current scene.
            first.FollowScenes(host);
            GameSetup.Register(host);
            host.Scenes.LoadScene("Start");
            host.Step();
            FirstScenePictures.Remember(first, folders, "Start");
        }

        var next = new AssetLibrary(assets);
        // Map goes first because nothing was remembered under that name, so the library must stay
        // empty. After the Start prefetch the same check could not tell the two apart.
        FirstScenePictures.Prefetch(next, folders, "Map");
        Assert.Empty(next.KeysOfCurrentScene());
        FirstScenePictures.Prefetch(next, folders, "Start");
        Assert.Contains("bg/start", next.KeysOfCurrentScene());
    }

    [Fact]
    public void The_list_holds_what_the_screen_showed_and_the_next_start_decodes_the_rest_when_used()
    {
        var assets = AssetLibrary.FindAssetsFolder()!;
        var folders = new AppFolders(Path.Combine(_root, "data"), Path.Combine(_root, "cache"));
        using (var host = new HeadlessHost(folders: folders))
        {
            var first = new AssetLibrary(assets);
            host.SetService(first);
            first.FollowScenes(host);
            GameSetup.Register(host);
            host.Scenes.LoadScene("Start");
            host.Step();
            FirstScenePictures.Remember(first, folders, "Start");
        }
        var listed = File.ReadAllLines(Path.Combine(folders.TemporaryCachePath, FirstScenePictures.FileName));
        Assert.Contains("bg/start", listed);
        // Asked for by the closed settings menu, never shown on a start.
        Assert.DoesNotContain("ui/button_language", listed);

        var next = new AssetLibrary(assets);
        FirstScenePictures.Prefetch(next, folders, "Start");
        Assert.True(next.DeferNewDecodes);
        var shown = (ImageTexture)next.LoadSprite("bg/start")!.Texture;
        var held = (ImageTexture)next.LoadSprite("ui/button_language")!.Texture;
        // Either state passes, since a decode that has begun may already be complete when this
        // line reads it.
        Assert.True(shown.IsDecoding || shown.IsDecoded);
        Assert.False(held.IsDecoding || held.IsDecoded);

        // Once the first frame is up, new pictures decode at once, and a held one only when it is used.
        next.StopDeferring();
        Assert.False(next.DeferNewDecodes);
        Assert.False(held.IsDecoding || held.IsDecoded);
        var later = (ImageTexture)next.LoadSprite("ui/button_music_on")!.Texture;
        Assert.True(later.IsDecoding || later.IsDecoded);
        // Reading Pixels is the use that decodes the held picture, and the decoded width must
        // match the one the texture reports.
        Assert.Equal(held.Width, held.Pixels.Width);
        // Deferring is switched on again by hand to show that reading Pixels yields a full picture
        // even then.
        next.DeferNewDecodes = true;
        var read = (ImageTexture)next.LoadSprite("ui/switch_on")!.Texture;
        Assert.Equal(200, read.Pixels.Width);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
