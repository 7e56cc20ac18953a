using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Up to three containers of one category on the model; their children are the item variants.</summary>
[Serializable]
public class EntityPath
{
    public DressType dressType;
    public Transform? transform1;
    public Transform? transform2;
    public Transform? transform3;
}
