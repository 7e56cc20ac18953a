using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// Shared by the level kitchens: the zooms and progress bar, fruit cut on a board, the stirring hint, the plate list
// and the plating stages.
public static partial class Level1Kit
{
    /// <summary>One fruit on the board at <paramref name="at"/>: its looks from whole to cut, one vertical arrow prompt and
    /// knife chop per cut.</summary>
    public static Lv2QieShuiGuoItemCtrl CutFruit(SceneObject part, string name, Vector2 at, string[] looks, Transform knife, Transform rest)
    {
        var fruit = UiBuild.Node(part, name, Mid, at, new Vector2(380, 380));
        var pictures = looks.Select((key, i) => (Transform?)Fill(fruit, "Look" + i, key).Transform).ToArray();
        var juice = Particles(fruit, "Juice", "fx/juice_drop", Vector2.Zero, 20f, 22f, 40f);
        juice.Gravity = new Vector2(0f, -900f);
        var cuts = looks.Length - 1;
        var prompts = new ArrowOrbitBtn?[cuts];
        var paths = new UIMovePath?[cuts];
        for (var i = 0; i < cuts; i++)
        {
            var x = cuts == 1 ? 0f : -60f + 120f * i;
            prompts[i] = Prompt(fruit, "Cut" + (i + 1), new Vector2(x, 10), -90f);
            var top = Spot(part, $"{name}Cut{i + 1}Top", at + new Vector2(x + 60, 210));
            var low = Spot(part, $"{name}Cut{i + 1}Low", at + new Vector2(x + 60, 60));
            var path = part.AddComponent<UIMovePath>();
            path.moveTran = knife;
            path.posArray = [top.Transform, low.Transform, top.Transform, low.Transform, top.Transform];
            path.timeArray = [2f];
            path.isEndWithStartPos = false;
            paths[i] = path;
        }
        View(fruit, DisplayAnimType.Scale);
        var ctrl = fruit.AddComponent<Lv2QieShuiGuoItemCtrl>();
        ctrl.BtnArray = prompts;
        ctrl.movePathArray = paths;
        ctrl.DisplayArray = pictures;
        ctrl.dao = knife;
        ctrl.defPos = rest;
        ctrl.liZi = juice;
        return ctrl;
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

    /// <summary>The list of plates on the right; a tap on one shows it on the dish, and the tick button ends the choice.</summary>
    public static ScrollViewWithDressUpBtn PlateList(SceneObject part, SceneObject plates, string[] names, string[] keys)
    {
        var (panel, content) = ListPanel(part, "PlateList");
        for (var i = 0; i < names.Length; i++)
        {
            var entry = SceneKit.PictureButton(content, "Plate" + names[i], keys[i], new Vector2(0.5f, 1f), new Vector2(0, -100 - 180 * i), new Vector2(170, 170));
            entry.WithClickSound();
            entry.Object.AddComponent<SceneObjectInfo>().valueName = names[i];
            entry.Object.AddComponent<ButtonWithEvent>().clickMsg =
                new MyMessage(plates, nameof(ChangeDisplayManager.ChangeDisplay), nameof(ChangeDisplayManager), entry.Object);
        }
        panel.AddComponent<SampleScrollView2>().m_content = content.Transform;
        View(panel, DisplayAnimType.MoveRight);
        var done = SceneKit.PictureButton(part, "PlateDone", "ui/button_ok", new Vector2(1f, 0f), new Vector2(-190, 140), new Vector2(170, 170));
        done.WithClickSound();
        View(done.Object, DisplayAnimType.Scale);
        var chooser = panel.AddComponent<ScrollViewWithDressUpBtn>();
        chooser.triggerObject = plates;
        chooser.finishBtn = done.Transform;
        return chooser;
    }

    /// <summary>One plating stage: each food waits at the left and, dragged onto its spot on the dish, appears there;
    /// <paramref name="look"/> draws a food into its object.</summary>
    public static RepeatedlyDragItemToChange Stage(SceneObject part, SceneObject food, string name, Action<SceneObject, string> look,
        (string Name, string Key, Vector2 From, Vector2 Onto, Vector2 Size)[] items)
    {
        var stage = UiBuild.Stretch(part, name);
        var itemParent = UiBuild.Stretch(stage, "Items");
        var targetParent = UiBuild.Stretch(food, name + "Spots");
        foreach (var it in items)
        {
            var spot = UiBuild.Node(targetParent, it.Name + "Spot", Mid, it.Onto, it.Size);
            look(spot, it.Key);
            var appear = Appear(spot);
            appear.scaleEnd = 1.15f;
            spot.AddComponent<BoxCollider2D>().Size = it.Size;
            var finish = spot.AddComponent<ItemFinish>();

            var item = UiBuild.Node(itemParent, it.Name, Mid, it.From, it.Size);
            look(item, it.Key);
            // The whole box is touchable: the strawberry halves have a gap between them.
            var hit = item.AddComponent<Image>();
            hit.Color = Color.Clear;
            Liftable(item);
            var sequencer = item.AddComponent<UIInteractiveManager>();
            sequencer.AutoPlayFirst = false;
            sequencer.ShakeWhenDisable2 = false;
            var follow = SceneObject.CreateUi("Follow", item).AddComponent<FollowMouse>();
            follow.InteractiveItem = item;
            follow.followStartType = FollowStartType.ClickStart;
            follow.NotCancel = true;
            follow.positionResetWhenUntouch = true;
            follow.isTriggerCheck = true;
            follow.targetTriggers = [spot.Transform];
            follow.isShowGuide = true;
            var holder = item;
            finish.TriggerEvent.AddListener(() => holder.SetActive(false));
        }
        View(stage, DisplayAnimType.Fade);
        stage.AddComponent<StepFinish>();
        var game = stage.AddComponent<RepeatedlyDragItemToChange>();
        game.DragItemParent = itemParent.Transform;
        game.TargetParent = targetParent.Transform;
        return game;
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

    /// <summary>The plating table: the shine shown at the end, the dish with its plates (the first shown) and the
    /// plate list that picks one.</summary>
    public static (SceneObject Light, SceneObject Dish, ScrollViewWithDressUpBtn List) PlatingTable(SceneObject part, Vector2 at,
        string[] names, string[] keys)
    {
        var light = Pic(part, "Shine", "fx/glow", at, new Vector2(1100, 1100));
        UiBuild.Decor(light, "fx/glow").Color = new Color(1f, 0.93f, 0.5f, 0.9f);
        SceneKit.Swing(Pic(light, "Sparkles", "fx/sparkle", Vector2.Zero, new Vector2(900, 900)), 10f, 2f);
        light.SetActive(false);
        var dish = UiBuild.Node(part, "Dish", Mid, at, new Vector2(820, 820));
        var plates = UiBuild.Stretch(dish, "Plates");
        for (var i = 0; i < names.Length; i++) MyUGUI.FadeImmediate(Fill(plates, names[i], keys[i]), i == 0 ? 1f : 0f);
        plates.AddComponent<ChangeDisplayManager>().content = plates.Transform;
        return (light, dish, PlateList(part, plates, names, keys));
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

    /// <summary>The progress bar at the top, with the level's dish as its icon.</summary>
    public static void Hud(SceneObject canvas, string iconKey)
    {
        var hud = UiBuild.Stretch(canvas, "Hud");
        var frame = UiBuild.Node(hud, "ProgressBar", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(720, 72));
        UiBuild.Decor(frame, "ui/progress_frame");
        var area = UiBuild.Node(frame, "FillArea", Mid, Vector2.Zero, new Vector2(696, 48));
        var fill = UiBuild.Stretch(area, "Fill");
        UiBuild.Decor(fill, "ui/progress_fill");
        var slider = frame.AddComponent<Slider>();
        slider.FillRect = UiBuild.Rect(fill);
        slider.Interactable = false;
        var icon = Pic(frame, "Icon", iconKey, new Vector2(-390, 0), new Vector2(120, 120));
        SceneKit.Swing(icon, 8f, 1f);
        View(frame, DisplayAnimType.Fade);
        var bar = frame.AddComponent<ProgressBar>();
        bar.slider = slider;
        bar.IsInstance = true;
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
}
