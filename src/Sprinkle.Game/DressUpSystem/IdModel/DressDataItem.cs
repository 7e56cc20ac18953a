using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>One catalogue item: its id, the icon its button shows and the model parts the authoring made
/// for it (kept for the authoring; the game reads only the icon).</summary>
[Serializable]
public class DressDataItem
{
    public int id;
    public SceneObject? iconTemplate;
    public SceneObject? template;
    public SceneObject? template2;
    public SceneObject? template3;
}
