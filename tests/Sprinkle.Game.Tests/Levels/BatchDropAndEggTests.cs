/*
 * Drives two level steps on a stepped clock: one drops its items in batches, a batch per tap, and
 * the other plays an egg through to its exit from a single Play. For the first, Batches builds the
 * scene and Arrived counts the landed items after each wait. Time moves only when a test steps it,
 * so the waits are picked to fall just before or just after the moment being checked.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels;

public class BatchDropAndEggTests
{
    /// <summary>
    /// The scene is returned undisposed: the caller owns it and has to dispose it, which the tests
    /// do through a using on the tuple's first value.
    /// </summary>
    private static (StepScene S, Lv2QiaoKeLiFangRuAnim Drop, Transform[] Items, Transform[] Spots) Batches(int count, int taps)
    {
        var s = new StepScene();
        var items = Enumerable.Range(0, count).Select(i => s.Pic("Piece" + i, new Vector2(-600, 0))).ToArray();
        // Spots stand 100 apart (x = -200, -100, 0, 100 for four) and away from the shared
        // starting point, so an item counts as landed only on its own spot.
        var spots = Enumerable.Range(0, count).Select(i => s.Pic("Spot" + i, new Vector2(-200 + 100 * i, 300))).ToArray();
        var drop = s.Add<Lv2QiaoKeLiFangRuAnim>("Butter", d =>
        {
            d.items = items;
            d.posArray = spots;
            d.clickTime = taps;
        });
        s.Host.Step();
        return (s, drop, items, spots);
    }

    /// <summary>
    /// Item i is compared with spot i alone, so an item that landed on another's spot is not
    /// counted.
    /// </summary>
    private static int Arrived(Transform[] items, Transform[] spots)
        => items.Where((t, i) => Vector3.Distance(t.Position, spots[i].Position) < 1e-3f).Count();

    // Each tap drops a batch of the ceiling of items / taps; what is left over goes to the last taps, or nothing.
    [Theory]
    [InlineData(4, 1, new[] { 4 })]
    [InlineData(5, 2, new[] { 3, 2 })]
    [InlineData(6, 4, new[] { 2, 2, 2, 0 })]
    // No taps set counts as one, so the step cannot wait for good.
    [InlineData(3, 0, new[] { 3 })]
    public void EveryTapDropsOneBatch(int count, int taps, int[] batches)
    {
        var (s, drop, items, spots) = Batches(count, taps);
        using var _ = s;
        var arrived = 0;
        foreach (var batch in batches)
        {
            drop.PlayOneTime();
            // Items leave 0.5 s apart and fly for about 1 s, so a batch of 4 is down by 2.5 s and
            // this waits 3.05 s. An empty batch still gets 1.05 s, enough to expose an item that
            // should not have moved.
            s.StepSeconds(0.5f * batch + 1.05f);
            arrived += batch;
            Assert.Equal(arrived, Arrived(items, spots));
        }
    }

    [Fact]
    public void TheItemsOfATapLeaveHalfASecondApartAndTheFinishDoesNotWaitForThem()
    {
        var (s, drop, items, spots) = Batches(3, 1);
        using var _ = s;
        var finishedAt = -1f;
        drop.finEvent.AddListener(() => finishedAt = s.Now);
        var start = s.Now;
        drop.PlayOneTime();
        s.StepSeconds(1.02f);
        Assert.Equal(1, Arrived(items, spots));
        // The finish comes 0.5 s after the tap, while the first item is still in the air; the
        // other two land near 1.5 s and 2 s.
        Assert.Equal(0.5f, finishedAt - start, 0.02f);
        s.StepSeconds(0.5f);
        Assert.Equal(2, Arrived(items, spots));
        s.StepSeconds(0.5f);
        Assert.Equal(3, Arrived(items, spots));

        // A tap beyond the set count must change nothing: the counter stays at 1 and the items
        // stay on their spots.
        drop.PlayOneTime();
        s.StepSeconds(1f);
        Assert.Equal(1, drop.currentClickTime);
        Assert.All(items, (t, i) => Assert.Equal(spots[i].Position, t.Position));
    }

    [Fact]
    public void TheEggDipsCracksEmptiesAndLeavesInFourAndAHalfSeconds()
    {
        using var s = new StepScene();
        var view = s.Node("EggView", Vector2.Zero, new Vector2(400, 400));
        var egg = s.Pic("Egg", new Vector2(0, 200), view);
        var whole = s.Pic("Whole", default, egg.Object);
        var cracking = s.Pic("Cracking", default, egg.Object);
        var shell = s.Pic("Shell", default, egg.Object);
        var yolk = s.Pic("Yolk", new Vector2(0, -100), view);
        var above = s.Pic("Above", new Vector2(0, 200));
        var rim = s.Pic("Rim", new Vector2(0, 60));
        var away = s.Pic("Away", new Vector2(1200, 200));
        Lv2JiDanAnim anim;
        // All references are filled inside the build scope, before the first frame runs the
        // component.
        using (s.Host.BeginBuild())
        {
            anim = view.AddComponent<Lv2JiDanAnim>();
            anim.jiDanTran = egg;
            anim.display1 = whole;
            anim.display2 = cracking;
            anim.display3 = shell;
            anim.jiDanYe = yolk;
            anim.startPos = above;
            anim.Pos2 = rim;
            anim.outScreenPos = away;
        }
        s.Host.Step();
        // The view is hidden until Play, which shows it in the same call without waiting for a
        // frame.
        Assert.Equal(0f, StepScene.Alpha(view.Transform));

        var t0 = s.Now;
        anim.Play();
        Assert.Equal(1f, StepScene.Alpha(view.Transform));
        s.Until(t0 + 0.49f);
        Assert.Equal(rim.Position.Y, egg.Position.Y, 0.05f);
        // Two frames of slack let a sound due at 0.5 s be heard, yet the check is still far ahead
        // of the next one at 1 s.
        s.Until(t0 + 0.5f + 2 * SceneTest.Frame);
        Assert.Equal(1, s.Plays(Lv2JiDanAnim.KnockSound));
        Assert.Equal(0, s.Plays(Lv2JiDanAnim.CrackSound));
        s.Until(t0 + 1f + 2 * SceneTest.Frame);
        Assert.Equal(1, s.Plays(Lv2JiDanAnim.CrackSound));
        s.Until(t0 + 1.95f);
        Assert.Equal(1f, StepScene.Alpha(yolk), 0.05f);
        s.Until(t0 + 2.1f);
        Assert.Equal(1f, StepScene.Alpha(shell), 0.05f);
        Assert.Equal(0f, StepScene.Alpha(whole), 0.05f);
        s.Until(t0 + 4.1f);
        Assert.Equal(0f, StepScene.Alpha(yolk), 0.05f);
        Assert.Equal(1, s.Plays(Lv2JiDanAnim.LeaveSound));
        // The yolk is gone and the leaving sound has played, but the view must stay visible until
        // the egg is off screen.
        Assert.Equal(1f, StepScene.Alpha(view.Transform));
        s.Until(t0 + 4.6f);
        Assert.Equal(away.Position.X, egg.Position.X, 0.05f);
        Assert.Equal(0f, StepScene.Alpha(view.Transform));
    }
}
