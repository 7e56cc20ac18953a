using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Pointers;

/// <summary>The current host's pointer and keys, for game code. Values hold for the whole frame.</summary>
public static class Input
{
    private static InputSystem Sys => InputSystem.Of(GameHost.Current);

    /// <summary>The primary pointer (first touch, else the mouse) in screen pixels, origin bottom-left.</summary>
    public static Vector2 PointerPosition => Sys.PointerPosition;

    /// <summary>The primary pointer on the world plane z = 0 through the main camera.</summary>
    public static Vector3 PointerWorldPosition => Sys.PointerWorldPosition;

    public static bool PointerWentDown => Sys.PointerWentDown;

    public static bool PointerHeld => Sys.PointerHeld;

    public static bool PointerWentUp => Sys.PointerWentUp;

    /// <summary>Touches on the screen; a held mouse counts as one.</summary>
    public static int TouchCount => Sys.TouchCount;

    public static bool GetKeyDown(string key) => Sys.GetKeyDown(key);

    public static bool GetKey(string key) => Sys.GetKey(key);

    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool BackPressed => Sys.BackPressed;

    /// <summary>The topmost touchable object under the held pointer this frame, or null.</summary>
    public static SceneObject? PointerTarget => Sys.Pointer.CurrentObject;
}
