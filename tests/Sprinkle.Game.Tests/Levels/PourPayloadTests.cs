/*
 * Exercises four payloads that pour something out of a fly-in item: powder, liquid, solid grains
 * and existing pieces. Each test builds its payload on the item inside FlyInRig's set callback,
 * then checks the playing time the rig's Fly ends up with. It calls Play on the payload directly
 * and follows the pour by the clock, through events, sounds, alphas, parents and positions.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Levels;

public class PourPayloadTests
{
    /// <summary>
    /// An object without a CanvasGroup counts as fully visible, so pictures that were never faded
    /// can be compared too.
    /// </summary>
    private static float AlphaOf(SceneObject o) => o.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(3f, 0.5f)]
    public void PowderSetsTheFlyInTimeAnnouncesThePourAtHalfASecondAndEmptiesTheBag(float total, float alphaChange)
    {
        DaoLiZi? powder = null;
        SceneObject? idle = null, pouring = null, show = null, hide = null;
        using var r = new FlyInRig(set: f =>
        {
            idle = f.S.Node("flour", Vector2.Zero, new Vector2(50, 50), f.Item);
            pouring = f.S.Node("flourPouring", Vector2.Zero, new Vector2(50, 50), f.Item);
            show = f.S.Node("inBowl", new Vector2(0, -200), new Vector2(50, 50));
            hide = f.S.Node("emptyBowl", new Vector2(0, -200), new Vector2(50, 50));
            // The bowl's new content starts invisible, so reading alpha 1 later proves that the
            // pour showed it.
            MyUGUI.FadeImmediate(show, 0f);
            powder = f.Item.AddComponent<DaoLiZi>();
            powder.InsideIdleImage = idle.Transform;
            powder.InsidePouringImage = pouring.Transform;
            powder.showItem = show.Transform;
            powder.hideItem = hide.Transform;
            powder.pourTotalTime = total;
            powder.AlphaChange = alphaChange;
        });
        Assert.Equal(total, r.Fly.PlayingTime);
        Assert.Equal((1f, 0f), (AlphaOf(idle!), AlphaOf(pouring!)));
        var starts = new List<float>();
        powder!.startEvent.AddListener(() => starts.Add(r.S.Now));
        var t0 = r.S.Now;
        powder.Play();
        Assert.Equal(1, r.S.Plays("倒面粉"));
        r.S.StepSeconds(0.45f);
        Assert.Empty(starts);
        r.S.StepSeconds(0.1f);
        Assert.InRange(Assert.Single(starts) - t0, 0.49f, 0.52f);
        Assert.Equal(1, r.S.Plays("小成功"));
        r.S.StepSeconds(0.5f);
        Assert.Equal((0f, 1f, 0f), (AlphaOf(idle!), AlphaOf(show!), AlphaOf(hide!)));
        // Half a second of lead, the whole pour and a small margin: with a total of 3 the check
        // falls at 3.55 s, where an AlphaChange of 0.5 has left the pouring picture at 0.5.
        r.S.Until(t0 + 0.5f + total + 0.05f);
        Assert.Equal(1f - alphaChange, AlphaOf(pouring!), 2);
    }

    /// <summary>
    /// Filling and draining take about half a second each. A total of 2 leaves 1 s of pour, so 0.5
    /// + 1 + 0.5 = 2; a total of 0.8 leaves none, yet the stream is empty only after 0.5 + 0.5 = 1
    /// s.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 2f)]     // pour for 1 s between filling and draining: empty 2 s after Play
    [InlineData(0.8f, 0f, 1f)]   // no pour time: the stream drains as soon as it is full
    public void LiquidFillsFromTheTopAnnouncesThePourWhenFullAndDrainsAfterThePourTime(float total, float pour, float emptyAt)
    {
        DaoYeTi? milk = null;
        Image? stream = null;
        using var r = new FlyInRig(set: f =>
        {
            stream = f.S.Node("stream", new Vector2(0, -100), new Vector2(40, 300), f.Item).GetComponent<Image>()!;
            milk = f.Item.AddComponent<DaoYeTi>();
            milk.waterOutsideImage = stream;
            milk.pourTotalTime = total;
            // EditorInit comes last, once the stream picture and the total time are set.
            milk.EditorInit();
        });
        Assert.Equal(total, r.Fly.PlayingTime);
        Assert.Equal(pour, milk!.PourTime);
        float? started = null, ended = null;
        milk.startEvent.AddListener(() => started = r.S.Now);
        var end = new SceneObject("end").AddComponent<CallCounter>();
        // The end of the pour is seen through this message, which calls Count on the counter
        // object; the loop below watches for the first call.
        milk.finMsg = new MyMessage(end.Object, nameof(CallCounter.Count), "", null);
        var t0 = r.S.Now;
        milk.Play();
        // The fill origin is 1 while the stream grows and 0 once it has drained, so it grows from
        // one end and shrinks towards the other.
        Assert.Equal(1, stream!.FillOrigin);
        // Stepping single frames dates the message to the frame. The five-second cap ends the loop
        // if it never comes, and reading ended then fails the test.
        while (ended is null && r.S.Now < t0 + 5f)
        {
            r.S.Host.Step();
            if (end.Calls > 0) ended = r.S.Now;
        }
        Assert.InRange(started!.Value - t0, 0.49f, 0.53f);
        Assert.Equal(0, stream.FillOrigin);
        Assert.InRange(ended!.Value - t0, emptyAt - 0.01f, emptyAt + 0.04f);
        Assert.Equal(0f, stream.FillAmount);
        Assert.Equal(1, end.Calls);
    }

    /// <summary>
    /// The expected fly-in times fit 0.5 s plus 0.1 s for each grain: three grains give 0.8, none
    /// gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(3, 0.8f)]
    [InlineData(0, 0.5f)]
    public void SolidsFlyOneByOneToTheTargetVanishAndTheNewContentIsPraised(int count, float flyInTime)
    {
        DaoGuTi? rice = null;
        SceneObject? export = null, bowl = null, inBowl = null;
        using var r = new FlyInRig(set: f =>
        {
            var shelf = f.S.Node("grains", Vector2.Zero, Vector2.Zero, f.Item, image: false);
            f.S.Node("grainA", Vector2.Zero, new Vector2(20, 20), shelf);
            f.S.Node("grainB", Vector2.Zero, new Vector2(20, 20), shelf);
            export = f.S.Node("export", Vector2.Zero, Vector2.Zero, f.Item, image: false);
            bowl = f.S.Node("bowl", new Vector2(0, -300), Vector2.Zero, image: false);
            inBowl = f.S.Node("riceInBowl", new Vector2(0, -300), new Vector2(100, 100));
            MyUGUI.FadeImmediate(inBowl, 0f);
            rice = f.Item.AddComponent<DaoGuTi>();
            rice.prefsbParent = shelf.Transform;
            rice.export = export.Transform;
            rice.movePos = bowl.Transform;
            rice.showItem = inBowl.Transform;
            rice.templateCount = count;
        });
        Assert.Equal(flyInTime, r.Fly.PlayingTime, 3);
        // The two children of the shelf become the templates, while templateCount sets how many
        // grains are thrown, so three can come from two.
        Assert.Equal(2, rice!.templates.Length);
        rice.Play();
        r.S.Host.Step();
        Assert.Equal(count, export!.ChildCount);
        // With no grains the content shows and is praised within the first frame, and there is no
        // child of export left to follow.
        if (count == 0)
        {
            Assert.Equal(1f, AlphaOf(inBowl!));
            Assert.Equal(1, r.S.Plays("小成功"));
            return;
        }
        r.S.StepSeconds(0.5f);
        // The first grain has landed within reach of the bowl; the last is still on its way.
        Assert.True(Vector3.Distance(export.GetChild(0).Transform.Position, bowl!.Transform.Position) <= 0.1f * MathF.Sqrt(2f) + 1e-3f);
        Assert.True(Vector3.Distance(export.GetChild(2).Transform.Position, bowl.Transform.Position) > 0.2f);
        Assert.Equal(1, r.S.Plays("小成功"));            // praised once the last grain is thrown, at 0.3 s
        r.S.StepSeconds(0.5f);
        Assert.Equal(0, export.ChildCount);
    }

    /// <summary>
    /// Times fit a flight of 0.5 s with the change of parent at 0.25 s. What remains of the playing
    /// time is shared among the three pieces: (1.5 - 0.5) / 3 = 0.333, giving 0.25, 0.583 and
    /// 0.917. A playing time of 0.5 leaves nothing to share, so all join together.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 0.25f, 0.25f, 0.25f })]
    [InlineData(1.5f, new[] { 0.25f, 0.583f, 0.917f })]
    public void MovedPiecesLeaveLastFirstAndJoinTheTargetHalfway(float playingTime, float[] joins)
    {
        DaoGuTi2? move = null;
        SceneObject? board = null, pot = null;
        using var r = new FlyInRig(set: f =>
        {
            board = f.S.Node("board", new Vector2(-300, -300), Vector2.Zero, f.Item, image: false);
            for (var i = 0; i < 3; i++) f.S.Node("piece" + i, new Vector2(i * 30, 0), new Vector2(20, 20), board);
            pot = f.S.Node("pot", new Vector2(300, -300), Vector2.Zero, image: false);
            move = f.Item.AddComponent<DaoGuTi2>();
            move.moveItemParent = board.Transform;
            move.moveTargetParent = pot.Transform;
            move.PlayingTime = playingTime;
        });
        Assert.Equal(playingTime, r.Fly.PlayingTime);
        // The pieces are copied to an array before Play, since each one leaves the board's
        // children when it joins the pot.
        var pieces = board!.Children.ToArray();
        var joined = new float?[3];
        var t0 = r.S.Now;
        move!.Play();
        while (r.S.Now < t0 + 2f)
        {
            r.S.Host.Step();
            // Only the first frame under the pot is kept for each piece; one that never joins
            // stays null and fails at Value below.
            for (var i = 0; i < 3; i++)
                if (joined[i] is null && pieces[i].Parent == pot) joined[i] = r.S.Now - t0;
        }
        for (var i = 0; i < 3; i++) Assert.InRange(joined[i]!.Value, joins[i] - 0.01f, joins[i] + 0.03f);
        // The bound is the diagonal of an offset of up to 0.25 on two axes, about 0.354, plus a
        // little for rounding.
        Assert.All(pieces, p => Assert.True(Vector3.Distance(p.Transform.Position, pot!.Transform.Position) <= 0.25f * MathF.Sqrt(2f) + 1e-3f));
    }
}
