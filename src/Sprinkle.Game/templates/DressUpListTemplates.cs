/*
 * Registers builders under the paths that the dress-up code looks up, so each template is made by
 * its delegate from a build context. Both panes start from Pane, which supplies the scroll frame,
 * the content and a shelf; the pane builder then adds a grid to the content, puts a cell template
 * on the shelf and hands that cell to an adapter, which goes to the pane's manager. BuildButton
 * serves both button kinds, and BuildEmptyList makes a plain vertical list with no cells. Cell
 * sizes, pane sizes and viewport insets depend on one another, so change them together.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The list and button templates the dress-up builders copy, and the category name table they read: the
/// category strip (a sideways grid), the item grid (three across, with a selection glow), the two kinds of
/// button and the empty drag-out list.
/// </summary>
public static class DressUpListTemplates
{
    public const float CategoryCell = 200f;
    public const float ItemCell = 230f;
    /// <summary>
    /// The height leaves 260 - 60 = 200 inside the viewport insets, exactly one CategoryCell. A
    /// larger cell would be clipped.
    /// </summary>
    public static readonly Vector2 List1Size = new(900, 260);
    /// <summary>
    /// The width leaves 820 - 68 = 752 inside the insets. Three item cells and two gaps take 3 *
    /// 230 + 2 * 20 = 730, so a row fits with 22 to spare.
    /// </summary>
    public static readonly Vector2 List2Size = new(820, 600);

    public static void Register(GameHost host)
    {
        var t = host.Templates;
        t.Register(DressUpSystemCreate.List1PanePath, BuildList1Pane);
        t.Register(DressUpSystemCreate.List2PanePath, BuildList2Pane);
        t.Register(DressUpSystemCreate.Class1BtnPath, ctx => BuildButton<Class1Btn>(ctx, "Class1Btn", (b, img) => b.iconImg = img));
        t.Register(DressUpSystemCreate.Class2BtnPath, ctx => BuildButton<Class2Btn>(ctx, "Class2Btn", (b, img) => b.iconImg = img));
        t.Register(SampleScrollViewCreater.EmptyListPath, BuildEmptyList);
        // Unlike the builders above, this is a ready instance, created once during registration.
        t.RegisterAsset(DressTypeCorrespondence.ResourcePath, new DressTypeCorrespondence());
    }

    private static SceneObject BuildList1Pane(SceneBuildContext ctx)
    {
        var (pane, content, shelf) = Pane(ctx, "List1Pane", List1Size, horizontal: true);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CategoryCell, CategoryCell);
        grid.Spacing = new Vector2(16, 0);
        // One fixed row makes the strip grow only sideways, and the fitter below widens the
        // content to match, which gives the scroll its range. Five cells need 5 * 200 + 4 * 16 =
        // 1064, wider than the 832 viewport.
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        grid.ChildAlignment = TextAnchor.MiddleLeft;
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;

        // The cell lives on the shelf, not in the content, so the grid doesn't lay the template
        // out as an entry.
        var cell = UiBuild.Node(shelf, "Class1Cell", SceneKit.Centre, Vector2.Zero, new Vector2(CategoryCell, CategoryCell));
        // A fully clear image draws nothing but gives the button a surface that can receive taps.
        cell.AddComponent<Image>().Color = Color.Clear;
        var button = cell.AddComponent<Button>();
        button.WithClickSound();
        var item = cell.AddComponent<Class1GridAdapterItem>();
        item.effectTemplate = SceneKit.ClickEffect(shelf);
        cell.AddComponent<PressBounce>();

        var adapter = pane.AddComponent<List1GridAdapter>();
        adapter.cellTemplate = cell;
        pane.AddComponent<DressClass1Manager>().gridAdapter = adapter;
        return pane;
    }

    private static SceneObject BuildList2Pane(SceneBuildContext ctx)
    {
        var (pane, content, shelf) = Pane(ctx, "List2Pane", List2Size, horizontal: false);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(ItemCell, ItemCell);
        grid.Spacing = new Vector2(20, 24);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // Six units at top and bottom keep the first and last rows off the clipped edge when
        // scrolled to the ends.
        grid.Padding = new Padding(0, 0, 6, 6);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var cell = UiBuild.Node(shelf, "Class2Cell", SceneKit.Centre, Vector2.Zero, new Vector2(ItemCell, ItemCell));
        var card = UiBuild.Picture(cell, "studio/item_card");
        var button = cell.AddComponent<Button>();
        button.TargetGraphic = card;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        // Negative insets push the glow 26 units past the cell on each side, making it 282 across.
        // Neighbouring cells are 20 apart, so it reaches under or over them.
        var glow = UiBuild.Stretch(cell, "Selected", -26f, -26f, -26f, -26f);
        UiBuild.Decor(glow, "fx/glow").Color = new Color(1f, 0.85f, 0.3f, 0.9f);
        // The template starts unselected; the item component holds the glow in selectedLightGO so
        // it can be switched per cell.
        glow.SetActive(false);
        var item = cell.AddComponent<Class2GridAdapterItem>();
        item.selectedLightGO = glow;
        item.effectTemplate = SceneKit.ClickEffect(shelf);
        cell.AddComponent<PressBounce>();

        var adapter = pane.AddComponent<BasicGridAdapter>();
        adapter.cellTemplate = cell;
        var manager = pane.AddComponent<DressClass2Manager>();
        manager.gridAdapter = adapter;
        manager.Content = content.Transform;
        pane.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Scale;
        return pane;
    }

    // A panel with a clipped viewport, its content and a shelf for templates; the panel scrolls one way.
    private static (SceneObject Pane, SceneObject Content, SceneObject Shelf) Pane(SceneBuildContext ctx, string name, Vector2 size, bool horizontal)
    {
        var pane = ctx.CreateUi(name);
        UiBuild.Rect(pane).SizeDelta = size;
        UiBuild.Picture(pane, "studio/panel");
        var viewport = UiBuild.Stretch(pane, "Viewport", 34f, 30f, 34f, 30f);
        viewport.AddComponent<Image>().Color = Color.Clear;
        // The content starts at zero length along the scroll axis and is pinned to the left or top
        // edge, so a ContentSizeFitter extends it away from that edge. The fixed side is the pane
        // size less both insets: 2 * 30 = 60 high or 2 * 34 = 68 wide. Change these numbers
        // together with the viewport insets.
        var content = horizontal
            ? UiBuild.Node(viewport, "Content", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0, size.Y - 60))
            : UiBuild.Node(viewport, "Content", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size.X - 68, 0));
        var scroll = pane.AddComponent<ScrollRect>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        scroll.Viewport = UiBuild.Rect(viewport);
        scroll.Content = UiBuild.Rect(content);
        return (pane, content, SceneKit.Shelf(pane));
    }

    private static SceneObject BuildButton<T>(SceneBuildContext ctx, string name, Action<T, Image> setIcon) where T : Component, new()
    {
        var o = ctx.CreateUi(name);
        UiBuild.Rect(o).SizeDelta = new Vector2(CategoryCell, CategoryCell);
        o.AddComponent<Image>().Color = Color.Clear;
        o.AddComponent<Button>().WithClickSound();
        var icon = UiBuild.Stretch(o, "Icon");
        var image = icon.AddComponent<Image>();
        // The icon covers the whole button, so it must let taps through to the clear image and
        // Button on the parent.
        image.RaycastTarget = false;
        // T is only known to be a Component, with no shared icon member, so the caller's delegate
        // stores the image in the right field.
        setIcon(o.AddComponent<T>(), image);
        return o;
    }

    private static SceneObject BuildEmptyList(SceneBuildContext ctx)
    {
        var o = ctx.CreateUi(SampleScrollViewCreater.EmptyListPath);
        UiBuild.Rect(o).SizeDelta = new Vector2(300, 800);
        o.AddComponent<Image>().Color = Color.Clear;
        var viewport = UiBuild.Stretch(o, "Viewport");
        viewport.AddComponent<Image>().Color = Color.Clear;
        // Zero height is the starting point; the vertical fitter sets it from the stacked
        // children, so an empty list has nothing to scroll.
        var content = UiBuild.Node(viewport, "Content", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(300, 0));
        var stack = content.AddComponent<VerticalLayoutGroup>();
        stack.ChildAlignment = TextAnchor.UpperCenter;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = o.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = UiBuild.Rect(viewport);
        scroll.Content = UiBuild.Rect(content);
        // SampleScrollView gets the stacking transform, so entries parented to m_content are laid
        // out top down.
        o.AddComponent<SampleScrollView>().m_content = content.Transform;
        return o;
    }
}
