namespace Sprinkle.Game;

/// <summary>What a scene change goes to: a name, or (with an empty name) a build index.</summary>
public readonly record struct SceneLoadTarget(string Name, int BuildIndex);
