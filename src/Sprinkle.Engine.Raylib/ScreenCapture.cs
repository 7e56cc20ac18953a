/*
 * Copies the window's back buffer to the CPU through a temporary raylib image, which is unloaded
 * even when the read is rejected.
 */
using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Raylib;

/// <summary>Reads the window's back buffer into a picture with the engine's bottom-left origin.</summary>
internal static unsafe class ScreenCapture
{
    public static PixelImage Read()
    {
        // Quads still queued in rlgl are not in the back buffer yet; without this flush the
        // picture would miss them.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            if (image.Data is null || image.Width <= 0 || image.Height <= 0)
                throw new InvalidOperationException("The screen could not be read (is the window minimised?).");
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            return PixelImage.FromTopDown(image.Width, image.Height, bytes);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
