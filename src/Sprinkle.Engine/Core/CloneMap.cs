namespace Sprinkle.Engine.Core;

/// <summary>Originals to copies for one clone operation; references outside the cloned tree map to themselves.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    public bool TryGet(object original, out object copy) => _map.TryGetValue(original, out copy!);

    /// <summary>The copy of an object or component inside the cloned tree, else the original.</summary>
    public T Remap<T>(T original) where T : class
        => _map.TryGetValue(original, out var copy) && copy is T t ? t : original;
}
