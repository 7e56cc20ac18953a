/*
 * Checks the game's touch components by driving a simulated pointer over small UI objects and
 * reading back counters, sounds and looks. A test builds its objects in its own UiFixture, issues
 * pointer actions, steps the host so that they are handled, and then asserts. ClickBoom,
 * SwitchBtn, GroupBtn and TransparentAreaClick also get one step before they are touched, so that
 * they have set themselves up. The radio button tests share Radio, which builds a button, and
 * Look, which turns its state into text that is easy to compare.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Play;

public class TouchComponentsTests
{
    private static readonly Vector2 Right = new(1, 0);

    [Fact]
    public void RelaysRaiseTheirEventOnPressAndOnEnter()
    {
        using var ui = new UiFixture();
        var pad = ui.Node("pad", Vector2.Zero, new Vector2(200, 200));
        var downs = 0;
        var enters = 0;
        pad.AddComponent<PointerDown>().trigger.AddListener(() => downs++);
        pad.AddComponent<PointerEnter>().trigger.AddListener(() => enters++);

        ui.Tap(pad);
        Assert.Equal((1, 1), (downs, enters));
        Assert.True(ui.Host.Recorder.Contains("Pointer down pad", LogLevel.Debug));

        // The press lands at x 600, outside the 200-wide pad, and the finger then slides onto it.
        // Only the enter count may grow, from 1 to 2, because a press that began elsewhere is not
        // a press on the pad.
        ui.Pointer.DownAtUi(new Vector2(600, 0));
        ui.Pointer.MoveTo(pad);
        ui.Pointer.Up();
        ui.Host.Step(3);
        Assert.Equal((1, 2), (downs, enters));
    }

    [Fact]
    public void TouchAreaReportsEveryMoveWhilePressedAndNothingWhenStill()
    {
        using var ui = new UiFixture();
        var area = ui.Node("area", Vector2.Zero, new Vector2(400, 400)).AddComponent<TouchAreaBase>();
        var moves = new List<Vector3>();
        area.OnTouch.AddListener(moves.Add);
        var at = ui.Pointer.ScreenPointOf(area.Object);

        // A finger held still for five frames reports nothing, so the press itself does not count
        // as a move.
        ui.Pointer.Down(at);
        ui.Host.Step(5);
        Assert.Empty(moves);

        // Both moves are made before the host is stepped, yet each is reported as its own
        // difference from the point before it: 3 - 0 = 3 and 7 - 3 = 4, not one move of 7.
        ui.Pointer.Move(at + 3 * Right);
        ui.Pointer.Move(at + 7 * Right);
        ui.Host.Step(3);
        Assert.Equal(new[] { new Vector3(3, 0, 0), new Vector3(4, 0, 0) }, moves);

        ui.Pointer.Up();
        ui.Pointer.Move(at);
        ui.Host.Step(3);
        Assert.Equal(2, moves.Count);
    }

    /// <summary>
    /// The waits of 0.25 s before and after the move are longer than the 0.1 s pause between
    /// reports, so distance alone decides here: 4 pixels stay silent and 6 are reported.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(4f, 0)]
    [InlineData(6f, 1)]
    public void TouchPadReportsMovesOfMoreThanFivePixelsAtMostTenTimesASecond(float move, int reports)
    {
        using var ui = new UiFixture();
        // Far from the screen origin, so a press measured from (0,0) would look like a big move.
        var pad = ui.Node("pad", new Vector2(300, 200), new Vector2(300, 300)).AddComponent<MyTouchPad>();
        var count = 0;
        pad.touchEvent.AddListener(() => count++);
        var at = ui.Pointer.ScreenPointOf(pad.Object);

        ui.Pointer.Down(at);
        ui.Host.StepSeconds(0.25f);
        ui.Pointer.Move(at + move * Right);
        ui.Host.StepSeconds(0.25f);

        Assert.Equal(reports, count);
    }

    [Fact]
    public void TouchPadWaitsTheIntervalBetweenReports()
    {
        using var ui = new UiFixture();
        var pad = ui.Node("pad", Vector2.Zero, new Vector2(600, 300)).AddComponent<MyTouchPad>();
        var times = new List<float>();
        pad.touchEvent.AddListener(() => times.Add(ui.Host.Time.Time));
        var at = ui.Pointer.ScreenPointOf(pad.Object);
        ui.Pointer.Down(at);
        ui.Host.StepSeconds(0.25f);
        // 10 px every frame for half a second.
        ui.Pointer.DragTo(at + 320 * Right, steps: 32);
        ui.Host.StepSeconds(0.5f);
        // Reports must lie more than 0.1 s apart. With 32 frames in half a second that takes at
        // least 7 frames (7 / 64 = 0.109 s), and 32 / 7 is about 4.6, hence 4 or 5 reports.
        Assert.InRange(times.Count, 4, 5);
        // Zipping the list with itself shifted by one pairs each report with the next, so the gap
        // is checked between neighbours.
        Assert.All(times.Zip(times.Skip(1)), p => Assert.True(p.Second - p.First > 0.1f));
    }

    /// <summary>
    /// Receives the message that ClickBoom sends. The MyMessage below is given only a target, so
    /// Play is reached through the message's preset method, and renaming it here would leave the
    /// count at 0.
    /// </summary>
    public class Counter : Behaviour
    {
        public int Plays;

        public void Play() => Plays++;
    }

    [Fact]
    public void ClickBoomBurstsOnceWhetherTouchedOrPressed()
    {
        using var ui = new UiFixture();
        var parent = SceneObject.CreateUi("board", ui.Canvas);
        // The template is created without a parent, so the Puff found under the board at the end
        // can only have been put there by the burst.
        var template = SceneObject.CreateUi("Puff");
        var receiver = new SceneObject("receiver").AddComponent<Counter>();
        var bubble = ui.Node("bubble", new Vector2(200, 0), new Vector2(150, 150), parent);
        var boom = bubble.AddComponent<ClickBoom>();
        boom.effectTemplate = template;
        boom.soundName = "叮";
        boom.finMessage = new MyMessage { TargetGO = receiver.Object };
        ui.Host.Step();

        // Pressed beside it, then slid onto it: the finger's arrival bursts it.
        ui.Pointer.DownAtUi(new Vector2(-400, 0));
        ui.Pointer.MoveTo(bubble);
        ui.Host.Step(2);
        ui.Pointer.Up();
        ui.Host.Step();
        // The bubble has already burst from the slide, so this tap must add nothing. The sound and
        // message counts below cover both touches.
        ui.Tap(bubble);
        ui.Host.StepSeconds(0.75f);

        Assert.Equal(1, ui.Audio.CountOf("叮"));
        Assert.Equal(1, receiver.Plays);
        var puff = Assert.Single(parent.Children, c => c.Name == "Puff");
        Assert.True(Vector3.Distance(bubble.Transform.Position, puff.Transform.Position) < 1e-4f);
        Assert.Equal(new Vector3(0.1f, 0.1f, 0.1f), bubble.Transform.LocalScale);
        Assert.Equal(0f, bubble.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void SwitchShowsOnPlayAndTurnsTheKnobOnceOnClick()
    {
        using var ui = new UiFixture();
        var knob = new SceneObject("knob").Transform;
        var btnObj = ui.Node("switch", Vector2.Zero, new Vector2(120, 120));
        var sw = new SceneObject("cooker").AddComponent<SwitchBtn>();
        sw.btn = btnObj.AddComponent<Button>();
        sw.rotate = knob;
        var clicks = 0;
        var finished = 0;
        sw.clickEvent.AddListener(() => clicks++);
        sw.finEvent.AddListener(() => finished++);
        ui.Host.Step();
        Assert.False(btnObj.ActiveSelf);

        // The repeated Play must not lead to a second click, sound or turn when the button is
        // tapped once.
        sw.Play();
        sw.Play();
        Assert.True(btnObj.ActiveSelf);
        ui.Tap(btnObj);
        ui.Host.StepSeconds(0.75f);

        Assert.Equal(1, clicks);
        Assert.Equal(1, ui.Audio.CountOf("4 电饭锅开关"));
        Assert.False(btnObj.ActiveSelf);
        Assert.Equal(181f, knob.LocalEulerAngles.Z, 2);
        // The event is counted over the whole run, so the click, the turn and this call together
        // may raise it only once.
        sw.Finish();
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// Builds a radio button with one child for the selected and one for the unselected look. The
    /// group, the default flag and both displays are assigned inside the build scope, which closes
    /// only when the method returns. Callers step the host once before they read the look.
    /// </summary>
    private static (GroupBtn Btn, SceneObject Selected, SceneObject Unselected) Radio(UiFixture ui, string name, string group, bool def, float x)
    {
        using var build = ui.Host.BeginBuild();
        var o = ui.Node(name, new Vector2(x, 0), new Vector2(100, 100));
        o.AddComponent<Button>();
        var sel = SceneObject.CreateUi("selected", o);
        var unsel = SceneObject.CreateUi("unselected", o);
        var g = o.AddComponent<GroupBtn>();
        g.groupId = group;
        g.defSelected = def;
        g.selectedDisplay = sel.Transform;
        g.unselectedDisplay = unsel.Transform;
        return (g, sel, unsel);
    }

    /// <summary>
    /// Writes the two alphas as selected/unselected, so 1/0 is a chosen button and 0/1 one that is
    /// not. A display without a CanvasGroup counts as fully visible.
    /// </summary>
    private static string Look((GroupBtn Btn, SceneObject Selected, SceneObject Unselected) b)
        => $"{b.Selected.GetComponent<CanvasGroup>()?.Alpha ?? 1}/{b.Unselected.GetComponent<CanvasGroup>()?.Alpha ?? 1}";

    [Fact]
    public void RadioGroupsChangeOnlyTheirOwnButtons()
    {
        using var ui = new UiFixture();
        var a1 = Radio(ui, "a1", "Group1", true, -600);
        var a2 = Radio(ui, "a2", "Group1", false, -400);
        var b1 = Radio(ui, "b1", "Group2", false, 400);
        var b2 = Radio(ui, "b2", "Group2", true, 600);
        ui.Host.Step();
        Assert.Equal(new[] { "1/0", "0/1", "0/1", "1/0" }, new[] { a1, a2, b1, b2 }.Select(Look));
        Assert.Equal("Group1", new GroupBtn().groupId);

        // Cleared so that the click sound counted below can only come from the tap that follows.
        ui.Audio.Clear();
        ui.Tap(a2.Btn.Object);

        Assert.Equal(new[] { "0/1", "1/0", "0/1", "1/0" }, new[] { a1, a2, b1, b2 }.Select(Look));
        Assert.Equal(1, ui.Audio.CountOf("click_btn"));
        // The last event stays readable in the static GroupBtnEvent.e, which is how the test sees
        // what the tap sent.
        Assert.Equal(("ClickItem", "Group1"), (GroupBtnEvent.e.EventName, GroupBtnEvent.e.groupId));
        Assert.Same(a2.Btn.Object, GroupBtnEvent.e.clickGO);

        // Another event name keeps the group and the object of the last click and changes nobody.
        GroupBtnEvent.Trigger("Refresh");
        Assert.Equal(("Refresh", "Group1"), (GroupBtnEvent.e.EventName, GroupBtnEvent.e.groupId));
        Assert.Equal(new[] { "0/1", "1/0" }, new[] { a1, a2 }.Select(Look));
    }

    /// <summary>
    /// A default button selects itself when it starts and thereby deselects the rest of its group.
    /// The second start therefore wins, leaving the first at 0/1.
    /// </summary>
    [Fact]
    public void OfTwoDefaultButtonsTheOneStartedLastEndsSelected()
    {
        using var ui = new UiFixture();
        var first = Radio(ui, "first", "Group1", true, -200);
        var last = Radio(ui, "last", "Group1", true, 200);
        ui.Host.Step();
        Assert.Equal(new[] { "0/1", "1/0" }, new[] { first, last }.Select(Look));
    }

    [Fact]
    public void ADisabledRadioButtonMissesEventsAndKeepsItsLook()
    {
        using var ui = new UiFixture();
        var a = Radio(ui, "a", "Group1", true, -200);
        var b = Radio(ui, "b", "Group1", false, 200);
        ui.Host.Step();
        // The click is sent as an event, without the pointer. Button b takes it and lights up,
        // while the disabled one keeps 1/0, so both look chosen.
        a.Btn.Enabled = false;
        GroupBtnEvent.Click("Group1", b.Btn.Object);
        Assert.Equal(new[] { "1/0", "1/0" }, new[] { a, b }.Select(Look));
    }

    [Fact]
    public void TransparentPixelsLetTouchesThroughToWhatIsBehind()
    {
        using var ui = new UiFixture();
        var behind = ui.Node("behind", Vector2.Zero, new Vector2(400, 400)).AddComponent<Button>();
        var px = new PixelImage(4, 4);
        px.Fill(new Rgba32(255, 255, 255, 255));
        // The left two of the four columns get alpha 5, which is 5 / 255 = 0.02 and below the 0.1
        // threshold. Stretched over 400 units, a tap at x -100 falls on this faint half and one at
        // x 100 on the opaque half.
        px.Fill(new PixelRect(0, 0, 2, 4), new Rgba32(0, 0, 0, 5));
        var front = ui.Node("front", Vector2.Zero, new Vector2(400, 400));
        var image = front.GetComponent<Image>()!;
        image.Sprite = new Sprite(new ImageTexture("half", px));
        var frontButton = front.AddComponent<Button>();
        var tac = front.AddComponent<TransparentAreaClick>();
        tac.image = image;
        int back = 0, fore = 0;
        behind.OnClick.AddListener(() => back++);
        frontButton.OnClick.AddListener(() => fore++);
        ui.Host.Step();
        // The test does not set this value itself; it is in place once TransparentAreaClick has
        // had its first step.
        Assert.Equal(0.1f, image.AlphaHitTestMinimumThreshold);

        ui.Tap(new Vector2(-100, 0));
        ui.Tap(new Vector2(100, 0));
        Assert.Equal((1, 1), (back, fore));
    }
}
