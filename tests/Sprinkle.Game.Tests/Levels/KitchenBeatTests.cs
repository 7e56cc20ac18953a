using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>The kitchen playground's egg beater: its handle follows the finger round the gear, every swing of
/// more than 30 degrees beats the eggs a little smoother, and the smooth mix ends the page.</summary>
public sealed class KitchenBeatTests : IDisposable
{
    private const float Radius = 190f;
    private readonly GameFlow _game = new();
    private readonly KitchenBeatStep _beat;
    private readonly RotatingTouchControl2 _crank;

    public KitchenBeatTests()
    {
        _beat = KitchenPage.Open<KitchenBeatStep>(_game);
        _crank = _beat.crank!;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheHandleFacesTheFingerButWigglesUnderThirtyDegreesBeatNothing()
    {
        // Kept above the handle's resting angle: a swing across the 0/360 seam counts as a big one.
        Press(0f);
        foreach (var degrees in new[] { 10f, 25f, 3f, 15f, 28f, 2f })
        {
            Finger(degrees);
            Run(0.3f);
            var z = ((_crank.touchRotate!.LocalEulerAngles.Z % 360f) + 540f) % 360f - 180f;
            Assert.Equal(degrees, z, 1);
        }
        _game.Pointer.Up();
        Run(0.2f);

        Assert.Equal(0f, _crank.completion);
        Assert.Equal(0, _game.Audio.CountOf(RotatingTouchControl2.StepSound));
        Assert.Equal(0f, Alpha(_beat.mix!.ToShowItem!.Object));
    }

    [Fact]
    public void TurningTheHandleRoundBeatsTheEggsSmoothAndEndsThePage()
    {
        var finished = false;
        _beat.finEvent.AddListener(() => finished = true);
        var gear = _crank.rotateItem!;
        Press(0f);
        var steps = 0;
        var last = 0f;
        for (var a = 0f; a < 360f * 8 && !_crank.isFinish; a += 6f)
        {
            Finger(-a);
            _game.Host.Step();
            if (_crank.completion <= last) continue;
            last = _crank.completion;
            steps++;
            Run(0.25f);
            // The mix shows as far as the beating has gone, the yolk fading as it does.
            Assert.Equal(MathF.Min(1f, last), Alpha(_beat.mix!.ToShowItem!.Object), 2);
            Assert.Equal(1f - MathF.Min(1f, last), Alpha(_beat.mix.ToHideItem!.Object), 2);
        }
        _game.Pointer.Up();

        Assert.True(_crank.isFinish);
        Assert.Equal((int)(10 * KitchenDemoScene.BeatTurns), steps);
        Assert.False(_crank.touchArea!.Object.ActiveInHierarchy);
        // The gear has turned a step's angle for each step, all the way round and on.
        Assert.Equal((steps * _crank.ItemRotateAngle % 360f + 360f) % 360f, (gear.LocalEulerAngles.Z % 360f + 360f) % 360f, 1);
        Assert.True(_game.Audio.CountOf(RotatingTouchControl2.StepSound) > 0);
        Assert.False(finished);
        Run(KitchenBeatStep.FinishDelay + 0.1f);
        Assert.True(finished);
        Assert.Equal(1, _game.Audio.CountOf("小成功"));
    }

    [Fact]
    public void TheHandleCannotBeTurnedBeforeThePageIsPlayed()
    {
        using var game = new GameFlow();
        var beat = KitchenPage.Open<KitchenBeatStep>(game, play: false);
        var crank = beat.crank!;
        game.Pointer.DownAtUi(KitchenDemoScene.CrankAt + new Vector2(Radius, 0f));
        for (var a = 0f; a < 720f; a += 6f)
        {
            var r = -a * MathF.PI / 180f;
            game.Pointer.MoveToUi(KitchenDemoScene.CrankAt + Radius * new Vector2(MathF.Cos(r), MathF.Sin(r)));
            game.Host.Step();
        }
        game.Pointer.Up();
        game.Host.Step();

        Assert.False(crank.touchArea!.Object.ActiveSelf);
        Assert.Equal(0f, crank.completion);
        Assert.Equal(0f, crank.touchRotate!.LocalEulerAngles.Z);
    }

    private void Press(float degrees)
    {
        _game.Pointer.DownAtUi(At(degrees));
        _game.Host.Step();
    }

    private void Finger(float degrees) => _game.Pointer.MoveToUi(At(degrees));

    private static Vector2 At(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return KitchenDemoScene.CrankAt + Radius * new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    private static float Alpha(SceneObject o) => o.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    private void Run(float seconds) => _game.Host.Step((int)MathF.Round(seconds / GameFlow.Step));
}
