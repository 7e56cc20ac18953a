using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Core;

/// <summary>What a scene builder gets: the new scene and its host. Objects made during the build go into it.</summary>
public sealed class SceneBuildContext
{
    public Scene Scene { get; }
    public GameHost Host { get; }

    internal SceneBuildContext(Scene scene, GameHost host)
    {
        Scene = scene;
        Host = host;
    }

    public SceneObject Create(string name, SceneObject? parent = null) => new(Host, name, parent, rect: false);

    public SceneObject CreateUi(string name, SceneObject? parent = null) => new(Host, name, parent, rect: true);
}
