using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>One cell of a <see cref="GridAdapter{TItem, THolder}"/>: its view root and the item index it shows.</summary>
public class GridViewsHolder
{
    public SceneObject? root;
    public int ItemIndex = -1;

    /// <summary>Takes the cell's parts once its root is set.</summary>
    public virtual void CollectViews()
    {
    }
}
