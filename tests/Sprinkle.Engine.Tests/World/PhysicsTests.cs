/*
 * Exercises point queries against 2D colliders: the order of the hits, which colliders take part,
 * layer filtering and the geometry of each shape. Most tests stack boxes on the origin and compare
 * the hit names as one string, so order and membership are checked together. The host must exist
 * before objects are made, because the objects and the static queries work without being handed
 * one.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Engine.Tests.Ui;

namespace Sprinkle.Engine.Tests.World;

public class PhysicsTests
{
    /// <summary>
    /// Without a sprite order the box gets a collider but nothing to draw, which is what separates
    /// the Plain objects from the Sprite ones in the ordering test. The 2 × 2 size lets boxes at
    /// the same place share every query point.
    /// </summary>
    private static SceneObject WorldBox(string name, int? spriteOrder = null, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        if (spriteOrder is { } order)
        {
            var sr = o.AddComponent<SpriteRenderer>();
            sr.Sprite = new Sprite(new ImageTexture(name, new PixelImage(100, 100)));
            sr.SortingOrder = order;
        }
        o.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        return o;
    }

    private static string Names(Collider2D[] hits) => string.Join(" ", hits.Select(h => h.Object.Name));

    [Fact]
    public void APointQueryListsTheTopmostDrawnFirstAndUndrawnCollidersInHierarchyOrder()
    {
        using var s = new UiTestScene();
        WorldBox("Plain1");
        WorldBox("Sprite1", 1);
        WorldBox("Sprite5", 5);
        WorldBox("Sprite5b", 5);      // same order, later: on top
        var ui = s.Image("UiCard", Vector2.Zero, new Vector2(100, 100));
        // No size is set here, so the collider has to take its extent from the 100 × 100
        // rectangle.
        ui.Object.AddComponent<BoxCollider2D>();
        WorldBox("Plain2");
        // This image has no collider and so must not appear among the hits, although it is drawn
        // at the same spot.
        s.Image("UiBack", Vector2.Zero, new Vector2(100, 100)).Object.SetAsFirstSibling();
        s.Host.Step();
        // Sprites come first, highest sorting order on top, then the UI card; the undrawn boxes
        // follow in the order they were created.
        Assert.Equal("Sprite5b Sprite5 Sprite1 UiCard Plain1 Plain2", Names(Physics2D.OverlapPointAll(new Vector2(0.1f, 0.1f))));
        Assert.Equal("Sprite5b", Physics2D.OverlapPoint(Vector2.Zero)!.Object.Name);
    }

    [Fact]
    public void DisabledRemovedAndInactiveCollidersAreOutOfTheNextQueryAtOnce()
    {
        using var s = new UiTestScene();
        var a = WorldBox("A");
        var b = WorldBox("B");
        var c = WorldBox("C");
        var d = WorldBox("D");
        Assert.Equal("A B C D", Names(Physics2D.OverlapPointAll(Vector2.Zero)));
        // Three ways of leaving are tried, and no frame runs before the next query, so a collider
        // list refreshed only once per frame would fail here.
        a.GetComponent<BoxCollider2D>()!.Enabled = false;
        b.RemoveComponent<BoxCollider2D>();
        c.SetActive(false);
        Assert.Equal("D", Names(Physics2D.OverlapPointAll(Vector2.Zero)));
        // The lookup uses the base type, so it would also find a collider of another shape left
        // behind.
        Assert.Null(b.GetComponent<Collider2D>());
        Assert.NotNull(d.GetComponent<BoxCollider2D>());
    }

    [Fact]
    public void LayerMasksSelectNamedLayers()
    {
        Layers.Define(8, "Pieces");
        // A mask holds one bit per layer number: layer 8 gives 1 << 8 = 256, several names are
        // combined (1 + 256 = 257), and an unknown name adds nothing.
        Assert.Equal(1, MyLayerMask.Get("Default"));
        Assert.Equal(32, MyLayerMask.Get("UI"));
        Assert.Equal(256, MyLayerMask.Get("Pieces"));
        Assert.Equal(0, MyLayerMask.Get("NoSuchLayer"));
        Assert.Equal(257, MyLayerMask.Get("Default", "Pieces"));

        using var s = new UiTestScene();
        WorldBox("Board");
        // The layer is changed after the collider was added, so the query must use the object's
        // present layer.
        WorldBox("Piece").Layer = 8;
        Assert.Equal("Piece", Names(Physics2D.OverlapPointAll(Vector2.Zero, MyLayerMask.Get("Pieces"))));
        Assert.Equal("Board Piece", Names(Physics2D.OverlapPointAll(Vector2.Zero)));
    }

    // Shapes follow position, rotation and lossy scale; a UI box of 100 × 100 is one world unit.
    [Theory]
    [InlineData("ui-box", 0.49f, 0f, true)]
    [InlineData("ui-box", 0.51f, 0f, false)]
    [InlineData("turned-box", 1.2f, 1.2f, true)]     // a 2 × 1 box turned 45° reaches along the diagonal
    [InlineData("turned-box", 1.2f, -1.2f, false)]
    [InlineData("scaled-circle", 1.9f, 0f, true)]    // radius 1 at scale 2
    [InlineData("scaled-circle", 0f, 2.1f, false)]
    [InlineData("polygon", 0.8f, 0.1f, true)]        // an L shape: inside the foot
    [InlineData("polygon", 0.8f, 0.8f, false)]       // the notch
    public void ShapesContainPointsInWorldSpace(string shape, float x, float y, bool inside)
    {
        using var s = new UiTestScene();
        Collider2D c;
        switch (shape)
        {
            case "ui-box":
                c = s.Image("Target", Vector2.Zero, new Vector2(100, 100)).Object.AddComponent<BoxCollider2D>();
                break;
            case "turned-box":
                var o = new SceneObject("Turned");
                o.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
                var box = o.AddComponent<BoxCollider2D>();
                // Half the length is 2 and half the thickness 0.5. The point (1.2, 1.2) lies about
                // 1.7 along the turned box and is inside; (1.2, -1.2) lies as far across it and is
                // outside.
                box.Size = new Vector2(4, 1);
                c = box;
                break;
            case "scaled-circle":
                var parent = new SceneObject("Parent");
                // The scale sits on the parent, so the circle reaches 2 units only if inherited
                // scale counts.
                parent.Transform.LocalScale = new Vector3(2, 2, 1);
                var circle = new SceneObject("Ball", parent).AddComponent<CircleCollider2D>();
                circle.Radius = 1f;
                c = circle;
                break;
            default:
                var poly = new SceneObject("L").AddComponent<PolygonCollider2D>();
                // The notch point (0.8, 0.8) is inside the shape's bounding square, so a test of
                // bounds alone would wrongly accept it.
                poly.Points = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1), new Vector2(0, 1) };
                c = poly;
                break;
        }
        Assert.Equal(inside, c.OverlapPoint(new Vector2(x, y)));
    }
}
