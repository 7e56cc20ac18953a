/*
 * Drives the picture trail, the finger-following pupil and the blinking eyelid frame by frame on a
 * simulated UI and checks what they leave in the scene. A test builds its own UiFixture, changes
 * positions, the pointer or a component's state, steps the host and then reads the result, so no
 * scene passes from one test to the next. A change takes effect once a frame has run after it. The
 * trail tests share Trail for the setup, MoveFor for the motion and Tails for the count.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Play.Clicks;

public class TrailAndEyeTests
{
    private static (SceneObject Pic, MySpriteTail Tail) Trail(UiFixture ui)
    {
        // The picture sits inside a holder, so the tails, which are looked up among the canvas's
        // direct children, stand apart from it. The 1.5 scale gives the copies something other
        // than the default to match.
        var holder = SceneObject.CreateUi("Holder", ui.Canvas);
        var pic = ui.Node("Pic", Vector2.Zero, new Vector2(80f, 60f), holder);
        pic.Transform.LocalScale = new Vector3(1.5f);
        var tail = pic.AddComponent<MySpriteTail>();
        ui.Host.Step(1);
        return (pic, tail);
    }

    private static void MoveFor(UiFixture ui, SceneObject pic, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Moving before the step lets that frame see a new position: 16 frames at 1/64 s make
            // 0.25 s and 0.8 world units of travel.
            pic.Transform.Position += new Vector3(0.05f, 0f, 0f);
            ui.Host.Step(1);
        }
    }

    private static List<SceneObject> Tails(UiFixture ui) => ui.Canvas.Children.Where(c => c.Name == "Tail" && !c.IsDestroyed).ToList();

    [Fact]
    public void TrailDropsFadingCopiesBehindEverythingAtMostOncePerIntervalAndReusesThem()
    {
        using var ui = new UiFixture();
        var (pic, tail) = Trail(ui);
        ui.Host.StepSeconds(0.25f);
        Assert.Empty(Tails(ui));

        MoveFor(ui, pic, 16);
        var made = Tails(ui);
        // 0.25 s of moving with a gate of 0.05 s (4 frames at 1/64 s): one tail each fourth frame.
        Assert.Equal(4, made.Count);
        Assert.All(made, t =>
        {
            Assert.Equal(new Vector3(1.5f), t.Transform.LocalScale);
            Assert.Equal(new Vector2(80f, 60f), ((RectTransform)t.Transform).Size);
            Assert.False(t.GetComponent<Image>()!.RaycastTarget);
        });
        Assert.Equal("Tail", ui.Canvas.GetChild(0).Name);

        Assert.Equal(4, tail.tailItemUsingList.Count);
        // The gate held back the last moves, so one more tail catches up at the resting spot.
        ui.Host.StepSeconds(0.6f);
        Assert.Equal(5, Tails(ui).Count);
        Assert.Equal((5, 0), (tail.tailItemList.Count, tail.tailItemUsingList.Count));
        Assert.All(Tails(ui), t => Assert.Equal(0f, t.GetComponent<Image>()!.Alpha));

        // Eight moving frames call for two tails, and both come out of the five faded ones: the
        // total stays 5 while the list in use grows from 0 to 2.
        MoveFor(ui, pic, 8);
        Assert.Equal(5, Tails(ui).Count);
        Assert.Equal(2, tail.tailItemUsingList.Count);
        Assert.All(tail.tailItemUsingList, t => Assert.True(t.Alpha > 0.5f));
    }

    [Fact]
    public void StoppedTrailDestroysEveryTailAndMakesFreshOnesAfterPlay()
    {
        using var ui = new UiFixture();
        var (pic, tail) = Trail(ui);
        MoveFor(ui, pic, 16);
        ui.Host.StepSeconds(0.6f);
        MoveFor(ui, pic, 8);
        // Kept because Tails leaves destroyed objects out, so after the stop it could not show
        // what became of these.
        var old = Tails(ui);

        tail.Stop();
        MoveFor(ui, pic, 8);
        Assert.Empty(Tails(ui));
        Assert.Empty(tail.tailItemList);
        Assert.Empty(tail.tailItemUsingList);
        Assert.All(old, o => Assert.True(o.IsDestroyed));

        tail.Play();
        // The moves made while stopped count at once: one tail, then one each fourth frame.
        ui.Host.StepSeconds(0.1f);
        MoveFor(ui, pic, 8);
        var fresh = Tails(ui);
        // One catch-up tail plus 8 / 4 = 2 from the new moves. All three are still in use, as only
        // about 0.23 s has passed since Play.
        Assert.Equal(3, fresh.Count);
        Assert.Empty(fresh.Intersect(old));
        Assert.Equal(3, tail.tailItemUsingList.Count);
    }

    [Fact]
    public void PupilLooksTowardAFarFingerStaysForANearOneAndRestsWhenLifted()
    {
        using var ui = new UiFixture();
        var eye = SceneObject.CreateUi("Pupil", ui.Canvas);
        var rect = (RectTransform)eye.Transform;
        EyeFollowMouse follow;
        using (ui.Host.BeginBuild())
        {
            // The limits and the rest position are set inside the build scope, so they are in
            // place before the first frame reads them.
            follow = eye.AddComponent<EyeFollowMouse>();
            follow.xMax = 10f;
            follow.yMax = 5f;
            follow.defsultPos = new Vector2(1f, 2f);
        }
        ui.Host.Step(1);
        Assert.Equal(new Vector2(1f, 2f), rect.AnchoredPosition);

        ui.Pointer.DownAtUi(new Vector2(400f, 0f));
        ui.Host.Step(1);
        AssertNear(new Vector2(10f, 0f), rect.AnchoredPosition);

        // The eye now sits at (10, 0): a finger 20 units away changes nothing.
        ui.Pointer.MoveToUi(new Vector2(10f, 20f));
        ui.Host.Step(2);
        AssertNear(new Vector2(10f, 0f), rect.AnchoredPosition);

        // The direction is taken from where the eye is now, not from its rest position: seen from
        // (10, 0) this finger is straight down, so x goes to 0 and y to its limit of -5.
        ui.Pointer.MoveToUi(new Vector2(10f, -400f));
        ui.Host.Step(1);
        AssertNear(new Vector2(0f, -5f), rect.AnchoredPosition);

        ui.Pointer.Up();
        ui.Host.Step(1);
        Assert.Equal(new Vector2(1f, 2f), rect.AnchoredPosition);
    }

    [Fact]
    public void EyeWithoutACanvasLogsAndStaysStill()
    {
        using var ui = new UiFixture();
        var eye = new SceneObject("Eye");
        eye.AddComponent<EyeFollowMouse>();
        ui.Pointer.DownAtUi(new Vector2(400f, 0f));
        ui.Host.Step(3);
        Assert.Contains(ui.Host.Recorder.At(LogLevel.Error), l => l.Contains("Missing Canvas"));
        Assert.Equal(Vector3.Zero, eye.Transform.Position);
    }

    [Fact]
    public void EyelidClosesPausesOpensAndBlinksAgainFiveSecondsLater()
    {
        using var ui = new UiFixture();
        var lid = ui.Node("Lid", Vector2.Zero, new Vector2(50f, 50f));
        var wink = lid.AddComponent<EyeWinkAnim>();
        wink.EditorInit();
        var image = lid.GetComponent<Image>()!;
        Assert.Equal((ImageType.Filled, FillMethod.Vertical, 1, 0f), (image.Type, image.FillMethod, image.FillOrigin, image.FillAmount));

        var fills = new List<(float Time, float Fill)>();
        for (var i = 0; i < 64 * 7; i++)
        {
            ui.Host.Step(1);
            fills.Add((ui.Host.Time.Time, image.FillAmount));
        }
        // Reads the first sample at or after t, so up to one frame late, and throws if the
        // recording ends before t. The 7 s recorded reach past the second closing, read at 5.9 s.
        float At(float t) => fills.First(f => f.Time >= t).Fill;

        Assert.Equal(1f, At(0.3f), 0.001f);
        Assert.Equal(1f, At(0.34f), 0.02f);
        Assert.Equal(0f, At(0.65f), 0.001f);
        Assert.Equal(0f, At(5.55f), 0.001f);
        Assert.Equal(1f, At(5.9f), 0.001f);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.05f);
        Assert.Equal(expected.Y, actual.Y, 0.05f);
    }
}
