using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.World;

/// <summary>A stand-in for a mesh (skeletal pictures): it carries only a sorting order and draws nothing itself.</summary>
public sealed class MeshRenderer : Behaviour
{
    public int SortingOrder;
}
