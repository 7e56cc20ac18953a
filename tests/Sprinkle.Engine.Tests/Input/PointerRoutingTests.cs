/*
 * Checks which object receives each pointer event, from overlapping images and nested canvases to
 * captured drags, hover and world colliders. A test builds images in a UiTestScene, attaches
 * recorders through Rec so that they write to one shared list, queues pointer actions, steps the
 * host and compares the list. Queued actions are taken one per step, so the number of steps has to
 * cover the number of actions. Where a test has phases, the list is cleared between them so that
 * only later events count.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Engine.Tests.Ui;

namespace Sprinkle.Engine.Tests.Input;

public class PointerRoutingTests
{
    /// <summary>
    /// Replaces the recorder's own list with the shared one before any step runs, so no event is
    /// lost to the old list. The recorder is returned for tests that switch it off later.
    /// </summary>
    private static PointerRecorder Rec(Component on, List<string> log)
    {
        var r = on.Object.AddComponent<PointerRecorder>();
        r.Log = log;
        return r;
    }

    // Two overlapping images, each under its own canvas: which one takes the tap.
    [Theory]
    [InlineData(5, 2, "A")]
    [InlineData(2, 5, "B")]
    [InlineData(3, 3, "B")]   // equal orders: the later in the hierarchy is on top
    [InlineData(-1, 0, "B")]
    public void TheTapGoesToTheTopmostGraphicAcrossCanvases(int orderA, int orderB, string winner)
    {
        using var s = new UiTestScene();
        var log = new List<string>();
        var a = s.Image("A", Vector2.Zero, new Vector2(200, 200), s.Canvas2("CA", orderA));
        // A spans x from -100 to 100 and B from -50 to 150, so the tap at x = 20 lies in both and
        // the canvas order alone decides.
        var b = s.Image("B", new Vector2(50, 0), new Vector2(200, 200), s.Canvas2("CB", orderB));
        Rec(a, log);
        Rec(b, log);
        s.Tap(new Vector2(20, 0));
        // Enter and exit entries are left out because only the delivery of the press matters here.
        Assert.Equal(new[] { "down:" + winner, "up:" + winner, "click:" + winner }, log.Where(l => !l.StartsWith("enter") && !l.StartsWith("exit")));
    }

    [Fact]
    public void WithinACanvasTheLastSiblingIsOnTopAndANestedCanvasNeedsItsOwnRaycaster()
    {
        using var s = new UiTestScene();
        var log = new List<string>();
        Rec(s.Image("First", Vector2.Zero, new Vector2(200, 200)), log);
        Rec(s.Image("Second", Vector2.Zero, new Vector2(200, 200)), log);
        s.Tap(Vector2.Zero);
        Assert.Contains("click:Second", log);

        log.Clear();
        // The image on this canvas covers the same spot with order 50, but without a raycaster it
        // cannot be hit and the tap still reaches Second.
        var raised = s.Canvas2("Raised", 50, raycaster: false);
        Rec(s.Image("Raised image", Vector2.Zero, new Vector2(200, 200), raised), log);
        s.Tap(Vector2.Zero);
        Assert.Contains("click:Second", log);
        Assert.DoesNotContain("click:Raised image", log);

        log.Clear();
        // Once the canvas has a raycaster its higher order counts, and the same tap goes to the
        // raised image.
        raised.AddComponent<GraphicRaycaster>();
        s.Tap(Vector2.Zero);
        Assert.Contains("click:Raised image", log);
    }

    [Fact]
    public void DownAndUpBubbleToTheNearestHandlerAndTheReleaseGoesToTheCaptor()
    {
        using var s = new UiTestScene();
        var log = new List<string>();
        var hand = s.Image("Hand", new Vector2(-300, 0), new Vector2(200, 200));
        Rec(hand, log);
        // Finger lies on the pressed spot but has no handler, so the press climbs to its parent
        // Hand.
        s.Image("Finger", Vector2.Zero, new Vector2(50, 50), hand.Object);
        var other = s.Image("Other", new Vector2(300, 0), new Vector2(200, 200));
        Rec(other, log);

        s.Pointer.DownAtUi(new Vector2(-300, 0));
        s.Pointer.MoveToUi(new Vector2(300, 0));
        s.Pointer.UpAtUi(new Vector2(300, 0));
        s.Host.Step(3);
        // The release happens over Other, yet up and end go to Hand, which took the press. Other
        // only sees the pointer enter and leave, and there is no click because press and release
        // were on different objects.
        Assert.Equal(new[]
        {
            "enter:Hand", "down:Hand",
            "exit:Hand", "enter:Other", "begin:Hand", "drag:Hand",
            "up:Hand", "end:Hand", "exit:Other",
        }, log);
    }

    [Fact]
    public void ACaptorDestroyedMidDragGetsNothingMore()
    {
        using var s = new UiTestScene();
        var log = new List<string>();
        var knob = s.Image("Knob", Vector2.Zero, new Vector2(100, 100));
        Rec(knob, log);
        s.Pointer.DownAtUi(Vector2.Zero);
        s.Pointer.MoveToUi(new Vector2(30, 0));
        s.Host.Step(2);
        Assert.Equal(new[] { "enter:Knob", "down:Knob", "begin:Knob", "drag:Knob" }, log);

        knob.Object.Destroy();
        // This step lets the destruction take effect; whatever it logs is cleared, so the check
        // covers only the later move and release.
        s.Host.Step();
        log.Clear();
        s.Pointer.MoveToUi(new Vector2(60, 0));
        s.Pointer.UpAtUi(new Vector2(60, 0));
        s.Host.Step(2);
        Assert.Empty(log);
    }

    [Fact]
    public void APressHeldAcrossASceneChangeStirsNothingInTheNewScene()
    {
        using var s = new UiTestScene();
        // The canvas has to outlive the scene change, because the Next scene builds its image with
        // the same scene helper.
        s.CanvasObject.MarkPersistent();
        var log = new List<string>();
        Rec(s.Image("Old", Vector2.Zero, new Vector2(200, 200)), log);
        s.Host.Catalog.Add("Next", _ => Rec(s.Image("New", Vector2.Zero, new Vector2(200, 200)), log));
        s.Pointer.DownAtUi(Vector2.Zero);
        s.Host.Step();
        // The load is asked for while the pointer is still down, and the following step carries it
        // out.
        s.Host.Scenes.LoadScene("Next");
        s.Host.Step();
        log.Clear();
        // The point (30, 0) lies inside the new 200 by 200 image, so an empty list shows that the
        // old press gives it neither enter, drag nor release.
        s.Pointer.MoveToUi(new Vector2(30, 0));
        s.Pointer.UpAtUi(new Vector2(30, 0));
        s.Host.Step(2);
        Assert.Empty(log);
    }

    [Fact]
    public void ACaptorSwitchedOffMidDragLosesTheCaptureForGood()
    {
        using var s = new UiTestScene();
        var log = new List<string>();
        var knob = s.Image("Knob", Vector2.Zero, new Vector2(100, 100));
        var rec = Rec(knob, log);
        s.Pointer.DownAtUi(Vector2.Zero);
        s.Pointer.MoveToUi(new Vector2(30, 0));
        s.Host.Step(2);
        // The handler is off for just one step with a move in it. That is enough to end the
        // capture, and switching it on again does not bring the capture back.
        rec.Enabled = false;
        s.Pointer.MoveToUi(new Vector2(60, 0));
        s.Host.Step();
        rec.Enabled = true;
        log.Clear();
        s.Pointer.MoveToUi(new Vector2(90, 0));
        s.Pointer.UpAtUi(new Vector2(90, 0));
        s.Host.Step(2);
        // Only drag, end and up are ruled out; enter and exit entries may still appear.
        Assert.DoesNotContain(log, l => l is "drag:Knob" or "end:Knob" or "up:Knob");
    }

    [Fact]
    public void EnterAndExitGoToEachAncestorThatGainsOrLosesTheHeldPointer()
    {
        using var s = new UiTestScene();
        var log = new List<string>();
        var panel = s.Image("Panel", Vector2.Zero, new Vector2(800, 400));
        Rec(panel, log);
        Rec(s.Image("Left", new Vector2(-200, 0), new Vector2(200, 200), panel.Object), log);
        Rec(s.Image("Right", new Vector2(200, 0), new Vector2(200, 200), panel.Object), log);

        s.Pointer.DownAtUi(new Vector2(-200, 0));
        s.Pointer.MoveToUi(new Vector2(200, 0));
        s.Pointer.UpAtUi(new Vector2(200, 0));
        s.Host.Step(3);
        // Enter runs from the inner object outwards. Moving from Left to Right does not leave
        // Panel, the parent of both, so Panel is entered once and exited only after the release.
        Assert.Equal(new[]
        {
            "enter:Left", "enter:Panel", "down:Left",
            "exit:Left", "enter:Right", "begin:Left", "drag:Left",
            "up:Left", "end:Left", "exit:Right", "exit:Panel",
        }, log);
    }

    [Fact]
    public void AMouseHoveringWithoutAPressStirsNothing()
    {
        using var s = new UiTestScene();
        var log = new List<string>();
        Rec(s.Image("Boom", Vector2.Zero, new Vector2(200, 200)), log);
        // The pointer goes from outside to the centre, to another point inside and out again, one
        // move per step, without a press. Not even enter or exit may be logged.
        s.Pointer.MoveToUi(new Vector2(-500, 0));
        s.Pointer.MoveToUi(Vector2.Zero);
        s.Pointer.MoveToUi(new Vector2(50, 50));
        s.Pointer.MoveToUi(new Vector2(500, 0));
        s.Host.Step(4);
        Assert.Empty(log);
    }

    [Fact]
    public void DisabledComponentsAndInactiveObjectsTakeNoEvents()
    {
        using var s = new UiTestScene();
        var log = new List<string>();
        var back = s.Image("Back", Vector2.Zero, new Vector2(300, 300));
        Rec(back, log);
        var front = s.Image("Front", Vector2.Zero, new Vector2(300, 300));
        var rec = Rec(front, log);
        rec.Enabled = false;
        s.Tap(Vector2.Zero);
        // The front image still takes the hit; its handler is off, so nothing runs and nothing bubbles past.
        Assert.Empty(log);

        // Unlike a disabled handler, an inactive object is no longer a target, so the tap reaches
        // Back.
        front.Object.SetActive(false);
        s.Tap(Vector2.Zero);
        Assert.Contains("click:Back", log);

        log.Clear();
        // This switches off the image and not its recorder: without an enabled graphic there is
        // nothing to hit.
        back.Enabled = false;
        s.Tap(Vector2.Zero);
        Assert.Empty(log);
    }

    [Fact]
    public void TouchesOnPixelsBelowTheAlphaThresholdFallThrough()
    {
        using var s = new UiTestScene();
        var log = new List<string>();
        Rec(s.Image("Below", Vector2.Zero, new Vector2(200, 100)), log);
        var pixels = new PixelImage(20, 10);
        // Only columns 10 to 19 are made opaque; the left half stays below the 0.1 threshold set
        // further down.
        for (var y = 0; y < 10; y++)
            for (var x = 10; x < 20; x++) pixels.SetPixel(x, y, new Rgba32(255, 255, 255, 255));
        var top = s.Image("Shape", Vector2.Zero, new Vector2(200, 100));
        top.Sprite = new Sprite(new ImageTexture("half", pixels));
        top.AlphaHitTestMinimumThreshold = 0.1f;
        Rec(top, log);

        // Twenty columns stretch over 200 units, ten each. A tap at x = -50 is 50 units from the
        // left edge, in see-through column 5, and falls to Below; x = 50 is in opaque column 15
        // and hits Shape.
        s.Tap(new Vector2(-50, 0));
        Assert.Contains("click:Below", log);
        log.Clear();
        s.Tap(new Vector2(50, 0));
        Assert.Contains("click:Shape", log);
    }

    [Fact]
    public void WorldCollidersTakeTapsThroughTheCameraBelowTheUi()
    {
        using var s = new UiTestScene();
        var log = new List<string>();
        var tomato = new SceneObject("Tomato");
        tomato.Transform.Position = new Vector3(2f, 1f, 0f);
        tomato.AddComponent<CircleCollider2D>().Radius = 0.5f;
        tomato.AddComponent<PointerRecorder>().Log = log;

        // The point is 0.2 right of and 0.1 above the centre, about 0.22 away and so inside the
        // radius of 0.5.
        s.Pointer.DownAtWorld(new Vector3(2.2f, 1.1f, 0f));
        s.Pointer.UpAtWorld(new Vector3(2.2f, 1.1f, 0f));
        s.Host.Step(2);
        Assert.Contains("click:Tomato", log);
        var world = InputSystem.Of(s.Host).Pointer.WorldPosition;
        Assert.Equal(2.2f, world.X, 3);
        Assert.Equal(1.1f, world.Y, 3);
        Assert.Equal(0f, world.Z);

        log.Clear();
        // The panel lies over the tomato on screen. It has no handler of its own, but still keeps
        // the tap from the collider.
        s.Image("Panel", new Vector2(200, 100), new Vector2(300, 300));
        s.Pointer.DownAtWorld(new Vector3(2.2f, 1.1f, 0f));
        s.Pointer.UpAtWorld(new Vector3(2.2f, 1.1f, 0f));
        s.Host.Step(2);
        Assert.Empty(log);
    }
}
