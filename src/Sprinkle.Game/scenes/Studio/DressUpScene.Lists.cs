/*
 * Builds the dress-up studio's two panels: the paged table of categories and the scrolling grid of
 * items. Both are filled from StudioWardrobe.Categories, so a new category or item there gets its
 * button without a change here. A button carries a DressUpDataItem that says what it stands for
 * and a click component that points to the studio. The item buttons are also added to the studio's
 * class2DataList and start hidden, which leaves it to the studio to show those of the chosen
 * category.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class DressUpScene
{
    /// <summary>
    /// The two panels share an x and are stacked. The table, 320 high, ends at 300 - 160 = 140, and
    /// the list, 600 high, begins at -200 + 300 = 100, which leaves a gap of 40.
    /// </summary>
    public static readonly Vector2 TableAt = new(380, 300);
    public static readonly Vector2 ListAt = new(380, -200);
    /// <summary>
    /// Kept below the 205 step between buttons. Three of them span 2 * 205 + 195 = 605 and fit the
    /// 620 wide page.
    /// </summary>
    public const float CategoryButton = 195f;
    /// <summary>
    /// Three cells and two gaps of 20 take 730 of the list's 740; a larger cell needs a narrower
    /// gap or fewer columns.
    /// </summary>
    public const float ItemCell = 230f;

    /// <summary>The special item of each category, opened by a rewarded video (one video opens its category).</summary>
    public static readonly string[] RewardItems = { "hair_bob", "top_hoodie", "skirt_pleated", "dress_party", "shoes_boots", "makeup_butterfly" };

    /// <summary>The category table: a panel holding two pages of three category buttons, arrows and page dots.
    /// A page can also be swiped sideways.</summary>
    private static ViewItemDisplay BuildCategoryTable(SceneObject root, DressUpSystemCreate2 studio)
    {
        var panel = UiBuild.Node(root, "Class1View", SceneKit.Centre, TableAt, new Vector2(820, 320));
        UiBuild.Picture(panel, "studio/panel");
        // The insets leave 620 by 260 of the 820 by 320 panel, exactly one page, and keep the
        // sides free for the arrows.
        var window = UiBuild.Stretch(panel, "Window", 100f, 30f, 100f, 30f);
        window.AddComponent<RectMask>();
        var strip = UiBuild.Node(window, "Pages", SceneKit.Centre, Vector2.Zero, new Vector2(620, 260));

        var table = panel.AddComponent<ScrollRectTable>();
        table.content = strip.Transform;
        // Division rounded up, so a part-filled last page still counts: with three to a page, 6
        // categories give 2 pages and 7 give 3.
        var pages = (StudioWardrobe.Categories.Length + StudioWardrobe.PerPage - 1) / StudioWardrobe.PerPage;
        for (var p = 0; p < pages; p++)
        {
            var page = UiBuild.Node(strip, "Page" + (p + 1), SceneKit.Centre, Vector2.Zero, new Vector2(620, 260));
            page.AddComponent<Image>().Color = Color.Clear;   // a swipe between the buttons turns the page too
            var buttons = UiBuild.Stretch(page, "Buttons");
            var scroll = page.AddComponent<ScrollRect>();
            // Pages turn sideways, so up and down movement is switched off.
            scroll.Vertical = false;
            scroll.Content = UiBuild.Rect(buttons);
            page.AddComponent<ScrollRectTableItem>();
            for (var k = 0; k < StudioWardrobe.PerPage; k++)
            {
                // Position in the whole category list: on the second page (p = 1) the third button
                // (k = 2) is 1 * 3 + 2 = 5.
                var index = p * StudioWardrobe.PerPage + k;
                // The last page may have fewer categories than places.
                if (index >= StudioWardrobe.Categories.Length) break;
                // Gives -205, 0 and 205. This is centred for three buttons; another PerPage needs
                // another offset.
                CategoryButtonFor(buttons, studio, StudioWardrobe.Categories[index], (k - 1) * 205f);
            }
        }

        var left = SceneKit.PictureButton(panel, "LeftBtn", "studio/arrow_left", new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(110, 110)).WithClickSound();
        var right = SceneKit.PictureButton(panel, "RightBtn", "studio/arrow_right", new Vector2(1f, 0.5f), new Vector2(-50, 0), new Vector2(110, 110)).WithClickSound();
        left.Object.AddComponent<CanvasGroup>();
        right.Object.AddComponent<CanvasGroup>();
        table.leftBtn = left;
        table.rightBtn = right;

        // The row widens with the number of pages, 44 for a dot of 40 and its gap, so 2 pages give
        // 88.
        var dots = UiBuild.Node(panel, "Dots", new Vector2(0.5f, 0f), new Vector2(0, 4), new Vector2(44 * pages, 40));
        // The pattern for the page dots is kept on a shelf, outside the row, so that it does not
        // count as a dot itself.
        var dot = UiBuild.Node(SceneKit.Shelf(panel), "Dot", SceneKit.Centre, Vector2.Zero, new Vector2(40, 40));
        UiBuild.Decor(UiBuild.Stretch(dot, "Picture"), "studio/dot_off");
        dots.AddComponent<HorizontalLayoutGroup>();
        table.indexMarkParent = dots.Transform;
        table.indexTemplate = dot;
        table.lightImg = AssetLibrary.Sprite("studio/dot_on");
        table.darkImg = AssetLibrary.Sprite("studio/dot_off");
        // Must follow the pages, arrows, dot pattern and sprites set above, since it sets the
        // table up from them.
        table.Init();

        var view = panel.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.MoveDown;
        return view;
    }

    /// <summary>
    /// Makes the button for one category. The data marks it as first level and carries the
    /// category's type, the same value its item buttons hold in typeName, which ties the two panels
    /// together.
    /// </summary>
    private static void CategoryButtonFor(SceneObject page, DressUpSystemCreate2 studio, StudioWardrobe.Category category, float x)
    {
        var button = SceneKit.PictureButton(page, "Cat_" + category.Type, category.Icon, SceneKit.Centre, new Vector2(x, 0), new Vector2(CategoryButton, CategoryButton)).WithClickSound();
        var data = button.Object.AddComponent<DressUpDataItem>();
        data.dressUpLayer = DressUpLayer.Class1;
        data.typeName = category.Type;
        button.Object.AddComponent<DressUpClass1BtnClick>().modelManager = studio;
    }

    /// <summary>The item list: a panel with a scrolling grid holding the item buttons of every category; the
    /// studio shows only those of the chosen one.</summary>
    private static SampleScrollView2 BuildItemList(SceneObject root, DressUpSystemCreate2 studio)
    {
        var panel = UiBuild.Node(root, "ItemList", SceneKit.Centre, ListAt, new Vector2(820, 600));
        UiBuild.Picture(panel, "studio/panel");
        var viewport = UiBuild.Stretch(panel, "Viewport", 40f, 40f, 40f, 40f);
        // An invisible surface that lets a drag begin in the gaps between the cards.
        viewport.AddComponent<Image>().Color = Color.Clear;
        // Hangs from the viewport's top edge with no height of its own; the fitter below sets the
        // height, and the list grows downwards.
        var content = UiBuild.Node(viewport, "Content", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(740, 0));
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(ItemCell, ItemCell);
        grid.Spacing = new Vector2(20, 24);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Padding(0, 0, 6, 6);
        // Takes the height from the grid's rows. Three rows need 3 * 230 + 2 * 24 = 738 before
        // padding, more than the viewport's 520, and so scroll.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = panel.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = UiBuild.Rect(viewport);
        scroll.Content = UiBuild.Rect(content);

        foreach (var category in StudioWardrobe.Categories)
        {
            foreach (var item in category.Items) studio.class2DataList.Add(ItemButton(content, studio, category, item));
            // Added after the category's items, so the button that takes the item off comes last
            // in the grid.
            studio.class2DataList.Add(ItemButton(content, studio, category, DressUpDataItem.ClearName));
        }
        var list = panel.AddComponent<SampleScrollView2>();
        list.m_content = content.Transform;
        var view = panel.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Scale;
        return list;
    }

    /// <summary>
    /// Makes the button for one item, or for taking off when item is ClearName, and returns its
    /// data for the studio's list. It starts hidden.
    /// </summary>
    private static DressUpDataItem ItemButton(SceneObject content, DressUpSystemCreate2 studio, StudioWardrobe.Category category, string item)
    {
        var clear = item == DressUpDataItem.ClearName;
        // The card sits on the button itself and the picture on a child, so the selection glow, put first
        // under the button, shines between the two.
        var o = UiBuild.Node(content, category.Type + "_" + item, SceneKit.Centre, Vector2.Zero, new Vector2(ItemCell, ItemCell));
        var card = UiBuild.Picture(o, "studio/item_card");
        var button = o.AddComponent<Button>();
        // The press tint goes to the card, while the bounce set below moves the face, so the card
        // itself stays still.
        button.TargetGraphic = card;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        var face = UiBuild.Stretch(o, "Face");
        o.AddComponent<PressBounce>().target = face.Transform;
        if (clear) button.WithClickSound();   // a choice sounds through the highlight; taking off has no highlight
        // Items of a brush category are shown on a face. It is added before the icon so that it
        // lies under it, with the same insets so that the two line up.
        if (category.Brush && !clear) UiBuild.Decor(UiBuild.Stretch(face, "Under", 18f, 22f, 18f, 14f), "studio/icon_face");
        var icon = UiBuild.Stretch(face, "Icon", 18f, 22f, 18f, 14f);
        // The sprite's name is built from the item's: "hair_bob" loads "studio/icon_hair_bob", so
        // a new item needs a picture under that name.
        UiBuild.Decor(icon, clear ? "studio/clear" : "studio/icon_" + item);
        // On a stretched box SizeDelta is the difference from the parent, so the clear sign
        // becomes 230 - 70 = 160 wide and high.
        if (clear) UiBuild.Rect(icon).SizeDelta = new Vector2(-70, -70);
        var data = button.Object.AddComponent<DressUpDataItem>();
        data.dressUpLayer = DressUpLayer.Class2;
        data.typeName = category.Type;
        data.itemName = item;
        button.Object.AddComponent<DressUpClass2BtnClick>().modelManager = studio;
        // Matched by exact name: a misspelt entry in RewardItems raises no error and leaves its
        // item without a RewardBtn.
        if (RewardItems.Contains(item)) o.AddComponent<RewardBtn>();
        // Hidden until the studio shows its category; otherwise the items of all categories would
        // fill the grid together.
        button.Object.SetActive(false);
        return data;
    }
}
