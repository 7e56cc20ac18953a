using StbImageWriteSharp;

namespace Sprinkle.FakeServices;

/// <summary>Small PNG pictures made in code for the fake's picture replies.</summary>
public static class FakePictures
{
    /// <summary>
    /// A PNG of one colour, except the lower-left pixel, which is white, so a reader can check the row order.
    /// </summary>
    public static byte[] Png(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = r;
            rgba[i * 4 + 1] = g;
            rgba[i * 4 + 2] = b;
            rgba[i * 4 + 3] = a;
        }
        // Rows are stored top-down: the lower-left pixel starts the last row.
        var lowerLeft = (height - 1) * width * 4;
        rgba[lowerLeft] = rgba[lowerLeft + 1] = rgba[lowerLeft + 2] = rgba[lowerLeft + 3] = 255;
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }

    /// <summary>Bytes that start like a PNG and then make no sense.</summary>
    public static byte[] Corrupt()
    {
        var bytes = new byte[256];
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        signature.CopyTo(bytes, 0);
        for (var i = signature.Length; i < bytes.Length; i++) bytes[i] = (byte)(i * 37 + 11);
        return bytes;
    }
}
