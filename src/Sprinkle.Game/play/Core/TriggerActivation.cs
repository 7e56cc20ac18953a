using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A target that carried and dragged things can hit. Every activation raises <see cref="OnTrigger"/>; a one-time
/// target also loses its collider, so point tests pass through it afterwards.
/// </summary>
public class TriggerActivation : Behaviour
{
    public bool oneTime;
    public TriggerEvent OnTrigger = new();

    public void Activation(Vector3 pos, SceneObject go)
    {
        if (oneTime)
        {
            // Switching off does not block direct calls; the missing collider is what takes it out of point tests.
            Enabled = false;
            var collider = Object.GetComponent<Collider2D>();
            if (collider is not null) Object.RemoveComponent(collider);
        }
        OnTrigger.Invoke(pos, go);
    }

    public void Activation(SceneObject go) => Activation(Vector3.Zero, go);

    /// <summary>Authoring aid: a box the size of the image's picture (100 × 100 without one), when there is none yet.</summary>
    public void EditorInit() => EnsureTarget(Object, fromTexture: true);

    /// <summary>Gets or adds the hit component and a box collider on an object and sizes the box.</summary>
    internal static void EnsureTarget(SceneObject obj, bool fromTexture)
    {
        if (fromTexture && obj.GetComponent<BoxCollider2D>() is not null) return;
        Vector2 size = new(100f, 100f);
        if (obj.GetComponent<Image>() is { } image)
        {
            if (fromTexture)
            {
                if (image.Sprite is { } sprite) size = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
            }
            else if (obj.Transform is RectTransform rt)
            {
                size = rt.Size;
            }
        }
        obj.GetOrAddComponent<TriggerActivation>();
        obj.GetOrAddComponent<BoxCollider2D>().Size = size;
    }
}
