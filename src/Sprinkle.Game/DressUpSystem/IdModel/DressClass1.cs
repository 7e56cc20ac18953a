using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A category of the category list: its type and the picture its button shows.</summary>
[Serializable]
public class DressClass1
{
    public DressType type;
    public SceneObject? iconTemplate;
}
