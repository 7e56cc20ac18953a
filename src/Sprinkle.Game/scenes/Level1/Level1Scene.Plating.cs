using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 9: pick a plate from the list, put the spaghetti and the rice friend on it, then the fruit; it shines.
public static partial class Level1Scene
{
    private static readonly Vector2 DishAt = new(120, -140);
    private static readonly string[] Plates = ["Blue", "Pink", "Yellow", "Green"];
    private static readonly string[] PlateKeys = ["tool/plate", "tool/plate_pink", "tool/plate_yellow", "tool/plate_green"];

    private static Lv4PinTuCtrl PlatingPart(SceneObject view)
    {
        var part = Part(view, "Part9_Plating");
        var light = Pic(part, "Shine", "fx/glow", DishAt, new Vector2(1100, 1100));
        UiBuild.Decor(light, "fx/glow").Color = new Color(1f, 0.93f, 0.5f, 0.9f);
        SceneKit.Swing(Pic(light, "Sparkles", "fx/sparkle", Vector2.Zero, new Vector2(900, 900)), 10f, 2f);
        light.SetActive(false);

        var dish = UiBuild.Node(part, "Dish", Mid, DishAt, new Vector2(820, 820));
        var plates = UiBuild.Stretch(dish, "Plates");
        for (var i = 0; i < Plates.Length; i++)
        {
            var p = Fill(plates, Plates[i], PlateKeys[i]);
            MyUGUI.FadeImmediate(p, i == 0 ? 1f : 0f);
        }
        var changer = plates.AddComponent<ChangeDisplayManager>();
        changer.content = plates.Transform;
        var list = PlateList(part, plates);

        var food = UiBuild.Stretch(dish, "Food");
        var stage1 = Stage(part, food, "Mains",
        [
            ("Spaghetti", "food/spaghetti", new Vector2(-610, 120), new Vector2(-150, 60), new Vector2(380, 380)),
            ("RiceFriend", "food/rice_friend", new Vector2(-610, -250), new Vector2(170, 40), new Vector2(300, 300)),
        ]);
        var stage2 = Stage(part, food, "Fruit",
        [
            ("AppleSlices", "fruit/apple_slices", new Vector2(-610, 120), new Vector2(110, -200), new Vector2(200, 200)),
            ("StrawberryHalves", "fruit/strawberry_half", new Vector2(-610, -250), new Vector2(-140, -200), new Vector2(170, 170)),
        ]);

        var ctrl = part.AddComponent<Lv4PinTuCtrl>();
        ctrl.panZiView = list;
        ctrl.panZiDisplay = dish.Transform;
        ctrl.lieBiaoArray = [stage1, stage2];
        ctrl.guang = light;
        return ctrl;
    }

    // The list of plates on the right; a tap on one shows it on the dish, and the tick button ends the choice.
    private static ScrollViewWithDressUpBtn PlateList(SceneObject part, SceneObject plates)
    {
        var panel = UiBuild.Node(part, "PlateList", new Vector2(1f, 0.5f), new Vector2(-190, -70), new Vector2(300, 800));
        UiBuild.Decor(panel, "ui/panel_blue");
        var scroll = panel.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = UiBuild.Stretch(panel, "Viewport", 20f, 30f, 20f, 30f);
        viewport.AddComponent<RectMask>();
        var content = UiBuild.Stretch(viewport, "Content");
        scroll.Viewport = UiBuild.Rect(viewport);
        scroll.Content = UiBuild.Rect(content);
        for (var i = 0; i < Plates.Length; i++)
        {
            var entry = SceneKit.PictureButton(content, "Plate" + Plates[i], PlateKeys[i], new Vector2(0.5f, 1f), new Vector2(0, -100 - 180 * i), new Vector2(170, 170));
            entry.WithClickSound();
            entry.Object.AddComponent<SceneObjectInfo>().valueName = Plates[i];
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

    // A food's picture filling its object; the rice friend is built from its parts.
    private static void Look(SceneObject o, string key)
    {
        if (key == "food/rice_friend") RiceFriend(o, "Friend", Vector2.Zero, UiBuild.Rect(o).SizeDelta.X).SetAsFirstSibling();
        else Fill(o, "Picture", key).SetAsFirstSibling();
    }

    /// <summary>One plating stage: each food waits at the left and, dragged onto its spot on the dish, appears there.</summary>
    private static RepeatedlyDragItemToChange Stage(SceneObject part, SceneObject food, string name,
        (string Name, string Key, Vector2 From, Vector2 Onto, Vector2 Size)[] items)
    {
        var stage = UiBuild.Stretch(part, name);
        var itemParent = UiBuild.Stretch(stage, "Items");
        var targetParent = UiBuild.Stretch(food, name + "Spots");
        foreach (var it in items)
        {
            var spot = UiBuild.Node(targetParent, it.Name + "Spot", Mid, it.Onto, it.Size);
            Look(spot, it.Key);
            var appear = Appear(spot);
            appear.scaleEnd = 1.15f;
            spot.AddComponent<BoxCollider2D>().Size = it.Size;
            var finish = spot.AddComponent<ItemFinish>();

            var item = UiBuild.Node(itemParent, it.Name, Mid, it.From, it.Size);
            Look(item, it.Key);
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
}
