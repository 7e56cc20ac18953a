/*
 * Traces figures dot by dot and checks the filled line, the lit frames and the finish events. Most
 * tests build a figure with TraceRig, step once so that the line collects its dots, and call Play,
 * which hands the pen its targets. Dots are then reached by dragging the pen or, where only the
 * filling matters, by calling DrawPoint directly. The last tests run several lines, or none,
 * through DragDrawLineManager.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.TraceAndLists;

public class TraceTheDotsTests
{
    [Fact]
    public void FiveDotsFillTheLineInQuartersAndTheLastPraises()
    {
        using var r = new TraceRig();
        var line = r.Figure("Star", 5, 0);
        var fins = 0;
        line.finEvent.AddListener(() => fins++);
        r.S.Host.Step();
        line.Play();
        r.S.Host.Step();
        Assert.Equal(["1", "2", "3", "4", "5"], line.drawPointAnims.Select(d => d.numTxt!.Value));
        Assert.Equal(5, r.Pen.targetTrans!.Count);
        Assert.True(line.drawPointAnims[0].frameGO!.ActiveSelf);
        r.PickUp();
        // The line runs between dots, so the first fills nothing and dot n gives (n - 1) / (5 -
        // 1): the third gives 2 / 4 = 0.5.
        float[] expected = [0f, 0.25f, 0.5f, 0.75f, 1f];
        for (var i = 0; i < 5; i++)
        {
            r.DragTo(line.drawPointAnims[i].Object);
            Assert.Equal(i + 1, line.count);
            r.S.StepSeconds(0.25f);
            Assert.Equal(expected[i], line.lineImg!.FillAmount, 3);
            Assert.False(line.drawPointAnims[i].frameGO!.ActiveSelf);
            // The frame moves on to the next dot; the last one has no successor to look at.
            if (i < 4) Assert.True(line.drawPointAnims[i + 1].frameGO!.ActiveSelf);
        }
        Assert.Equal(1, fins);
        Assert.True(line.IsFinish());
        Assert.Equal(1, r.S.Plays(MyPlaySound.NameOf(SoundName.SmallSuccess)));
    }

    [Fact]
    public void AFillStepTakesAFifthOfASecond()
    {
        using var r = new TraceRig();
        var line = r.Figure("Star", 3, 0);
        r.S.Host.Step();
        line.Play();
        // The first call marks the starting dot and fills nothing, so the second is the one that
        // fills, up to 1 / (3 - 1) = 0.5. It is under way after 0.1 s and done after 0.225 s.
        line.DrawPoint();
        line.DrawPoint();
        r.S.StepSeconds(0.1f);
        Assert.InRange(line.lineImg!.FillAmount, 0.15f, 0.4f);
        r.S.StepSeconds(0.125f);
        Assert.Equal(0.5f, line.lineImg.FillAmount, 3);
    }

    [Fact]
    public void AChildThatIsNotADotIsATargetToo()
    {
        using var r = new TraceRig();
        var line = r.Figure("Star", 2, 0, extra: "Sticker");
        r.S.Host.Step();
        line.Play();
        Assert.Equal(["StarDot1", "StarDot2", "Sticker"], r.Pen.targetTrans!.Select(t => t!.Object.Name));
        // The sticker is a target but not a dot, so it does not change the steps of the fill.
        Assert.Equal(2, line.pointCount);
    }

    [Fact]
    public void AOneDotLineFillsCompletelyInsteadOfDividingByZero()
    {
        using var r = new TraceRig();
        var line = r.Figure("Dot", 1, 0);
        var fins = 0;
        line.finEvent.AddListener(() => fins++);
        r.S.Host.Step();
        line.Play();
        // Dividing by the gaps between dots would give 0 / 0 here; the line must fill to 1 and
        // finish once.
        line.DrawPoint();
        r.S.StepSeconds(0.25f);
        Assert.Equal(1f, line.lineImg!.FillAmount);
        Assert.Equal(1, fins);
    }

    [Fact]
    public void ALineWithoutDotsFinishesOnPlay()
    {
        using var r = new TraceRig();
        var line = r.Figure("Empty", 0, 0);
        var fins = 0;
        line.finEvent.AddListener(() => fins++);
        r.S.Host.Step();
        // There is no dot whose drawing could end the line, so Play has to raise the event itself,
        // before any further step.
        line.Play();
        Assert.Equal(1, fins);
    }

    [Fact]
    public void AManagerWithoutLinesFinishesOnPlay()
    {
        using var r = new TraceRig();
        var m = r.S.Node("Manager", Vector2.Zero, new Vector2(10, 10), image: false).AddComponent<DragDrawLineManager>();
        m.dragItem = r.Pen;
        var fins = 0;
        m.finEvent.AddListener(() => fins++);
        r.S.Host.Step();
        m.Play();
        Assert.Equal(1, fins);
    }

    [Fact]
    public void AManagerCarriesTheToolThroughItsLinesAndParksIt()
    {
        using var r = new TraceRig();
        var holder = r.S.Node("Manager", Vector2.Zero, new Vector2(1000, 1000), image: false);
        DragDrawLineManager m;
        using (r.S.Host.BeginBuild())
        {
            m = holder.AddComponent<DragDrawLineManager>();
            m.dragItem = r.Pen;
        }
        var a = r.Figure("A", 2, 200, holder);
        var b = r.Figure("B", 3, -200, holder, curve: true);
        var fins = 0;
        m.finEvent.AddListener(() => fins++);
        r.S.Host.Step();
        // The test assigns neither the lines nor the slot. The manager has gathered its child
        // figures and taken the pen's parent as the slot.
        Assert.Equal(2, m.dragDrawLines.Length);
        Assert.Same(r.Slot.Transform, m.dragItemSlot);
        m.Play();
        r.S.Host.Step();
        r.PickUp();
        r.DragTo(a.drawPointAnims[0].Object);
        r.DragTo(a.drawPointAnims[1].Object);
        Assert.True(a.IsFinish());
        Assert.Equal(1, m.index);
        // The second line takes over after a short wait, and the pen then holds its three dots as
        // targets. The finger has not been lifted since the first line.
        r.S.StepSeconds(0.125f);
        Assert.Equal(3, r.Pen.targetTrans!.Count);
        foreach (var d in b.drawPointAnims) r.DragTo(d.Object);
        Assert.True(b.IsFinish());
        Assert.Equal(1, fins);
        r.S.Pointer.Up();
        r.S.StepSeconds(1f);
        // After the release the pen must be back under its slot, at the slot's own centre.
        Assert.Same(r.Slot, r.Pen.Object.Parent);
        Assert.True(Vector3.Distance(Vector3.Zero, r.Pen.Transform.LocalPosition) < 1e-3f);
    }
}
