/*
 * Plays the real map scene through GameFlow, which supplies the host, the pointer and the count of
 * sounds played. Each test opens a fresh map, finds a decoration by component or by path, touches
 * it or just lets time pass, and reads positions, scales and alphas back from the scene.
 * Decorations away from the first screen are brought into view by setting the scroll content's
 * position directly. Motion is sampled frame by frame where the end state alone would not show it.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>The map's small life, met by a child on the real map: clouds, the watching sun, the trees, the
/// ladybug, the butterfly and the playroom's sign popping in.</summary>
public class MapAmbientTests
{
    /// <summary>
    /// The path down to the decorations, with a closing slash so that names can be appended; it
    /// must follow the hierarchy the map builds.
    /// </summary>
    private const string Decor = "Canvas/MapView/ScrollView/Viewport/Content/Decor/";

    [Fact]
    public void CloudsCrossTheScreenOneAfterAnotherAndStartOverOnTheLeft()
    {
        using var game = new GameFlow();
        game.OpenMap();
        var stream = SceneObject.FindFirst<AnimBG>()!;
        var clouds = stream.items;
        var width = ViewSpace.Of(game.Host).WorldTopRight.X - ViewSpace.Of(game.Host).WorldBottomLeft.X;
        var start = stream.startPos!.Position.X;
        var end = stream.endPos!.Position.X;
        Assert.True(end - start > width, "the clouds cross the whole screen");

        // The clouds set off a third of moveTime apart. After that third and one second more, the
        // first is a little over a third of the way, the second has travelled for one second and
        // the third has not left.
        game.Host.StepSeconds(stream.moveTime / 3f + 1f);
        // The first is well on its way, the second has just set off, the third still waits off screen.
        Assert.InRange(clouds[0].Position.X, start + (end - start) * 0.3f, start + (end - start) * 0.45f);
        Assert.InRange(clouds[1].Position.X, start, start + (end - start) * 0.1f);
        Assert.Equal(start, clouds[2].Position.X, 3);

        // Dragging the meadow leaves the sky alone.
        var before = clouds[0].Position;
        game.Pointer.DownAtUi(new Vector2(600, -420));
        game.Pointer.DragToUi(new Vector2(-600, -420), 6);
        game.Pointer.Up();
        game.Host.Step(8);
        Assert.True(clouds[0].Position.X > before.X);

        // With the earlier wait this makes moveTime + 0.5 s, plus the frames of the drag, so the
        // first cloud has finished its crossing and is in the first tenth of a new one.
        game.Host.StepSeconds(stream.moveTime * 2f / 3f - 0.5f);
        Assert.True(clouds[0].Position.X < start + (end - start) * 0.1f, "the first cloud starts over");
    }

    [Fact]
    public void TheSunsPupilsTurnTowardTheHeldFingerAndRestWhenItLifts()
    {
        using var game = new GameFlow();
        game.OpenMap();
        var pupils = SceneObject.FindFirst<MapSceneTemplate>()!.Object.GetComponentsInChildren<EyeFollowMouse>().ToList();
        Assert.Equal(2, pupils.Count);

        // A finger held far to the lower right of the sun, on the empty meadow.
        game.Pointer.DownAtUi(new Vector2(700, -200));
        game.Host.Step(3);
        foreach (var eye in pupils)
        {
            var at = ((RectTransform)eye.Transform).AnchoredPosition;
            Assert.True(at.X > 3f && at.Y < -1f, $"{eye.Object.Parent!.Name} looks at {at}");
            // However far away the finger is, the pupil may not pass xMax; the 0.01 allows for
            // rounding.
            Assert.InRange(at.X, 0f, eye.xMax + 0.01f);
        }

        game.Pointer.Up();
        game.Host.Step(2);
        // The pupils must be exactly at zero two frames after release, so they return almost at
        // once instead of drifting back.
        Assert.All(pupils, eye => Assert.Equal(Vector2.Zero, ((RectTransform)eye.Transform).AnchoredPosition));
    }

    [Theory]
    [InlineData("Tree1")]
    [InlineData("Tree2")]
    [InlineData("Tree3")]
    public void ATappedTreeLetsALeafTumbleAwayThatIsGoneOnArrival(string name)
    {
        using var game = new GameFlow();
        game.OpenMap();
        var tree = GameFlow.Find(Decor + name);
        var content = SceneObject.FindFirst<MapScrollCue>()!.scroll!.Content!;
        // Bring the tree to the middle of the screen.
        content.AnchoredPosition = new Vector2(MapScene.StartScroll(Canvas.ReferenceResolution.X, ((RectTransform)tree.Transform).AnchoredPosition.X), 0f);
        game.Host.Step();

        game.Tap(tree);
        Assert.Equal(1, game.Audio.CountOf("shua"));
        // Single also fails when one tap lets go more than one leaf.
        var leaf = Leaves(tree).Single();
        var from = leaf.Transform.Position;
        var turn = leaf.Transform.Rotation;
        game.Host.StepSeconds(1f);
        Assert.True(leaf.Transform.Position.X > from.X + 1f, "the leaf blows to the right");
        Assert.True(leaf.Transform.Position.Y > from.Y, "and a little up");
        Assert.NotEqual(turn, leaf.Transform.Rotation);
        // The tap on the tree must not also count as choosing a level.
        Assert.False(SceneObject.FindFirst<MapSceneTemplate>()!.IsLevelChosen);

        game.Host.StepSeconds(3f);
        // Leaves counts child objects whether visible or not, so a leaf that was merely hidden on
        // arrival would fail here.
        Assert.Empty(Leaves(tree));
    }

    [Fact]
    public void TreesBreatheAboutTheirFootLine()
    {
        using var game = new GameFlow();
        game.OpenMap();
        var tree = (RectTransform)GameFlow.Find(Decor + "Tree1").Transform;
        // Start at the opposite extremes so that the first sample replaces both.
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < 64 * 6; i++)
        {
            game.Host.Step();
            low = MathF.Min(low, tree.LocalScale.Y);
            high = MathF.Max(high, tree.LocalScale.Y);
            // The foot stays put: the centre rises by half the height gained.
            var foot = tree.AnchoredPosition.Y - tree.Height * tree.LocalScale.Y / 2f;
            // Tree1 is centred at -330 and 210 high, so its foot is at -435. At scale 1.03 it is
            // 216.3 high, and the centre must rise 3.15, to -326.85, to keep the foot there.
            Assert.InRange(foot, -330f - 210f / 2f - 0.5f, -330f - 210f / 2f + 0.5f);
        }
        // Bounded on both sides: the tree must visibly shrink and grow, yet not overshoot.
        Assert.InRange(low, 0.97f, 0.985f);
        Assert.InRange(high, 1.025f, 1.04f);
    }

    [Fact]
    public void TheLadybugCrawlsToAndFroAndATapMakesItSqueakAndPauseAMoment()
    {
        using var game = new GameFlow();
        game.OpenMap();
        var bug = GameFlow.Find(Decor + "Ladybug");
        var crawl = bug.GetComponent<ChongMove>()!;
        var home = MapScene.LadybugAt.X;
        var xs = new List<float>();
        var facings = new HashSet<int>();
        for (var i = 0; i < 64 * 12; i++)
        {
            game.Host.Step();
            xs.Add(((RectTransform)bug.Transform).AnchoredPosition.X);
            // The bug turns about the Y axis, so its two facings are 0 and 180 degrees. Rounding
            // to whole degrees lets the set compare them exactly.
            facings.Add((int)MathF.Round(bug.Transform.LocalEulerAngles.Y));
        }
        // The right end must be reached to within one unit and not passed. The left check is
        // looser: the bug must get back to home or beyond, but no farther than OffsetX.
        Assert.InRange(xs.Max(), home + crawl.OffsetX - 1f, home + crawl.OffsetX + 0.01f);
        Assert.InRange(xs.Min(), home - crawl.OffsetX - 0.01f, home + 0f);
        Assert.Contains(180, facings);
        Assert.Contains(0, facings);

        // The tap lands on the Body child, while the crawling component sits on its parent.
        game.Tap(bug.Find("Body")!);
        Assert.Equal(1, game.Audio.CountOf(ChongMove.PickUpSound));
        var stopped = bug.Transform.LocalPosition.X;
        // Still stopped after 0.8 s and moving again by 1.4 s in all, so the pause must end
        // between the two. The shadow is hidden for as long as the bug is held.
        game.Host.StepSeconds(0.8f);
        Assert.Equal(stopped, bug.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, crawl.shadow!.Object.GetComponent<CanvasGroup>()!.Alpha);
        game.Host.StepSeconds(0.6f);
        Assert.NotEqual(stopped, bug.Transform.LocalPosition.X);
        Assert.Equal(1f, crawl.shadow.Object.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void ATappedButterflyFliesOneRoundFacingItsWayAndWaitsForTheNextTap()
    {
        using var game = new GameFlow();
        game.OpenMap();
        var content = SceneObject.FindFirst<MapScrollCue>()!.scroll!.Content!;
        content.AnchoredPosition = new Vector2(MapScene.StartScroll(Canvas.ReferenceResolution.X, MapScene.ButterflyAt.X), 0f);
        game.Host.Step();
        var flyer = GameFlow.Find(Decor + "Butterfly/Flyer");
        var left = flyer.Find("Wings/Left")!;
        var right = flyer.Find("Wings/Right")!;

        // The second round shows that the butterfly is ready for another tap after landing.
        for (var round = 1; round <= 2; round++)
        {
            game.Host.StepSeconds(1f);
            // A second of waiting must leave it at rest, both before the first tap and between the
            // rounds.
            Assert.Equal(Vector3.Zero, flyer.Transform.LocalPosition);
            game.Tap(flyer);
            Assert.Equal(round, game.Audio.CountOf("doudou"));
            var sawLeft = false;
            var sawRight = false;
            var farthest = 0f;
            for (var i = 0; i < 64 * 4; i++)
            {
                game.Host.Step();
                // Counts only frames in which one wing picture is shown without the other, so
                // showing both at once would prove no facing.
                sawLeft |= left.ActiveSelf && !right.ActiveSelf;
                sawRight |= right.ActiveSelf && !left.ActiveSelf;
                // The flight ends where it began, so the greatest distance has to be caught on the
                // way.
                farthest = MathF.Max(farthest, flyer.Transform.LocalPosition.Length());
            }
            Assert.True(farthest > 250f, "it flew round the flowers");
            Assert.True(sawLeft && sawRight, "it faced the way it flew");
            game.Host.StepSeconds(0.3f);
            Assert.True(flyer.Transform.LocalPosition.Length() < 0.5f, "back where it rests");
        }
    }

    [Fact]
    public void ThePlayroomWaitsAsOutlinesThenItsSignGrowsItsDoorsPopInItsStarPopsUpAndABirdFliesInWhenItFirstScrollsIntoView()
    {
        using var game = new GameFlow();
        game.OpenMap();
        var sign = GameFlow.Find("Canvas/MapView/ScrollView/Viewport/Content/Playroom/Sign");
        var star = sign.Find("Star")!;
        var room = sign.Parent!;
        // Both lists keep the order of MapPlayroom.Doors, which lets the later checks speak of the
        // first and the last door.
        var doors = MapPlayroom.Doors.Select(d => room.Find(d.Scene + "Door")!.GetComponent<CanvasGroup>()!).ToList();
        var outlines = MapPlayroom.Doors.Select(d => room.Find(d.Scene + "Outline")!.GetComponent<CanvasGroup>()!).ToList();
        // Waiting on the first screen must start nothing: the show depends on scrolling, not on
        // time.
        game.Host.StepSeconds(2f);
        Assert.Equal(0f, sign.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0f, star.GetComponent<CanvasGroup>()!.Alpha);
        // The doors wait as dashed outlines, not yet touchable.
        Assert.All(doors, g => Assert.False(g.Alpha > 0f || g.BlocksRaycasts));
        Assert.All(outlines, g => Assert.Equal(1f, g.Alpha));
        Assert.Equal(0f, SceneObject.FindByName("Bird")!.GetComponent<CanvasGroup>()!.Alpha);

        var scroll = SceneObject.FindFirst<MapScrollCue>()!.scroll!;
        // The content moves left by its own width less the view's, which puts its far end at the
        // right screen edge. A meadow 5000 wide in a view 1920 wide would sit at -3080.
        scroll.Content!.AnchoredPosition = new Vector2(-(MapScene.ContentWidth - Canvas.ReferenceResolution.X), 0f);
        // Stops any glide left in the scroll view from carrying the content away from the set
        // position.
        scroll.StopMovement();
        game.Host.Step(2);
        Assert.Equal(1f, sign.GetComponent<CanvasGroup>()!.Alpha);
        game.Host.StepSeconds(0.8f);
        Assert.Equal(1f, sign.Transform.LocalScale.X, 2);
        // One after another the doors pop in, each with its sparkle sound, and their outlines fade.
        var popped = doors.Select(g => g.Alpha).ToList();
        // At this moment the first door is fully shown and the last has not begun, which proves
        // the doors are staggered.
        Assert.Equal(1f, popped[0]);
        Assert.Equal(0f, popped[^1]);
        game.Host.StepSeconds(1.2f);
        Assert.All(doors, g => Assert.True(g.Alpha == 1f && g.BlocksRaycasts));
        Assert.All(outlines, g => Assert.Equal(0f, g.Alpha));
        Assert.All(room.Children.Where(c => c.Name.EndsWith("Door", StringComparison.Ordinal)), d => Assert.Equal(1f, d.Transform.LocalScale.X, 2));
        // One play for each door and a single further one.
        Assert.Equal(1 + MapPlayroom.Doors.Length, game.Audio.CountOf("huanyifu"));

        Assert.Equal(1f, star.GetComponent<CanvasGroup>()!.Alpha, 2);
        game.Host.StepSeconds(1.2f);
        Assert.Equal(1, game.Audio.CountOf("小升级"));
        Assert.Equal(Vector3.Zero, star.Find("Picture")!.Transform.LocalPosition);
        game.Host.StepSeconds(1f);
        // The bird has flown in and perches on the sign's tail, with its call.
        var bird = SceneObject.FindByName("Bird")!;
        // The bird has become a child of its last stop, so a local position near zero means that
        // it sits on the perch.
        Assert.Equal("BirdStop" + MapPlayroom.BirdFlight.Length, bird.Parent!.Name);
        Assert.True(bird.Transform.LocalPosition.Length() < 0.01f);
        Assert.Equal(1f, bird.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1, game.Audio.CountOf("叮"));
        // The spin stops with the star about upright (to within a frame's turn).
        Assert.InRange(MathF.Abs(MathF.IEEERemainder(star.Transform.LocalEulerAngles.Z, 72f)), 0f, 8f);

        // Once only: scrolling away and back shows nothing again.
        scroll.Content.AnchoredPosition = Vector2.Zero;
        game.Host.Step(2);
        scroll.Content.AnchoredPosition = new Vector2(-(MapScene.ContentWidth - Canvas.ReferenceResolution.X), 0f);
        game.Host.StepSeconds(3f);
        // The count is a total since the map opened, so a second showing would make it 2.
        Assert.Equal(1, game.Audio.CountOf("小升级"));
    }

    /// <summary>
    /// Fallen leaves hang under the tree's LeafExit children, so the search goes two levels down
    /// and returns an empty list when none are left.
    /// </summary>
    private static List<SceneObject> Leaves(SceneObject tree)
        => tree.Children.Where(c => c.Name.StartsWith("LeafExit", StringComparison.Ordinal)).SelectMany(e => e.Children).ToList();
}
