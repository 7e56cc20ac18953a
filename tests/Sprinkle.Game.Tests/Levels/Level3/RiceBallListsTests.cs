/*
 * Checks that one colour list and one decoration list serve three rice balls in turn, and that the
 * finished looks reach the copies. Rig builds three balls, each with its colours, decorations and
 * a DisplaySL that saves, plus two copies per ball that load under the same key. The tests make a
 * choice by showing a child directly, then raise the lists' finish events as the ticks would.
 * Saving is expected only once the third ball is done.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels.Level3;

public class RiceBallListsTests
{
    private sealed class Rig : IDisposable
    {
        public readonly StepScene S = new();
        public readonly Lv3FanTuanCtrl Balls;
        public readonly SceneObject[] Colours = new SceneObject[3];
        public readonly SceneObject[] Decos = new SceneObject[3];
        public readonly DisplaySL[] Saves = new DisplaySL[3];
        /// <summary>
        /// Two copies per ball, stored side by side: ball i has entries 2 * i and 2 * i + 1, so
        /// ball 1 has 2 and 3.
        /// </summary>
        public readonly DisplaySL[] Loads = new DisplaySL[6];
        public readonly ScrollViewWithDressUpBtn ColourList;
        public readonly ScrollViewWithDressUpBtn DecoList;
        public int Ends;

        public Rig()
        {
            string[] keys = ["tri", "round", "square"];
            var views = new ViewItemDisplay[3];
            for (var i = 0; i < 3; i++)
            {
                views[i] = S.Add<ViewItemDisplay>("Ball" + i);
                // Both sets must exist before Sl runs, because it finds them by the names Colours
                // and Decos.
                Colours[i] = Set(views[i].Object, "Colours", "Pink", "Green");
                Decos[i] = Set(views[i].Object, "Decos", "Face", "Nori");
                Saves[i] = Sl(views[i].Object, keys[i]);
                for (var k = 0; k < 2; k++)
                {
                    var copy = S.Pic($"Copy{i}{k}").Object;
                    Set(copy, "Colours", "Pink", "Green");
                    Set(copy, "Decos", "Face", "Nori");
                    // The copy gets the same key as the ball's saver; that key is what ties the
                    // two together.
                    Loads[2 * i + k] = Sl(copy, keys[i]);
                }
            }
            ColourList = S.Add<ScrollViewWithDressUpBtn>("ColourList");
            DecoList = S.Add<ScrollViewWithDressUpBtn>("DecoList");
            Balls = S.Add<Lv3FanTuanCtrl>("RiceBalls", b =>
            {
                (b.fanTuan1, b.fanTuan2, b.fanTuan3) = (views[0], views[1], views[2]);
                (b.yanSe1, b.yanSe2, b.yanSe3) = (Colours[0], Colours[1], Colours[2]);
                (b.zhuangBan1, b.zhuangBan2, b.zhuangBan3) = (Decos[0], Decos[1], Decos[2]);
                b.yanSeList = ColourList;
                b.zhuangShiList = DecoList;
                (b.sanJiaoFanTuanSave, b.yuanFanTuanSave, b.fangFanTuanSave) = (Saves[0], Saves[1], Saves[2]);
                (b.sanJiaoFanTuanLoad1, b.sanJiaoFanTuanLoad2) = (Loads[0], Loads[1]);
                (b.yuanFanTuanLoad1, b.yuanFanTuanLoad2) = (Loads[2], Loads[3]);
                (b.fangFanTuanLoad1, b.fangFanTuanLoad2) = (Loads[4], Loads[5]);
            });
            Balls.finEvent.AddListener(() => Ends++);
            // One frame runs before a test starts the first ball.
            S.Host.Step();
        }

        // A drop target whose children start hidden (alpha 0), as a ball's colours and decorations do.
        private SceneObject Set(SceneObject parent, string name, params string[] children)
        {
            var set = S.Node(name, Vector2.Zero, new Vector2(100, 100), parent, image: false);
            foreach (var c in children) MyUGUI.FadeImmediate(S.Node(c, Vector2.Zero, new Vector2(100, 100), set, image: false), 0f);
            return set;
        }

        /// <summary>
        /// The key and parents are set before Init is called. Colours come before decorations in
        /// displayParents, and the kept text has the same order, as in "Pink|Face|".
        /// </summary>
        private DisplaySL Sl(SceneObject o, string key)
        {
            using (S.Host.BeginBuild())
            {
                var sl = o.AddComponent<DisplaySL>();
                sl.keyName = key;
                sl.displayParents = [o.Find("Colours")!.Transform, o.Find("Decos")!.Transform];
                sl.Init();
                return sl;
            }
        }

        /// <summary>
        /// Stands in for a pick from the list: the child counts as chosen by being fully visible.
        /// </summary>
        public void Show(SceneObject set, string child) => MyUGUI.FadeImmediate(set.Find(child)!, 1f);

        public void Dispose() => S.Dispose();
    }

    /// <summary>
    /// Each round checks that both lists point at the current ball, finishes it, and waits just
    /// over a second for the next. The second and third balls share Green, and the first and third
    /// share Face, so a look is told apart only by its pair.
    /// </summary>
    [Fact]
    public void TheSharedListsMoveOnlyTheCurrentBallOnAndTheFinishedBallsAreKeptForTheirCopies()
    {
        using var r = new Rig();
        string[][] looks = [["Pink", "Face"], ["Green", "Nori"], ["Green", "Face"]];
        r.Balls.FanTuan1Start();
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(r.Colours[i], r.ColourList.triggerObject);
            Assert.Same(r.Decos[i], r.DecoList.triggerObject);
            // One listener per list in every round: those of the previous ball must be gone, or a
            // single tick would act for two balls.
            Assert.Equal(1, r.ColourList.finEvent.CodeListenerCount);
            Assert.Equal(1, r.DecoList.finEvent.CodeListenerCount);
            r.Show(r.Colours[i], looks[i][0]);
            r.Show(r.Decos[i], looks[i][1]);
            // The colour tick pressed twice and the decoration tick once: one ball moves on, once.
            r.ColourList.finEvent.Invoke();
            r.ColourList.finEvent.Invoke();
            r.DecoList.finEvent.Invoke();
            r.DecoList.finEvent.Invoke();
            r.S.StepSeconds(1.05f);
        }

        // Six presses of each tick over three balls must still give just one end.
        Assert.Equal(1, r.Ends);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(looks[i][0] + "|" + looks[i][1] + "|", Prefs.GetString(r.Saves[i].keyName));
            // The copies are judged by which items are active, not by alpha, and must show exactly
            // the two chosen names.
            foreach (var copy in r.Loads.Skip(2 * i).Take(2))
                Assert.Equal(looks[i], copy.displayItems.Where(t => t!.Object.ActiveSelf).Select(t => t!.Object.Name));
        }
    }

    /// <summary>
    /// Finishes only the first ball. The lists must have moved on to the second, yet no key may
    /// exist for any ball, so the keys have to be absent when the test begins.
    /// </summary>
    [Fact]
    public void NothingIsKeptBeforeTheThirdBallIsFinished()
    {
        using var r = new Rig();
        r.Balls.FanTuan1Start();
        r.Show(r.Colours[0], "Pink");
        r.ColourList.finEvent.Invoke();
        r.DecoList.finEvent.Invoke();
        r.S.StepSeconds(1.05f);
        Assert.Same(r.Colours[1], r.ColourList.triggerObject);
        Assert.All(r.Saves, s => Assert.False(Prefs.HasKey(s.keyName)));
        Assert.Equal(0, r.Ends);
    }
}
