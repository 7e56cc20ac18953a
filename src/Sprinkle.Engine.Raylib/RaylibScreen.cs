using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Raylib;

/// <summary>The window's size in pixels, read live so a resize shows the next time it is asked.</summary>
internal sealed class RaylibScreen : IScreen
{
    public int Width => Rl.GetScreenWidth();

    /// <summary>A minimised window reports no height, as the game's layout guards expect.</summary>
    public int Height => Rl.IsWindowMinimized() ? 0 : Rl.GetScreenHeight();
}
