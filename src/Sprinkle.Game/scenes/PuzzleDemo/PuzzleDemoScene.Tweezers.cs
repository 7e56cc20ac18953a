using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class PuzzleDemoScene
{
    /// <summary>Tweezers that pinch fruit onto the cake: two arms hinged at the top, a little open at rest.</summary>
    private static (ViewItemDisplay View, DragItem Tool) Tweezers(SceneObject page, SceneObject cake, SceneObject toppings, SceneObject?[] fruits)
    {
        var home = UiBuild.Node(page, "TweezersHome", new Vector2(1f, 0.5f), new Vector2(-330, -250), new Vector2(200, 320));
        var view = home.AddComponent<ViewItemDisplay>();
        var o = UiBuild.Node(home, "Tweezers", Centre, Vector2.Zero, new Vector2(120, 320));
        // The whole tool takes the finger, the gap between the arms included.
        o.AddComponent<Image>().Color = Color.Clear;
        var pinch = o.AddComponent<NieZiCtrl>();
        pinch.n0 = Arm(o, "ArmLeft", -14f, -6f);
        pinch.n1 = Arm(o, "ArmRight", 14f, 6f);
        pinch.n0Angle = new Vector3(0f, 0f, 8f);
        pinch.n1Angle = new Vector3(0f, 0f, -8f);
        var tips = UiBuild.Node(o, "Tips", Centre, new Vector2(0, -150), new Vector2(10, 10));
        var tool = o.AddComponent<DragItem>();
        o.AddComponent<DragItemAnimReceiver>();
        var trigger = SceneObject.CreateUi("Trigger", o).AddComponent<ItemActionTrigger>();
        trigger.checkPoint = tips.Transform;
        trigger.distance = 80f;
        var templates = fruits.Where(f => f is not null).Select(f => f!).ToArray();
        for (var i = 0; i < FruitSpots.Length; i++)
        {
            var spot = UiBuild.Node(cake, "FruitSpot" + (i + 1), Centre, FruitSpots[i], new Vector2(60, 60));
            var place = spot.AddComponent<ToppingSpot>();
            place.tweezers = pinch;
            place.toppingParent = toppings.Transform;
            place.templates = templates;
            place.firstKind = i;
            trigger.targetTrans.Add(spot.Transform);
        }
        return (view, tool);
    }

    /// <summary>One arm, turned on its hinge; its picture leans out a little so the closed arms meet at the tips.</summary>
    private static Transform Arm(SceneObject tweezers, string name, float x, float lean)
    {
        var hinge = UiBuild.Node(tweezers, name, Centre, new Vector2(0.5f, 1f), new Vector2(x, 160), new Vector2(36, 310));
        var picture = UiBuild.Node(hinge, "Picture", Centre, new Vector2(0.5f, 1f), new Vector2(0, 155), new Vector2(36, 310));
        picture.Transform.LocalEulerAngles = new Vector3(0f, 0f, lean);
        UiBuild.Decor(picture, "tool/tweezers_arm");
        return hinge.Transform;
    }
}
