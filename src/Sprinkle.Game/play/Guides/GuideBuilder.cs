using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Builds a scene's hint overlay: a tapping hand ("ui/hand") over a glowing ring, a pointing arrow, a
/// left arrow and a particle ring, drawn above the scene and letting every touch through.</summary>
public static class GuideBuilder
{
    public const int SortingOrder = 150;

    public static Guide Build(SceneObject canvas, string name = "Guide")
    {
        using var batch = GameHost.Current.BeginBuild();
        var root = UiBuild.Stretch(canvas, name);
        var layer = root.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = SortingOrder;
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        var centre = new Vector2(0.5f);
        var click = UiBuild.Node(root, "ClickPosition", centre, Vector2.Zero, new Vector2(160, 160));

        var circle = UiBuild.Node(root, "circle", centre, Vector2.Zero, new Vector2(150, 150));
        UiBuild.Picture(circle, "fx/glow", new Color(1f, 1f, 0.6f, 0.9f));

        // The finger turns about the wrist, below the spot; its tip rests on the hinted spot.
        var hand = UiBuild.Node(root, "hand", centre, Vector2.Zero, new Vector2(10, 10));
        // The picture's fingertip is a quarter of its width in from the left, at its top.
        var finger = UiBuild.Node(hand, "finger", centre, new Vector2(40, -162), new Vector2(170, 170));
        UiBuild.Rect(finger).Pivot = new Vector2(0.5f, 0f);
        UiBuild.Picture(finger, "ui/hand");

        var arrow = UiBuild.Node(root, "arrow", centre, Vector2.Zero, new Vector2(10, 10));
        var arrowPicture = UiBuild.Node(arrow, "picture", centre, new Vector2(0, 110), new Vector2(140, 140));
        UiBuild.Picture(arrowPicture, "ui/hand_point");
        UiBuild.Rect(arrowPicture).LocalEulerAngles = new Vector3(0, 0, -90);

        var arrowLeft = UiBuild.Node(root, "arrowLeft", centre, Vector2.Zero, new Vector2(10, 10));
        var leftPicture = UiBuild.Node(arrowLeft, "picture", centre, new Vector2(110, 0), new Vector2(140, 140));
        UiBuild.Picture(leftPicture, "ui/hand_point");
        UiBuild.Rect(leftPicture).LocalEulerAngles = new Vector3(0, 0, 180);
        MyUGUI.FadeImmediate(arrowLeft, 0f);

        var ring = UiBuild.Node(root, "particleCircle", centre, Vector2.Zero, new Vector2(220, 220));
        UiBuild.Picture(ring, "fx/glow");
        ring.SetActive(false);

        var guide = root.AddComponent<Guide>();
        guide.hand = hand.Transform;
        guide.finger = finger.Transform;
        guide.circle = circle.Transform;
        guide.ClickPosition = UiBuild.Rect(click);
        guide.arrow = arrow.Transform;
        guide.arrowLeft = arrowLeft.Transform;
        guide.particleCircle = ring.Transform;
        return guide;
    }
}
