namespace Sprinkle.Engine.Core;

/// <summary>
/// Get-or-add as an extension, not a member of <see cref="SceneObject"/>, so a game's own extension of the same
/// name in its own namespace is the one its code reaches.
/// </summary>
public static class GetOrAddExtensions
{
    public static T GetOrAddComponent<T>(this SceneObject obj) where T : Component, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();
}
