using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Events;

/// <summary>
/// Listeners of one event: scene-wired and code-added, each a copy-on-write array so that a raise iterates
/// the snapshot taken when it starts. Listeners that are methods of a destroyed component are skipped.
/// </summary>
public abstract class ListenerList<TDelegate> : ICloneWith where TDelegate : Delegate
{
    private TDelegate[] _wired = [];
    private TDelegate[] _code = [];

    /// <summary>Adds a listener from code; <see cref="RemoveAllListeners"/> removes these.</summary>
    public void AddListener(TDelegate listener) => _code = [.. _code, listener];

    /// <summary>Adds a listener as the scene wires it; it survives <see cref="RemoveAllListeners"/>.</summary>
    public void Wire(TDelegate listener) => _wired = [.. _wired, listener];

    /// <summary>Removes one registration of the listener (code-added first, then scene-wired).</summary>
    public void RemoveListener(TDelegate listener)
    {
        if (!Remove(ref _code, listener)) Remove(ref _wired, listener);
    }

    /// <summary>Removes every listener added from code; scene-wired ones stay.</summary>
    public void RemoveAllListeners() => _code = [];

    public int ListenerCount => _wired.Length + _code.Length;

    public int CodeListenerCount => _code.Length;

    private static bool Remove(ref TDelegate[] list, TDelegate listener)
    {
        var i = Array.LastIndexOf(list, listener);
        if (i < 0) return false;
        var copy = new TDelegate[list.Length - 1];
        Array.Copy(list, 0, copy, 0, i);
        Array.Copy(list, i + 1, copy, i, list.Length - i - 1);
        list = copy;
        return true;
    }

    /// <summary>Raises over a snapshot; each listener is guarded.</summary>
    protected void RaiseWith<TArgs>(in TArgs args, Action<TDelegate, TArgs> call)
    {
        var wired = _wired;
        var code = _code;
        for (var i = 0; i < wired.Length; i++) RunOne(wired[i], args, call);
        for (var i = 0; i < code.Length; i++) RunOne(code[i], args, call);
    }

    /// <summary>Takes a snapshot, clears the code-added listeners, then raises the snapshot,
    /// so a listener can arm the next raise without being run twice.</summary>
    protected void RaiseAndClearWith<TArgs>(in TArgs args, Action<TDelegate, TArgs> call)
    {
        var wired = _wired;
        var code = _code;
        _code = [];
        for (var i = 0; i < wired.Length; i++) RunOne(wired[i], args, call);
        for (var i = 0; i < code.Length; i++) RunOne(code[i], args, call);
    }

    /// <summary>As <see cref="RaiseAndClearWith"/>, but the scene-wired listeners are dropped too, so every
    /// listener runs on this raise and never again.</summary>
    protected void RaiseAndClearAllWith<TArgs>(in TArgs args, Action<TDelegate, TArgs> call)
    {
        var wired = _wired;
        var code = _code;
        _wired = [];
        _code = [];
        for (var i = 0; i < wired.Length; i++) RunOne(wired[i], args, call);
        for (var i = 0; i < code.Length; i++) RunOne(code[i], args, call);
    }

    private static void RunOne<TArgs>(TDelegate d, in TArgs args, Action<TDelegate, TArgs> call)
    {
        if (d.Target is Component c && c.IsDestroyed) return;
        try
        {
            call(d, args);
        }
        catch (Exception e)
        {
            Log.Error($"Event listener {d.Method.DeclaringType?.Name}.{d.Method.Name} failed: {e}");
        }
    }

    public object CloneWith(CloneMap map)
    {
        var copy = (ListenerList<TDelegate>)MemberwiseClone();
        copy._code = [];
        copy._wired = _wired.Select(d => (TDelegate)Cloner.RemapDelegate(d, map)).ToArray();
        return copy;
    }
}
