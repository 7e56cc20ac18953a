/*
 * Covers the small helpers for scene objects, transforms, arrays and random picks, mostly one
 * helper per test. Each test that touches scene objects makes its own HeadlessHost first, since
 * objects, scenes, templates and the recorded log belong to it. The cases concentrate on edges:
 * ties, indexes out of range, missing templates, null elements and objects that outlive a scene or
 * do not.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Foundation;

public class ObjectToolsTests
{
    /// <summary>
    /// The class name shows up in the tests: an instance made on demand sits on an object called
    /// "(singleton) Manager".
    /// </summary>
    public class Manager : Singleton<Manager>
    {
    }

    [Fact]
    public void SingletonIsFoundOrMadeOncePerScene()
    {
        using var host = new HeadlessHost();
        host.Catalog.Add("A", _ => { }).Add("B", _ => { });
        var first = Manager.Instance;
        Assert.Equal("(singleton) Manager", first.Object.Name);
        Assert.Same(first, Manager.Instance);
        host.Scenes.LoadScene("B");
        host.Step();
        // The scene change destroys the instance, so the next access must notice the dead one and
        // make another instead of returning it.
        Assert.False(first.IsAlive());
        var second = Manager.Instance;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive());
    }

    /// <summary>
    /// Fails in its constructor, which makes adding the component fail.
    /// </summary>
    public class Throwing : Behaviour
    {
        public Throwing() => throw new InvalidOperationException("cannot be made");
    }

    [Fact]
    public void GetOrAddOnASceneObjectSwitchesOnWhatItFindsAndLogsAFailure()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("o");
        var group = obj.AddComponent<CanvasGroup>();
        // Switched off beforehand, to show that a component which is found gets enabled and not
        // merely returned.
        group.Enabled = false;

        Assert.Same(group, obj.GetOrAddComponent<CanvasGroup>());
        Assert.True(group.Enabled);
        Assert.NotNull(obj.GetOrAddComponent<Image>());

        // A failed add gives null and exactly one logged error ending in the type's name; the
        // exception does not reach the caller.
        Assert.Null(obj.GetOrAddComponent<Throwing>());
        var error = Assert.Single(host.Recorder.Lines, l => l.Level == LogLevel.Error);
        Assert.EndsWith("__type:" + nameof(Throwing), error.Message);
    }

    [Fact]
    public void APlacedInstanceWinsAndTwoPlacedBothStay()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a").AddComponent<Manager>();
        var b = new SceneObject("b").AddComponent<Manager>();
        // The placed instance made first is returned, and no "(singleton)" object takes its place.
        // The second is left alive even after a step.
        Assert.Same(a, Manager.Instance);
        host.Step();
        Assert.True(b.IsAlive());
    }

    [Fact]
    public void FindAllChildWithIgnoresCaseForThePrefixOnly()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        foreach (var n in new[] { "item_a_1", "ITEM_1", "Item_1x", "Item_a_1X", "other_1" }) new SceneObject(n, root);
        // "Item_1x" and "Item_a_1X" have the prefix but do not end in "_1", and "other_1" has only
        // the ending. "item_a_1" and "ITEM_1" match despite their case, in child order.
        var hits = root.Transform.FindAllChildWith("Item", "_1").Select(t => t.Object.Name);
        Assert.Equal(new[] { "item_a_1", "ITEM_1" }, hits);
    }

    [Fact]
    public void ClosestChildKeepsTheEarlierOnATie()
    {
        using var host = new HeadlessHost();
        var me = new SceneObject("me");
        var left = new SceneObject("left");
        left.Transform.Position = new Vector3(-1, 0, 0);
        var right = new SceneObject("right");
        right.Transform.Position = new Vector3(1, 0, 0);
        // Both candidates are at distance 1, so the order of the array decides; an empty array
        // gives null.
        Assert.Same(left.Transform, me.Transform.GetClosestChild(new[] { left.Transform, right.Transform }));
        Assert.Null(me.Transform.GetClosestChild(Array.Empty<Transform>()));
    }

    /// <summary>
    /// Switches on the object at the index and the others off. An index outside the array, such as
    /// -1 or 5 for three objects, switches them all off without an exception.
    /// </summary>
    [Theory]
    [InlineData(-1, "000")]
    [InlineData(1, "010")]
    [InlineData(5, "000")]
    public void SetActiveByIndex(int index, string expected)
    {
        using var host = new HeadlessHost();
        var objs = Enumerable.Range(0, 3).Select(i => new SceneObject("o" + i)).ToArray();
        SceneObjectTools.SetActive(objs, index);
        Assert.Equal(expected, string.Concat(objs.Select(o => o.ActiveSelf ? "1" : "0")));
    }

    /// <summary>
    /// A half goes to the even neighbour: 2.5 becomes 2, 3.5 becomes 4 and -0.5 becomes 0. Rounding
    /// halves upwards would give 3 for the first.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3.5f, 2, 4)]
    [InlineData(-0.5f, 1.49f, 0, 1)]
    public void PointRoundsHalvesToEven(float x, float y, int ex, int ey)
    {
        var p = new Point(x, y);
        Assert.Equal((ex, ey), (p.x, p.y));
        Assert.True(Point.Equals(p, p.Copy()));
    }

    [Fact]
    public void DontDestoryGOKeepsTheFirstOfAKeyAcrossScenes()
    {
        using var host = new HeadlessHost();
        host.Catalog.Add("Next", ctx =>
        {
            // The next scene makes its own Keeper. No key is set, so both objects fall back on
            // their name and collide.
            ctx.Create("Keeper").AddComponent<DontDestoryGO>();
        });
        var first = new SceneObject("Keeper");
        first.AddComponent<DontDestoryGO>();
        Assert.Equal("Keeper", first.GetComponent<DontDestoryGO>()!.keyName);
        host.Scenes.LoadScene("Next");
        host.Step(2);
        Assert.True(first.IsAlive());
        // The object carried over stays and the newcomer goes, with the duplicate key in the log.
        Assert.Single(SceneObject.FindAll<DontDestoryGO>());
        Assert.True(host.Recorder.Contains("重复的DontDestoryGOKeeper"));
    }

    [Fact]
    public void CreateEntityPlacesTheCopyAndKeepsTheName()
    {
        using var host = new HeadlessHost();
        host.Templates.Register("Particle/Star", ctx => ctx.Create("Star(Clone)"));
        var parent = new SceneObject("parent");
        // The parent is scaled to show that the copy's local scale is one regardless; it is not
        // adjusted to cancel the parent's.
        parent.Transform.LocalScale = new Vector3(3, 3, 3);
        var star = SceneObjectTools.CreateEntity("Particle/Star", parent.Transform)!;
        // The "(Clone)" ending is removed, so the copy can be matched by its plain name.
        Assert.Equal("Star", star.Name);
        Assert.Equal(Vector3.One, star.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, star.Transform.LocalPosition);
        var template = new SceneObject("Star");
        template.Transform.LocalPosition = new Vector3(4, 4, 0);
        Assert.Equal("Star", SceneObjectTools.CreateEntity(template, parent.Transform).Name);
        // An unregistered path gives null and an error in the log, so callers have to check the
        // result.
        Assert.Null(SceneObjectTools.CreateEntity("Missing/Path", parent.Transform));
        Assert.True(host.Recorder.Contains("Missing/Path", LogLevel.Error));
    }

    [Fact]
    public void RandomPicksAndSort()
    {
        using var host = new HeadlessHost();
        var five = new[] { 1, 2, 3, 4, 5 };
        var three = ArrayTools.GetRandomItem(five, 3);
        Assert.Equal(3, three.Distinct().Count());
        // Asking for ten out of five gives each of the five once, without repeats or an exception.
        Assert.Equal(five, ArrayTools.GetRandomItem(five, 10).OrderBy(x => x));
        var objs = new[] { "B", "A", "C", "A" }.Select(n => new SceneObject(n)).ToList();
        var sorted = ArrayTools.Sort(objs);
        Assert.Equal(new[] { "A", "A", "B", "C" }, sorted.Select(o => o.Name));
        // objs[1] is the earlier of the two objects called A. Equal names keep their order, and
        // objs itself has not been rearranged.
        Assert.Same(objs[1], sorted[0]);
        // A chance of 0 must give false, and fifty draws at 1.01 must all give true.
        Assert.False(RandomTools.GetBool(0f));
        Assert.True(Enumerable.Range(0, 50).All(_ => RandomTools.GetBool(1.01f)));
    }

    [Fact]
    public void RectChildrenAreMadeOrFoundWithARect()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root").Transform;
        var plain = root.AddChild("plain");
        plain.LocalPosition = new Vector3(3, 4, 0);
        var made = root.AddChildRect("panel");
        Assert.Equal(("panel", Vector3.One, Vector3.Zero), (made.Object.Name, made.LocalScale, made.LocalPosition));
        Assert.Same(made, root.FindOrAddChildRect("panel"));
        // "plain" exists with an ordinary transform. It is given a rectangle on the same object
        // and keeps its position, so no second child appears.
        var swapped = root.FindOrAddChildRect("plain");
        Assert.Same(plain.Object, swapped.Object);
        Assert.Equal(new Vector3(3, 4, 0), swapped.LocalPosition);
        var deep = root.FindOrAddChildRect("panel/inner");
        // The slash is part of the name when the child is made, not a path: a third direct child
        // of root appears, beside "plain" and "panel".
        Assert.Equal("panel/inner", deep.Object.Name);
        Assert.Equal(3, root.Object.ChildCount);

        var rects = ((RectTransform)SceneObject.CreateUi("ui").Transform);
        SceneObject.CreateUi("a", rects.Object);
        new SceneObject("b", rects.Object);
        var all = rects.GetAllChild();
        Assert.Equal(2, all.Length);
        Assert.NotNull(all[0]);
        // A child without a rectangle leaves a null in its place, so indexes still match the
        // children.
        Assert.Null(all[1]);
    }

    [Fact]
    public void ClosestTranOnlyConsidersElementsWithACollider()
    {
        using var host = new HeadlessHost();
        var me = new SceneObject("me").Transform;
        Transform At(string name, float x, bool collider)
        {
            var o = new SceneObject(name);
            o.Transform.Position = new Vector3(x, 0, 0);
            if (collider) o.AddComponent<CircleCollider2D>();
            return o.Transform;
        }
        // The nearest object has no collider and must be passed over. Left and right are then
        // equally far, and the earlier one wins.
        var near = At("near", 0.5f, false);
        var left = At("left", -2f, true);
        var right = At("right", 2f, true);
        Assert.Same(left, VectorTools.GetClosestTran(me, [near, left, right]));
        // A null element is skipped, and with no collider left the result is null.
        Assert.Null(VectorTools.GetClosestTran(me, [near, null]));
    }

    [Fact]
    public void Image2SpriteRendererTurnsImagesIntoSpritesAndDropsRects()
    {
        using var host = new HeadlessHost();
        var sprite = new Sprite(new ImageTexture("pic", new PixelImage(4, 4)));
        var top = SceneObject.CreateUi("top");
        top.AddComponent<Image>().Sprite = sprite;
        var child = SceneObject.CreateUi("child", top);
        child.AddComponent<Image>();
        ((RectTransform)child.Transform).AnchoredPosition = new Vector2(30, 0);
        // Noted while the child still has a rectangle, for comparison once Exec2 has replaced it.
        var before = child.Transform.LocalPosition;
        var tool = top.AddComponent<Image2SpriteRenderer>();

        // The conversion has two stages: Exec turns images into sprite renderers through the whole
        // tree, and Exec2 then swaps the rectangles for plain transforms.
        tool.Exec();
        Assert.Empty(top.GetComponentsInChildren<Image>(includeInactive: true));
        Assert.Same(sprite, top.GetComponent<SpriteRenderer>()!.Sprite);
        // This image had no sprite, yet it is converted too.
        Assert.NotNull(child.GetComponent<SpriteRenderer>());

        tool.Exec2();
        Assert.IsNotType<RectTransform>(top.Transform);
        Assert.IsNotType<RectTransform>(child.Transform);
        Assert.Equal(before, child.Transform.LocalPosition);
    }
}
