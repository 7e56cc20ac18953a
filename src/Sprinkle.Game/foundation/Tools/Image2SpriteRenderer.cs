using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An authoring aid that turns a UI subtree into world sprites.</summary>
public class Image2SpriteRenderer : Behaviour
{
    /// <summary>Replaces every UI image in the subtree (this object included) by a sprite renderer with the same sprite.</summary>
    public void Exec()
    {
        foreach (var image in Object.GetComponentsInChildren<Image>(includeInactive: true))
        {
            var obj = image.Object;
            var sprite = image.Sprite;
            obj.RemoveComponent(image);
            obj.GetOrAddComponent<SpriteRenderer>().Sprite = sprite;
        }
    }

    /// <summary>Drops every rect transform in the subtree: each object gets a plain transform with the same pose.</summary>
    public void Exec2()
    {
        Object.walk(o =>
        {
            if (o.Transform is RectTransform) o.AddComponent<Transform>();
        });
    }
}
