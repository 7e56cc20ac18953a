namespace Sprinkle.Engine.Hosting;

/// <summary>One call out to the native layer as a stand-in recorded it.</summary>
public readonly record struct NativeCall(string Method, string? Argument)
{
    public override string ToString() => Argument is null ? Method : Method + " " + Argument;
}
