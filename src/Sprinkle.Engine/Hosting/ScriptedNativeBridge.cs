namespace Sprinkle.Engine.Hosting;

/// <summary>
/// A stand-in for the native layer that records every call and answers from a script: per call name, the
/// callbacks to queue, each with its text and a delay in frames. Tests install it as it is; the desktop's
/// stand-in builds on it.
/// </summary>
public class ScriptedNativeBridge : INativeBridge
{
    private readonly Dictionary<string, List<(string Callback, string? Argument, int DelayFrames)>> _answers = new(StringComparer.Ordinal);
    private readonly List<NativeCall> _calls = new();

    public ScriptedNativeBridge(NativeBridge bridge) => Bridge = bridge;

    protected NativeBridge Bridge { get; }

    public IReadOnlyList<NativeCall> Calls => _calls;

    /// <summary>The names of the calls made so far, in order.</summary>
    public IReadOnlyList<string> Methods => _calls.Select(c => c.Method).ToList();

    /// <summary>Installs a new stand-in on the host's bridge.</summary>
    public static ScriptedNativeBridge Install(GameHost host)
    {
        var bridge = NativeBridge.Of(host);
        var made = new ScriptedNativeBridge(bridge);
        bridge.Native = made;
        return made;
    }

    /// <summary>Adds an answer to a call name. A hide answered by a hide would echo forever, so it is refused.</summary>
    public ScriptedNativeBridge Answer(string method, string callback, string? argument = null, int delayFrames = 0)
    {
        if (method == "HideBanner" && callback == "HideBanner")
        {
            Log.Warning("A HideBanner call is never answered with HideBanner");
            return this;
        }
        if (!_answers.TryGetValue(method, out var list)) _answers[method] = list = new();
        list.Add((callback, argument, delayFrames));
        return this;
    }

    public void ClearAnswers(string method) => _answers.Remove(method);

    public void ClearCalls() => _calls.Clear();

    public int CountOf(string method) => _calls.Count(c => c.Method == method);

    public void Call(string method, string? argument)
    {
        _calls.Add(new NativeCall(method, argument));
        if (_answers.TryGetValue(method, out var list))
            foreach (var (callback, arg, delay) in list) Bridge.Post(callback, arg, delay);
        OnCall(method, argument);
    }

    /// <summary>What a stand-in does beyond its script.</summary>
    protected virtual void OnCall(string method, string? argument)
    {
    }
}
