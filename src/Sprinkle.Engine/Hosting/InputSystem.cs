using System.Numerics;
using Sprinkle.Engine.Pointers;
using Sprinkle.Engine.Rendering;
using Sprinkle.Engine.Ui;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The input step of one host: polls the input device once per frame, keeps the primary pointer (the first touch,
/// else the left mouse button) and the keys, and routes pointer events before any update runs, so an update that
/// asks "pressed this frame" sees the same press the handlers saw.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly GameHost _host;
    private readonly RawInput _raw = new();
    private bool _wasHeld;
    private bool _lastWasTouch;
    private IInputDevice? _device;

    private InputSystem(GameHost host)
    {
        _host = host;
        Router = new PointerRouter(host);
        // A press that began in the old scene must not go on into the new one.
        host.Scenes.SceneLoaded += _ => Router.Cancel();
    }

    public static InputSystem Of(GameHost host) => host.GetOrAddService(static h => new InputSystem(h), FramePhase.Input);

    /// <summary>Where raw input comes from: the backend's device unless a test or tool puts another in.</summary>
    public IInputDevice Device
    {
        get => _device ?? _host.Backend.Input;
        set => _device = value;
    }

    internal PointerRouter Router { get; }

    /// <summary>The pointer as handlers see it (current hit, press position, drag state).</summary>
    public PointerEventData Pointer => Router.Data;

    /// <summary>The primary pointer in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    public Vector3 PointerWorldPosition => ViewSpace.Of(_host).ScreenToWorld(PointerPosition);

    public bool PointerHeld { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>Touches on the screen; a held mouse button counts as one.</summary>
    public int TouchCount { get; private set; }

    /// <summary>The key went down this frame ("Escape", "W", ...).</summary>
    public bool GetKeyDown(string key) => _raw.KeysPressed.Contains(key);

    public bool GetKey(string key) => _raw.KeysHeld.Contains(key) || _raw.KeysPressed.Contains(key);

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed => GetKeyDown("Escape");

    public void Step()
    {
        _raw.Clear();
        Device.Poll(_raw);
        bool held;
        Vector2 pos;
        if (_raw.Touches.Count > 0)
        {
            held = true;
            pos = _raw.Touches[0];
            _lastWasTouch = true;
        }
        else
        {
            held = _raw.MouseLeftDown;
            // A lifted finger leaves no position; the release happens where it was last.
            pos = _lastWasTouch && !held ? PointerPosition : _raw.MousePosition;
            _lastWasTouch = false;
        }
        PointerWentDown = held && !_wasHeld;
        PointerWentUp = !held && _wasHeld;
        PointerHeld = held;
        PointerPosition = pos;
        _wasHeld = held;
        TouchCount = _raw.Touches.Count > 0 ? _raw.Touches.Count : _raw.MouseLeftDown ? 1 : 0;
        // Updates read canvas and camera sizes, so a resized window shows in them from this frame on.
        LayoutSystem.Of(_host).RefreshView();
        Router.Process(PointerWentDown, held, pos);
    }
}
