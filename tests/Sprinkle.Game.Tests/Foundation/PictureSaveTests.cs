/*
 * Checks that a picture component writes its sprite to a PNG under the data folder and reads it
 * back. Saver builds the component and Painted gives it a one-colour sprite, so a pixel can be
 * compared after resizing. Each test creates its host first, because the paths and the recorded
 * log lines come from that host. The failure tests plant a file or a sprite beforehand and check
 * that it is still there afterwards.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Foundation;

public class PictureSaveTests
{
    private static Sprite Painted(int w, int h, Rgba32 colour)
    {
        var px = new PixelImage(w, h);
        px.Fill(colour);
        return new Sprite(new ImageTexture("painted", px));
    }

    /// <summary>
    /// The width and height given here are the size to write, independent of the sprite's own size.
    /// A null sprite makes a component that has nothing to save but can still load.
    /// </summary>
    private static Texture2DSL Saver(Sprite? sprite, int width, int height, string picName = "Test")
    {
        var obj = SceneObject.CreateUi("photo");
        var sl = obj.AddComponent<Texture2DSL>();
        sl.image = obj.AddComponent<Image>();
        sl.image.Sprite = sprite;
        sl.width = width;
        sl.height = height;
        sl.picName = picName;
        return sl;
    }

    /// <summary>
    /// The rows cover an unchanged size, a halving, and a stretch from 3x3 to 6x5 that does not
    /// keep the proportions.
    /// </summary>
    [Theory]
    [InlineData(8, 4, 8, 4)]
    [InlineData(8, 4, 4, 2)]
    [InlineData(3, 3, 6, 5)]
    public void SavedPicturesComeBackAtTheSavedSize(int srcW, int srcH, int width, int height)
    {
        using var host = new HeadlessHost();
        var red = new Rgba32(250, 10, 10, 255);
        Saver(Painted(srcW, srcH, red), width, height).SaveTexture();

        var path = host.Folders.DataPath + "/Test.png";
        Assert.True(File.Exists(path));
        Assert.True(host.Recorder.Contains(host.Folders.DataPath + "/Test"));

        // This loader has size 0x0 and no sprite, so the size checked below can come from the file
        // alone.
        var loader = Saver(null, 0, 0);
        loader.LoadTexture();
        var sprite = loader.image!.Sprite!;
        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(Vector2.Zero, sprite.Pivot);
        Assert.Equal(red, sprite.GetPixel(width / 2, height / 2));
    }

    public static TheoryData<string> SaveFailures() => new() { "no image", "no sprite", "no pixels", "zero size" };

    [Theory]
    [MemberData(nameof(SaveFailures))]
    public void AFailedSaveLeavesTheOldFileAsItWas(string what)
    {
        using var host = new HeadlessHost();
        var path = host.Folders.DataPath + "/Test.png";
        Directory.CreateDirectory(host.Folders.DataPath);
        // Three bytes that are no picture make any rewrite of the file visible.
        File.WriteAllBytes(path, [1, 2, 3]);
        var sl = what switch
        {
            "no sprite" => Saver(null, 4, 4),
            "no pixels" => Saver(new Sprite(new GpuOnlyTexture()), 4, 4),
            "zero size" => Saver(Painted(4, 4, default), 0, 4),
            _ => Saver(Painted(4, 4, default), 4, 4),
        };
        // Saver attaches an image in each case, so this one starts from the default arm and loses
        // its image here.
        if (what == "no image") sl.image = null;

        sl.SaveTexture();

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.NotEmpty(host.Recorder.At(LogLevel.Error));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissingOrDamagedFileKeepsTheImage(bool damaged)
    {
        using var host = new HeadlessHost();
        if (damaged)
        {
            Directory.CreateDirectory(host.Folders.DataPath);
            // Six bytes cannot be a whole PNG, whose signature alone takes eight.
            File.WriteAllBytes(host.Folders.DataPath + "/Test.png", [0x89, 0x50, 0x4E, 0x47, 0, 0]);
        }
        var shown = Painted(2, 2, default);
        var sl = Saver(shown, 2, 2);
        sl.LoadTexture();
        Assert.Same(shown, sl.image!.Sprite);
        Assert.True(host.Recorder.Contains("Test.png", LogLevel.Warning));
    }

    [Fact]
    public void FinishRaisesTheEvent()
    {
        using var host = new HeadlessHost();
        var sl = Saver(null, 1, 1);
        var raised = 0;
        sl.finEvent.AddListener(() => raised++);
        sl.Finish();
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// Has a name and a size but is no ImageTexture, which gives the save a sprite without readable
    /// pixels.
    /// </summary>
    private sealed class GpuOnlyTexture() : Texture("gpu", 4, 4);
}
