/*
 * Checks two lookups that rest on names alone: whether a renderer string means software drawing,
 * and which font file in a folder suits a weight. xUnit creates a new instance for each case, so
 * each one gets its own empty temp folder and Dispose removes it. Files from one case can't affect
 * the next.
 */
using Sprinkle.Engine.Raylib;

namespace Sprinkle.Engine.Tests.Window;

/// <summary>Choices the window makes before it draws: software renderers and the font file of a weight.</summary>
public sealed class BackendChoicesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-fonts-").FullName;

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 swrast", true)]
    [InlineData("SwiftShader Device (Subzero)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void SoftwareRenderersAreToldFromTheRendererString(string? renderer, bool software)
        => Assert.Equal(software, GlRendererInfo.IsSoftware(renderer));

    [Theory]
    [InlineData(new[] { "Kai-Bold.ttf", "Kai-Regular.ttf" }, false, "Kai-Regular.ttf")]
    [InlineData(new[] { "Kai-Bold.ttf", "Kai-Regular.ttf" }, true, "Kai-Bold.ttf")]
    [InlineData(new[] { "A-Bold.otf", "Plain.ttf" }, false, "Plain.ttf")]
    [InlineData(new[] { "A-Bold.otf" }, false, "A-Bold.otf")]
    [InlineData(new[] { "Plain.ttf" }, true, null)]
    [InlineData(new[] { "notes.txt", "Set.ttc" }, false, null)]
    public void TheFontFileIsChosenByItsWeightName(string[] files, bool bold, string? expected)
    {
        // One byte is enough, as the choice goes by file name and not by content.
        foreach (var f in files) File.WriteAllBytes(Path.Combine(_dir, f), new byte[] { 0 });
        var found = FontLocator.FontIn(_dir, bold);
        Assert.Equal(expected, found is null ? null : Path.GetFileName(found));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
