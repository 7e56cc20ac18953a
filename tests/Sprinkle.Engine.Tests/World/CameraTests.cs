/*
 * Checks how a camera and a UI rectangle convert between screen pixels, world units and local
 * canvas points. The cases pin down a 1920 × 1080 canvas at 100 canvas units per world unit, for
 * several window shapes, a resize, a moved camera and a turned card. The last test covers the
 * zero-length case of vector normalising.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Engine.Tests.Ui;

namespace Sprinkle.Engine.Tests.World;

public class CameraTests
{
    /// <summary>
    /// The view never shrinks below 9.6 × 5.4 world units from the centre: a wider window gains
    /// width (2400 / 2 / 100 = 12), a taller one gains height (9.6 × 1920 / 1080 = 17.0667).
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 9.6f, 5.4f)]
    [InlineData(960, 540, 9.6f, 5.4f)]
    [InlineData(2400, 1080, 12f, 5.4f)]
    [InlineData(1080, 1920, 9.6f, 17.0667f)]
    public void TheScreenCornersMapToTheWorldByTheCanvas(int w, int h, float halfW, float halfH)
    {
        using var host = new HeadlessHost(backend: new NullBackend(w, h));
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(cam, Camera.Main);
        Assert.Equal(halfH, cam.OrthographicSize, 3);
        var cmp = new Vec2Comparer(0.001f);
        Assert.Equal(new Vector2(-halfW, -halfH), Flat(cam.WorldBottomLeft), cmp);
        Assert.Equal(new Vector2(halfW, halfH), Flat(cam.WorldTopRight), cmp);
        Assert.Equal(0f, cam.ScreenToWorld(new Vector2(10, 20)).Z);
        // Depth is lost on the way to the screen, so the round trip is compared in x and y alone.
        var p = new Vector3(1.25f, -2.5f, -9f);
        Assert.Equal(Flat(p), Flat(cam.ScreenToWorld(cam.WorldToScreen(p))), cmp);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void TheCameraAdaptsToAResizedWindowAndToItsOwnPosition()
    {
        using var host = new HeadlessHost(backend: new NullBackend(1920, 1080));
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        host.NullBackend.Width = 2400;
        host.Step();
        Assert.Equal(12f, cam.WorldTopRight.X, 3);
        // No frame runs after this move, so both conversions must read the current position: the
        // camera's own point lands mid-screen, and the left edge is 5 - 12 = -7.
        cam.Transform.Position = new Vector3(5f, 1f, -10f);
        Assert.Equal(new Vector2(1200, 540), cam.WorldToScreen(new Vector3(5f, 1f, 0f)), new Vec2Comparer());
        Assert.Equal(-7f, cam.WorldBottomLeft.X, 3);
    }

    [Fact]
    public void AScreenPointConvertsToACanvasLocalPoint()
    {
        using var s = new UiTestScene(960, 540);
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        // A 960 × 540 window shows the canvas at half size, so 50 pixels right and 25 down become
        // (100, -50).
        Assert.True(cam.ScreenToCanvasLocal(new Vector2(480 + 50, 270 - 25), s.Root, out var local));
        Assert.Equal(new Vector2(100, -50), local, new Vec2Comparer(0.01f));

        var card = s.Image("Card", new Vector2(200, 0), new Vector2(100, 100)).RectTransform!;
        card.LocalEulerAngles = new Vector3(0, 0, 90);
        card.LocalScale = new Vector3(2, 2, 1);
        // The point is (200, 40) in canvas units, or (0, 40) from the card; undoing the 90° turn
        // gives (40, 0), and undoing the scale of 2 gives (20, 0).
        Assert.True(card.ScreenToLocal(new Vector2(480 + 100, 270 + 20), out local));
        Assert.Equal(new Vector2(20, 0), local, new Vec2Comparer(0.01f));
    }

    [Fact]
    public void NormalisingAZeroVectorGivesZero()
    {
        // Dividing by a length of zero would give NaN, which would then spread through later
        // arithmetic.
        Assert.Equal(Vector2.Zero, VectorMath.Normalize(Vector2.Zero));
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
        Assert.Equal(new Vector2(0.6f, 0.8f), new Vector2(3, 4).Normalized());
    }
}
