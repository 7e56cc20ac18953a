/*
 * Plays the kitchen's first page through GameFlow's pointer and clock, inside the full scene with
 * its recipe left running. The constructor opens the scene and waits until the broom can be used,
 * so each test starts from a live broom; xUnit builds a new instance per test, so no scene state
 * carries over. The sponge only comes after the broom is handed back, which is why the wiping test
 * sweeps first. Drag and Run turn gestures and seconds into whole frames, and the checks read
 * sounds, alphas and positions between them.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>The kitchen playground's first page: the broom sweeps the crumbs into the dustpan, the sponge wipes
/// the spilt milk away, and only then does the recipe go on.</summary>
public sealed class KitchenTidyTests : IDisposable
{
    private readonly GameFlow _game = new();
    private readonly KitchenTidyStep _tidy;
    private readonly DragItem _broom;

    public KitchenTidyTests()
    {
        _game.Open(KitchenDemoScene.Name);
        _tidy = SceneObject.FindFirst<KitchenTidyStep>()!;
        _broom = _tidy.broom!;
        // The extra 0.2 s carries the clock past the recipe's start delay; the assert below stops
        // a test at once if the broom is still asleep.
        Run(KitchenDemoScene.StartDelay + 0.2f);
        Assert.True(_broom.isActive);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBroomStaysOnTheCounterWhileTheFingerWandersOffAndSweepsNothingThere()
    {
        var home = _broom.Transform.Position;
        var topLeft = SceneObject.FindByName("BroomBoxTopLeft")!.Transform.Position;
        var bottomRight = SceneObject.FindByName("BroomBoxBottomRight")!.Transform.Position;
        _game.Pointer.DownOn(_broom.Object);
        Run(0.1f);
        // Three screen corners, visited without letting go. World Y grows upwards, so the lower
        // bound for Y comes from the bottom-right marker and the upper one from the top-left.
        foreach (var corner in new[] { new Vector2(-930, 520), new Vector2(930, 520), new Vector2(930, -520) })
        {
            _game.Pointer.DragToUi(corner, 10);
            Run(0.2f);
            var p = _broom.Transform.Position;
            Assert.InRange(p.X, topLeft.X, bottomRight.X);
            Assert.InRange(p.Y, bottomRight.Y, topLeft.Y);
        }
        _game.Pointer.Up();
        // The comparison with home is exact, so the broom's return must be over before it is made.
        Run(1f);

        Assert.Equal(home, _broom.Transform.Position);
        Assert.False(_broom.isFinish);
        Assert.All(Crumbs(), c => Assert.Equal(1f, Alpha(c)));
        Assert.Equal(1, _game.Audio.CountOf(KitchenDemoScene.BroomPickUpSound));
    }

    [Fact]
    public void SweepingTheCrumbsBringsTheDustpanAndGivesTheBroomBackFinished()
    {
        var home = _broom.Transform.LocalPosition;
        Drag(_broom.Object, SceneObject.FindFirst<SaoBaAnim>()!.Object);
        // Drag has already lifted the finger, so this shows that the sweep goes on by itself after
        // the release.
        Assert.True(_broom.isInAction);
        Run(SaoBaAnim.HandBackTime + 1f);

        Assert.All(Crumbs(), c => Assert.Equal(0f, Alpha(c)));
        Assert.Equal(SceneObject.FindByName("DustpanSpot")!.Transform.Position, SceneObject.FindByName("Dustpan")!.Transform.Position);
        Assert.Equal(4, _game.Audio.CountOf("shua"));
        Assert.True(_broom.isFinish);
        Assert.Equal(home, _broom.Transform.LocalPosition);
        Assert.True(_tidy.wipe!.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.False(_broom.isActive);
    }

    [Fact]
    public void WipingTheSpillFadesItTenthByTenthWithAWiggleEachAndThenTheRecipeGoesOn()
    {
        Drag(_broom.Object, SceneObject.FindFirst<SaoBaAnim>()!.Object);
        Run(SaoBaAnim.HandBackTime + 1f + KitchenTidyStep.SpongeDelay);
        var wipe = _tidy.wipe!;
        var sponge = wipe.UI!.Object;
        var spill = wipe.targetItem!.Object;
        var area = SceneObject.FindByName("SpillArea")!;
        Assert.Equal(1f, Alpha(spill));
        var finished = false;
        _tidy.finEvent.AddListener(() => finished = true);
        // Sweeping has already played this sound, so the wipe is measured from the count reached
        // here.
        var brushed = _game.Audio.CountOf("shua");

        _game.Pointer.DownOn(sponge);
        Run(0.1f);
        _game.Pointer.DragTo(_game.Pointer.ScreenPointOf(area), 8);
        var alphas = new List<float>();
        var over = _game.Pointer.ScreenPointOf(area);
        // The finger swings 50 units to either side, once in about 0.7 s (2π / 9). The 8 s limit
        // ends the loop even if the wipe never fills, and the floatValue check below then fails.
        for (var t = 0f; t < 8f && wipe.floatValue < 1f; t += GameFlow.Step)
        {
            _game.Pointer.Move(over + new Vector2(50f * MathF.Sin(t * 9f), 0f));
            _game.Host.Step();
            // 1 - alphas[^1] is the value at the last sample, so a new one is taken only after a
            // rise of more than 0.05. A first sample at 0 followed by ten rises of 0.1 gives the
            // 11 expected below; two rises within one frame would count as one.
            if (alphas.Count == 0 || wipe.floatValue > 1f - alphas[^1] + 0.05f) alphas.Add(1f - wipe.floatValue);
        }
        _game.Pointer.Up();
        Run(0.5f);

        Assert.True(wipe.floatValue >= 1f);
        Assert.Equal(0f, Alpha(spill), 3);
        Assert.Equal(11, alphas.Count);
        // Two strokes of the sponge picture for every report.
        Assert.Equal(brushed + 20, _game.Audio.CountOf("shua"));
        Assert.False(finished);
        Run(DragWithFloatValueBase.AdvanceDelay + 2f);
        Assert.True(finished);
    }

    private IEnumerable<SceneObject> Crumbs()
        => Enumerable.Range(0, 3).Select(i => SceneObject.FindByName("Crumbs" + i)!);

    /// <summary>
    /// An object without a CanvasGroup counts as fully opaque, so a result of 0 can only come from
    /// a real group.
    /// </summary>
    private static float Alpha(SceneObject o) => o.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    private void Drag(SceneObject item, SceneObject onto)
    {
        _game.Pointer.DownOn(item);
        Run(0.1f);
        _game.Pointer.DragTo(_game.Pointer.ScreenPointOf(onto), 20);
        Run(0.3f);
        _game.Pointer.Up();
        Run(0.1f);
    }

    private void Run(float seconds) => _game.Host.Step((int)MathF.Round(seconds / GameFlow.Step));
}
