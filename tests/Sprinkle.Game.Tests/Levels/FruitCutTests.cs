/*
 * Checks the fruit-cutting step: the controller goes through its fruits in order, and each fruit
 * through its cuts. Rig builds a board where all fruits share one knife and one resting place, and
 * records when the part finishes. The tests do not trace the arrows; they invoke a prompt's
 * finishEvent directly and then step the clock to the moments where knife, sound, picture or next
 * prompt should change. A cut begins 0.2 s after its prompt and lasts animTime, and the later
 * times follow from those two.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Levels;

public class FruitCutTests
{
    private sealed class Rig : IDisposable
    {
        public readonly PlayScene S = new();
        public readonly Lv2QieShuiGuoCtrl Ctrl;
        public readonly SceneObject Knife;
        public readonly SceneObject Rest;
        /// <summary>
        /// Holds finish times and not a mere count, so a test can check both that the part finished
        /// once and when.
        /// </summary>
        public readonly List<float> Finishes = new();

        public Rig(int fruits, int cuts, float animTime = 2f)
        {
            Rest = S.Node("knifeRest", new Vector2(600, 0), Vector2.Zero, image: false);
            Knife = S.Node("knife", new Vector2(600, 0), new Vector2(80, 200));
            var board = S.Node("board", Vector2.Zero, new Vector2(800, 400), image: false);
            Ctrl = board.AddComponent<Lv2QieShuiGuoCtrl>();
            Ctrl.itemCtrls = Enumerable.Range(0, fruits).Select(i => Fruit(board, "fruit" + i, cuts, animTime)).ToArray();
            Ctrl.finEvent.AddListener(() => Finishes.Add(S.Now));
            S.Host.Step();
        }

        /// <summary>
        /// A fruit with n cuts needs n arrows, n knife paths and n + 1 pictures, since cut i
        /// replaces picture i with picture i + 1. Two cuts give three pictures; no cuts leave a
        /// single picture and no prompt.
        /// </summary>
        private Lv2QieShuiGuoItemCtrl Fruit(SceneObject board, string name, int cuts, float animTime)
        {
            var o = S.Node(name, Vector2.Zero, new Vector2(300, 300), board, image: false);
            var fruit = o.AddComponent<Lv2QieShuiGuoItemCtrl>();
            fruit.dao = Knife.Transform;
            fruit.defPos = Rest.Transform;
            fruit.animTime = animTime;
            fruit.DisplayArray = Enumerable.Range(0, cuts + 1).Select(i => S.Node(name + "_pic" + i, Vector2.Zero, new Vector2(300, 300), o).Transform).ToArray();
            fruit.BtnArray = Enumerable.Range(0, cuts).Select(i => S.Node(name + "_arrow" + i, Vector2.Zero, new Vector2(300, 60), o).AddComponent<ArrowOrbitBtn>()).ToArray();
            fruit.movePathArray = Enumerable.Range(0, cuts).Select(i => Path(o, name + "_path" + i)).ToArray();
            return fruit;
        }

        private UIMovePath Path(SceneObject parent, string name)
        {
            var o = new SceneObject(name, parent);
            // The object stays off until the path has all its fields, so it is not active half
            // configured.
            o.SetActive(false);
            var path = o.AddComponent<UIMovePath>();
            path.moveTran = Knife.Transform;
            path.posArray = [S.Node(name + "_a", new Vector2(-100, 150), Vector2.Zero, image: false).Transform, S.Node(name + "_b", new Vector2(-100, -150), Vector2.Zero, image: false).Transform];
            path.UniformSpeed = false;
            path.isEndWithStartPos = false;
            path.timeArray = [0f, 1f];
            o.SetActive(true);
            return path;
        }

        public static float Alpha(Transform t) => t.Object.GetComponent<CanvasGroup>()!.Alpha;

        /// <summary>
        /// A prompt counts as shown when it takes input, which is read from its canvas group and
        /// not from its alpha.
        /// </summary>
        public static bool Shown(ArrowOrbitBtn prompt) => prompt.Object.GetComponent<CanvasGroup>()!.BlocksRaycasts;

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void ACutTakesTheKnifeInRepeatsTheSoundSwapsThePictureWithPraiseAndBringsTheKnifeBack()
    {
        using var r = new Rig(fruits: 1, cuts: 2);
        var fruit = r.Ctrl.itemCtrls[0]!;
        Assert.Equal(new[] { 1f, 0f, 0f }, fruit.DisplayArray.Select(t => Rig.Alpha(t!)));
        var t0 = r.S.Now;
        r.Ctrl.Play();
        // The first prompt is due about 0.8 s after Play; the checks at 0.75 s and 0.85 s bracket
        // it.
        r.S.Until(t0 + 0.75f);
        Assert.False(Rig.Shown(fruit.BtnArray[0]!));
        r.S.Until(t0 + 0.85f);
        Assert.True(Rig.Shown(fruit.BtnArray[0]!));

        var t1 = r.S.Now;
        fruit.BtnArray[0]!.finishEvent.Invoke();
        r.S.Until(t1 + 0.2f);
        // The knife needs 0.2 s to travel from its rest to the first point of the path.
        Assert.True(Vector3.Distance(r.Knife.Transform.Position, fruit.movePathArray[0]!.posArray[0]!.Position) < 1e-3f);
        r.S.Until(t1 + 2.15f);
        // Times are rounded to hundredths because a sound starts on a frame, not exactly on its
        // due time.
        var cuts = r.S.Audio.Plays.Where(p => p.Name == Lv2QieShuiGuoItemCtrl.CutSound).Select(p => MathF.Round(p.Time - t1, 2)).ToArray();
        Assert.Equal(new[] { 0.2f, 0.7f, 1.2f, 1.7f }, cuts);
        // Cutting ends at 0.2 + 2 = 2.2 s, so the praise is still silent at 2.15 s and heard at
        // 2.25 s.
        Assert.Equal(0, r.S.Plays("小成功"));
        r.S.Until(t1 + 2.25f);
        Assert.Equal(1, r.S.Plays("小成功"));
        Assert.False(Rig.Shown(fruit.BtnArray[1]!));
        r.S.Until(t1 + 2.75f);
        Assert.Equal((0f, 1f), (Rig.Alpha(fruit.DisplayArray[0]!), Rig.Alpha(fruit.DisplayArray[1]!)));
        Assert.True(Vector3.Distance(r.Knife.Transform.Position, r.Rest.Transform.Position) < 1e-3f);
        Assert.True(Rig.Shown(fruit.BtnArray[1]!));      // the next prompt 0.25 s after the knife went back

        var t2 = r.S.Now;
        fruit.BtnArray[1]!.finishEvent.Invoke();
        fruit.BtnArray[1]!.finishEvent.Invoke();        // traced twice: still one cut
        r.S.Until(t2 + 2.5f);
        Assert.Equal(2, r.S.Plays("小成功"));
        Assert.Empty(r.Finishes);
        r.S.Until(t2 + 4f);
        Assert.Single(r.Finishes);                        // the fruit left at 2.45 s, the part 1.5 s later
        // 2.45 + 1.5 gives 3.95 s; the range leaves room for a few frames of rounding.
        Assert.InRange(r.Finishes[0] - t2, 3.94f, 3.98f);
        // Two cuts of four sounds each; a cut started twice by the repeated event would add four
        // more.
        Assert.Equal(8, r.S.Plays(Lv2QieShuiGuoItemCtrl.CutSound));
    }

    [Theory]
    [InlineData(2f, 4)]
    [InlineData(1.25f, 2)]   // 2.5 goes to the even 2
    [InlineData(1.75f, 4)]   // 3.5 goes to the even 4
    [InlineData(0.5f, 1)]
    public void TheCuttingSoundPlaysTwiceASecondOfCuttingHalvesToEven(float animTime, int plays)
    {
        // The expected count is twice animTime, rounded: 0.5 s gives 1 and 2 s gives 4, while the
        // two halves show that ties go to the even number.
        using var r = new Rig(fruits: 1, cuts: 1, animTime);
        r.Ctrl.Play();
        r.S.StepSeconds(1f);
        r.Ctrl.itemCtrls[0]!.BtnArray[0]!.finishEvent.Invoke();
        // Runs past the end of the cut at 0.2 s + animTime, so a sound too many would be counted
        // as well.
        r.S.StepSeconds(animTime + 1f);
        Assert.Equal(plays, r.S.Plays(Lv2QieShuiGuoItemCtrl.CutSound));
    }

    [Fact]
    public void FruitsAreCutInOrderAndAFruitWithoutCutsFinishesAtOnce()
    {
        using var r = new Rig(fruits: 2, cuts: 1);
        var (first, second) = (r.Ctrl.itemCtrls[0]!, r.Ctrl.itemCtrls[1]!);
        r.Ctrl.Play();
        r.S.StepSeconds(1f);
        Assert.True(Rig.Shown(first.BtnArray[0]!));
        Assert.False(Rig.Shown(second.BtnArray[0]!));
        first.BtnArray[0]!.finishEvent.Invoke();
        // The first fruit leaves 2.45 s after its only cut was traced and the second's prompt
        // follows about 0.8 s later, near 3.25 s, inside this wait of 3.4 s.
        r.S.StepSeconds(2.5f + 0.9f);
        Assert.True(Rig.Shown(second.BtnArray[0]!));

        using var empty = new Rig(fruits: 1, cuts: 0);
        empty.Ctrl.Play();
        // No prompt is ever answered here: the 0.8 s lead-in and the 1.5 s closing wait pass on
        // their own, and 0.05 s is slack for frames.
        empty.S.StepSeconds(0.8f + 1.5f + 0.05f);
        Assert.Single(empty.Finishes);
    }
}
