using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Core;

/// <summary>An asynchronous scene load: progress stays below 0.9 until the scene is built, then it is done at 1.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>Raised once, right after the scene became active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        try { Completed?.Invoke(this); }
        catch (Exception e) { Log.Error($"Scene load completion failed: {e}"); }
    }
}
