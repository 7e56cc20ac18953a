/*
 * Builds the rice-ball part as two screens under one controller: shaping, with cooker, moulds and
 * press, and decorating, with the three balls and their two lists. The Balls table drives both,
 * and its index ties together a mould, a decorated ball, its drop targets and its copies on the
 * plate. DecoratedBall and BallCopy use the same key for a ball, which is how a look kept on one
 * side is found on the other. The copies must already exist when RiceBallPart is called.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 2, rice balls: the paddle carries rice from the cooker into three moulds and the press shapes each one
// (triangle, round, square); after a cross-fade each ball is coloured and decorated in turn.
public static partial class Level3Scene
{
    /// <summary>
    /// These keys reach DisplaySL.keyName through Balls, for the ball and its copies alike, so they
    /// must differ from ball to ball or the looks would mix.
    /// </summary>
    public const string TriangleKey = "Lv3FanTuan_SanJiao";
    public const string RoundKey = "Lv3FanTuan_Yuan";
    public const string SquareKey = "Lv3FanTuan_Fang";

    /// <summary>The three balls: name, shape picture prefix, mould picture and the key their look is kept under.</summary>
    private static readonly (string Name, string Shape, string Mould, string Key)[] Balls =
    [
        ("Triangle", "food/rice_tri", "tool/mould_tri", TriangleKey),
        ("Round", "food/rice_round", "tool/mould_round", RoundKey),
        ("Square", "food/rice_square", "tool/mould_square", SquareKey),
    ];

    /// <summary>
    /// Each name is both an object name and, in lower case, the end of a picture key: "Pink" on the
    /// triangle gives "food/rice_tri_pink". A new colour needs a picture for each of the three
    /// shapes.
    /// </summary>
    private static readonly string[] Colours = ["Pink", "Green", "Yellow", "Purple"];
    private static readonly (string Name, string Key)[] Decorations =
        [("Nori", "food/deco_nori"), ("Face", "food/deco_face"), ("Sesame", "food/deco_sesame"), ("Flower", "food/deco_flower")];

    private static readonly Vector2 CookerAt = new(-600, -200);
    private static readonly Vector2 BallAt = new(-150, -90);

    private static Lv3FanTuanCtrl RiceBallPart(SceneObject view, DisplaySL[,] copies)
    {
        var part = Part(view, "Part2_RiceBalls");
        var ctrl = part.AddComponent<Lv3FanTuanCtrl>();
        var shaping = Part(part, "Shaping");
        var decorating = Part(part, "Decorating");
        ctrl.part1 = shaping.Transform;
        ctrl.part2 = decorating.Transform;

        var cooker = UiBuild.Node(shaping, "Cooker", Mid, CookerAt, new Vector2(480, 480));
        Fill(cooker, "Body", "tool/rice_cooker_open");
        var rice = Fill(cooker, "Rice", "food/cooker_rice_cooked");
        // The cooker's pile is set up with 3 and 3, against 0 and 1 for each mould, so there is
        // one load of rice per mould.
        Pile(cooker, 3, 3, rice.Transform);
        var moulds = new Transform[Balls.Length];
        for (var i = 0; i < Balls.Length; i++) moulds[i] = Mould(shaping, i).Transform;
        ctrl.chengMiFan = Carry(shaping, "RiceCarry", "tool/rice_paddle", CookerAt + new Vector2(260, 260), new Vector2(260, 260),
            "food/rice_patch", [cooker.Transform], moulds);

        // The press gets a parent of its own so that the view animation moves it without touching
        // the cooker and moulds.
        var pressView = Part(shaping, "PressView");
        ctrl.suXing = Tool(pressView, "Press", "tool/rice_press", new Vector2(-560, 220), new Vector2(260, 260), moulds, 150f);
        ctrl.suXingView = View(pressView, DisplayAnimType.MoveUp);

        // Four arrays filled side by side, all indexed like Balls. The numbered controller fields
        // below are taken from them in the same order: triangle, round, square.
        var saves = new DisplaySL[Balls.Length];
        var views = new ViewItemDisplay[Balls.Length];
        var colourTargets = new SceneObject[Balls.Length];
        var decoTargets = new SceneObject[Balls.Length];
        for (var i = 0; i < Balls.Length; i++)
            (views[i], colourTargets[i], decoTargets[i], saves[i]) = DecoratedBall(decorating, i);
        // The list starts out aimed at the first ball; the controller also receives all three
        // colour targets. Its entries show the round ball's pictures whatever the target's shape,
        // and carry the same names as the pictures inside the target.
        ctrl.yanSeList = DropList(decorating, "ColourList", colourTargets[0],
            Colours.Select(c => (c, "food/rice_round_" + c.ToLowerInvariant())).ToArray());
        ctrl.zhuangShiList = DropList(decorating, "DecorationList", decoTargets[0], Decorations);
        (ctrl.fanTuan1, ctrl.fanTuan2, ctrl.fanTuan3) = (views[0], views[1], views[2]);
        (ctrl.yanSe1, ctrl.yanSe2, ctrl.yanSe3) = (colourTargets[0], colourTargets[1], colourTargets[2]);
        (ctrl.zhuangBan1, ctrl.zhuangBan2, ctrl.zhuangBan3) = (decoTargets[0], decoTargets[1], decoTargets[2]);
        (ctrl.sanJiaoFanTuanSave, ctrl.yuanFanTuanSave, ctrl.fangFanTuanSave) = (saves[0], saves[1], saves[2]);
        // Both copies of each ball go to the controller, so every DisplaySL made for the plate is
        // linked to the ball with the same index.
        LinkCopies(ctrl, copies);
        return ctrl;
    }

    // The copies on the plate load the balls' kept looks when the rice-ball part finishes.
    private static void LinkCopies(Lv3FanTuanCtrl ctrl, DisplaySL[,] copies)
    {
        (ctrl.sanJiaoFanTuanLoad1, ctrl.sanJiaoFanTuanLoad2) = (copies[0, 0], copies[0, 1]);
        (ctrl.yuanFanTuanLoad1, ctrl.yuanFanTuanLoad2) = (copies[1, 0], copies[1, 1]);
        (ctrl.fangFanTuanLoad1, ctrl.fangFanTuanLoad2) = (copies[2, 0], copies[2, 1]);
    }

    // A mould: filled by the paddle with loose rice; the press, docked on it, pats the rice into a ball.
    private static SceneObject Mould(SceneObject shaping, int i)
    {
        // Moulds stand 320 apart in a row: x is -60, 260 and 580 for i = 0, 1 and 2.
        var at = new Vector2(-60 + 320 * i, -250);
        var mould = Pic(shaping, "Mould" + (i + 1), Balls[i].Mould, at, new Vector2(300, 300));
        var loose = Fill(mould, "LooseRice", "food/rice_patch");
        var ball = Hidden(mould, "Ball", Balls[i].Shape, Vector2.Zero, new Vector2(220, 220));
        // The mould starts empty and takes a single load, the loose rice; the shaped ball is a
        // separate picture that starts faded out.
        Pile(mould, 0, 1, loose.Transform);

        var path = Spot(shaping, $"Mould{i + 1}Path", Vector2.Zero).AddComponent<UIMovePath>();
        path.posArray = [Spot(shaping, $"Mould{i + 1}Top", at + new Vector2(0, 60)).Transform];
        var slot = Spot(shaping, $"Mould{i + 1}Press", at);
        // Movement and wobble sit on separate nested objects: the slot is moved, Wobble inside it
        // turns, and the item slot inside Wobble follows both. Merging them would mix the travel
        // with the rotation.
        var wobble = Spot(slot, "Wobble", Vector2.Zero);
        var pat = wobble.AddComponent<UILoopRotateAnim>();
        // Kept still at build time; the swing of 7 degrees to either side belongs to the pressing.
        // Equal minimum and maximum durations leave no random variation.
        pat.AutoStart = false;
        pat.angle1 = new Vector3(0f, 0f, 7f);
        pat.angle2 = new Vector3(0f, 0f, -7f);
        pat.durationMin = pat.durationMax = 0.125f;
        var grains = Particles(mould, "Grains", "fx/bubble", new Vector2(0, 40), 18f, 16f, 28f);
        grains.Gravity = new Vector2(0f, -700f);

        // Ties the pieces together: itemOld is the loose rice, itemNew the ball that replaces it,
        // and the smoke is a sibling of the mould placed at the same spot.
        var shape = mould.AddComponent<Lv3MiFanSuXingAnim>();
        shape.moveSlot = slot.Transform;
        shape.itemSlot = Spot(wobble, "Slot", Vector2.Zero).Transform;
        shape.movePath = path;
        shape.itemNew = ball.Transform;
        shape.itemOld = loose.Transform;
        shape.liZi = grains;
        shape.smoke = Hidden(shaping, $"Mould{i + 1}Smoke", "fx/smoke", at, new Vector2(320, 320)).Transform;
        return mould;
    }

    // Ball n on the board: its colours and decorations are drop targets; what it shows is kept under its key.
    private static (ViewItemDisplay, SceneObject, SceneObject, DisplaySL) DecoratedBall(SceneObject decorating, int i)
    {
        // All three balls are built at the same place, so only one should be on view at a time;
        // each gets its own view for that.
        var ball = UiBuild.Node(decorating, "Ball" + (i + 1), Mid, BallAt, new Vector2(560, 560));
        Fill(ball, "Base", Balls[i].Shape);
        var colours = UiBuild.Stretch(ball, "Colours");
        // Every colour picture is stacked at full size and faded to zero, so the plain base shows
        // until one is chosen.
        foreach (var c in Colours) MyUGUI.FadeImmediate(Fill(colours, c, Balls[i].Shape + "_" + c.ToLowerInvariant()), 0f);
        var decos = UiBuild.Stretch(ball, "Decorations");
        foreach (var d in Decorations) MyUGUI.FadeImmediate(Fill(decos, d.Name, d.Key), 0f);
        foreach (var target in new[] { colours, decos })
        {
            // Each layer is a drop target with its own ChangeDisplayManager, so a change of colour
            // leaves the decoration alone. DropList's click message names this component, so the
            // targets need it.
            Target(target);
            target.AddComponent<ChangeDisplayManager>().content = target.Transform;
        }
        // The key and the parents are set before Init is called; keep that order.
        var save = ball.AddComponent<DisplaySL>();
        save.keyName = Balls[i].Key;
        save.displayParents = [colours.Transform, decos.Transform];
        save.Init();
        return (View(ball, DisplayAnimType.Scale), colours, decos, save);
    }

    /// <summary>A copy of ball <paramref name="i"/> that shows the kept colour and decoration once loaded.</summary>
    private static DisplaySL BallCopy(SceneObject parent, int i)
    {
        Fill(parent, "Base", Balls[i].Shape);
        var colours = UiBuild.Stretch(parent, "Colours");
        // Copies mirror DecoratedBall in child names and in the order of the two parents, so keep
        // both methods in step. Here the unchosen pictures are switched off instead of faded.
        foreach (var c in Colours) Fill(colours, c, Balls[i].Shape + "_" + c.ToLowerInvariant()).SetActive(false);
        var decos = UiBuild.Stretch(parent, "Decorations");
        foreach (var d in Decorations) Fill(decos, d.Name, d.Key).SetActive(false);
        var load = parent.AddComponent<DisplaySL>();
        load.keyName = Balls[i].Key;
        load.displayParents = [colours.Transform, decos.Transform];
        load.Init();
        return load;
    }

    // A list on the right whose entries are pulled out onto the ball (or tapped); the tick button ends it.
    private static ScrollViewWithDressUpBtn DropList(SceneObject part, string name, SceneObject target, (string Name, string Key)[] entries)
    {
        var (panel, content) = ListPanel(part, name);
        var prep = panel.AddComponent<ScrollViewWithDragCreateBtn>();
        prep.triggerObject = target;
        // A tap on an entry is sent as a message to ChangeDisplay on the target. The method is
        // found by name, and nameof keeps that name right through a rename.
        prep.clickMsg = new MyMessage(target, nameof(ChangeDisplayManager.ChangeDisplay), nameof(ChangeDisplayManager), null);
        for (var i = 0; i < entries.Length; i++)
        {
            // Entries hang from the top of the content, 180 apart: four of them sit at y = -100,
            // -280, -460 and -640.
            var entry = UiBuild.Node(content, entries[i].Name, new Vector2(0.5f, 1f), new Vector2(0, -100 - 180 * i), new Vector2(170, 170));
            UiBuild.Picture(entry, entries[i].Key);
            // Registered only after the trigger object and click message are set on prep.
            prep.InitItem(entry);
        }
        panel.AddComponent<SampleScrollView2>().m_content = content.Transform;
        View(panel, DisplayAnimType.MoveRight);
        // Beside the list, not over its last entry.
        var done = SceneKit.PictureButton(part, name + "Done", "ui/button_ok", new Vector2(1f, 0f), new Vector2(-440, 150), new Vector2(170, 170));
        done.WithClickSound();
        View(done.Object, DisplayAnimType.Scale);
        // Holds the same starting target as prep, so code that aims the list at another ball has
        // to keep the two in agreement.
        var list = panel.AddComponent<ScrollViewWithDressUpBtn>();
        list.triggerObject = target;
        list.finishBtn = done.Transform;
        return list;
    }
}
