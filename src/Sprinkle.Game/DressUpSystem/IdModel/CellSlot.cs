using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The icon slot of the id-based model's cells and buttons.</summary>
internal static class CellSlot
{
    public const string SlotName = "slot";

    /// <summary>Empties the child "slot" (made when missing) and puts a copy of the template in it.</summary>
    public static SceneObject? SetTemplate(Transform? transform, SceneObject? template)
    {
        if (transform is null || !transform.Object.IsAlive()) return null;
        var slot = transform.Object.Find(SlotName);
        if (slot is null)
        {
            slot = SceneObject.CreateUi(SlotName, transform.Object);
            Place(slot);
        }
        foreach (var child in slot.Children.ToArray()) child.DestroyImmediate();
        if (!template.IsAlive()) return null;
        var copy = transform.Object.Host.Templates.Clone(template!, slot);
        copy.SetActive(true);
        Place(copy);
        return copy;
    }

    private static void Place(SceneObject o)
    {
        o.Transform.LocalScale = Vector3.One;
        if (o.Transform is RectTransform rt) rt.AnchoredPosition = Vector2.Zero;
        else o.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>A template's rectangle size; zero without one.</summary>
    public static Vector2 SizeOf(SceneObject? o) => o.IsAlive() && o!.Transform is RectTransform rt ? rt.Size : Vector2.Zero;

    /// <summary>The image takes the sprite at its native size.</summary>
    public static void SetIcon(Image? image, Sprite? sprite)
    {
        if (!image.IsAlive()) return;
        image!.Sprite = sprite;
        image.SetNativeSize();
    }
}
