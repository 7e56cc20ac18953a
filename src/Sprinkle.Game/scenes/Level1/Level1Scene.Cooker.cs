/*
 * Lays out the cooker, its two ingredients, the buttons and the serving paddle under one part,
 * then hands them to a single Lv1ZhengMiFanCtrl. The cooker's looks are pictures stacked on the
 * same 520 by 520 box, and raw rice, cooked rice and light start at zero alpha. FlyIn builds each
 * carrier, Throw or Pour gives it a payload, and Serve makes the cooker itself the source pile.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 5: washed rice and water into the cooker, lid on, cook, the ding, lid off, serve the rice into a bowl.
public static partial class Level1Scene
{
    private static readonly Vector2 ServeBowlAt = new(-560, -300);

    private static Lv1ZhengMiFanCtrl CookerPart(SceneObject view)
    {
        var part = Part(view, "Part5_Cooker");
        // The stand-by and use points, the water stream and both buttons are offsets from this
        // point and move with the cooker; the serving bowl and the paddle do not.
        var cookerAt = RightSide + new Vector2(0, -20);
        var cooker = UiBuild.Node(part, "Cooker", Mid, cookerAt, new Vector2(520, 520));
        Fill(cooker, "Body", "tool/rice_cooker_open");
        var raw = Fill(cooker, "RawRice", "food/cooker_rice_raw");
        MyUGUI.FadeImmediate(raw, 0f);
        // The cooked look holds the portion the paddle takes from, so the pile's own fading stays inside it.
        var cooked = UiBuild.Stretch(cooker, "CookedRice");
        MyUGUI.FadeImmediate(cooked, 0f);
        var portion = Fill(cooked, "Portion", "food/cooker_rice_cooked");
        var light = Pic(cooker, "Light", "fx/glow", new Vector2(-36, -58), new Vector2(110, 110));
        UiBuild.Decor(light, "fx/glow").Color = Color.FromHex("#FF5252");
        MyUGUI.FadeImmediate(light, 0f);
        var lid = Fill(cooker, "Lid", "tool/rice_cooker_lid");
        var steam = Particles(cooker, "Steam", "fx/steam", new Vector2(0, 150), 4f, 120f, 190f);
        steam.StartSpeed = new FloatRange(60f, 120f);

        var (riceFly, bowl) = FlyIn(part, "RiceFly", "food/rice", new Vector2(260, 260),
            new Vector2(-560, 150), cookerAt + new Vector2(-60, 330), cookerAt + new Vector2(50, 250), 120f);
        // Passing raw as the picture to show is what brings the rice up from the zero alpha set
        // above.
        Throw(bowl, "food/rice", cooker.Transform, raw.Transform, 8, "倒面粉");
        var (waterFly, jug) = FlyIn(part, "WaterFly", "tool/water_jug", new Vector2(260, 260),
            new Vector2(-560, 150), cookerAt + new Vector2(-60, 330), cookerAt + new Vector2(60, 260), 110f);
        // The stream hangs from its top edge: 200 long from 220 above the cooker's centre, it ends
        // 20 above it. With no picture to show, Pour sets an empty start message.
        Pour(jug, Color.FromHex("#4FC3F7"), cookerAt + new Vector2(-62, 220), 200f, null, "倒牛奶");

        var lidBtn = Btn(part, "LidBtn", "ui/button_hand", cookerAt + new Vector2(0, 330), new Vector2(150, 150));
        var cookBtn = Btn(part, "CookBtn", "ui/button_power", cookerAt + new Vector2(300, -120), new Vector2(150, 150));

        // Puts a pile of 3 out of 3 on the cooker and 0 out of 3 on the new bowl, so three
        // portions complete the step.
        var paddle = Serve(part, "Paddle", cooker, portion.Transform, ("tool/bowl_pink", "food/bowl_rice_cooked", ServeBowlAt, 360f),
            ("tool/rice_paddle", new Vector2(-250, 150), 260f, "food/bowl_rice_cooked"));

        var ctrl = part.AddComponent<Lv1ZhengMiFanCtrl>();
        ctrl.miFly = riceFly;
        ctrl.shuiFly = waterFly;
        ctrl.openBtn = cookBtn;
        ctrl.openImg = light.Transform;
        ctrl.zhengQi = steam;
        ctrl.sheng = raw.Transform;
        ctrl.shu = cooked.Transform;
        ctrl.gaiZiBtn = lidBtn;
        ctrl.guoGaiView = View(lid, DisplayAnimType.MoveDown);
        ctrl.chengMiFan = paddle;
        return ctrl;
    }
}
