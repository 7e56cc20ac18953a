using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A category picture found in the hierarchy.</summary>
[Serializable]
public class DressUpTypePackage
{
    public DressType dressType;
    public Transform? spriteTran;
}
