/*
 * Feeds rub reports to the two kinds of DragWithFloatValue and checks what ten of them bring
 * about. Add and Sequencer build their objects inside a build scope; the test then steps a frame,
 * so that the set-up has taken effect, before it reports. Each FloatValueAdd adds a tenth, which
 * moves the scene's progress bar and fades the pictures. The full value hides the bar and starts a
 * timed ending that praises and advances the sequencer. The remaining cases cover what the second
 * kind adds: a delayed start, a guide, a hint view and lists of pictures.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play.Gestures;

public class RubToFillTests
{
    /// <summary>
    /// With AutoPlayFirst off, currentIndex stays at -1 until something advances the sequencer, so
    /// one advance gives 0 and two give 1.
    /// </summary>
    private static UIInteractiveManager Sequencer(GestureScene s)
    {
        var o = s.Node("Tool", new Vector2(-500, 0), new Vector2(100, 100));
        using (s.Host.BeginBuild())
        {
            var m = o.AddComponent<UIInteractiveManager>();
            m.AutoPlayFirst = false;
            m.ShakeWhenDisable2 = false;
            return m;
        }
    }

    /// <summary>
    /// The callback fills in the fields while the build scope is still open, so the component has
    /// its settings before the first frame.
    /// </summary>
    private static T Add<T>(GestureScene s, Action<T> set) where T : Behaviour, new()
    {
        var o = s.Node(typeof(T).Name, Vector2.Zero, new Vector2(100, 100));
        using (s.Host.BeginBuild())
        {
            var c = o.AddComponent<T>();
            set(c);
            return c;
        }
    }

    [Fact]
    public void TenReportsStepTheBarByATenthAndFinishHidingIt()
    {
        using var s = new GestureScene();
        var rub = Add<DragWithFloatValue>(s, _ => { });
        var values = new List<float>();
        rub.valueChangeEvent.AddListener(values.Add);
        s.Host.Step();
        for (var i = 1; i <= 9; i++)
        {
            rub.FloatValueAdd();
            s.Host.StepSeconds(0.1f);
            // The bar glides to its new value. For i = 3 it must lie between 0.2 and 0.29 after
            // 0.1 s, still short of its goal, and reach 0.3 by 0.225 s.
            Assert.InRange(s.BarValue, 0.1f * (i - 1), 0.1f * i - 0.01f);
            s.Host.StepSeconds(0.125f);
            Assert.Equal(0.1f * i, s.BarValue, 3);
            Assert.True(s.Bar.isShowing);
        }
        rub.FloatValueAdd();
        // Checked without stepping a frame, so the tenth report itself has to hide the bar.
        Assert.False(s.Bar.isShowing);
        Assert.Equal(10, values.Count);
        // Not compared for equality, because tenths added up as floats need not come to exactly 1.
        Assert.True(values[^1] >= 1f);
    }

    [Theory]
    [InlineData(false, 1f, 0f)]
    [InlineData(true, 0f, 1f)]
    public void ThePictureFadesFromItsStartAlphaToItsEndOverTenReports(bool isToDisplay, float start, float end)
    {
        using var s = new GestureScene();
        var picture = s.Node("Dirt", new Vector2(200, 0), new Vector2(100, 100)).Transform;
        var rub = Add<DragWithFloatValue>(s, r => { r.targetItem = picture; r.isToDisplay = isToDisplay; });
        s.Host.Step();
        // The start alpha must already be in place before the first report: 0 for a picture to be
        // shown, 1 for one to be rubbed away.
        Assert.Equal(start, GestureScene.Alpha(picture));
        for (var i = 0; i < 10; i++)
        {
            rub.FloatValueAdd();
            s.Host.StepSeconds(0.125f);
        }
        Assert.Equal(end, GestureScene.Alpha(picture), 3);
    }

    // Praise at +0.5 s, the first advance at +1 s, the second with the finish message at +1 s + finMsgDelayTime.
    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 1f)]
    public void TheFullValuePraisesThenAdvancesTheSequencerTwice(bool second, float lastAdvance)
    {
        using var s = new GestureScene();
        var seq = Sequencer(s);
        var burstAt = s.Node("Burst", new Vector2(300, 0), new Vector2(10, 10));
        var finishes = 0;
        // Both kinds share a base class, so the reports and the finish event are used alike; they
        // differ here in when the second advance comes.
        DragWithFloatValueBase rub = second
            ? Add<DragWithFloatValue2>(s, r => { r.UI = seq.Transform; r.triggerActivation = burstAt; })
            : Add<DragWithFloatValue>(s, r => { r.UI = seq.Transform; r.triggerActivation = burstAt; });
        rub.finEvent.AddListener(() => finishes++);
        s.Host.Step();
        var before = s.Audio.Plays.Count;
        for (var i = 0; i < 10; i++) rub.FloatValueAdd();

        s.Host.StepSeconds(0.45f);
        // The count was taken before the reports, so this also shows that the ten reports play no
        // sound themselves.
        Assert.Equal(before, s.Audio.Plays.Count);
        s.Host.StepSeconds(0.1f);
        Assert.Equal(before + 1, s.Audio.Plays.Count);
        s.Host.StepSeconds(0.5f);
        if (lastAdvance > 1f)
        {
            Assert.Equal((0, 0), (seq.currentIndex, finishes));
            // The clock stands at about 1.05 s, so 1.9 s more bring it to 2.95, just before the
            // advance at 3 s, and the next 0.1 s step over it.
            s.Host.StepSeconds(lastAdvance - 1.1f);
            Assert.Equal((0, 0), (seq.currentIndex, finishes));
            s.Host.StepSeconds(0.1f);
        }
        // Index 1 means two advances from -1, and the finish event has come exactly once with the
        // second.
        Assert.Equal((1, 1), (seq.currentIndex, finishes));
    }

    [Theory]
    [InlineData(true, 0.75f, false)]
    [InlineData(true, 0.875f, true)]
    [InlineData(false, 0f, true)]
    public void TheSecondKindPlaysItsSequencerAfterItsViewOrAtOnce(bool withView, float after, bool played)
    {
        using var s = new GestureScene();
        var seq = Sequencer(s);
        var guide = s.Node("GuideUI", new Vector2(0, 300), new Vector2(50, 50)).Transform;
        var rub = Add<DragWithFloatValue2>(s, r => { r.UI = seq.Transform; r.guideUI = guide; });
        if (withView)
            using (s.Host.BeginBuild())
                rub.Object.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.FadeFast;
        s.Host.Step();
        Assert.False(guide.Object.ActiveSelf);

        rub.Play();
        if (after > 0f) s.Host.StepSeconds(after);
        Assert.Equal(played ? 0 : -1, seq.currentIndex);
        // The guide, hidden during set-up, is on after Play in all rows, even while the sequencer
        // is still waiting.
        Assert.True(guide.Object.ActiveSelf);
    }

    [Fact]
    public void TheSecondKindShowsItsHintViewWhileItsToolIsHeld()
    {
        using var s = new GestureScene();
        var tool = s.Node("Spatula", new Vector2(-300, 0), new Vector2(100, 100));
        var hint = s.Node("Hint", new Vector2(0, 300), new Vector2(50, 50));
        FollowMouse follow;
        ViewItemDisplay view;
        using (s.Host.BeginBuild())
        {
            follow = SceneObject.CreateUi("Follow", tool).AddComponent<FollowMouse>();
            view = hint.AddComponent<ViewItemDisplay>();
        }
        Add<DragWithFloatValue2>(s, r => { r.DragItem = tool.Transform; r.guideView = view; });
        s.Host.Step();

        // The drag events are raised directly on the step under the tool. The component was given
        // only the tool, so it must have found that step and subscribed to it by itself.
        follow.dragStartEvent.Invoke();
        s.Host.StepSeconds(1f);
        Assert.True(view.isShowing);
        follow.dragEndEvent.Invoke();
        s.Host.StepSeconds(1f);
        Assert.False(view.isShowing);
    }

    [Fact]
    public void TheSecondKindSwitchesItsPicturesAndHidesItsHintsAtTheEnd()
    {
        using var s = new GestureScene();
        var sauce = s.Node("Sauce", new Vector2(0, 100), new Vector2(50, 50)).Transform;
        var dirt = s.Node("Dirt", new Vector2(0, -100), new Vector2(50, 50)).Transform;
        var hint = s.Node("Hint", new Vector2(0, 300), new Vector2(50, 50));
        ViewItemDisplay view;
        using (s.Host.BeginBuild()) view = hint.AddComponent<ViewItemDisplay>();
        var rub = Add<DragWithFloatValue2>(s, r => { r.displayItems = new[] { sauce }; r.hideItems = new[] { dirt }; r.guideView = view; });
        s.Host.Step();

        // No DragItem is set here, so the drag start is called by hand to bring up the hint view.
        rub.OnDragItemStart();
        s.Host.StepSeconds(0.5f);
        Assert.True(view.isShowing);
        for (var i = 0; i < 5; i++) rub.FloatValueAdd();
        s.Host.StepSeconds(0.125f);
        // After five of ten reports the two pictures meet halfway, one rising from 0 and the other
        // falling from 1.
        Assert.Equal((0.5f, 0.5f), (GestureScene.Alpha(sauce), GestureScene.Alpha(dirt)));
        for (var i = 0; i < 5; i++) rub.FloatValueAdd();
        s.Host.StepSeconds(1f);
        Assert.False(view.isShowing);
        // The picture rubbed away ends up switched off, not merely transparent.
        Assert.Equal((true, false), (sauce.Object.ActiveSelf, dirt.Object.ActiveSelf));
    }
}
