/*
 * Checks how layout groups place their children and how a fitter sizes an object to its content.
 * Each test builds a group or text under the root canvas, then calls Host.Step, because layout
 * runs during a frame and not when a property is set. Positions are compared as top-left corners
 * in canvas units with the origin at the canvas centre, so a group's own corner lies at minus half
 * its width and plus half its height.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// With the default anchors, which do not stretch, SizeDelta is the size itself.
    /// </summary>
    private static RectTransform Child(SceneObject parent, string name, float w, float h)
    {
        var rt = (RectTransform)SceneObject.CreateUi(name, parent).Transform;
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    // Left and top edges in root canvas units.
    private static Vector2 TopLeft(RectTransform rt)
    {
        var c = rt.GetWorldCorners();
        return new Vector2(c[1].X, c[1].Y) / 0.01f;
    }

    private static SceneObject Group(UiTestScene s, float w, float h)
    {
        var o = SceneObject.CreateUi("Group", s.CanvasObject);
        ((RectTransform)o.Transform).SizeDelta = new Vector2(w, h);
        return o;
    }

    [Fact]
    public void AVerticalStackPlacesChildrenTopDownAndAFitterSizesItToThem()
    {
        using var s = new UiTestScene();
        var g = Group(s, 300, 400);
        var stack = g.AddComponent<VerticalLayoutGroup>();
        stack.Padding = new Padding(10, 0, 20, 0);
        stack.Spacing = 5;
        stack.ControlChildHeight = true;
        var a = Child(g, "A", 100, 50);
        var b = Child(g, "B", 100, 100);
        b.Object.AddComponent<LayoutElement>().PreferredHeight = 70;
        var c = Child(g, "C", 80, 30);
        s.Host.Step();
        var cmp = new Vec2Comparer(0.01f);
        // The group's corner is (-150, 200); padding of 10 left and 20 top gives (-140, 180). B
        // follows at 180 - 50 - 5 = 125 and C at 125 - 70 - 5 = 50.
        Assert.Equal(new Vector2(-140, 180), TopLeft(a), cmp);
        Assert.Equal(new Vector2(-140, 125), TopLeft(b), cmp);
        // The preferred height of 70 replaces B's own 100. A and C have no LayoutElement and keep
        // the heights they were given.
        Assert.Equal(70f, b.Height, 3);
        Assert.Equal(new Vector2(-140, 50), TopLeft(c), cmp);

        g.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        s.Host.Step();
        Assert.Equal(20f + 50 + 70 + 30 + 2 * 5, ((RectTransform)g.Transform).Height, 3);
        // The group grew about its centre pivot; the children followed its new top edge.
        Assert.Equal(180f / 2f - 20f, TopLeft(a).Y, 2);
    }

    [Fact]
    public void AHorizontalStackCentresItsChildrenOnBothAxes()
    {
        using var s = new UiTestScene();
        var g = Group(s, 500, 100);
        var row = g.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var kids = new[] { Child(g, "A", 100, 40), Child(g, "B", 50, 40), Child(g, "C", 150, 40) };
        s.Host.Step();
        var cmp = new Vec2Comparer(0.01f);
        // The row needs 100 + 50 + 150 + 2 × 10 = 320, so it starts at -160. Children 40 high,
        // centred vertically, have their tops at 20.
        Assert.Equal(new Vector2(-160, 20), TopLeft(kids[0]), cmp);
        Assert.Equal(new Vector2(-50, 20), TopLeft(kids[1]), cmp);
        Assert.Equal(new Vector2(10, 20), TopLeft(kids[2]), cmp);
    }

    /// <summary>
    /// Three cells and two gaps take 320 of the 330 width, so the flexible grid wraps after three
    /// and cell 3 opens the second row. With two fixed columns cell 3 ends the second row and cell
    /// 4 opens a third.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 3, -165f, 90f, -55f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, -55f, 90f, -165f)]
    public void AGridFillsCellsRowByRow(GridConstraint constraint, int count, float x3, float top3, float x4)
    {
        using var s = new UiTestScene();
        var g = Group(s, 330, 300);
        var grid = g.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        var kids = Enumerable.Range(0, 5).Select(i => Child(g, "Cell" + i, 10, 10)).ToArray();
        s.Host.Step();
        Assert.Equal(new Vector2(100, 50), kids[3].Size);
        Assert.Equal(new Vector2(x3, top3), TopLeft(kids[3]), new Vec2Comparer(0.01f));
        Assert.Equal(x4, TopLeft(kids[4]).X, 2);
        var rows = constraint == GridConstraint.Flexible ? 2 : 3;
        // Axis 1 is the vertical one: two rows need 110, three need 170.
        Assert.Equal(rows * 50 + (rows - 1) * 10, grid.PreferredSize(1), 3);
    }

    [Fact]
    public void ALayoutRunsOnlyWhenSomethingItDependsOnChanged()
    {
        using var s = new UiTestScene();
        var g = Group(s, 300, 600);
        var stack = g.AddComponent<VerticalLayoutGroup>();
        stack.ControlChildHeight = true;
        var a = Child(g, "A", 100, 50);
        Child(g, "B", 100, 50);
        s.Host.Step(3);
        // The first three frames let the layout settle, so the count is taken as a base and not
        // assumed to be one.
        var runs = stack.ArrangeCount;
        s.Host.Step(5);
        Assert.Equal(runs, stack.ArrangeCount);

        Child(g, "C", 100, 50);
        // Two steps follow each change while the count may rise by just one, which shows that
        // arranging the children does not itself trigger another run.
        s.Host.Step(2);
        Assert.Equal(runs + 1, stack.ArrangeCount);

        a.Object.AddComponent<LayoutElement>().PreferredHeight = 90;
        s.Host.Step(2);
        Assert.Equal(runs + 2, stack.ArrangeCount);
        Assert.Equal(90f, a.Height, 3);

        a.Object.SetActive(false);
        s.Host.Step(2);
        Assert.Equal(runs + 3, stack.ArrangeCount);
        // The inactive A keeps its index, so child 1 is still B, which moves up to the group's top
        // edge at 600 / 2 = 300.
        Assert.Equal(300f, TopLeft((RectTransform)g.GetChild(1).Transform).Y, 2);
    }

    [Fact]
    public void AFittedTextTakesItsPreferredHeight()
    {
        using var s = new UiTestScene();
        var o = SceneObject.CreateUi("Privacy", s.CanvasObject);
        ((RectTransform)o.Transform).SizeDelta = new Vector2(60, 10);
        var text = o.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = "one two three four";
        o.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        s.Host.Step();
        // Characters are 10 units wide at this font size, so 60 units hold six. "one two" needs
        // 70, and so each word gets its own line of 24.
        Assert.Equal(4, text.LineCount);
        Assert.Equal(4 * 24f, ((RectTransform)o.Transform).Height, 3);
    }
}
