/*
 * Builds the rice-washing screen and the hint hand for stirring. WashingPart stacks the bowl's
 * contents as layers that start at zero alpha, so the bowl looks empty until the pour, the tap and
 * the stir bring them in. The controller gets the fly-in, tap, water, layers and stirring control
 * as references. StirHint is shared: the candy machine's screws in level 2 use it too.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 4: the rice into the bowl, water from the tap, a stir that clouds the water and frees the grit.
public static partial class Level1Scene
{
    private static readonly Vector2 WashBowlAt = new(60, -250);
    private static readonly Vector2 TapAt = new(-250, 200);

    private static Lv1XiMiCtrl WashingPart(SceneObject view)
    {
        var part = Part(view, "Part4_Washing");
        Pic(part, "Tap", "tool/faucet", TapAt, new Vector2(520, 520));
        // The tap's mouth, worked out from the tap's centre: (-250, 200) + (250, -170) = (0, 30).
        var spout = TapAt + new Vector2(250, -170);
        var stream = Particles(part, "Stream", "fx/water_drop", spout, 40f, 30f, 50f);
        // Turned half round so that the stream runs down, the way gravity pulls it. At the speeds
        // and lifetimes set below a drop falls roughly 210 to 410 units, from y 30 to between
        // about -180 and -380, which ends inside the bowl centred at y -250.
        stream.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        stream.StartSpeed = new FloatRange(200f, 320f);
        stream.ShapeAngle = 4f;
        stream.ShapeRadius = 14f;
        stream.Gravity = new Vector2(0f, -1200f);
        stream.StartLifetime = new FloatRange(0.45f, 0.6f);
        var tapBtn = Btn(part, "TapBtn", "ui/button_tap", TapAt + new Vector2(-180, 120), new Vector2(160, 160));

        var bowl = UiBuild.Node(part, "WashBowl", Mid, WashBowlAt, new Vector2(560, 560));
        Fill(bowl, "Body", "tool/bowl");
        var rice = Fill(bowl, "Rice", "food/bowl_rice");
        MyUGUI.FadeImmediate(rice, 0f);
        var gritInRice = Fill(bowl, "GritInRice", "food/grit");
        MyUGUI.FadeImmediate(gritInRice, 0f);
        var clear = Fill(bowl, "ClearWater", "food/bowl_water");
        MyUGUI.FadeImmediate(clear, 0f);
        var cloudy = Fill(bowl, "CloudyWater", "food/bowl_water_cloudy");
        MyUGUI.FadeImmediate(cloudy, 0f);
        // A second grit picture, apart from the one lying in the rice, so grit can show in the
        // water while the other fades on its own.
        var gritInWater = UiBuild.Node(bowl, "GritInWater", Mid, new Vector2(0, 30), new Vector2(500, 500));
        UiBuild.Decor(gritInWater, "food/grit");
        MyUGUI.FadeImmediate(gritInWater, 0f);

        // The rice comes in a bag and is poured into the bowl; the grit comes with it.
        var (fly, bag) = FlyIn(part, "RiceFly", "food/rice_bag", new Vector2(280, 280),
            new Vector2(-600, -100), WashBowlAt + new Vector2(-40, 380), WashBowlAt + new Vector2(60, 280), 120f);
        var pour = Throw(bag, "food/rice", bowl.Transform, rice.Transform, 8, "倒面粉");
        // The start of the pour asks the grit layer to show itself, so rice and grit arrive
        // together. The method is named in a string, so the compiler would not notice if Show were
        // renamed.
        pour.startMsg = new MyMessage(gritInRice, "Show", nameof(ItemDisplayAnim), null);
        var appear = Appear(gritInRice);
        // The grit should fade in where it lies, without growing or throwing sparkles.
        appear.IsScale = false;
        appear.IsFade = true;
        appear.AutoParticle = false;

        // Stirring: circles over the bowl with a spoon that follows the finger's turns.
        var stir = UiBuild.Node(part, "Stir", Mid, WashBowlAt + new Vector2(0, 40), new Vector2(520, 300));
        var catcher = stir.AddComponent<Image>();
        // Fully transparent: the image is there to give the 520 by 300 area something to touch,
        // not to be seen.
        catcher.Color = Color.Clear;
        var spoon = Pic(stir, "Spoon", "tool/spoon", new Vector2(60, 60), new Vector2(220, 220), 30f);
        StirHint(stir);
        var knob = stir.AddComponent<RotatingTouchControl>();
        knob.durationTime = 2.5f;
        knob.rotateItem = spoon.Transform;
        knob.ItemRotateAngle = -25f;
        knob.soundName = "搅拌";

        var ctrl = part.AddComponent<Lv1XiMiCtrl>();
        ctrl.miFly = fly;
        ctrl.waterBtn = tapBtn;
        ctrl.shuiLiuLiZi = stream;
        ctrl.shuiInWan = clear.Transform;
        ctrl.xiMiWan = bowl.Transform;
        // Cloudy water and the loose grit go to the controller beside the stirring control, since
        // stirring brings both out.
        ctrl.xiMiShui = cloudy.Transform;
        ctrl.shaZi = gritInWater.Transform;
        ctrl.shaInMi = gritInRice.Transform;
        ctrl.rotatingTouchControl = knob;
        return ctrl;
    }

    // A hand going round and round over the bowl while the stirring waits, so the child sees what to do.
    internal static void StirHint(SceneObject stir)
    {
        var ring = new List<Transform?>();
        for (var i = 0; i < 8; i++)
        {
            // Starts at the top and steps 45 degrees clockwise: i = 0 gives (0, 70), i = 2 gives
            // (170, 0), i = 4 gives (0, -70). The ring is wider than high, to look like a circle
            // seen on a bowl from the side.
            var a = MathF.PI / 2f - i * MathF.PI / 4f;
            ring.Add(Spot(stir, "Round" + i, new Vector2(MathF.Cos(a) * 170f, MathF.Sin(a) * 70f)).Transform);
        }
        // Placed on the first ring point from the start, so the hand does not jump when the path
        // begins.
        var hand = Pic(stir, "HintHand", "ui/hand", ring[0] is RectTransform r ? r.AnchoredPosition : Vector2.Zero, new Vector2(150, 150));
        var path = hand.AddComponent<UIMovePath>();
        path.posArray = ring;
        path.timeArray = [2f];
        hand.AddComponent<UIMovePathAutoLoop>();
    }
}
