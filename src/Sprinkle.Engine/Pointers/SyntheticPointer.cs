using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;
using Sprinkle.Engine.Ui;
using Sprinkle.Engine.World;

namespace Sprinkle.Engine.Pointers;

/// <summary>
/// A scripted pointer and keyboard for tests, fed through the real input step and routing. Each call queues one
/// frame of input (down, move, up...), and each frame takes the next queued one; when the queue is empty the last
/// state holds. So <c>Down(p); Up(p); host.Step(2);</c> is a tap. Positions can be given in screen pixels, root
/// canvas units (from the canvas centre), world units, or as an object (its rect, collider or position centre).
/// </summary>
public sealed class SyntheticPointer : IInputDevice
{
    private readonly GameHost _host;
    private readonly Queue<(Vector2 Position, bool Held)> _frames = new();
    private readonly List<string> _pressed = new();
    private readonly HashSet<string> _held = new(StringComparer.Ordinal);
    private Vector2 _position;
    private bool _isHeld;
    private Vector2 _queuedPosition;
    private bool _queuedHeld;

    private SyntheticPointer(GameHost host) => _host = host;

    /// <summary>Makes the host read its input from a new synthetic pointer.</summary>
    public static SyntheticPointer Install(GameHost host)
    {
        UiSystem.Install(host);
        var p = new SyntheticPointer(host);
        InputSystem.Of(host).Device = p;
        return p;
    }

    /// <summary>Report the pointer as touches rather than as the left mouse button.</summary>
    public bool AsTouch { get; set; }

    /// <summary>Fingers held besides the primary one (only while the pointer is held).</summary>
    public int ExtraTouches { get; set; }

    /// <summary>Frames of input not yet taken by the host.</summary>
    public int PendingFrames => _frames.Count;

    public Vector2 Position => _position;

    public bool IsHeld => _isHeld;

    private ViewSpace View => ViewSpace.Of(_host);

    // Screen positions

    public void Down(Vector2 screen) => Queue(screen, true);

    /// <summary>Moves the pointer, held or not (a mouse hovering when not held).</summary>
    public void Move(Vector2 screen) => Queue(screen, _queuedHeld);

    public void Up() => Queue(_queuedPosition, false);

    public void Up(Vector2 screen) => Queue(screen, false);

    /// <summary>Moves the held pointer to a point in even steps, one frame each.</summary>
    public void DragTo(Vector2 screen, int steps = 5)
    {
        var from = _queuedPosition;
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++) Queue(Vector2.Lerp(from, screen, (float)i / steps), _queuedHeld);
    }

    /// <summary>Down, then up at the same place (two frames).</summary>
    public void Tap(Vector2 screen)
    {
        Down(screen);
        Up(screen);
    }

    // Root canvas positions (UI units from the canvas centre)

    public void DownAtUi(Vector2 canvasPoint) => Down(View.CanvasToScreen(canvasPoint));

    public void MoveToUi(Vector2 canvasPoint) => Move(View.CanvasToScreen(canvasPoint));

    public void UpAtUi(Vector2 canvasPoint) => Up(View.CanvasToScreen(canvasPoint));

    public void DragToUi(Vector2 canvasPoint, int steps = 5) => DragTo(View.CanvasToScreen(canvasPoint), steps);

    // World positions

    public void DownAtWorld(Vector3 world) => Down(View.WorldToScreen(world));

    public void MoveToWorld(Vector3 world) => Move(View.WorldToScreen(world));

    public void UpAtWorld(Vector3 world) => Up(View.WorldToScreen(world));

    // Objects

    public void DownOn(SceneObject target) => Down(ScreenPointOf(target));

    public void MoveTo(SceneObject target) => Move(ScreenPointOf(target));

    public void UpOn(SceneObject target) => Up(ScreenPointOf(target));

    public void Tap(SceneObject target) => Tap(ScreenPointOf(target));

    /// <summary>Where an object shows on screen: its rect's centre, else its collider's, else its position.</summary>
    public Vector2 ScreenPointOf(SceneObject target)
    {
        Vector3 world;
        if (target.Transform is RectTransform rt) world = rt.WorldCenter;
        else if (target.GetComponent<Collider2D>() is { } c) world = c.WorldCenter;
        else world = target.Transform.Position;
        return View.WorldToScreen(world);
    }

    // Keys

    /// <summary>The key goes down in the next frame the host takes.</summary>
    public void PressKey(string key) => _pressed.Add(key);

    public void HoldKey(string key) => _held.Add(key);

    public void ReleaseKey(string key) => _held.Remove(key);

    private void Queue(Vector2 position, bool held)
    {
        _frames.Enqueue((position, held));
        _queuedPosition = position;
        _queuedHeld = held;
    }

    void IInputDevice.Poll(RawInput into)
    {
        if (_frames.Count > 0) (_position, _isHeld) = _frames.Dequeue();
        if (AsTouch || ExtraTouches > 0)
        {
            into.MouseLeftDown = false;
            into.MousePosition = _position;
            if (_isHeld)
            {
                into.Touches.Add(_position);
                for (var i = 1; i <= ExtraTouches; i++) into.Touches.Add(_position + new Vector2(40f * i, 0f));
            }
        }
        else
        {
            into.MousePosition = _position;
            into.MouseLeftDown = _isHeld;
        }
        foreach (var k in _held) into.KeysHeld.Add(k);
        foreach (var k in _pressed)
        {
            into.KeysPressed.Add(k);
            into.KeysHeld.Add(k);
        }
        _pressed.Clear();
    }
}
