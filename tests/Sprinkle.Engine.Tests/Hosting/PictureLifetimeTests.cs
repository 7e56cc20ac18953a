/*
 * Runs AssetLibrary over real PNG files in a temporary folder, joined to a headless host with two
 * scenes. The constructor writes the pictures and registers the scenes; Open changes scene and
 * gives the release pass its frame; Texture exposes the ImageTexture whose released and decoded
 * state the tests inspect. Each picture has its own red value, so a pixel tells which file it came
 * from.
 */
using System.Numerics;

namespace Sprinkle.Engine.Tests.Hosting;

/// <summary>
/// Pictures load by header and decode on workers; a scene change releases the pictures that neither the new scene
/// nor the objects kept across scenes use, and a released picture reads again from its file when wanted.
/// </summary>
public sealed class PictureLifetimeTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("sprinkle-assets-").FullName;
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();
    private readonly AssetLibrary _assets;

    /// <summary>Keeps a sprite in a field, as a loader's fade or a loading screen does.</summary>
    private sealed class Holder : Behaviour
    {
        public Sprite? picture;
        public List<Sprite> frames = new();
    }

    public PictureLifetimeTests()
    {
        _host.Log.AddSink(_log);
        _assets = new AssetLibrary(_root);
        // The library has to follow the host before the first scene loads, or it would miss the
        // changes that trigger a release.
        _assets.FollowScenes(_host);
        _host.SetService(_assets);
        foreach (var (key, colour) in new[] { ("a", 10), ("b", 20), ("shared", 30), ("kept", 40), ("frame", 50) }) Write(key, colour);
        // The overlap matters: a belongs to One alone, b to Two alone, and shared to both, so it
        // must survive the change.
        _host.Catalog.Add("One", _ => { Use("a"); Use("shared"); });
        _host.Catalog.Add("Two", _ => { Use("b"); Use("shared"); });
    }

    private void Write(string key, int colour, int width = 6, int height = 4)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++) image.SetPixel(x, y, new Rgba32((byte)colour, 0, 0, 255));
        Directory.CreateDirectory(Path.GetDirectoryName(_assets.SpritePath(key))!);
        File.WriteAllBytes(_assets.SpritePath(key), ImageCodec.EncodePng(image));
    }

    /// <summary>
    /// Throws with the key when there is no sprite, so a broken setup fails here and not later as a
    /// null.
    /// </summary>
    private Sprite Use(string key) => _assets.LoadSprite(key) ?? throw new InvalidOperationException(key);

    private ImageTexture Texture(string key) => (ImageTexture)Use(key).Texture;

    // The frame that builds the scene, then the next one, which runs the release pass.
    private void Open(string scene)
    {
        _host.Scenes.LoadScene(scene);
        _host.Step(2);
    }

    [Fact]
    public void APictureHasItsSizeAtOnceAndItsPixelsWhenAsked()
    {
        var sprite = Use("a");
        Assert.Equal((6f, 4f), (sprite.Rect.Width, sprite.Rect.Height));
        var texture = (ImageTexture)sprite.Texture;
        // Pixel (5, 3) is the far corner of the 6x4 picture, so the whole image must have been
        // decoded.
        Assert.Equal(10, texture.Pixels.GetPixel(5, 3).R);
        Assert.Same(sprite, Use("a"));
    }

    [Theory]
    [InlineData("not a picture at all")]
    [InlineData("")]
    public void AFileThatIsNoPNGGivesNoSprite(string content)
    {
        File.WriteAllText(_assets.SpritePath("bad"), content);
        Assert.Null(_assets.LoadSprite("bad"));
        Assert.True(_log.Contains("\"bad\""));
    }

    [Fact]
    public void APNGWhoseBodyIsDamagedDrawsBlankAtItsSize()
    {
        var png = File.ReadAllBytes(_assets.SpritePath("a"));
        // A PNG starts with an 8-byte signature and a 25-byte header chunk. Forty bytes therefore
        // keep the size but cut the file off 7 bytes into the next chunk.
        File.WriteAllBytes(_assets.SpritePath("torn"), png.AsSpan(0, 40).ToArray());
        var texture = Texture("torn");
        Assert.Equal((6, 4), (texture.Pixels.Width, texture.Pixels.Height));
        // Alpha 0 means the damaged picture draws as nothing while keeping its 6x4 layout.
        Assert.Equal(0, texture.Pixels.GetPixel(0, 0).A);
        Assert.True(_log.Contains("\"torn\" could not be read"));
    }

    [Fact]
    public void ASceneChangeReleasesWhatOnlyTheOldSceneUsed()
    {
        var kept = new SceneObject("Loader");
        kept.MarkPersistent();
        var holder = kept.AddComponent<Holder>();
        // One sprite sits in a field and one in a list, and no scene uses either, so the release
        // pass has to find both through the Holder.
        holder.picture = Use("kept");
        holder.frames.Add(Use("frame"));
        // An inactive object kept across scenes must still protect its pictures.
        kept.SetActive(false);
        Open("One");
        // Both textures are held from before the change, because asking the library for a
        // afterwards would count as wanting it again.
        var (a, shared) = (Texture("a"), Texture("shared"));

        Open("Two");

        Assert.True(a.IsReleased);
        Assert.False(shared.IsReleased);
        Assert.False(Texture("b").IsReleased);
        Assert.False(((ImageTexture)holder.picture.Texture).IsReleased);
        Assert.False(((ImageTexture)holder.frames[0].Texture).IsReleased);
        // Of the five pictures just a goes: Two uses b and shared, and the Holder keeps the other
        // two.
        Assert.Equal(1, _assets.ReleasedCount);
    }

    [Fact]
    public void AReleasedPictureComesBackFromItsFile()
    {
        Open("One");
        var a = Texture("a");
        Open("Two");
        var b = Texture("b");
        Assert.True(a.IsReleased);

        Open("One");

        // The texture object taken before the release is the one that revives, so references held
        // elsewhere stay usable.
        Assert.False(a.IsReleased);
        Assert.Equal(10, a.Pixels.GetPixel(0, 0).R);
        Assert.True(b.IsReleased);
    }

    [Fact]
    public void OnlyPicturesNobodyReadsDropTheirPixelsAfterUpload()
    {
        var read = Texture("a");
        var drawn = Texture("b");
        Assert.Equal(10, read.Pixels.GetPixel(0, 0).R); // a hit test by alpha reads like this
        drawn.WaitPixels();                             // a backend uploads like this

        // Reading Pixels marks a texture as read and its pixels stay in memory; WaitPixels only
        // waits for the decode and leaves it free to drop them.
        Assert.False(read.DropPixelsIfUnread());
        Assert.True(drawn.DropPixelsIfUnread());
        Assert.False(drawn.IsDecoded);
        // Dropping is no loss for a picture with a file: the next read decodes it again.
        Assert.Equal(20, drawn.Pixels.GetPixel(0, 0).R);

        // This texture was made from an image and has no file to read again, so it refuses both
        // the drop and the release.
        var painted = new ImageTexture("painted", new PixelImage(2, 2));
        Assert.False(painted.DropPixelsIfUnread());
        painted.Release();
        Assert.False(painted.IsReleased);
    }

    [Fact]
    public void HostsOnOtherThreadsShareOnePicturePerKey()
    {
        var keys = new[] { "a", "b", "shared", "kept", "frame" };
        var loaded = new System.Collections.Concurrent.ConcurrentBag<(string Key, Sprite Sprite)>();

        Parallel.For(0, 8, i =>
        {
            for (var round = 0; round < 50; round++)
            {
                // Workers walk the same keys from shifted starts. Workers 0 and 5, for example,
                // both ask for a in round 0, which makes simultaneous first loads likely.
                var key = keys[(i + round) % keys.Length];
                loaded.Add((key, Use(key)));
            }
        });

        Assert.All(loaded.GroupBy(l => l.Key), g => Assert.Single(g.Select(l => l.Sprite).Distinct()));
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
