using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 7: the rice friend gets its seaweed coat: rub the sheet over its tummy.
public static partial class Level1Scene
{
    private static Lv1YiFuCtrl WrapPart(SceneObject view)
    {
        var part = Part(view, "Part7_Wrap");
        var plate = UiBuild.Node(part, "BigPlate", Mid, new Vector2(-60, -200), new Vector2(900, 900));
        Fill(plate, "Body", "tool/plate");
        var friend = Pic(plate, "RiceFriend", "food/rice_friend", new Vector2(0, 170), new Vector2(620, 620));
        Fill(friend, "Sprinkles", "food/sprinkles");
        Pic(friend, "LeftEye", "food/face_eye", new Vector2(-105, 10), new Vector2(110, 130));
        Pic(friend, "RightEye", "food/face_eye", new Vector2(105, 10), new Vector2(110, 130));
        Pic(friend, "Smile", "food/face_mouth", new Vector2(0, -110), new Vector2(170, 130));
        Pic(friend, "LeftCheek", "food/face_cheek", new Vector2(-190, -70), new Vector2(100, 60));
        Pic(friend, "RightCheek", "food/face_cheek", new Vector2(190, -70), new Vector2(100, 60));
        var coat = Fill(friend, "SeaweedCoat", "food/nori_wrap");
        MyUGUI.FadeImmediate(coat, 0f);
        var tummy = Target(Spot(friend, "Tummy", new Vector2(0, -180), new Vector2(560, 220)));
        var sheet = Rub(part, "Seaweed", "food/nori_sheet", new Vector2(620, -150), new Vector2(260, 260), tummy, [coat.Transform], [], "huanyifu");

        var ctrl = part.AddComponent<Lv1YiFuCtrl>();
        ctrl.dragItem = sheet;
        return ctrl;
    }
}
