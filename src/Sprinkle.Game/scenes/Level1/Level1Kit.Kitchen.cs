using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// Shared by the level kitchens: list panels on the right and the oven.
public static partial class Level1Kit
{
    /// <summary>A scrolling list panel on the right, its entries going under the returned content.</summary>
    public static (SceneObject Panel, SceneObject Content) ListPanel(SceneObject part, string name)
    {
        var panel = UiBuild.Node(part, name, new Vector2(1f, 0.5f), new Vector2(-190, -70), new Vector2(300, 800));
        UiBuild.Decor(panel, "ui/panel_blue");
        var scroll = panel.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = UiBuild.Stretch(panel, "Viewport", 20f, 30f, 20f, 30f);
        viewport.AddComponent<RectMask>();
        var content = UiBuild.Stretch(viewport, "Content");
        scroll.Viewport = UiBuild.Rect(viewport);
        scroll.Content = UiBuild.Rect(content);
        return (panel, content);
    }

    /// <summary>An oven at <paramref name="at"/>: shut the door, turn both knobs, wait for the bell, open on the
    /// baked food.</summary>
    public static Lv3KaoXiangCtrl Oven(SceneObject part, Vector2 at, string rawKey, string bakedKey, float foodSize)
        => Oven(part, at, (holder, foodAt) =>
        {
            var food = new Vector2(foodSize, foodSize);
            return (Pic(holder, "FoodRaw", rawKey, foodAt, food).Transform, Pic(holder, "FoodBaked", bakedKey, foodAt, food).Transform);
        });

    /// <summary>An oven whose raw and baked food <paramref name="food"/> lays out inside it (given the holder and
    /// the spot on the shelf), <paramref name="scale"/> times the usual size; with <paramref name="handKnobs"/>
    /// each knob is turned by a hand button under it instead of a tap on the knob itself.</summary>
    public static Lv3KaoXiangCtrl Oven(SceneObject part, Vector2 at, Func<SceneObject, Vector2, (Transform Raw, Transform Baked)> food,
        float scale = 1f, bool handKnobs = false)
    {
        var oven = part.AddComponent<Lv3KaoXiangCtrl>();
        var size = new Vector2(680, 680) * scale;
        oven.close = Pic(part, "OvenClosed", "tool/oven", at, size).Transform;
        oven.open = Pic(part, "OvenOpen", "tool/oven_open", at, size).Transform;
        (oven.kaoQian, oven.kaoHou) = food(part, at + new Vector2(0, -70) * scale);
        var glow = Pic(part, "Glow", "fx/glow", at + new Vector2(0, -60) * scale, new Vector2(560, 440) * scale);
        glow.GetComponent<Image>()!.Color = new Color(1f, 0.55f, 0.1f, 0.75f);
        oven.huoGuang = glow.Transform;
        var steam = Particles(part, "Steam", "fx/steam", at + new Vector2(0, -40) * scale, 12f, 60f, 120f);
        steam.Gravity = new Vector2(0f, 300f);
        oven.zhengQiLiZi = steam;
        (oven.btn1, oven.rotate1) = OvenKnob(part, "Knob1", at + new Vector2(-208, 246) * scale, handKnobs);
        (oven.btn2, oven.rotate2) = OvenKnob(part, "Knob2", at + new Vector2(208, 246) * scale, handKnobs);

        var door = UiBuild.Node(part, "Door", Mid, at + new Vector2(0, -50) * scale, new Vector2(560, 420) * scale);
        door.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        var hand = Pic(door, "Hand", "ui/hand_point", new Vector2(120, -80) * scale, new Vector2(170, 170));
        SceneKit.Bob(hand, 30f, 0.5f);
        oven.doorBtn = door.AddComponent<Button>();
        return oven;
    }

    private static (SwitchBtn, Transform) OvenKnob(SceneObject part, string name, Vector2 at, bool handButton)
    {
        var knob = Pic(part, name, "tool/oven_knob", at, new Vector2(100, 100));
        var sw = knob.AddComponent<SwitchBtn>();
        sw.rotate = knob.Transform;
        if (handButton)
        {
            sw.btn = Btn(part, name + "Press", "ui/button_hand", at + new Vector2(0, 120), new Vector2(130, 130));
            return (sw, knob.Transform);
        }
        var press = Pic(part, name + "Press", "fx/glow", at, new Vector2(210, 210));
        press.GetComponent<Image>()!.RaycastTarget = true;
        sw.btn = press.AddComponent<Button>();
        press.AddComponent<PressBounce>().target = press.Transform;
        return (sw, knob.Transform);
    }
}
