using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Writes a UI image's picture, resampled to <see cref="width"/> x <see cref="height"/>, to
/// DataPath/picName.png and shows it again from there. A failure is logged and leaves the file and the image
/// as they were.
/// </summary>
public class Texture2DSL : Behaviour
{
    public string picName = "Test";
    public int width;
    public int height;
    public GameEvent finEvent = new();
    public Image? image;

    public string FilePath => Host.Folders.DataPath + "/" + picName;

    public void SaveTexture()
    {
        var sprite = image.IsAlive() ? image!.Sprite : null;
        if (sprite is null)
        {
            Log.Error("Texture2DSL on " + Object.Path + ": no picture to save");
            return;
        }
        var path = FilePath;
        Log.Debug(path);
        var png = TextureTools.EncodeSpritePng(sprite, width, height);
        if (png is null)
        {
            Log.Error($"Texture2DSL: {sprite.Name} has no readable pixels at {width}x{height}, nothing saved");
            return;
        }
        // Written beside the target and renamed over it, so a failure never leaves half a file.
        var result = FileStore.WriteBytes(path + ".png", png);
        if (!result.Ok) Log.Error("Texture2DSL: " + result);
    }

    public void LoadTexture()
    {
        var path = FilePath + ".png";
        var decoded = ImageCodec.DecodeFile(path);
        if (decoded.Image is null)
        {
            Log.Warning("Texture2DSL: " + path + " not loaded: " + decoded.Error);
            return;
        }
        if (!image.IsAlive())
        {
            Log.Error("Texture2DSL on " + Object.Path + ": no image to show the picture in");
            return;
        }
        var texture = TextureTools.CreateTexture(path, decoded.Image);
        image!.Sprite = TextureTools.CreateSprite(texture, TextureTools.PivotLowerLeft);
    }

    public void Finish() => finEvent.Invoke();

    public void Play()
    {
    }
}
