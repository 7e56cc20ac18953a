/*
 * Builds the two more-games pages and registers a builder for each under its path. BuildDomestic
 * and BuildOverseas each add their own page component and entrance nodes, then call Body for the
 * shared inside of the panel. Body fills the fields of the common RecommendedGameListBase and
 * returns the close button, which the caller stores on its page. The grid starts empty: Body
 * builds a single cell on a shelf and gives it to the page as the item template.
 */
using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// The two more-games pages, by path: a dimmed screen and a big panel with a top row of four apps and a scrolling
/// grid of six columns below, and a close button. The domestic page pops in; the overseas page slides down from
/// above the screen.
/// </summary>
public static class RecommendedGameListTemplate
{
    public const string DomesticPath = "RecommendedGameList";
    public const string OverseasPath = "RecommendedGameList_HonorOverseas";
    /// <summary>
    /// The top row is centred with (i - 1.5), so this count and that offset must change together.
    /// Four tiles land at -495, -165, 165 and 495.
    /// </summary>
    public const int TopTiles = 4;
    public const float TopTile = 200f;
    public const float GridTile = 170f;

    private static readonly Vector2 C = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Register(GameHost host)
    {
        // The builder ignores its argument and makes a new tree on each call, so no state passes
        // from one opened page to the next.
        host.Templates.Register(DomesticPath, _ => BuildDomestic());
        host.Templates.Register(OverseasPath, _ => BuildOverseas());
    }

    /// <summary>
    /// Body gets rows of 145 and a tile scale of 1. A full tile is 170 * 1.25 = 212.5 tall, so it
    /// fits its row only after the page's two-thirds shrink, at about 141.7.
    /// </summary>
    public static SceneObject BuildDomestic()
    {
        var root = UiBuild.Canvas(DomesticPath);
        UiBuild.Rect(root).StretchToParent();
        var page = root.AddComponent<RecommendedGameListCtrl>();
        var bg = Dim(root);
        page.BGView = bg.AddComponent<ViewItemDisplay>();
        page.BGView.displayAnimType = DisplayAnimType.Fade;
        var panel = UiBuild.Node(root, "Panel", C, new Vector2(0, -20), new Vector2(1560, 960));
        page.scaleView = panel.AddComponent<ViewItemDisplay>();
        page.scaleView.displayAnimType = DisplayAnimType.Scale;
        // The page itself shrinks its grid tiles to two thirds in landscape.
        page.backBtn = Body(panel, page, 145f, 1f);
        page.IsH = true;
        return root;
    }

    public static SceneObject BuildOverseas()
    {
        var root = UiBuild.Canvas(OverseasPath);
        UiBuild.Rect(root).StretchToParent();
        var page = root.AddComponent<RecommendedGameListCtrl_HonorOverseas>();
        page.BG = Dim(root);
        page.centerPos = UiBuild.Node(root, "CenterPos", C, new Vector2(0, -20), Vector2.Zero);
        // The panel below starts at this same point, so keep the two positions equal for the slide
        // to begin where the panel rests.
        page.outScreenPos = UiBuild.Node(root, "OutScreenPos", C, new Vector2(0, 1200), Vector2.Zero);
        var panel = UiBuild.Node(root, "MoveItem", C, new Vector2(0, 1200), new Vector2(1560, 960));
        page.moveItem = panel;
        // Rows are 135 * 1.32 = 178.2 tall, and a tile of 212.5 scaled by 0.8 is 170, which leaves
        // about 8 between rows.
        page.backBtn = Body(panel, page, 135f * 1.32f, 0.8f);
        page.IsHeng = true;
        return root;
    }

    private static SceneObject Dim(SceneObject root)
    {
        var bg = UiBuild.Stretch(root, "Dim");
        bg.AddComponent<Image>().Color = new Color(0.12f, 0.05f, 0.2f, 0.6f);
        return bg;
    }

    // The panel's picture, title, close button, top row and scrolling grid; the grid's cells are rowHeight tall
    // and its tiles shrunk by tileScale, so the page's own height rule fits them.
    private static Button Body(SceneObject panel, RecommendedGameListBase page, float rowHeight, float tileScale)
    {
        UiBuild.Picture(panel, "ui/panel");
        var ribbon = UiBuild.Node(panel, "Ribbon", Top, new Vector2(0, 40), new Vector2(900, 200));
        UiBuild.Decor(ribbon, "ui/ribbon");
        var title = UiBuild.Stretch(ribbon, "Words", 170f, 56f, 170f, 50f);
        UiBuild.OutlinedLabel(title, "More games", 60, Color.White, Color.FromHex("#9E1B1B"));
        UiBuild.Localise(title, "More games", "更多游戏");
        var back = SceneKit.PictureButton(panel, "BackBtn", "ui/button_close", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(130, 130)).WithClickSound();

        // The insets turn the 1560 by 960 panel into a 1440 by 760 window, the size the content
        // starts with. The larger inset of 150 leaves room for the ribbon.
        var viewport = UiBuild.Stretch(panel, "Viewport", 60f, 50f, 60f, 150f);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var content = UiBuild.Node(viewport, "Content", Top, Top, Vector2.Zero, new Vector2(1440, 760));
        var scroll = panel.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = UiBuild.Rect(viewport);
        scroll.Content = UiBuild.Rect(content);

        var shelf = SceneKit.Shelf(panel);
        var tops = new RecommendedGameDisplayItem?[TopTiles];
        for (var i = 0; i < TopTiles; i++)
            tops[i] = PromoTileTemplate.Build(content, "Top" + (i + 1), Top, new Vector2((i - 1.5f) * 330, -150), TopTile);

        var gridAnchor = UiBuild.Node(content, "GridAnchor", Top, new Vector2(0, -330), new Vector2(1440, 0));
        var grid = UiBuild.Node(gridAnchor, "Grid", Top, Vector2.Zero, new Vector2(1440, 0));
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Six cells of 200 and five gaps of 40 make 1400, which fits the 1440 wide grid. Vertical
        // spacing is 0, so rowHeight alone sets the distance between rows.
        layout.CellSize = new Vector2(200, rowHeight);
        layout.Spacing = new Vector2(40, 0);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 6;
        layout.ChildAlignment = TextAnchor.UpperCenter;

        // The tile sits in a child of the cell, so scaling it leaves the cell at the size the grid
        // lays out, and the tile shrinks about the cell's middle.
        var cell = UiBuild.Node(shelf, "GameItem", C, Vector2.Zero, new Vector2(200, rowHeight));
        var body = UiBuild.Node(cell, "Body", C, Vector2.Zero, new Vector2(GridTile, GridTile * 1.25f));
        PromoTileTemplate.Fill(body, GridTile);
        body.Transform.LocalScale = new Vector3(tileScale, tileScale, 1f);

        page.topViewItems = tops;
        page.itemTemplate = cell;
        // Two different rects: the grid that holds the cells, and the whole scrolled content,
        // which also carries the top row.
        page.subViewContent = UiBuild.Rect(grid);
        page.ScrollViewContent = UiBuild.Rect(content);
        page.markNew = PromoTileTemplate.NewMark(shelf);
        return back;
    }
}
