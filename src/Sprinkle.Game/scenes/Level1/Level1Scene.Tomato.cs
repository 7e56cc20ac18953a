/*
 * Builds the tomato screen: props and touch targets first, then two knife paths, then the
 * controller that receives them all. Positions are worked out from BoardAt, TableAt, BlenderAt and
 * the level's RightSide, so moving one anchor shifts what depends on it. TomatoPart calls Blender
 * for the machine and its mouth, which must exist before the chunks because they are dropped
 * there, and Chop once for each stroke. The blender has its own controller, which the part's
 * controller holds and which also receives the chunks.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 1: the tomato on the board, two knife strokes, the pieces into the blender.
public static partial class Level1Scene
{
    private static readonly Vector2 BoardAt = new(330, -170);
    private static readonly Vector2 TableAt = new(-250, -340);
    private static readonly Vector2 BlenderAt = new(-470, -40);

    private static Lv1QieFanQieCtrl TomatoPart(SceneObject view)
    {
        var part = Part(view, "Part1_Tomato");
        Pic(part, "Board", "tool/cutting_board", BoardAt, new Vector2(760, 600));
        var onBoard = Spot(part, "BoardSpot", RightSide);
        // Doubles as the knife's drop target and as the place where the board knife is built:
        // (330, -170) + (300, 150) = (630, -20). Reading the position back from the spot keeps the
        // two together; a transform that is no RectTransform would put the knife at zero.
        var knifeSpot = Spot(part, "KnifeSpot", BoardAt + new Vector2(300, 150));

        // The tomato on the board: whole, halved, diced; its holder nudges aside under each stroke.
        var tomato = UiBuild.Node(part, "TomatoOnBoard", Mid, RightSide, new Vector2(330, 330));
        // The three looks of the tomato hang on this inner holder, so a stroke can shift them
        // together while the outer node stays where it was built.
        var slide = UiBuild.Stretch(tomato, "Slide");
        var whole = Fill(slide, "Whole", "food/tomato");
        var halves = Fill(slide, "Halves", "food/tomato_half");
        // A holder instead of a picture, because the diced look consists of three separately
        // draggable chunks; showing or hiding it affects them as a group.
        var dice = UiBuild.Stretch(slide, "Dice");
        var blender = Blender(part, out var mouth);
        var chunks = new DragItemTrigger1Time[3];
        Vector2[] chunkAt = [new(-80, -40), new(75, -50), new(0, 60)];
        for (var i = 0; i < chunks.Length; i++)
            chunks[i] = Drop(dice, "Chunk" + (i + 1), "food/tomato_chunk", chunkAt[i], new Vector2(140, 140), mouth.Transform, 220f);
        // Each nudge is small and measured from RightSide: 24 to the right for the first stroke,
        // giving (354, -130), then 18 down for the second, giving (330, -148).
        var slideEnd1 = Spot(part, "SlideEnd1", RightSide + new Vector2(24, 0));
        var slideEnd2 = Spot(part, "SlideEnd2", RightSide + new Vector2(0, -18));

        // The knife on the board: upright for the first stroke, lying for the second.
        var knife = UiBuild.Node(part, "Knife", Mid, knifeSpot.Transform is RectTransform k ? k.AnchoredPosition : Vector2.Zero, new Vector2(300, 300));
        // Both knife pictures share one moving node and differ only in their turn, -45 and 45
        // degrees, so the controller can change the pose without touching the path.
        var knife1 = Pic(knife, "Knife1", "tool/knife", Vector2.Zero, new Vector2(300, 300), -45f);
        var knife2 = Pic(knife, "Knife2", "tool/knife", Vector2.Zero, new Vector2(300, 300), 45f);
        var slot1 = Spot(part, "KnifeSlot1", RightSide + new Vector2(40, 190));
        var slot2 = Spot(part, "KnifeSlot2", RightSide + new Vector2(-250, -10));
        var away = Spot(part, "KnifeAway", new Vector2(1350, -100));
        // Each stroke travels 130 units from its slot. The first goes down, from (370, 60) to
        // (370, -70); the second goes right, from (80, -140) to (210, -140).
        var chop1 = Chop(part, "Chop1", knife, slot1, RightSide + new Vector2(40, 60));
        var chop2 = Chop(part, "Chop2", knife, slot2, RightSide + new Vector2(-120, -10));

        // Tomato and knife wait at the same table point and differ in their target: the tomato
        // goes to the board's centre spot, the knife to its own spot beside it.
        var tomatoDrop = Drop(part, "TomatoDrop", "food/tomato", TableAt, new Vector2(230, 230), onBoard.Transform);
        var knifeDrop = Drop(part, "KnifeDrop", "tool/knife", TableAt, new Vector2(300, 300), knifeSpot.Transform);
        var hand = Pic(part, "PointingHand", "ui/hand_point", TableAt + new Vector2(-220, 0), new Vector2(150, 150));
        SceneKit.Drift(hand, 30f, 0.5f);
        var juice = Particles(part, "Juice", "fx/juice_drop", RightSide, 24f, 26f, 46f);
        juice.Gravity = new Vector2(0f, -900f);

        var ctrl = part.AddComponent<Lv1QieFanQieCtrl>();
        ctrl.handView = View(hand, DisplayAnimType.Fade);
        ctrl.fanQieDrag = tomatoDrop;
        ctrl.daoDrag = knifeDrop;
        ctrl.dao = knife.Transform;
        // The pointing hand's guide runs between the same two transforms that the tomato drag
        // uses, so it keeps matching the drag if either is moved.
        ctrl.guide1Start = tomatoDrop.Transform;
        ctrl.guide1End = onBoard.Transform;
        ctrl.fanQieDisplay = Appear(tomato);
        ctrl.daoDisplay = Appear(knife);
        ctrl.dao1 = knife1;
        ctrl.dao2 = knife2;
        ctrl.fanQie1 = whole.Transform;
        ctrl.fanQie2 = halves.Transform;
        ctrl.fanQie3 = dice.Transform;
        ctrl.movePath1 = chop1;
        ctrl.arrowOrbitBtn1 = Prompt(part, "Stroke1", RightSide + new Vector2(0, 20), -90f);
        ctrl.daoSlot1 = slot1.Transform;
        // One holder serves both strokes: slot1 and slot2 are the same transform, and only the end
        // positions differ.
        ctrl.slot1 = slide.Transform;
        ctrl.slot1EndPos = slideEnd1.Transform;
        ctrl.liZi1 = juice;
        ctrl.movePath2 = chop2;
        ctrl.arrowOrbitBtn2 = Prompt(part, "Stroke2", RightSide, 0f);
        ctrl.daoSlot2 = slot2.Transform;
        ctrl.slot2 = slide.Transform;
        ctrl.slot2EndPos = slideEnd2.Transform;
        ctrl.outScreenPos = away.Transform;
        ctrl.jiaoBanCtrl = blender;
        // The chunks are set through the field assigned just above, so that assignment has to come
        // first.
        ctrl.jiaoBanCtrl.dragItems = chunks;
        // Relies on Blender having added the ScaleController to the same object as the controller
        // it returns.
        ctrl.scaleController = blender.GetComponent<ScaleController>();
        return ctrl;
    }

    // The knife chops twice down (or across) from its slot over the 3 s of a stroke.
    private static UIMovePath Chop(SceneObject part, string name, SceneObject knife, SceneObject slot, Vector2 low)
    {
        // The path visits low point, slot, low point, slot, which makes two chops and leaves the
        // knife back in its slot. The component sits on the part and names the knife as what it
        // moves, so two paths can drive one knife.
        var bottom = Spot(part, name + "Low", low);
        var path = part.AddComponent<UIMovePath>();
        path.moveTran = knife.Transform;
        path.posArray = [bottom.Transform, slot.Transform, bottom.Transform, slot.Transform];
        path.timeArray = [Lv1QieFanQieCtrl.StrokeTime];
        path.isEndWithStartPos = false;
        path.isMoveToStartPos = true;
        return path;
    }

    /// <summary>
    /// Returns the blender's controller and, through mouth, the spot where the chunks are dropped.
    /// The same spot is the controller's startPos, so the pieces inside begin where the dragged
    /// ones went in.
    /// </summary>
    private static Lv1FanQieJiaoBanCtrl Blender(SceneObject part, out SceneObject mouth)
    {
        var size = new Vector2(480, 480);
        var blender = UiBuild.Node(part, "Blender", Mid, BlenderAt, size);
        Fill(blender, "Body", "tool/blender");
        var pieces = Fill(blender, "PiecesInside", "food/blender_pieces");
        var puree = Fill(blender, "Puree", "food/blender_puree");
        mouth = Spot(blender, "Mouth", new Vector2(0, 190));
        Vector2[] at = [new(-50, -30), new(45, -40), new(0, 40)];
        // Filled in the order of the offsets in at, one small chunk picture for each, so the array
        // length follows the number of offsets.
        var items = new Transform?[at.Length];
        for (var i = 0; i < at.Length; i++) items[i] = Pic(blender, "Piece" + (i + 1), "food/tomato_chunk", at[i], new Vector2(90, 90)).Transform;
        var start = Btn(blender, "StartBtn", "ui/button_power", new Vector2(250, -150), new Vector2(150, 150));
        var splash = Particles(blender, "Splash", "fx/juice_drop", new Vector2(0, -20), 30f, 20f, 36f);
        splash.StartSpeed = new FloatRange(60f, 160f);
        splash.ShapeAngle = 60f;

        View(blender, DisplayAnimType.Scale);
        var zoom = blender.AddComponent<ScaleController>();
        // The normal position repeats the place the node was built at, so zooming out returns it
        // there. Zoomed in, it moves 120 to the right, from (-470, -40) to (-350, -40), and grows
        // by 15 percent.
        zoom.normalPos = new Vector3(BlenderAt, 0f);
        zoom.zoomPos = new Vector3(BlenderAt + new Vector2(120, 0), 0f);
        zoom.zoomScale = new Vector3(1.15f, 1.15f, 1f);
        zoom.onlyMoveX = false;
        zoom.durationTime = 0.8f;

        var ctrl = blender.AddComponent<Lv1FanQieJiaoBanCtrl>();
        ctrl.startPos = mouth.Transform;
        ctrl.items = items;
        ctrl.jiaoBanBtn = start;
        ctrl.fanQieJiang = puree.Transform;
        ctrl.fanQieKuanPack = pieces.Transform;
        ctrl.liZi = splash;
        return ctrl;
    }
}
