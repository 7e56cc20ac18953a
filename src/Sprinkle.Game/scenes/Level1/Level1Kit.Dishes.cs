using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// Fruit cut on the board, the plate list and the plating stages, shared by the levels that end on a dish.
public static partial class Level1Kit
{
    /// <summary>
    /// The fruit-cutting screen: the board at <paramref name="at"/>, a bowl of fruit for show at the left, the
    /// knife resting at the right, and the fruits cut one after another.
    /// </summary>
    public static Lv2QieShuiGuoCtrl FruitBoard(SceneObject part, Vector2 at, (string Key, Vector2 At, float Size, float Angle)[] basket,
        string bowlKey, params (string Name, string[] Looks, string Juice)[] fruits)
    {
        Pic(part, "Board", "tool/cutting_board", at + new Vector2(0, -20), new Vector2(800, 620));
        var bowl = UiBuild.Node(part, "Basket", Mid, new Vector2(-640, -300), new Vector2(360, 360));
        foreach (var b in basket) Pic(bowl, Title(b.Key), b.Key, b.At, new Vector2(b.Size, b.Size), b.Angle);
        Fill(bowl, "Bowl", bowlKey);
        var rest = Spot(part, "KnifeRest", new Vector2(620, -120));
        var knife = Pic(part, "FruitKnife", "tool/knife", UiBuild.Rect(rest).AnchoredPosition, new Vector2(300, 300), -45f);
        var ctrl = part.AddComponent<Lv2QieShuiGuoCtrl>();
        ctrl.itemCtrls = fruits.Select(f => (Lv2QieShuiGuoItemCtrl?)Fruit(part, f.Name, f.Looks, knife.Transform, rest.Transform, at, f.Juice)).ToArray();
        knife.SetAsLastSibling();
        return ctrl;
    }

    /// <summary>One fruit on the board at <paramref name="at"/>: its looks from whole to cut, one vertical arrow
    /// prompt and knife chop per cut.</summary>
    public static Lv2QieShuiGuoItemCtrl Fruit(SceneObject part, string name, string[] looks, Transform knife, Transform rest, Vector2 at,
        string juice = "#EF5350")
    {
        var fruit = UiBuild.Node(part, name, Mid, at, new Vector2(380, 380));
        var pictures = looks.Select((key, i) => (Transform?)Fill(fruit, "Look" + i, key).Transform).ToArray();
        var drops = Particles(fruit, "Juice", "fx/drop", Vector2.Zero, 20f, 22f, 40f);
        drops.Gravity = new Vector2(0f, -900f);
        drops.StartColor = Color.FromHex(juice);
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
        ctrl.liZi = drops;
        return ctrl;
    }

    /// <summary>
    /// The plating screen's dish at <paramref name="at"/>: the light behind it, the plates the list on the right
    /// shows on it, and the layer the food is laid on.
    /// </summary>
    public static (SceneObject Light, SceneObject Dish, ScrollViewWithDressUpBtn List, SceneObject Food) Dish(SceneObject part, Vector2 at,
        string[] names, string[] keys)
    {
        var light = Shine(part, at);
        var dish = UiBuild.Node(part, "Dish", Mid, at, new Vector2(820, 820));
        var plates = Plates(dish, names, keys);
        var list = PlateList(part, plates, names, keys);
        return (light, dish, list, UiBuild.Stretch(dish, "Food"));
    }

    /// <summary>The plates the child picks from, each a look over the dish's whole box (the first one shown).</summary>
    public static SceneObject Plates(SceneObject dish, string[] names, string[] keys)
    {
        var plates = UiBuild.Stretch(dish, "Plates");
        for (var i = 0; i < names.Length; i++) MyUGUI.FadeImmediate(Fill(plates, names[i], keys[i]), i == 0 ? 1f : 0f);
        var changer = plates.AddComponent<ChangeDisplayManager>();
        changer.content = plates.Transform;
        return plates;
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

    /// <summary>One plating stage: each food waits at the left and, dragged onto its spot on the dish, appears there.
    /// <paramref name="look"/> draws a food into its object (a plain picture when not given).</summary>
    public static RepeatedlyDragItemToChange Stage(SceneObject part, SceneObject food, string name,
        (string Name, string Key, Vector2 From, Vector2 Onto, Vector2 Size)[] items, Action<SceneObject, string>? look = null)
    {
        look ??= (o, key) => Fill(o, "Picture", key).SetAsFirstSibling();
        var stage = UiBuild.Stretch(part, name);
        var itemParent = UiBuild.Stretch(stage, "Items");
        var targetParent = UiBuild.Stretch(food, name + "Spots");
        foreach (var it in items)
        {
            var spot = UiBuild.Node(targetParent, it.Name + "Spot", Mid, it.Onto, it.Size);
            look(spot, it.Key);
            var item = UiBuild.Node(itemParent, it.Name, Mid, it.From, it.Size);
            look(item, it.Key);
            Movable(item, spot);
        }
        View(stage, DisplayAnimType.Fade);
        stage.AddComponent<StepFinish>();
        var game = stage.AddComponent<RepeatedlyDragItemToChange>();
        game.DragItemParent = itemParent.Transform;
        game.TargetParent = targetParent.Transform;
        return game;
    }

    /// <summary>
    /// Makes <paramref name="item"/> a thing the child drags onto <paramref name="spot"/>: the spot pops in with
    /// the item's look when it arrives, and the item goes.
    /// </summary>
    public static void Movable(SceneObject item, SceneObject spot)
    {
        var size = UiBuild.Rect(spot).SizeDelta;
        var appear = Appear(spot);
        appear.scaleEnd = 1.15f;
        spot.AddComponent<BoxCollider2D>().Size = size;
        var finish = spot.AddComponent<ItemFinish>();
        // The whole box is touchable: cut fruit has gaps between its pieces.
        if (item.GetComponent<Image>() is { } own) own.RaycastTarget = true;
        else item.AddComponent<Image>().Color = Color.Clear;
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
        finish.TriggerEvent.AddListener(() => item.SetActive(false));
    }

    /// <summary>The light that comes on over the finished dish, off until then.</summary>
    public static SceneObject Shine(SceneObject part, Vector2 at)
    {
        var light = Pic(part, "Shine", "fx/glow", at, new Vector2(1100, 1100));
        UiBuild.Decor(light, "fx/glow").Color = new Color(1f, 0.93f, 0.5f, 0.9f);
        SceneKit.Swing(Pic(light, "Sparkles", "fx/sparkle", Vector2.Zero, new Vector2(900, 900)), 10f, 2f);
        light.SetActive(false);
        return light;
    }

    // "fruit/grapes" -> "Grapes": a prop's object name from its picture.
    private static string Title(string key)
    {
        var name = key[(key.LastIndexOf('/') + 1)..];
        return char.ToUpperInvariant(name[0]) + name[1..];
    }
}
