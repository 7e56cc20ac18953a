namespace Sprinkle.Engine.Storage;

/// <summary>A record read from JSON text, or why it could not be. Reading never throws.</summary>
public readonly record struct JsonReadResult<T>(bool Ok, T? Value, string Error)
{
    public T ValueOr(T fallback) => Ok && Value is not null ? Value : fallback;
}
