using System.Collections;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Timing;

/// <summary>
/// A routine stepped once per frame. It may yield null (next frame), <see cref="WaitSeconds"/>,
/// <see cref="WaitUntil"/>, an <see cref="IAsyncOperation"/>, <see cref="WaitEndOfFrame"/> or another
/// IEnumerator (run to its end first). It ends with its owner, and when the owner's object is deactivated.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly int _epoch;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _epoch = owner.ActivationEpoch;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;
    internal object? Waiting;
    internal float WaitUntilTime;

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
    }

    internal bool OwnerLost => Owner.IsDestroyed || Owner.ActivationEpoch != _epoch
                               || !Owner.Object.ActiveInHierarchy;

    /// <summary>Advances to the next yield. Returns false when the routine is over.</summary>
    internal bool MoveNext()
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine failed on {Owner}: {e}");
                Stop();
                return false;
            }
            if (!more) { _stack.Pop(); continue; }
            if (top.Current is IEnumerator nested) { _stack.Push(nested); continue; }
            Waiting = top.Current;
            return true;
        }
        IsRunning = false;
        return false;
    }
}
