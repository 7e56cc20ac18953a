namespace Sprinkle.Engine.Storage;

/// <summary>What a <see cref="JsonData"/> holds; <see cref="Missing"/> for an absent key or unparsable text.</summary>
public enum JsonKind
{
    Missing,
    Null,
    Object,
    Array,
    String,
    Number,
    Bool,
}
