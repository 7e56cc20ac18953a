using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// One-click layout fixes: bakes the scales of a UI tree into its sizes, or fits a picture to its native size
/// while keeping how big it looks.
/// </summary>
public class ChangeScaleScript : Behaviour
{
    public const string TempName = "tempGO";

    public RectTransform? rootTran;

    private RectTransform? Root => rootTran.IsAlive() ? rootTran : Transform as RectTransform;

    /// <summary>Every rectangle of the tree gets scale 1; non-stretched ones take their old scale into their size.</summary>
    public void ChangeScale()
    {
        if (Root is not { } root) return;
        var temp = SceneObject.CreateUi(TempName, root.Object.Parent);
        try
        {
            Bake(root, temp);
        }
        finally
        {
            temp.DestroyImmediate();
        }
    }

    private static void Bake(RectTransform rt, SceneObject temp)
    {
        // Children are parked so that they keep their own world size while the parent's scale changes.
        var children = rt.Object.Children.ToArray();
        foreach (var c in children) c.SetParent(temp);
        var scale = rt.LocalScale;
        rt.LocalScale = Vector3.One;
        if (!(rt.AnchorMin == Vector2.Zero && rt.AnchorMax == Vector2.One))
            rt.SizeDelta = new Vector2(rt.SizeDelta.X * scale.X, rt.SizeDelta.Y * scale.Y);
        foreach (var c in children)
        {
            c.SetParent(rt.Object);
            if (c.Transform is RectTransform child) Bake(child, temp);
        }
    }

    /// <summary>The scales of the parents and the rectangle's own go into its size, down the whole tree.</summary>
    public void ChangeScale2(RectTransform? rt, Vector3 parentScale)
    {
        if (!rt.IsAlive()) return;
        var total = new Vector3(parentScale.X * rt!.LocalScale.X, parentScale.Y * rt.LocalScale.Y, parentScale.Z * rt.LocalScale.Z);
        rt.SizeDelta = new Vector2(rt.SizeDelta.X * total.X, rt.SizeDelta.Y * total.Y);
        rt.LocalScale = Vector3.One;
        foreach (var c in rt.Object.Children)
            if (c.Transform is RectTransform child) ChangeScale2(child, total);
    }

    /// <summary>The picture takes its native size; the root's scale keeps its displayed size as it was.</summary>
    public void ScaleCallBack()
    {
        if (Object.GetComponent<Image>() is not { } image || Root is not { } root || Transform is not RectTransform rt) return;
        var oldSize = rt.Size;
        var oldScale = root.LocalScale;
        image.SetNativeSize();
        var size = rt.Size;
        if (size.X <= 0f || size.Y <= 0f) return;
        root.LocalScale = new Vector3(oldSize.X * oldScale.X / size.X, oldSize.Y * oldScale.Y / size.Y, 1f);
    }
}
