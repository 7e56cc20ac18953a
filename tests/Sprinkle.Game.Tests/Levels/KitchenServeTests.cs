using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>The kitchen playground's last page: the plate pops up, snaps back when let go short of the friend,
/// settles on her spot once it comes close even as the finger lifts, and cannot be dragged off again; the glass of
/// milk goes where the finger takes it, within the counter.</summary>
public sealed class KitchenServeTests : IDisposable
{
    private readonly GameFlow _game = new();
    private readonly KitchenServeStep _serve;
    private readonly SceneObject _plate;
    private readonly DragOneTime _slide;

    public KitchenServeTests()
    {
        _serve = KitchenPage.Open<KitchenServeStep>(_game);
        _plate = _serve.plate!.Object;
        _slide = _plate.GetComponentInChildren<DragOneTime>()!;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePlatePopsUpAndSnapsBackWhenLetGoShortOfTheFriend()
    {
        Assert.True(_plate.Transform.LocalScale.X < 0.2f);
        Run(DragOneTime.PopTime + 0.1f);
        Assert.Equal(1f, _plate.Transform.LocalScale.X, 3);
        var start = UiBuild.Rect(_plate).AnchoredPosition;

        _game.Pointer.DownOn(_plate);
        Run(0.1f);
        _game.Pointer.DragToUi(new Vector2(0, 0), 10);
        Run(0.3f);
        Assert.NotEqual(start, UiBuild.Rect(_plate).AnchoredPosition);
        _game.Pointer.Up();
        Run(0.2f);

        Assert.Equal(start, UiBuild.Rect(_plate).AnchoredPosition);
        Assert.True(_slide.CanUsed);
    }

    [Fact]
    public void BroughtCloseThePlateSettlesOnTheSpotTheFriendIsServedAndItStaysThere()
    {
        var finished = false;
        _serve.finEvent.AddListener(() => finished = true);
        Run(DragOneTime.PopTime + 0.1f);
        _game.Pointer.DownOn(_plate);
        Run(0.1f);
        // Near enough, not on it: the plate glides the rest of the way by itself.
        _game.Pointer.DragToUi(KitchenDemoScene.ServeSpotAt - new Vector2(150, 0), 20);
        Run(0.3f);
        _game.Pointer.Up();
        Assert.False(_slide.CanUsed);
        Run(DragOneTime.GlideTime + 0.1f);

        // On the spot, give or take the glow's gentle bob.
        var spot = _slide.targetPosGO!.Transform.Position;
        var settled = _plate.Transform.Position;
        Assert.True(Vector3.Distance(spot, settled) < 0.1f);
        Assert.Equal(1, _game.Audio.CountOf("小成功"));
        Run(KitchenServeStep.FinishDelay);
        Assert.True(finished);

        _game.Pointer.DownOn(_plate);
        Run(0.1f);
        _game.Pointer.DragToUi(new Vector2(-500, 0), 10);
        Run(0.3f);
        _game.Pointer.Up();
        Run(0.3f);
        Assert.Equal(settled, _plate.Transform.Position);
    }

    [Theory]
    [InlineData(-200f, -300f, false)]
    [InlineData(900f, 500f, true)]
    [InlineData(-950f, -520f, true)]
    public void TheMilkGoesWhereTheFingerTakesItWithinTheCounterAndStaysWhereItIsLeft(float x, float y, bool outside)
    {
        var milk = SceneObject.FindByName("Milk")!;
        var topLeft = SceneObject.FindByName("MilkBoxTopLeft")!.Transform.Position;
        var bottomRight = SceneObject.FindByName("MilkBoxBottomRight")!.Transform.Position;
        _game.Pointer.DownOn(milk);
        Run(0.1f);
        Assert.True(milk.GetComponent<Canvas>()!.OverrideSorting);
        _game.Pointer.DragToUi(new Vector2(x, y), 10);
        Run(0.3f);
        _game.Pointer.Up();
        Run(0.3f);

        var p = milk.Transform.Position;
        Assert.InRange(p.X, topLeft.X, bottomRight.X);
        Assert.InRange(p.Y, bottomRight.Y, topLeft.Y);
        var finger = new Vector2(x, y) * CoordinateConversion.UIDistance2World;
        Assert.Equal(!outside, Vector2.Distance(new Vector2(p.X, p.Y), finger) < 0.05f);
        Assert.False(milk.GetComponent<Canvas>()!.OverrideSorting);
    }

    private void Run(float seconds) => _game.Host.Step((int)MathF.Round(seconds / GameFlow.Step));
}
