namespace Sprinkle.Engine.Core;

/// <summary>Lets a component fix up its own state after it was copied by a clone.</summary>
public interface ICloneCallback
{
    void OnCloned(Component original, CloneMap map);
}
