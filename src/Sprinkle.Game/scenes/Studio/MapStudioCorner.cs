using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The studio's door on the map: a framed copy of the model wearing the kept outfit (display only) with the
/// dress button beside it; a tap on either opens the studio.
/// </summary>
public static class MapStudioCorner
{
    public const float ModelScale = 0.36f;
    public static readonly Vector2 FrameSize = new(220, 320);

    public static void Build(SceneObject canvas)
    {
        var corner = UiBuild.Node(canvas, "StudioCorner", Vector2.Zero, new Vector2(145, 200), FrameSize);
        var frame = SceneKit.PictureButton(corner, "OutfitFrame", "ui/title_panel", SceneKit.Centre, Vector2.Zero, FrameSize).WithClickSound();
        var face = frame.Object.Find("Face")!;
        var model = UiBuild.Node(face, "KeptOutfit", SceneKit.Centre, new Vector2(0, -8), StudioModel.Frame);
        UiBuild.Rect(model).LocalScale = new Vector3(ModelScale, ModelScale, 1f);
        var copy = model.AddComponent<DressUpSystemCreate2>();
        copy.isDisplayModel = true;
        copy.isShowParticle = false;
        StudioModel.Build(model, copy);

        var door = SceneKit.PictureButton(corner, "StudioBtn", "studio/button_studio", new Vector2(1f, 0f), new Vector2(0, 40), new Vector2(140, 140)).WithClickSound();
        SceneKit.Bob(door.Object.Find("Face")!, 10f, 0.8f);
        var words = UiBuild.Node(corner, "Title", new Vector2(0.5f, 1f), new Vector2(0, 28), new Vector2(240, 64));
        UiBuild.OutlinedLabel(words, "Studio", 40, Color.White, Color.FromHex("#AD1457"));
        UiBuild.Localise(words, "Studio", "换装");

        var doors = corner.AddComponent<MapManager>();
        doors.btnArray = new[] { frame, door };
        doors.sceneNameArray = new[] { DressUpScene.Name, DressUpScene.Name };
    }
}
