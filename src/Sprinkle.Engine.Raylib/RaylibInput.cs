using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Raylib;

/// <summary>Mouse, touches and keys from the window, flipped to the bottom-left origin with y up.</summary>
internal sealed class RaylibInput : IInputDevice
{
    public void Poll(RawInput into)
    {
        into.Clear();
        // The flip uses the drawable height even while minimised, so positions stay on the same scale.
        float height = Rl.GetScreenHeight();
        var mouse = Rl.GetMousePosition();
        into.MousePosition = new Vector2(mouse.X, height - mouse.Y);
        into.MouseLeftDown = Rl.IsMouseButtonDown(MouseButton.Left);

        var touches = Rl.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
        {
            var t = Rl.GetTouchPosition(i);
            into.Touches.Add(new Vector2(t.X, height - t.Y));
        }

        foreach (var (name, key) in RaylibKeyNames.All)
        {
            if (Rl.IsKeyDown(key)) into.KeysHeld.Add(name);
            if (Rl.IsKeyPressed(key)) into.KeysPressed.Add(name);
        }
    }
}
