/*
 * Builds the seaweed screen: a plate, the rice friend on it, and a sheet to rub over its tummy.
 * The coat is already on the friend as an invisible layer, and Rub receives it together with the
 * tummy area, so rubbing reveals it.
 */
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
        var friend = RiceFriend(plate, "RiceFriend", new Vector2(0, 170), 620f, dressed: false);
        var coat = Fill(friend, "SeaweedCoat", "food/nori_wrap");
        MyUGUI.FadeImmediate(coat, 0f);
        // The touch area hangs on the friend, not on the part, so it moves along if the friend is
        // placed elsewhere.
        var tummy = Target(Spot(friend, "Tummy", new Vector2(0, -180), new Vector2(560, 220)));
        var sheet = Rub(part, "Seaweed", "food/nori_sheet", new Vector2(620, -150), new Vector2(260, 260), tummy, [coat.Transform], [], "huanyifu");

        var ctrl = part.AddComponent<Lv1YiFuCtrl>();
        ctrl.dragItem = sheet;
        return ctrl;
    }
}
