namespace Sprinkle.Engine.Hosting;

/// <summary>
/// Work handed to the main thread (native callbacks, finished web requests): safe to post from any thread,
/// delivered at the first step of the next frame in arrival order, never inside the posting call.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly Queue<Action> _queue = new();
    private readonly List<Action> _batch = new();

    public void Post(Action action)
    {
        lock (_queue) _queue.Enqueue(action);
    }

    public int Count
    {
        get { lock (_queue) return _queue.Count; }
    }

    internal void Drain()
    {
        lock (_queue)
        {
            if (_queue.Count == 0) return;
            _batch.AddRange(_queue);
            _queue.Clear();
        }
        foreach (var a in _batch)
        {
            try { a(); }
            catch (Exception e) { Log.Error($"Main-thread callback failed: {e}"); }
        }
        _batch.Clear();
    }
}
