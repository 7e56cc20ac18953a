namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The phone host's native layer, or what stands in for it. Calls are fire-and-forget: a method name and at
/// most one text, no result. Answers come back later through <see cref="NativeBridge.Post"/>.
/// </summary>
public interface INativeBridge
{
    void Call(string method, string? argument);
}
