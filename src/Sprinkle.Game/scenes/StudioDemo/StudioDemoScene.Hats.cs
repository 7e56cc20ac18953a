using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class StudioDemoScene
{
    public static readonly string[] Hats = { "crown", "bow", "sun_hat", "cap" };
    public static readonly Vector2 HatsAt = new(-835, 42);
    /// <summary>Only the hat spot answers a dropped hat, not the face the brush paints on.</summary>
    public const int HatLayer = 8;
    /// <summary>Where a hat sits in the model's frame.</summary>
    public static readonly Vector2 HatInFrame = new(0, 345);

    /// <summary>The hat list on the left: loose hat pictures made into a drag-out list by the list builder;
    /// a hat pulled out across the list and dropped on the head is worn.</summary>
    private static void BuildHatList(SceneObject root, SceneObject artShelf)
    {
        var backdrop = UiBuild.Node(artShelf, "HatsPanel", SceneKit.Centre, Vector2.Zero, new Vector2(210, 600));
        UiBuild.Picture(backdrop, "studio/panel");
        var list = UiBuild.Node(root, "HatList", SceneKit.Centre, HatsAt, new Vector2(210, 600));
        foreach (var hat in Hats)
        {
            var entry = UiBuild.Node(list, hat, SceneKit.Centre, Vector2.Zero, new Vector2(120, 120));
            UiBuild.Picture(entry, "hat/" + hat);
            entry.AddComponent<SceneObjectInfo>().valueName = hat;
        }
        var create = list.AddComponent<SampleScrollViewCreater>();
        create.BG = UiBuild.Rect(backdrop);
        create.castLayerMask = 1 << HatLayer;
        create.EditorInit();
    }

    /// <summary>The head's drop spot and the hats it can show, above every layer of the model.</summary>
    private static void BuildHatSpot(SceneObject model)
    {
        var spot = UiBuild.Node(model, "HatSpot", SceneKit.Centre, HatInFrame + new Vector2(0, 15), new Vector2(320, 120));
        spot.Layer = HatLayer;
        spot.AddComponent<TriggerActivation>();
        spot.AddComponent<BoxCollider2D>();
        var worn = UiBuild.Node(model, "Hats", SceneKit.Centre, HatInFrame, new Vector2(160, 160));
        foreach (var hat in Hats)
        {
            var o = UiBuild.Stretch(worn, hat);
            UiBuild.Decor(o, "hat/" + hat);
            o.SetActive(false);
        }
        spot.AddComponent<ChangeDisplayManager>().content = worn.Transform;
    }
}
