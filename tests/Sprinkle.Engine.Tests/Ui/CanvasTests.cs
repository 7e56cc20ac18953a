/*
 * Checks how a canvas is sized, ordered, looked up, kept on its object and tied to the main
 * camera. Six tests build a UiTestScene, and those that depend on a frame call Host.Step before
 * reading the canvas or the recorded draws; the last test uses a bare HeadlessHost and reads its
 * results without a step. The expected numbers rest on a 1920 × 1080 reference size and a root
 * scale of 0.01 world units per UI unit.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Ui;

public class CanvasTests
{
    /// <summary>
    /// The scale is the smaller of w / 1920 and h / 1080, and the canvas size is the window divided
    /// by it. For 1280 × 1024 the ratios are 0.667 and 0.948, so 2/3 wins and the canvas becomes
    /// 1920 × 1536.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920f, 1080f)]
    [InlineData(960, 540, 0.5f, 1920f, 1080f)]
    [InlineData(2400, 1080, 1f, 2400f, 1080f)]      // wider: the width grows
    [InlineData(1280, 1024, 2f / 3f, 1920f, 1536f)] // taller: the height grows
    [InlineData(3840, 1080, 1f, 3840f, 1080f)]
    public void TheRootCanvasExpandsFromItsReferenceAndFillsTheCamera(int w, int h, float scale, float cw, float ch)
    {
        using var s = new UiTestScene(w, h);
        s.Host.Step();
        Assert.Equal(scale, s.Canvas.ScaleFactor, 4);
        Assert.Equal(cw, s.Canvas.Size.X, 2);
        Assert.Equal(ch, s.Canvas.Size.Y, 2);
        Assert.Equal(Vector3.Zero, s.Root.Position);
        Assert.Equal(0.01f, s.Root.LossyScale.X, 6);

        // The camera's half height must equal half the canvas height in world units, 5.4 for 1080,
        // or the corners below would miss the screen edges.
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Equal(ch * 0.01f / 2f, cam.OrthographicSize, 4);
        // The canvas corners are the screen corners.
        var corners = s.Root.GetWorldCorners();
        Assert.Equal(new Vector2(0, 0), cam.WorldToScreen(corners[0]), new Vec2Comparer(0.01f));
        Assert.Equal(new Vector2(w, h), cam.WorldToScreen(corners[2]), new Vec2Comparer(0.01f));
    }

    [Fact]
    public void AZeroHeightWindowKeepsTheLastLayout()
    {
        using var s = new UiTestScene(1920, 1080);
        // A height of zero would give a zero scale to divide by, so the step has to leave the
        // earlier size in place.
        s.Host.NullBackend.Height = 0;
        s.Host.Step();
        Assert.Equal(new Vector2(1920, 1080), s.Canvas.Size);
    }

    /// <summary>
    /// SortingOrder is the stored value, RenderOrder the effective one. Without the override a
    /// nested canvas reports its parent's 3, yet its own 80 must survive being switched off and on.
    /// </summary>
    [Fact]
    public void NestedCanvasesDrawAtTheirParentOrderUnlessTheyOverrideAndKeepTheirOwnOrder()
    {
        using var s = new UiTestScene();
        s.Canvas.SortingOrder = 3;
        var nested = s.Canvas2("Nested", 80, overrideSorting: false).GetComponent<Canvas>()!;
        Assert.Equal(80, nested.SortingOrder);
        Assert.Equal(3, nested.RenderOrder);
        nested.OverrideSorting = true;
        Assert.Equal(80, nested.RenderOrder);
        nested.OverrideSorting = false;
        Assert.Equal(80, nested.SortingOrder);
        Assert.Equal(3, nested.RenderOrder);
        Assert.True(s.Canvas.IsRootCanvas);
        Assert.False(nested.IsRootCanvas);
        Assert.Same(s.Canvas, nested.RootCanvas);
    }

    [Fact]
    public void TheNearestEnabledCanvasIsFoundFromAnyObject()
    {
        using var s = new UiTestScene();
        var nestedObj = s.Canvas2("Nested", 10);
        var deep = SceneObject.CreateUi("Deep", SceneObject.CreateUi("Mid", nestedObj));
        Assert.Same(nestedObj.GetComponent<Canvas>(), Canvas.FindNearest(deep));
        // A disabled canvas is passed over and the search goes on up the parents, ending in null
        // when no ancestor has one.
        nestedObj.GetComponent<Canvas>()!.Enabled = false;
        Assert.Same(s.Canvas, Canvas.FindNearest(deep));
        Assert.Null(Canvas.FindNearest(new SceneObject("World")));
    }

    [Fact]
    public void ACanvasWithARaycasterOnItsObjectIsNotRemoved()
    {
        using var s = new UiTestScene();
        var withRay = s.Canvas2("Raised", 88);
        // Canvas2 adds a raycaster unless told not to, and that raycaster needs the canvas, so
        // removal is refused with a warning naming the object.
        Assert.False(withRay.RemoveComponent<Canvas>());
        Assert.NotNull(withRay.GetComponent<Canvas>());
        Assert.Contains(s.Host.Recorder.At(LogLevel.Warning), l => l.Contains("graphic raycaster") && l.Contains("Raised"));

        var plain = s.Canvas2("Plain", 2, raycaster: false);
        Assert.True(plain.RemoveComponent<Canvas>());
        Assert.Null(plain.GetComponent<Canvas>());
    }

    [Fact]
    public void ARootCanvasFollowsTheMainCameraWhileWorldSpritesStay()
    {
        using var s = new UiTestScene();
        var camObj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camObj.AddComponent<Camera>();
        var button = s.Image("Button", new Vector2(100, 0), new Vector2(50, 50));
        var sprite = new SceneObject("Tree").AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(new ImageTexture("tree", new PixelImage(100, 100)));
        s.Host.Step();
        // Both have order 0, where UI comes before sprites, so index 0 is the button and index 1
        // the tree.
        var uiBefore = s.Draws[0].P0;
        var spriteBefore = s.Draws[1].P0;

        // Three world units are 300 pixels here. The tree slides left by that much, while the
        // canvas moves along with the camera and the button keeps its pixels.
        camObj.Transform.Position = new Vector3(3f, 0f, -10f);
        s.Host.Step();
        Assert.Equal(uiBefore, s.Draws[0].P0, new Vec2Comparer(0.01f));
        Assert.Equal(spriteBefore.X - 300f, s.Draws[1].P0.X, 2);
        Assert.Equal(3f + 1f, button.RectTransform!.Position.X, 4);
    }

    [Fact]
    public void ACanvasOrGraphicPutOnAPlainObjectGetsARectTransform()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>();
        Assert.IsType<RectTransform>(root.Transform);
        Assert.Equal(new Vector2(1920, 1080), ((RectTransform)root.Transform).Size);
        var icon = new SceneObject("Icon", root);
        // The position is set while the transform is still a plain one, and must carry over as the
        // anchored position when Image brings in the RectTransform.
        icon.Transform.LocalPosition = new Vector3(30, 40, 0);
        icon.AddComponent<Image>();
        var rt = Assert.IsType<RectTransform>(icon.Transform);
        Assert.Equal(new Vector2(30, 40), rt.AnchoredPosition);
    }
}
