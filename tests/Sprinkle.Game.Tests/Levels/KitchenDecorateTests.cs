/*
 * Plays the topping page with pointer events and reads the result from the scene. The test class
 * is built anew for each test, so the constructor gives each one its own opened and settled page.
 * A topping and its biscuit are paired by name through Spot, and ItemFinish on the biscuit's spot
 * tells whether the topping has landed. Drop performs a whole drag, while Run turns seconds into
 * host frames.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>The kitchen playground's toppings: each twinkles until it is picked up and again when it is put down
/// short of its biscuit; each dropped on its biscuit shows there; the hint points at those left; the last one
/// ends the page.</summary>
public sealed class KitchenDecorateTests : IDisposable
{
    private readonly GameFlow _game = new();
    private readonly KitchenDecorateStep _decorate;
    private readonly SceneObject[] _items;

    public KitchenDecorateTests()
    {
        _decorate = KitchenPage.Open<KitchenDecorateStep>(_game);
        // Copied in child order, which the tests rely on: index 0 is the one called strawberry,
        // and the last is the one the hint ends on.
        _items = _decorate.game!.DragItemParent!.Object.Children.ToArray();
        Run(1f);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AToppingTwinklesUntilItIsPickedUpAndAgainOnceItIsPutDownShortOfItsBiscuit()
    {
        Assert.All(_items, i => Assert.True(Twinkling(i), i.Name));
        var strawberry = _items[0];
        _game.Pointer.DownOn(strawberry);
        Run(0.2f);
        // Ends away from the biscuit, so letting go must count as a miss.
        _game.Pointer.DragToUi(new Vector2(300, 250), 8);
        Run(0.3f);
        Assert.False(Twinkling(strawberry));
        Assert.True(Twinkling(_items[1]));
        _game.Pointer.Up();
        Run(0.8f);

        Assert.True(Twinkling(strawberry));
        Assert.True(strawberry.ActiveSelf);
        Assert.False(Spot(strawberry).GetComponent<ItemFinish>()!.isFinish);
    }

    [Fact]
    public void EveryToppingShowsOnItsBiscuitTheHintPointsAtThoseLeftAndTheLastEndsThePage()
    {
        var finished = false;
        _decorate.finEvent.AddListener(() => finished = true);
        var arrow = Guide.Instance!.arrow!;
        for (var n = 0; n < _items.Length - 1; n++)
        {
            var item = _items[n];
            Drop(item, Spot(item));
            Assert.False(item.ActiveSelf);
            Assert.True(Spot(item).GetComponent<ItemFinish>()!.isFinish);
            // Waits just past the hint's delay, so that the arrow has come up before its place is
            // read.
            Run(RepeatedlyDragItemToChange.GuideDelay + 0.1f);
            // The hint ends on the last topping still waiting.
            Assert.Equal(_items[^1].Transform.Position, arrow.Position);
        }
        // Counted before the last drop, so the check needs just the two new praises, whatever the
        // earlier toppings added.
        var praised = _game.Audio.CountOf("小成功");
        Drop(_items[^1], Spot(_items[^1]));
        Assert.True(Spot(_items[^1]).GetComponent<ItemFinish>()!.isFinish);
        Run(1.2f);
        // The last topping is praised as it lands, the finished tray once more.
        Assert.Equal(praised + 2, _game.Audio.CountOf("小成功"));
        // About 1.7 s after the release the page has not ended yet; it does so once FinishDelay
        // more has gone by.
        Assert.False(finished);
        Run(KitchenDecorateStep.FinishDelay);
        Assert.True(finished);
    }

    [Fact]
    public void TheToppingsCannotBeTakenBeforeThePageIsPlayed()
    {
        // Needs a game of its own, since the one from the constructor has already started its
        // page.
        using var game = new GameFlow();
        var decorate = KitchenPage.Open<KitchenDecorateStep>(game, play: false);
        var strawberry = decorate.game!.DragItemParent!.Object.Children[0];
        var from = strawberry.Transform.Position;
        game.Pointer.DownOn(strawberry);
        game.Host.Step(4);
        game.Pointer.DragTo(game.Pointer.ScreenPointOf(Spot(strawberry)), 10);
        game.Host.Step(20);
        game.Pointer.Up();
        game.Host.Step(4);

        Assert.Equal(from, strawberry.Transform.Position);
        Assert.False(Spot(strawberry).GetComponent<ItemFinish>()!.isFinish);
    }

    private static SceneObject Spot(SceneObject item) => SceneObject.FindByName(item.Name + "Spot")!;

    /// <summary>
    /// True only if the effect exists, is active in the hierarchy and its particle system is
    /// playing; a missing effect counts as not twinkling.
    /// </summary>
    private static bool Twinkling(SceneObject item)
        => item.GetComponent<ParticleGuide>()!.liZi is { } fx && fx.ActiveInHierarchy && fx.GetComponent<ParticleSystem>()!.IsPlaying;

    /// <summary>
    /// The pauses matter: the pick-up is seen before the move, the topping rests over the spot
    /// before the release, and the landing has 0.5 s to take effect.
    /// </summary>
    private void Drop(SceneObject item, SceneObject spot)
    {
        _game.Pointer.DownOn(item);
        Run(0.1f);
        _game.Pointer.DragTo(_game.Pointer.ScreenPointOf(spot), 15);
        Run(0.4f);
        _game.Pointer.Up();
        Run(0.5f);
    }

    /// <summary>
    /// Rounded, not cut off, so a quotient that falls a hair under a whole number does not lose a
    /// frame.
    /// </summary>
    private void Run(float seconds) => _game.Host.Step((int)MathF.Round(seconds / GameFlow.Step));
}
