using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Raylib;

/// <summary>Nested clip rectangles: each push clips to the rectangle and everything pushed before it.</summary>
internal sealed class ScissorStack
{
    private readonly List<(int X0, int Y0, int X1, int Y1)> _stack = new();
    private int _screenHeight;

    public int Depth => _stack.Count;

    public void BeginFrame(int screenHeight)
    {
        _screenHeight = screenHeight;
        _stack.Clear();
    }

    /// <summary>A rectangle in screen pixels: x, y of the bottom-left corner, width, height.</summary>
    public void Push(float x, float y, float width, float height)
    {
        int x0 = (int)MathF.Round(x), y0 = (int)MathF.Round(y);
        int x1 = (int)MathF.Round(x + Math.Max(width, 0)), y1 = (int)MathF.Round(y + Math.Max(height, 0));
        if (_stack.Count > 0)
        {
            var top = _stack[^1];
            x0 = Math.Max(x0, top.X0);
            y0 = Math.Max(y0, top.Y0);
            x1 = Math.Min(x1, top.X1);
            y1 = Math.Min(y1, top.Y1);
        }
        if (x1 < x0) x1 = x0;
        if (y1 < y0) y1 = y0;
        _stack.Add((x0, y0, x1, y1));
        Apply();
    }

    /// <summary>An unmatched pop is ignored, so one faulty widget cannot unclip the rest of the frame.</summary>
    public void Pop()
    {
        if (_stack.Count == 0) return;
        _stack.RemoveAt(_stack.Count - 1);
        Apply();
    }

    /// <summary>Drops what a faulty list left pushed at the end of the frame.</summary>
    public void Reset()
    {
        if (_stack.Count == 0) return;
        _stack.Clear();
        Rl.EndScissorMode();
    }

    private void Apply()
    {
        if (_stack.Count == 0)
        {
            Rl.EndScissorMode();
            return;
        }
        var (x0, y0, x1, y1) = _stack[^1];
        // Raylib measures from the top edge.
        Rl.BeginScissorMode(x0, _screenHeight - y1, x1 - x0, y1 - y0);
    }
}
