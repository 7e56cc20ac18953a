using System.Runtime.InteropServices;

namespace Sprinkle.Engine.Raylib;

/// <summary>The two GL 1.1 calls rlgl lacks for updating one mipmap level of a texture in place.</summary>
internal static unsafe class GlCalls
{
    public const uint Texture2D = 0x0DE1;
    private const uint UnpackAlignment = 0x0CF5;

    private static bool s_loaded;
    private static delegate* unmanaged<uint, uint, void> s_bindTexture;
    private static delegate* unmanaged<uint, int, void> s_pixelStore;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> s_texSubImage;

    /// <summary>True when the GL library of the platform exports the calls (loaded once, with a context current).</summary>
    public static bool Available
    {
        get
        {
            if (!s_loaded) Load();
            return s_texSubImage is not null && s_bindTexture is not null && s_pixelStore is not null;
        }
    }

    /// <summary>glTexSubImage2D on one level of a 2D texture, rows tightly packed.</summary>
    public static void SubImage(uint texture, int level, int x, int y, int width, int height, int glFormat, int glType, void* pixels)
    {
        if (!Available || width <= 0 || height <= 0) return;
        s_bindTexture(Texture2D, texture);
        s_pixelStore(UnpackAlignment, 1);
        s_texSubImage(Texture2D, level, x, y, width, height, (uint)glFormat, (uint)glType, pixels);
        s_bindTexture(Texture2D, 0);
    }

    private static void Load()
    {
        s_loaded = true;
        var names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
        foreach (var name in names)
        {
            // The library stays loaded for the process: the pointers below live in it.
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glBindTexture", out var bind)
                && NativeLibrary.TryGetExport(lib, "glPixelStorei", out var store)
                && NativeLibrary.TryGetExport(lib, "glTexSubImage2D", out var sub))
            {
                s_bindTexture = (delegate* unmanaged<uint, uint, void>)bind;
                s_pixelStore = (delegate* unmanaged<uint, int, void>)store;
                s_texSubImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)sub;
                return;
            }
            NativeLibrary.Free(lib);
        }
    }
}
