using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// The kitchen around the steps, shared by the levels: the zooms, the shelf, the stirring hint, list panels, the oven.
public static partial class Level1Kit
{
    /// <summary>A zoom of the one kitchen view toward <paramref name="side"/>; a level's two zooms share the normal pose.</summary>
    public static ScaleController Zoom(SceneObject canvas, string name, SceneObject view, Vector2 side, float scale)
    {
        var zoom = UiBuild.Node(canvas, name, Mid, Vector2.Zero, Vector2.Zero).AddComponent<ScaleController>();
        zoom.targetRect = UiBuild.Rect(view);
        zoom.zoomScale = new Vector3(scale, scale, 1f);
        zoom.zoomPos = new Vector3(-side * scale + side * 0.45f, 0f);
        zoom.onlyMoveX = false;
        zoom.durationTime = 1f;
        return zoom;
    }

    /// <summary>Things standing on the kitchen shelf, swaying a little.</summary>
    public static void Shelf(SceneObject background, (string Key, Vector2 At, float Size)[] things)
    {
        for (var i = 0; i < things.Length; i++)
        {
            var t = Pic(background, "Shelf" + (i + 1), things[i].Key, things[i].At, new Vector2(things[i].Size, things[i].Size));
            UiBuild.Rect(t).Pivot = new Vector2(0.5f, 0f);
            UiBuild.Rect(t).AnchoredPosition = things[i].At - new Vector2(0, things[i].Size / 2f);
            SceneKit.Swing(t, 3f, 1.6f + 0.2f * i);
        }
    }

    /// <summary>A hand going round and round over a bowl while the stirring waits, so the child sees what to do.</summary>
    public static void StirHint(SceneObject stir)
    {
        var ring = new List<Transform?>();
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.PI / 2f - i * MathF.PI / 4f;
            ring.Add(Spot(stir, "Round" + i, new Vector2(MathF.Cos(a) * 170f, MathF.Sin(a) * 70f)).Transform);
        }
        var hand = Pic(stir, "HintHand", "ui/hand", ring[0] is RectTransform r ? r.AnchoredPosition : Vector2.Zero, new Vector2(150, 150));
        var path = hand.AddComponent<UIMovePath>();
        path.posArray = ring;
        path.timeArray = [2f];
        hand.AddComponent<UIMovePathAutoLoop>();
    }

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
    {
        var oven = part.AddComponent<Lv3KaoXiangCtrl>();
        var size = new Vector2(680, 680);
        oven.close = Pic(part, "OvenClosed", "tool/oven", at, size).Transform;
        oven.open = Pic(part, "OvenOpen", "tool/oven_open", at, size).Transform;
        oven.kaoQian = Pic(part, "FoodRaw", rawKey, at + new Vector2(0, -70), new Vector2(foodSize, foodSize)).Transform;
        oven.kaoHou = Pic(part, "FoodBaked", bakedKey, at + new Vector2(0, -70), new Vector2(foodSize, foodSize)).Transform;
        var glow = Pic(part, "Glow", "fx/glow", at + new Vector2(0, -60), new Vector2(560, 440));
        glow.GetComponent<Image>()!.Color = new Color(1f, 0.55f, 0.1f, 0.75f);
        oven.huoGuang = glow.Transform;
        var steam = Particles(part, "Steam", "fx/steam", at + new Vector2(0, -40), 12f, 60f, 120f);
        steam.Gravity = new Vector2(0f, 300f);
        oven.zhengQiLiZi = steam;
        (oven.btn1, oven.rotate1) = OvenKnob(part, "Knob1", at + new Vector2(-208, 246));
        (oven.btn2, oven.rotate2) = OvenKnob(part, "Knob2", at + new Vector2(208, 246));

        var door = UiBuild.Node(part, "Door", Mid, at + new Vector2(0, -50), new Vector2(560, 420));
        door.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        var hand = Pic(door, "Hand", "ui/hand_point", new Vector2(120, -80), new Vector2(170, 170));
        SceneKit.Bob(hand, 30f, 0.5f);
        oven.doorBtn = door.AddComponent<Button>();
        return oven;
    }

    private static (SwitchBtn, Transform) OvenKnob(SceneObject part, string name, Vector2 at)
    {
        var knob = Pic(part, name, "tool/oven_knob", at, new Vector2(100, 100));
        var press = Pic(part, name + "Press", "fx/glow", at, new Vector2(210, 210));
        press.GetComponent<Image>()!.RaycastTarget = true;
        var sw = knob.AddComponent<SwitchBtn>();
        sw.btn = press.AddComponent<Button>();
        sw.rotate = knob.Transform;
        press.AddComponent<PressBounce>().target = press.Transform;
        return (sw, knob.Transform);
    }
}
