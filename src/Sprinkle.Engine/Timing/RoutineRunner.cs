/*
 * Holds routines from Start until Step sweeps out the finished ones. Start runs a routine's first
 * part and lists it only if it yields. Step then resumes the routines whose wait is over and
 * queues those already waiting for the end of the frame, which EndOfFrameStep resumes later.
 * Stopping only marks a routine, so nothing is removed from a list while it is being walked.
 */
using System.Collections;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Timing;

/// <summary>Steps every running routine of a host once per frame.</summary>
public sealed class RoutineRunner
{
    private readonly GameHost _host;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _endOfFrame = new();

    internal RoutineRunner(GameHost host) => _host = host;

    /// <summary>
    /// Includes stopped routines until the next Step removes them.
    /// </summary>
    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            r.Stop();
            return r;
        }
        // The first part runs at once, up to its first yield.
        if (r.MoveNext())
        {
            Arm(r);
            _routines.Add(r);
        }
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    private void Arm(Routine r)
    {
        // Fixes the deadline once per yield: waiting 0.5 s from time 2.0 gives 2.5, and the first
        // Step at or past that resumes the routine.
        if (r.Waiting is WaitSeconds w)
            r.WaitUntilTime = (w.Unscaled ? _host.Time.UnscaledTime : _host.Time.Time) + w.Seconds;
    }

    private bool Ready(Routine r)
    {
        switch (r.Waiting)
        {
            case null:
                return true;
            case WaitSeconds w:
                return (w.Unscaled ? _host.Time.UnscaledTime : _host.Time.Time) >= r.WaitUntilTime;
            case WaitUntil u:
                try { return u.Condition(); }
                catch (Exception e) { Log.Error($"Routine condition failed on {r.Owner}: {e}"); r.Stop(); return false; }
            case IAsyncOperation op:
                return op.IsDone;
            case WaitEndOfFrame:
                return false;
            default:
                // Any other yielded value acts like null.
                return true;
        }
    }

    /// <summary>The routine step of the frame (after updates).</summary>
    internal void Step()
    {
        // The count is taken first, so a routine started from inside this loop is appended but not
        // stepped again until the next Step.
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            if (r.OwnerLost) { r.Stop(); continue; }
            if (r.Waiting is WaitEndOfFrame) { _endOfFrame.Add(r); continue; }
            if (!Ready(r)) continue;
            if (r.MoveNext()) Arm(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>Resumes routines that waited for the end of the frame (after drawing).</summary>
    internal void EndOfFrameStep()
    {
        if (_endOfFrame.Count == 0) return;
        foreach (var r in _endOfFrame)
        {
            if (!r.IsRunning) continue;
            if (r.OwnerLost) { r.Stop(); continue; }
            if (r.MoveNext()) Arm(r);
        }
        _endOfFrame.Clear();
    }

}
