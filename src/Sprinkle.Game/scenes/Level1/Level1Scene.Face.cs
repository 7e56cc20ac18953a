/*
 * Builds the rice friend step as two full-size screens and gives both to one Lv1WuGuanCtrl. The
 * first holds the rice bowl, the plate with its ball, the sprinkle shaker and the round prompt;
 * the second holds the big face and the cutter. FriendFace creates the covered features and passes
 * their transforms out, and those become the cutter's targets, so the face has to be built before
 * the tool.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 6: a rice friend. Circle the rice to roll it into a ball, shake sprinkles over it, then (after a black
// fade) stamp its eyes and smile with the cutter.
public static partial class Level1Scene
{
    private static readonly Vector2 FriendAt = new(0, -120);

    private static Lv1WuGuanCtrl FacePart(SceneObject view)
    {
        var part = Part(view, "Part6_Face");
        var screen1 = UiBuild.Stretch(part, "Screen1");
        var heapBowl = UiBuild.Node(screen1, "RiceBowl", Mid, FriendAt, new Vector2(520, 520));
        Fill(heapBowl, "Body", "tool/bowl_pink");
        Fill(heapBowl, "Rice", "food/bowl_rice_cooked");
        var heapView = View(heapBowl, DisplayAnimType.Fade);
        // A view starts hidden by default; the bowl of rice is what this screen opens with, so it
        // has to opt out.
        heapView.HideAtStart = false;

        var plate = UiBuild.Node(screen1, "Plate", Mid, FriendAt + new Vector2(0, -60), new Vector2(640, 640));
        Fill(plate, "Body", "tool/plate");
        var ball = Pic(plate, "RiceBall", "food/rice_friend", new Vector2(0, 110), new Vector2(380, 380));
        var sprinkles = Fill(ball, "Sprinkles", "food/sprinkles");
        // Starts invisible because the shaker below gets this picture as the one to fill in once
        // the rubbing is complete.
        MyUGUI.FadeImmediate(sprinkles, 0f);
        var plateView = View(plate, DisplayAnimType.Scale);
        // Uses the ball's own offset and size, so rubbing counts over the ball only. The size must
        // be given here, since Target copies the rectangle into the collider and Spot would
        // otherwise make it 10 by 10.
        var area = Target(Spot(plate, "SprinkleArea", new Vector2(0, 110), new Vector2(380, 380)));
        var shaker = Rub(screen1, "Shaker", "food/candy", new Vector2(560, -100), new Vector2(220, 220), area, [sprinkles.Transform], [], "换装小件");

        var screen2 = UiBuild.Stretch(part, "Screen2");
        var face = FriendFace(screen2, out var spots);
        var cutter = Tool(screen2, "Cutter", "tool/biscuit_cutter", new Vector2(620, -200), new Vector2(220, 220), spots, 110f);
        _ = face;

        var ctrl = part.AddComponent<Lv1WuGuanCtrl>();
        ctrl.arrowOrbitBtn = Prompt(screen1, "RollPrompt", FriendAt + new Vector2(0, 20), 0f, round: true);
        ctrl.view1 = heapView;
        ctrl.dragItem = shaker;
        ctrl.wanView = plateView;
        ctrl.part1 = screen1.Transform;
        ctrl.part2 = screen2.Transform;
        ctrl.dragItem2 = cutter;
        return ctrl;
    }

    /// <summary>The big rice friend with three dotted patches; the cutter uncovers an eye, an eye and a smile.</summary>
    private static SceneObject FriendFace(SceneObject screen, out List<Transform> spots)
    {
        var plate = UiBuild.Node(screen, "BigPlate", Mid, new Vector2(-60, -200), new Vector2(900, 900));
        Fill(plate, "Body", "tool/plate");
        // At 620 the scale factor in RiceFriend is exactly 1, so the feature offsets below equal
        // the ones there and both faces match. They are not scaled here: a different size needs
        // new offsets, as RiceFriend at 310 puts the left eye at (-52.5, 5).
        var friend = Pic(plate, "RiceFriend", "food/rice_friend", new Vector2(0, 170), new Vector2(620, 620));
        Fill(friend, "Sprinkles", "food/sprinkles");
        (string Name, string Key, Vector2 At, Vector2 Size)[] features =
        [
            ("LeftEye", "food/face_eye", new(-105, 10), new(110, 130)),
            ("RightEye", "food/face_eye", new(105, 10), new(110, 130)),
            ("Smile", "food/face_mouth", new(0, -110), new(170, 130)),
        ];
        spots = new List<Transform>();
        foreach (var f in features)
        {
            var spot = UiBuild.Node(friend, f.Name, Mid, f.At, f.Size);
            Fill(spot, "Feature", f.Key);
            // The patch is 1.35 times its feature so that no edge shows: a 110 by 130 eye gets a
            // cover of 148.5 by 175.5.
            var cover = Pic(spot, "Cover", "food/rice_patch", Vector2.Zero, f.Size * 1.35f);
            var dock = Spot(spot, "Dock", new Vector2(0, 20));
            var wiggle = Spot(spot, "Press", new Vector2(0, -10));
            var path = spot.AddComponent<UIMovePath>();
            // Two points make one leg, from 10 below the feature's centre to 20 above it, hence
            // the single time of 0.8.
            path.posArray = [wiggle.Transform, dock.Transform];
            path.timeArray = [0.8f];
            path.isEndWithStartPos = false;
            var anim = spot.AddComponent<Lv1BingGanChange>();
            anim.slot = dock.Transform;
            anim.movePath = path;
            anim.gaiZi = cover.Transform;
            var crumbs = Particles(spot, "Crumbs", "fx/sparkle", Vector2.Zero, 16f, 24f, 40f);
            // Particles makes looping emitters; this turns the crumbs into a burst of one second,
            // about 16 grains at the given rate.
            crumbs.Looping = false;
            crumbs.Duration = 1f;
            anim.liZi = crumbs;
            spots.Add(spot.Transform);
        }
        return friend;
    }
}
