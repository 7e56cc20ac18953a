/*
 * Builds the noodle screen under the given view and returns its step controller, which Build
 * stores in the level manager. NoodlePart first lays out the props, then hangs the touch
 * behaviours on them, and last wires everything into the controller, which receives references
 * only and looks nothing up by name. The pot is a stack of full-size layers, so the change from
 * raw to cooked noodles is a matter of which layer shows.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 2: the stove on, the spaghetti into the boiling pot, then ladled into the bowl.
public static partial class Level1Scene
{
    private static readonly Vector2 StoveAt = new(260, -300);
    private static readonly Vector2 PotAt = new(120, -150);
    private static readonly Vector2 BowlAt = new(-520, -300);

    private static Lv1YiDaLiMianCtrl NoodlePart(SceneObject view)
    {
        var part = Part(view, "Part2_Noodles");
        Pic(part, "Stove", "tool/stove", StoveAt, new Vector2(620, 620));
        var flame = Pic(part, "Flame", "fx/flame", PotAt + new Vector2(0, -150), new Vector2(300, 200));
        var pot = UiBuild.Node(part, "Pot", Mid, PotAt, new Vector2(440, 440));
        Fill(pot, "Body", "tool/pot");
        Fill(pot, "Water", "food/pot_water");
        var raw = Fill(pot, "RawNoodles", "food/pot_noodles_raw");
        // Raw noodles start at zero alpha, and the same layer goes to Throw below as what the
        // thrown noodles turn into. The cooked layer is handed on as built to Serve and the
        // controller.
        MyUGUI.FadeImmediate(raw, 0f);
        var cooked = Fill(pot, "CookedNoodles", "food/pot_noodles");
        var bubbles = Particles(pot, "Bubbles", "fx/bubble", new Vector2(0, 60), 10f, 24f, 48f);
        bubbles.StartSpeed = new FloatRange(40f, 110f);
        bubbles.ShapeRadius = 140f;
        bubbles.ShapeAngle = 10f;

        // The stove knob turns when the pink button beside it is tapped.
        var knob = Pic(part, "Knob", "tool/stove_knob", StoveAt + new Vector2(-160, -210), new Vector2(90, 90));
        var knobBtn = Btn(part, "StoveBtn", "ui/button_hand", StoveAt + new Vector2(-160, -90), new Vector2(140, 140));
        var stoveSwitch = part.AddComponent<SwitchBtn>();
        stoveSwitch.btn = knobBtn;
        stoveSwitch.rotate = knob.Transform;

        // The bundle starts at (-450, 200), stands by above the pot at (120, 180) and tips at
        // (180, 80); the last two follow PotAt if the pot is moved.
        var (fly, bundle) = FlyIn(part, "NoodleFly", "food/noodles_raw", new Vector2(300, 300),
            new Vector2(-450, 200), PotAt + new Vector2(0, 330), PotAt + new Vector2(60, 230), -70f);
        Throw(bundle, "food/noodles_raw", pot.Transform, raw.Transform, 8, "倒面粉");

        var ladle = Serve(part, "Ladle", pot, cooked.Transform, ("tool/bowl", "food/bowl_noodles", BowlAt, 380f),
            ("tool/strainer", new Vector2(-200, 120), 280f, "food/noodles_cooked"));

        var ctrl = part.AddComponent<Lv1YiDaLiMianCtrl>();
        ctrl.kaiGuan = stoveSwitch;
        ctrl.shuiPao = bubbles;
        ctrl.huo = flame.Transform;
        ctrl.itemFlyInOut = fly;
        // Both fields take a Transform, so swapping the cooked and raw layers would still compile.
        ctrl.shuPack = cooked.Transform;
        ctrl.shengPack = raw.Transform;
        ctrl.louShao = ladle.Hand;
        ctrl.louShaoPack = ladle;
        return ctrl;
    }
}
