using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The boundary to the native layer, one per host. Calls out are logged and handed to the installed
/// <see cref="INativeBridge"/> (none: logged only). Callbacks in are queued and delivered at the start of a
/// later frame, in arrival order, never inside the call that caused them; only the names the receiver allows
/// are dispatched, and with no live receiver a callback is dropped. Each delivery is logged.
/// </summary>
public sealed class NativeBridge : IFrameSystem
{
    private readonly GameHost _host;
    private readonly List<Pending> _queue = new();
    private readonly List<Pending> _due = new();
    private long _seq;
    private Component? _receiver;
    private HashSet<string> _allowed = new(StringComparer.Ordinal);

    private NativeBridge(GameHost host) => _host = host;

    private readonly record struct Pending(long Seq, int DueFrame, string Name, string Argument);

    public static NativeBridge Of(GameHost host) => host.GetOrAddService(h => new NativeBridge(h), FramePhase.Callbacks);

    public static NativeBridge Current => Of(GameHost.Current);

    /// <summary>What answers the calls; null leaves them logged only.</summary>
    public INativeBridge? Native { get; set; }

    public Component? Receiver => _receiver.IsAlive() ? _receiver : null;

    /// <summary>Callbacks waiting for their frame.</summary>
    public int PendingCount
    {
        get { lock (_queue) return _queue.Count; }
    }

    /// <summary>One call out, logged as "Native call: " + the name (and the text when there is one).</summary>
    public static void Call(string method, string? argument = null) => Current.Send(method, argument);

    public void Send(string method, string? argument = null)
    {
        _host.Log.Write(LogLevel.Info, argument is null ? $"Native call: {method}" : $"Native call: {method} {Printable(argument)}");
        var native = Native;
        if (native is null) return;
        try
        {
            native.Call(method, argument);
        }
        catch (Exception e)
        {
            _host.Log.Write(LogLevel.Error, $"Native call {method} failed: {e}");
        }
    }

    /// <summary>The component whose public methods the callbacks reach, and the names it accepts.</summary>
    public void SetReceiver(Component receiver, IEnumerable<string> allowedCallbacks)
    {
        _receiver = receiver;
        _allowed = new HashSet<string>(allowedCallbacks, StringComparer.Ordinal);
    }

    public bool IsAllowed(string name) => _allowed.Contains(name);

    /// <summary>Queues a callback for the start of a later frame (<paramref name="delayFrames"/> frames after
    /// the next one). Safe from any thread.</summary>
    public void Post(string name, string? argument = null, int delayFrames = 0)
    {
        lock (_queue)
        {
            var due = _host.Time.FrameCount + 1 + Math.Max(0, delayFrames);
            _queue.Add(new Pending(++_seq, due, name ?? "", argument ?? ""));
        }
    }

    void IFrameSystem.Step()
    {
        var frame = _host.Time.FrameCount;
        lock (_queue)
        {
            if (_queue.Count == 0) return;
            // A plain loop: a callback waiting for a later frame must not cost an allocation every frame.
            var kept = 0;
            for (var i = 0; i < _queue.Count; i++)
            {
                var p = _queue[i];
                if (p.DueFrame <= frame) _due.Add(p);
                else _queue[kept++] = p;
            }
            _queue.RemoveRange(kept, _queue.Count - kept);
        }
        if (_due.Count > 1) _due.Sort(static (a, b) => a.DueFrame != b.DueFrame ? a.DueFrame.CompareTo(b.DueFrame) : a.Seq.CompareTo(b.Seq));
        foreach (var p in _due) Deliver(p.Name, p.Argument);
        _due.Clear();
    }

    private void Deliver(string name, string argument)
    {
        if (!_allowed.Contains(name))
        {
            _host.Log.Write(LogLevel.Warning, $"Native callback refused (not allowed): {Printable(name)}");
            return;
        }
        var receiver = Receiver;
        if (receiver is null)
        {
            _host.Log.Write(LogLevel.Warning, $"Native callback dropped (no receiver): {name}");
            return;
        }
        _host.Log.Write(LogLevel.Info, $"Native callback: {name} {Printable(argument)}");
        if (!MessageDispatcher.SendTo(receiver, name, argument))
            _host.Log.Write(LogLevel.Warning, $"Native callback {name} has no method on {receiver.Object.Path}");
    }

    // Log lines stay on one line and bounded, whatever the sender put in the text.
    private static string Printable(string s)
    {
        var t = s.Length > 200 ? s[..200] + "..." : s;
        return string.Create(t.Length, t, static (span, src) =>
        {
            for (var i = 0; i < src.Length; i++) span[i] = char.IsControl(src[i]) ? '?' : src[i];
        });
    }
}
