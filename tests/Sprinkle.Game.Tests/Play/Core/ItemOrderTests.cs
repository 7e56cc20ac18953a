/*
 * Checks stepping through a row of items, by hand and on a timer. The manual stepper is set up
 * with Init, started with Play and moved by ShowNext or ShowFinal, whose result tells whether more
 * items remain; the finish event is raised when a step reaches the end. The timed version walks
 * the same kind of row by itself after Play. Tests follow the index, the event and the alpha of
 * the items together, since these can get out of step.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

public class ItemOrderTests
{
    /// <summary>
    /// Steps read index:more, with F when the finish event was raised. If the last item stays,
    /// index 2 is the end, and a further call keeps 2 and finishes again. If it does not, index 2
    /// still reports more, and the next call goes to 3, where no item is shown.
    /// </summary>
    [Theory]
    [InlineData(true, "0:1 1:1 2:0F 3:0F", "1 0 0 | 0 1 0 | 0 0 1 | 0 0 1")]
    [InlineData(false, "0:1 1:1 2:1 3:0F", "1 0 0 | 0 1 0 | 0 0 1 | 0 0 0")]
    public void ItemsInOrderShowOneAtATimeAndFinishByTheLastItemRule(bool displayLast, string steps, string looks)
    {
        using var s = new PlayScene();
        var parent = s.Node("Digits", Vector2.Zero, new Vector2(10, 10), image: false);
        for (var i = 0; i < 3; i++) s.Node("d" + i, Vector2.Zero, new Vector2(10, 10), parent);
        var order = new ItemDisplayInOrder { displayTranParent = parent.Transform, displayLastItem = displayLast };
        var finishes = 0;
        order.finishEvent.AddListener(() => finishes++);
        order.Init();
        var got = new List<string>();
        var seen = new List<string>();
        for (var k = 0; k < 4; k++)
        {
            var before = finishes;
            var more = k == 0 ? Play(order) : order.ShowNext();
            // Lets the fades finish, so the alphas read next are settled values of 0 or 1.
            s.StepSeconds(0.55f);
            got.Add($"{order.currentIndex}:{(more ? 1 : 0)}{(finishes > before ? "F" : "")}");
            seen.Add(string.Join(" ", order.displayArray.Select(t => t!.Object.GetComponent<CanvasGroup>()!.Alpha.ToString("0"))));
        }
        Assert.Equal(steps, string.Join(" ", got));
        Assert.Equal(looks, string.Join(" | ", seen));
    }

    [Fact]
    public void ItemsInOrderOfATypeWithoutALookStepAndReportButShowNothingAndStepBackToo()
    {
        using var s = new PlayScene();
        var items = Enumerable.Range(0, 3).Select(i => s.Node("i" + i, Vector2.Zero, new Vector2(10, 10)).Transform).ToArray();
        var order = new ItemDisplayInOrder { displayArray = items, displayAnimType = DisplayAnimType.Move };
        var finishes = 0;
        order.finishEvent.AddListener(() => finishes++);
        order.Init();
        order.Play();
        order.ShowNext();
        // Play stands at 0 and the two steps lead to 1 and 2; 2 is the last item, so this call
        // returns false and finishes.
        Assert.False(order.ShowNext());
        Assert.Equal(1, finishes);
        s.StepSeconds(0.6f);
        Assert.All(items, t => Assert.Equal(0f, t.Object.GetComponent<CanvasGroup>()!.Alpha));
        // Walks back from 2 to 1 and then to 0. Reaching the first item returns false and raises
        // the same finish event, which makes the total two.
        Assert.True(order.ShowFinal());
        Assert.False(order.ShowFinal());
        Assert.Equal((0, 2), (order.currentIndex, finishes));
    }

    [Fact]
    public void ItemsInOrderByThemselvesStepEveryDurationOverCountUntilTheLast()
    {
        using var s = new PlayScene();
        var items = Enumerable.Range(0, 4).Select(i => s.Node("i" + i, Vector2.Zero, new Vector2(10, 10)).Transform).ToArray();
        var order = new ItemDisplayInOrderAuto { displayArray = items, duration = 2f };
        var finishedAt = -1f;
        order.finishEvent.AddListener(() => finishedAt = s.Now);
        order.Init();
        Assert.Equal(1f, items[0].Object.GetComponent<CanvasGroup>()!.Alpha);
        var steps = new List<float>();
        order.Play();                                   // from the first item straight to the second
        Assert.Equal(1, order.currentIndex);
        var last = order.currentIndex;
        while (s.Now < 3f)
        {
            s.Host.Step();
            if (order.currentIndex != last) steps.Add(s.Now);
            last = order.currentIndex;
        }
        Assert.Equal(3, order.currentIndex);
        // The step time is 2 s / 4 items = 0.5 s. The move to 1 happened inside Play, before the
        // loop, so only the moves to 2 and 3 are recorded.
        Assert.Equal(2, steps.Count);                       // 1 at once, then 2 and 3 half a second apart
        Assert.Equal(0.5f, steps[1] - steps[0], 2);
        Assert.Equal(steps[1], finishedAt, 2);
    }

    /// <summary>
    /// Play returns nothing, so this works out the same answer that ShowNext gives: with 3 items,
    /// more remain below index 2 if the last one stays, or below 3 if it does not.
    /// </summary>
    private static bool Play(ItemDisplayInOrder order)
    {
        order.Play();
        return order.currentIndex < order.count - (order.displayLastItem ? 1 : 0);
    }
}
