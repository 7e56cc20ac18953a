using System.Diagnostics.CodeAnalysis;

namespace Sprinkle.Engine.Core;

/// <summary>Null-safe liveness: a null or destroyed object reads as not alive.</summary>
public static class IsAliveExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is not null && !component.IsDestroyed;
}
