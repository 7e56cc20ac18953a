namespace Sprinkle.Engine.Core;

/// <summary>A setting value that knows how to copy itself when its owner's tree is cloned.</summary>
public interface ICloneWith
{
    object CloneWith(CloneMap map);
}
