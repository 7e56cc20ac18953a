/*
 * Checks the blender step's timing and its guards against repeats, without dragging anything:
 * tests invoke the drops' trigger events themselves and step the clock. Rig wires a blender into a
 * fresh StepScene and counts how often the step reports its end. Each test disposes the rig's
 * scene through its own using, since Rig does not do so. Delays are bracketed by one check just
 * before the expected time and one just after.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level1;

public class BlenderTests
{
    private sealed class Rig
    {
        public readonly StepScene S = new();
        public readonly Lv1FanQieJiaoBanCtrl Blender;
        public readonly DragItemTrigger1Time[] Drops;
        public readonly Transform[] Items;
        public readonly Button Start;
        public int Finishes;

        /// <summary>
        /// Items and drops are counted separately so that a test can make them unequal. Every piece
        /// gets its own place, 50 units from the next, which lets a slide be told from standing
        /// still.
        /// </summary>
        public Rig(int items, int drops)
        {
            Items = Enumerable.Range(0, items).Select(i => S.Pic("Piece" + i, new Vector2(-100 + 50 * i, 0))).ToArray();
            Drops = Enumerable.Range(0, drops).Select(i => S.Add<DragItemTrigger1Time>("Drop" + i, at: new Vector2(-600, -300 + 100 * i))).ToArray();
            Start = S.Btn("Start", new Vector2(400, -300));
            var mouth = S.Pic("Mouth", new Vector2(0, 300));
            var kuai = S.Pic("Pieces");
            var jiang = S.Pic("Puree");
            Blender = S.Add<Lv1FanQieJiaoBanCtrl>("Blender", b =>
            {
                b.items = Items;
                b.dragItems = Drops;
                b.startPos = mouth;
                b.jiaoBanBtn = Start;
                b.fanQieKuanPack = kuai;
                b.fanQieJiang = jiang;
            });
            Blender.finEvent.AddListener(() => Finishes++);
            // One frame lets the blender set itself up; after it the pieces and the button are
            // expected to be hidden.
            S.Host.Step();
        }
    }

    // Whatever the counts, the button comes 1 s after the last drop, and nothing throws.
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 4)]
    [InlineData(4, 2)]
    public void TheStartButtonComesOneSecondAfterTheLastDrop(int items, int drops)
    {
        var r = new Rig(items, drops);
        using var _ = r.S;
        Assert.All(r.Items, i => Assert.False(i.Object.ActiveSelf));
        Assert.False(r.Start.Object.ActiveSelf);
        for (var i = 0; i < drops; i++)
        {
            r.Drops[i].triggerEvent.Invoke();
            r.S.Host.StepSeconds(0.2f);
        }
        // With 2 items and 4 drops the two surplus drops show nothing and log no error; with 4
        // items and 2 drops two pieces stay hidden.
        Assert.Equal(Math.Min(items, drops), r.Items.Count(i => i.Object.ActiveSelf));
        Assert.Empty(r.S.Host.Recorder.At(LogLevel.Error));
        // The loop already ran 0.2 s after the last drop, so this reaches 0.9 s, still hidden, and
        // the next step 1.05 s, shown.
        r.S.Host.StepSeconds(0.7f);
        Assert.False(r.Start.Object.ActiveSelf);
        r.S.Host.StepSeconds(0.15f);
        Assert.True(r.Start.Object.ActiveSelf);
    }

    [Fact]
    public void ADroppedPieceSlidesFromTheMouthToItsPlaceAndIsPraised()
    {
        var r = new Rig(3, 3);
        using var _ = r.S;
        var home = r.Items[0].Position;
        // The last drop fires first, yet piece 0 must move: pieces are used in the order of
        // arrival, not by the index of the drop.
        r.Drops[2].triggerEvent.Invoke();
        r.S.Host.Step();
        Assert.True(Vector3.Distance(r.Items[0].Position, r.Blender.startPos!.Position) < 0.1f);
        r.S.Host.StepSeconds(1.05f);
        Assert.True(Vector3.Distance(r.Items[0].Position, home) < 0.001f);
        Assert.Equal(1, r.S.Plays("小成功"));
    }

    [Fact]
    public void BlendingRunsThreeSecondsAndTheStepEndsOnceASecondLater()
    {
        var r = new Rig(3, 3);
        using var _ = r.S;
        foreach (var d in r.Drops) d.triggerEvent.Invoke();
        r.S.Host.StepSeconds(1.1f);

        r.S.Tap(r.Start.Object);
        // The button is gone by now, so the second tap goes to its old position; the single sound
        // play below proves that it started nothing.
        r.S.Tap(new Vector2(400, -300));
        Assert.False(r.Start.Object.ActiveSelf);
        Assert.Equal(1, r.S.Plays("搅拌机"));
        Assert.True(r.S.Bar.isShowing);
        // Sound and bar are checked at about 2.9 s and again at 3.05 s, on either side of the
        // three-second end.
        r.S.Host.StepSeconds(2.9f);
        Assert.Equal(0, r.S.Stops("搅拌机"));
        r.S.Host.StepSeconds(0.15f);
        Assert.Equal(1, r.S.Stops("搅拌机"));
        Assert.False(r.S.Bar.isShowing);
        Assert.Equal((0f, 1f), (StepScene.Alpha(r.Blender.fanQieKuanPack), StepScene.Alpha(r.Blender.fanQieJiang)));
        Assert.Equal(0, r.Finishes);
        r.S.Host.StepSeconds(1f);
        Assert.Equal(1, r.Finishes);
        // Starting again after the end must do nothing: 5 s outlasts the 3 s blend and the 1 s
        // wait, so a second run would raise the count to 2.
        r.Blender.JiaoBanStart();
        r.S.Host.StepSeconds(5f);
        Assert.Equal(1, r.Finishes);
    }
}
