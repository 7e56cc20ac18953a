using System.Runtime.InteropServices;

namespace Sprinkle.Engine.Raylib;

/// <summary>The GL renderer string of the current context, and whether it names a software renderer.</summary>
public static class GlRendererInfo
{
    private const uint GlRenderer = 0x1F01;

    // Names that software rasterisers put in their renderer string.
    private static readonly string[] SoftwareMarks =
    {
        "llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe", "swiftshader", "gdi generic", "microsoft basic render",
    };

    /// <summary>True for renderer strings of CPU rasterisers; an unknown renderer counts as hardware.</summary>
    public static bool IsSoftware(string? renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer)) return false;
        foreach (var mark in SoftwareMarks)
            if (renderer.Contains(mark, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Reads glGetString(GL_RENDERER) of the context current on this thread; null when it cannot be read.</summary>
    public static unsafe string? Read()
    {
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            try
            {
                if (!NativeLibrary.TryGetExport(lib, "glGetString", out var fn)) continue;
                var text = ((delegate* unmanaged<uint, byte*>)fn)(GlRenderer);
                return text is null ? null : Marshal.PtrToStringUTF8((nint)text);
            }
            finally
            {
                NativeLibrary.Free(lib);
            }
        }
        return null;
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return new[] { "opengl32.dll" };
        if (OperatingSystem.IsMacOS()) return new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" };
        return new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
    }
}
