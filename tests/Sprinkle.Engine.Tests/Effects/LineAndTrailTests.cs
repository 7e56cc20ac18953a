/*
 * Checks the quads that lines and trails emit, by drawing into a PixelDrawContext and reading its
 * list. That context maps one world unit to 100 pixels around (960, 540), which gives the expected
 * pixel values. Line tests draw straight after setting points, while the trail test must step the
 * host so that points are gathered and expire.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Effects;

public class LineAndTrailTests
{
    [Fact]
    public void LineDrawsAQuadPerSegmentWithItsWidth()
    {
        using var host = new HeadlessHost();
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.Width = 0.2f;
        line.Color = Color.Red;
        line.SortingOrder = 3;
        line.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0) });
        var ctx = new PixelDrawContext();
        Assert.True(line.IsVisible);
        line.Draw(ctx);
        // Three points make two segments, and a width of 0.2 units becomes 20 pixels.
        Assert.Equal(2, ctx.List.Count);
        var first = ctx.List[0];
        Assert.Equal(20f, first.P3.Y - first.P0.Y, 1e-3);
        Assert.Equal(Color.Red, first.Color);
        Assert.Equal(3, line.SortingOrder);
    }

    [Fact]
    public void LineWithFewerThanTwoPointsIsNotDrawn()
    {
        using var host = new HeadlessHost();
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.PositionCount = 1;
        Assert.False(line.IsVisible);
    }

    [Fact]
    public void LineInLocalSpaceFollowsItsObject()
    {
        using var host = new HeadlessHost();
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(2, 0, 0);
        line.SetPositions(new[] { Vector3.Zero, new Vector3(1, 0, 0) });
        var ctx = new PixelDrawContext();
        line.Draw(ctx);
        // The first local point is the object's own position at x = 2, so it lands 200 pixels
        // right of centre.
        Assert.Equal(960f + 200f, ctx.List[0].P0.X, 1e-3);
    }

    [Fact]
    public void TrailFollowsItsObjectAndFadesOverItsLifetime()
    {
        using var host = new HeadlessHost();
        var trail = new SceneObject("tail").AddComponent<TrailRenderer>();
        trail.Lifetime = 0.5f;
        trail.Transform.MoveX(3f, 0.5f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        // Half a second holds about 30 steps of 1/60 s, and nearly all of their points are still
        // within the lifetime.
        Assert.InRange(trail.PointCount, 25, 31);
        // Points are ordered oldest first, so index 0 is near the start of the move and, below,
        // its quad is the more faded one.
        Assert.True(trail.GetPoint(0).X < 0.2f);
        var ctx = new PixelDrawContext();
        trail.Draw(ctx);
        Assert.True(ctx.List.Count >= trail.PointCount - 1);
        Assert.True(ctx.List[0].Color.A < ctx.List[ctx.List.Count - 1].Color.A);

        host.StepSeconds(0.6f);
        // After 0.6 s at rest the old points have outlived 0.5 s. One point remains, and a further
        // step adds none while the object stands still.
        Assert.Equal(1, trail.PointCount);
        host.Step(1);
        Assert.Equal(1, trail.PointCount);
    }
}
