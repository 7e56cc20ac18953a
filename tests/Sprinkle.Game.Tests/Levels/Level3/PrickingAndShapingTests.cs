/*
 * Checks two Level 3 steps on small scenes: pricking the base, and pressing rice in a mould. The
 * pricking tests share a helper that builds and starts the step, then raise the fork's value and
 * finish events by hand instead of dragging. The mould test builds its own scene, plays the
 * animation once and checks sounds, positions and fades along a single timeline.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels.Level3;

public class PrickingAndShapingTests
{
    /// <summary>
    /// Returns the step already playing, so a test can raise the fork's events at once. The caller
    /// owns the scene and must dispose it.
    /// </summary>
    private static (StepScene S, Lv3PaiPanCtrl Prick, DragWithFloatValue2 Rub, Transform[] Marks) Pricking(int marks)
    {
        var s = new StepScene();
        var rub = s.Add<DragWithFloatValue2>("Fork");
        var holes = Enumerable.Range(0, marks).Select(i => s.Pic("Hole" + i, new Vector2(-200 + 60 * i, 0))).ToArray();
        var shine = s.Pic("Shine");
        var prick = s.Add<Lv3PaiPanCtrl>("Pricking", p =>
        {
            p.dragItem = rub;
            p.dongArray = holes;
            p.particlePos = shine;
        });
        s.Host.Step();
        prick.Play();
        return (s, prick, rub, holes);
    }

    // Halves go to the even neighbour, and marks once shown stay when a smaller value comes.
    [Theory]
    [InlineData(new[] { 0.1f }, 0)]
    [InlineData(new[] { 0.5f }, 2)]
    [InlineData(new[] { 0.7f }, 4)]
    [InlineData(new[] { 1f }, 5)]
    [InlineData(new[] { 1.4f }, 5)]
    [InlineData(new[] { 0.7f, 0.3f }, 4)]
    [InlineData(new[] { 0.3f, -0.5f, 0.5f }, 2)]
    public void TheHoleMarksFollowTheRubbing(float[] values, int shown)
    {
        // The expected counts are the value times five marks, rounded and kept between 0 and 5:
        // 0.5 gives 2.5 and so 2, 0.7 gives 3.5 and so 4, and 1.4 gives 7, held at 5.
        var (s, prick, rub, marks) = Pricking(5);
        using var _ = s;
        Assert.All(marks, m => Assert.Equal(0f, StepScene.Alpha(m)));
        foreach (var v in values)
        {
            rub.valueChangeEvent.Invoke(v);
            // The pause lets the fades finish, so a mark is either fully shown or still at 0 when
            // counted.
            s.StepSeconds(0.6f);
        }
        Assert.Equal(shown, prick.dongCountCurrent);
        Assert.Equal(shown, marks.Count(m => StepScene.Alpha(m) > 0.99f));
        // The marks past the count must be untouched, which shows that they appear in array order.
        Assert.All(marks.Skip(shown), m => Assert.Equal(0f, StepScene.Alpha(m)));
    }

    [Fact]
    public void TheDoneRubbingPraisesAtOnceAndEndsTheStepASecondLater()
    {
        var (s, prick, rub, _) = Pricking(5);
        using var __ = s;
        var ends = new List<float>();
        prick.finEvent.AddListener(() => ends.Add(s.Now));
        var t0 = s.Now;
        rub.finEvent.Invoke();
        // A repeated finish must neither praise again nor end the step twice.
        rub.finEvent.Invoke();
        s.StepSeconds(0.6f);
        Assert.Equal(1, s.Plays("小成功"));
        Assert.Equal(1f, StepScene.Alpha(prick.particlePos), 0.01f);
        s.StepSeconds(1f);
        Assert.Single(ends);
        // The end is allowed 0.03 s either way because the clock moves in frames.
        Assert.Equal(1f, ends[0] - t0, 0.03f);
    }

    [Fact]
    public void TheMouldDocksThePressPatsFourTimesShowsTheBallAndHandsThePressBack()
    {
        using var s = new StepScene();
        var tool = s.Node("Press", new Vector2(-500, 0), new Vector2(100, 100));
        DragItem press;
        using (s.Host.BeginBuild()) press = tool.AddComponent<DragItem>();
        var top = s.Pic("Top", new Vector2(100, 80));
        // The path has a single point, and the check after the first frame expects the press slot
        // to stand on it already.
        var path = s.Add<UIMovePath>("Path", p => p.posArray = [top]);
        var slot = s.Pic("Slot");
        // The slot holds the wobble and the wobble holds the item slot, so a press docked in the
        // item slot moves with both.
        var wobble = s.Pic("Wobble", default, slot.Object);
        using (s.Host.BeginBuild())
        {
            var pat = wobble.Object.AddComponent<UILoopRotateAnim>();
            // Keeps the pat from swinging by itself before the animation asks for it.
            pat.AutoStart = false;
            pat.angle1 = new Vector3(0, 0, 7);
            pat.angle2 = new Vector3(0, 0, -7);
        }
        var itemSlot = s.Pic("ItemSlot", default, wobble.Object);
        var ball = s.Pic("Ball", new Vector2(100, 0));
        var loose = s.Pic("Loose", new Vector2(100, 0));
        // Placed well away from the mould at (100, 0), so finding it there later proves that the
        // animation moved it.
        var smoke = s.Pic("Smoke", new Vector2(600, 400));
        MyUGUI.FadeImmediate(ball, 0f);
        MyUGUI.FadeImmediate(smoke, 0f);
        var mould = s.Add<Lv3MiFanSuXingAnim>("Mould", m =>
        {
            m.moveSlot = slot;
            m.itemSlot = itemSlot;
            m.movePath = path;
            m.itemNew = ball;
            m.itemOld = loose;
            m.smoke = smoke;
        }, new Vector2(100, 0));
        s.Host.Step();
        Assert.True(Vector3.Distance(top.Position, slot.Position) < 1e-4f, "the press slot stands at the path's first point");

        var t0 = s.Now;
        // Marks the press as busy, as if in use; the animation has to clear this when it hands the
        // press back.
        press.isInAction = true;
        mould.AnimPlay(tool);
        s.Until(t0 + 0.21f);
        Assert.Same(itemSlot.Object, tool.Parent);
        Assert.True(tool.Transform.LocalPosition.Length() < 1e-3f, "the press sits on its slot");
        Assert.True(Vector3.Distance(mould.Transform.Position, smoke.Position) < 1e-4f, "the smoke rises at the mould");
        Assert.Equal(1, s.Plays(Lv3MiFanSuXingAnim.SmokeSound));
        // All four pats are heard within the first second, and the praise must not have come yet.
        s.Until(t0 + 1.0f);
        Assert.Equal(4, s.Plays(Lv3MiFanSuXingAnim.PatSound));
        Assert.Equal(0, s.Plays("小成功"));
        s.Until(t0 + 2.25f);
        Assert.Equal(1, s.Plays("小成功"));
        Assert.Equal(1f, StepScene.Alpha(ball), 0.01f);
        // The loose rice must be exactly gone, while the new ball may be 0.01 short of full.
        Assert.Equal(0f, StepScene.Alpha(loose));
        Assert.Equal(1, s.Stops(Lv3MiFanSuXingAnim.SmokeSound));
        Assert.False(press.isInAction);
        s.StepSeconds(0.3f);
        Assert.Equal(0f, StepScene.Alpha(smoke), 0.01f);
    }
}
