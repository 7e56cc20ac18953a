/*
 * Tests the controller that joins a scrolling list, a picture target, a finish button and two
 * arrows. After Play, a picture change on the target brings up the finish button, but only once
 * the first second is over; tapping it raises finEvent. The arrows hide near the ends of the
 * scrollbar and glide the list when clicked. Rig wires all of this inside one build scope, runs a
 * frame, and counts the finish events in Finished.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.DressUp.Lists;

public class ScrollViewWithDressUpBtnTests
{
    private sealed class Rig : IDisposable
    {
        public readonly PlayScene S = new();
        public readonly ScrollViewWithDressUpBtn List;
        public readonly ChangeDisplayManager Target;
        public readonly SceneObject Finish;
        public readonly Scrollbar Bar;
        public readonly Button Left, Right;
        public readonly SceneObject Source;
        public int Finished;

        /// <summary>
        /// The controller's fields and the finish listener are set before the scope closes, so they
        /// are in place for the first frame. Disposing the Rig disposes the scene it owns.
        /// </summary>
        public Rig()
        {
            using (S.Host.BeginBuild())
            {
                var t = S.Node("Plate", new Vector2(500, 0), new Vector2(200, 200), image: false);
                S.Node("Red", Vector2.Zero, new Vector2(100, 100), t);
                S.Node("Blue", Vector2.Zero, new Vector2(100, 100), t);
                Target = t.AddComponent<ChangeDisplayManager>();
                var o = S.Node("List", new Vector2(-500, 0), new Vector2(600, 200));
                var scroll = o.AddComponent<ScrollRect>();
                scroll.Horizontal = true;
                scroll.Vertical = false;
                var viewport = S.Node("Viewport", Vector2.Zero, new Vector2(600, 200), o);
                var content = S.Node("Content", Vector2.Zero, new Vector2(2000, 200), viewport);
                scroll.Viewport = (RectTransform)viewport.Transform;
                scroll.Content = (RectTransform)content.Transform;
                Bar = S.Node("Bar", new Vector2(-500, -200), new Vector2(600, 20)).AddComponent<Scrollbar>();
                scroll.HorizontalScrollbar = Bar;
                o.AddComponent<SampleScrollView2>();
                Finish = S.Node("Finish", new Vector2(0, -400), new Vector2(150, 150));
                Finish.AddComponent<ViewItemDisplay>();
                Left = S.Node("Left", new Vector2(-850, 0), new Vector2(80, 80)).AddComponent<Button>();
                Right = S.Node("Right", new Vector2(-150, 0), new Vector2(80, 80)).AddComponent<Button>();
                List = o.AddComponent<ScrollViewWithDressUpBtn>();
                List.triggerObject = t;
                List.finishBtn = Finish.Transform;
                List.leftBtn = Left;
                List.rightBtn = Right;
                List.finEvent.AddListener(() => Finished++);
                Source = S.Node("Source", Vector2.Zero, new Vector2(10, 10), image: false);
                // Blue is the second picture, so a change is visible as Red fading out.
                Source.AddComponent<SceneObjectInfo>().valueName = "Blue";
            }
            S.Host.Step();
        }

        public bool FinishShowing => Finish.GetComponent<ViewItemDisplay>()!.isShowing;

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void ADropInTheFirstSecondChangesThePictureWithoutArmingTheFinishButton()
    {
        using var r = new Rig();
        r.List.Play();
        r.S.StepSeconds(0.5f);
        // Comes 0.5 s after Play, inside the first second. The wait that follows reaches 1.5 s,
        // which shows that the early drop is not made good later.
        r.Target.ChangeDisplay(r.Source);
        r.S.StepSeconds(1f);
        Assert.False(r.FinishShowing);
        Assert.False(r.List.finishBtnShow);
        // The picture did change, so only the finish button ignores the early drop.
        Assert.Equal(0f, r.Target.Object.Find("Red")!.GetComponent<CanvasGroup>()!.Alpha);

        r.Target.ChangeDisplay(r.Source);
        r.S.StepSeconds(0.2f);
        Assert.True(r.FinishShowing);
    }

    [Fact]
    public void TheFinishButtonReportsOncePerPlayAndANewPlayRearmsIt()
    {
        using var r = new Rig();
        r.List.Play();
        // A repeated Play must not register the handlers twice, or one tap would count as two
        // finishes.
        r.List.Play();
        // Waiting 1.2 s passes the first second, after which a drop arms the button.
        r.S.StepSeconds(1.2f);
        r.Target.ChangeDisplay(r.Source);
        r.S.StepSeconds(1f);
        r.S.Tap(r.Finish);
        r.S.StepSeconds(1f);
        // The button was hidden by the first tap, so this second one must add nothing to the
        // count.
        r.S.Tap(r.Finish);
        Assert.Equal(1, r.Finished);
        Assert.False(r.FinishShowing);

        // A new Play starts the first second again, hence the same wait before the drop that arms
        // the button.
        r.List.Play();
        r.S.StepSeconds(1.2f);
        r.Target.ChangeDisplay(r.Source);
        r.S.StepSeconds(1f);
        r.S.Tap(r.Finish);
        Assert.Equal(2, r.Finished);
    }

    [Fact]
    public void ANewTargetHidesTheFinishButtonAndAimsTheEntriesAtIt()
    {
        using var r = new Rig();
        var entry = r.S.Node("Blue", Vector2.Zero, new Vector2(50, 50), r.List.Object);
        // The button gets no message of its own here, so the target read at the end can only come
        // from ChangeTriggerObject.
        var tap = entry.AddComponent<ButtonWithEvent>();
        r.List.Play();
        r.S.StepSeconds(1.2f);
        r.Target.ChangeDisplay(r.Source);
        r.S.StepSeconds(1f);
        Assert.True(r.FinishShowing);
        var other = r.S.Node("Other", Vector2.Zero, new Vector2(10, 10), image: false);
        r.List.ChangeTriggerObject(other);
        // No frame runs in between: the finish button has to be marked hidden, and disarmed, as
        // soon as the target changes.
        Assert.False(r.FinishShowing);
        Assert.False(r.List.finishBtnShow);
        Assert.Same(other, r.List.triggerObject);
        Assert.Same(other, tap.clickMsg.TargetGO);
    }

    [Theory]
    [InlineData(0.5f, true, true)]
    [InlineData(0.95f, true, true)]
    [InlineData(0.96f, true, false)]
    [InlineData(0.05f, true, true)]
    [InlineData(0.04f, false, true)]
    public void TheArrowsHideNearTheEnds(float value, bool left, bool right)
    {
        using var r = new Rig();
        // Setting the value is enough to update the arrows; no frame is stepped before they are
        // read.
        r.Bar.Value = value;
        Assert.Equal(left, r.Left.Object.ActiveSelf);
        Assert.Equal(right, r.Right.Object.ActiveSelf);
    }

    [Fact]
    public void TheRightArrowGlidesTheListToItsRightEndInHalfASecond()
    {
        using var r = new Rig();
        r.Bar.Value = 0.2f;
        r.Right.Click();
        // The click records where the glide begins, and the same value is expected in the log.
        Assert.Equal(0.2f, r.List.startValue, 3);
        Assert.True(r.S.Log.Contains("startValue:0.2"));
        var start = r.S.Now;
        r.S.Until(start + 0.25f);
        // The glide covers 0.2 to 1 in half a second. Halfway through, that is 0.2 + 0.8 × 0.5 =
        // 0.6, the middle of the accepted range.
        Assert.InRange(r.Bar.Value, 0.5f, 0.7f);
        r.S.Until(start + 0.5f);
        // Extra frames let the glide write its final value after the half second is up.
        r.S.Host.Step(2);
        Assert.Equal(1f, r.Bar.Value, 3);
        // At value 1 the bar is beyond 0.95, so the arrow that was clicked disappears on arrival.
        // The left arrow is available by then and takes the list back to 0.
        Assert.False(r.Right.Object.ActiveSelf);
        r.Left.Click();
        r.S.StepSeconds(0.6f);
        Assert.Equal(0f, r.Bar.Value, 3);
    }
}
