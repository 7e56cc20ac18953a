/*
 * Plays the stirring page with pointer events: BringSpoon carries the spoon to the bowl and lets
 * go, then Sweep slides over the ring's arrows. The constructor opens a page for each test and
 * lets it settle for half a second. Results are read from the alphas of the lumpy mix and the
 * dough, from the ring's CanvasGroup through Ring, and from the spoon's flags. Sweep needs the
 * ring to be showing, so BringSpoon has to come first.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>The kitchen playground's spoon: its ring of arrows shows only while the spoon is held; the spoon
/// stays in the bowl while the ring is swept, and the swept ring stirs the mix into a dough.</summary>
public sealed class KitchenMixTests : IDisposable
{
    private readonly GameFlow _game = new();
    private readonly KitchenMixStep _mix;
    private readonly DragItemWithArrowBtn _spoon;
    private readonly ArrowOrbitBtn _ring;

    public KitchenMixTests()
    {
        _mix = KitchenPage.Open<KitchenMixStep>(_game);
        _spoon = _mix.spoon!;
        _ring = _spoon.btn!;
        Run(0.5f);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheRingShowsWhileTheSpoonIsHeldAndGoesWhenItIsPutBackShortOfTheBowl()
    {
        Assert.Equal((0f, false), Ring());
        _game.Pointer.DownOn(_spoon.Object);
        Run(0.5f);
        Assert.Equal((1f, true), Ring());
        // Moves the spoon to a point short of the bowl; the ring must stay as long as the finger
        // holds on.
        _game.Pointer.DragToUi(new Vector2(400, 200), 10);
        Run(0.2f);
        Assert.Equal((1f, true), Ring());
        _game.Pointer.Up();
        Run(0.6f);

        Assert.Equal((0f, false), Ring());
        Assert.False(_spoon.isInAction);
        Assert.Equal(1f, Alpha(_mix.lumpy!.Object));
        // The spoon is still active after a miss, so it can be picked up again.
        Assert.True(_spoon.isActive);
    }

    [Fact]
    public void TheSpoonStaysInTheBowlAndAHalfSweptRingStirsNothing()
    {
        BringSpoon();
        Assert.True(_spoon.isInAction);
        // Read after the release, so it is the resting place in the bowl that the sweep must not
        // disturb.
        var at = _spoon.Transform.Position;
        Sweep(_ring.btns.Length / 2);
        Run(1f);

        Assert.Equal(at, _spoon.Transform.Position);
        Assert.Equal((1f, true), Ring());
        Assert.Equal(1f, Alpha(_mix.lumpy!.Object));
        Assert.Equal(0f, Alpha(_mix.dough!.Object));
    }

    [Fact]
    public void SweepingTheWholeRingStirsADoughAndSendsTheSpoonHomeFinished()
    {
        var finished = false;
        _mix.finEvent.AddListener(() => finished = true);
        // Home has to be read before the spoon is brought to the bowl.
        var home = _spoon.Transform.LocalPosition;
        BringSpoon();
        Sweep(_ring.btns.Length);
        Run(1f);

        Assert.Equal(0f, Alpha(_mix.lumpy!.Object));
        Assert.Equal(1f, Alpha(_mix.dough!.Object));
        Assert.True(_spoon.isFinish);
        Assert.Equal(home, _spoon.Transform.LocalPosition);
        Assert.Equal((0f, false), Ring());
        // One sound for each arrow swept, with none repeated or skipped.
        Assert.Equal(_ring.btns.Length, _game.Audio.CountOf(_ring.soundName));
        Assert.False(finished);
        // One second has already run since the sweep, so this reaches FinishDelay plus half a
        // second, a margin of 0.5 s.
        Run(KitchenMixStep.FinishDelay - 0.5f);
        Assert.True(finished);

        // A finished spoon is not picked up again, so its ring stays away.
        _game.Pointer.DownOn(_spoon.Object);
        Run(0.5f);
        Assert.Equal((0f, false), Ring());
        _game.Pointer.Up();
    }

    /// <summary>
    /// Alpha is rounded to two places, so a fade that stops at 0.998 reads as 1. A ring without a
    /// CanvasGroup counts as fully shown and touchable.
    /// </summary>
    private (float Alpha, bool Rays) Ring()
    {
        var g = _ring.Object.GetComponent<CanvasGroup>();
        return (MathF.Round(g?.Alpha ?? 1f, 2), g?.BlocksRaycasts ?? true);
    }

    private void BringSpoon()
    {
        _game.Pointer.DownOn(_spoon.Object);
        Run(0.1f);
        _game.Pointer.DragTo(_game.Pointer.ScreenPointOf(SceneObject.FindByName("MixSpot")!), 20);
        Run(0.2f);
        _game.Pointer.Up();
        Run(0.3f);
    }

    // Press on the first arrow, slide through the next ones up to <paramref name="count"/>, let go.
    private void Sweep(int count)
    {
        // A count above the ring's length just takes the whole ring, but it must be at least 1
        // because the press uses the first point.
        var points = _ring.btns.Take(count).Select(b => _game.Pointer.ScreenPointOf(b.Object)).ToArray();
        _game.Pointer.Down(points[0]);
        // Two frames let the press register on the first arrow before the finger slides on.
        _game.Host.Step(2);
        for (var i = 1; i < points.Length; i++)
        {
            _game.Pointer.DragTo(points[i], 4);
            _game.Host.Step();
        }
        _game.Pointer.Up();
        _game.Host.Step();
    }

    /// <summary>
    /// An object without a CanvasGroup is drawn in full, hence 1.
    /// </summary>
    private static float Alpha(SceneObject o) => o.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    private void Run(float seconds) => _game.Host.Step((int)MathF.Round(seconds / GameFlow.Step));
}
