/*
 * Builds the scrolling food list and slides it in and out. BuildList nests panel, scroll view,
 * viewport and content, then calls BuildRow for each entry of DemoFood.All; a click on a row hands
 * its index to ShowFood. ToggleList, run by the Settings button, flips _listShown and moves and
 * fades the same panel, so it needs the fields BuildList sets.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Desktop;

// The food list: a panel on the left holding a vertical scroll view of every demo food.
internal sealed partial class DemoScreen
{
    private const float RowHeight = 124f;

    private static readonly Color[] RowTints =
    {
        Color.FromHex("#FFF1B8"), Color.FromHex("#FFD9E6"), Color.FromHex("#DDF5C8"), Color.FromHex("#D6EEFF"),
    };

    private static readonly Color ChineseOrange = Color.FromHex("#E65100");

    private RectTransform _listPanel = null!;
    private CanvasGroup _listGroup = null!;
    private bool _listShown = true;

    private void BuildList(SceneObject canvas)
    {
        // Full height less the margins, whatever the window's shape.
        _listPanel = _ui.Rect(canvas, "ListPanel", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(Margin, 0), new Vector2(ListWidth, -2f * Margin));
        // Stretches the panel from bottom to top along the left edge. The height of -80 passed
        // above now counts against the parent's height: a 1080 canvas gives a panel of 1000.
        _listPanel.AnchorMin = Vector2.Zero;
        _listPanel.AnchorMax = Vector2.UnitY;
        _ui.Picture(_listPanel, "ui/panel", ImageType.Sliced);
        _listGroup = _listPanel.Object.AddComponent<CanvasGroup>();

        var header = _ui.Rect(_listPanel.Object, "ListTitle", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(440, 64));
        _ui.Label(header, "Foods  食物", 52, DemoUi.Ink);

        var view = _ui.Stretch(_listPanel.Object, "ScrollView", left: 34f, bottom: 44f, right: 34f, top: 124f);
        // Invisible but touchable, so a drag in the gaps between rows scrolls too.
        var catcher = view.Object.AddComponent<Image>();
        catcher.Color = Color.Clear;
        var scroll = view.Object.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        var viewport = _ui.Stretch(view.Object, "Viewport");
        var content = _ui.Rect(viewport.Object, "Content", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0, 0));
        // Anchored across the viewport's top edge, so the zero width in its size means full width.
        // With the pivot at the top, the content grows downwards as rows are added.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        var stack = content.Object.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 14f;
        stack.Padding = new Padding(6, 6, 8, 8);
        stack.ControlChildWidth = true;
        stack.ForceExpandWidth = true;
        // Takes the content's height from the stacked rows, which gives the view something to
        // scroll: 30 rows of 124 and 29 gaps of 14 make 4126 before padding.
        content.Object.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        for (var i = 0; i < DemoFood.All.Length; i++) BuildRow(content, i);
        scroll.Content = content;
        scroll.Viewport = viewport;
    }

    private void BuildRow(RectTransform content, int index)
    {
        var food = DemoFood.All[index];
        var row = _ui.Rect(content.Object, "Row" + (index + 1), new Vector2(0.5f, 1f), new Vector2(0.5f), Vector2.Zero, new Vector2(400, RowHeight));
        // The card sprite is drawn in code, so Build must register it under this key before it
        // calls BuildList.
        var card = _ui.Picture(row, DemoCard.Key, ImageType.Sliced, touchable: true);
        // Tints repeat every four rows, so index 4 has the same colour as index 0.
        card.Color = RowTints[index % RowTints.Length];
        var button = row.Object.AddComponent<Button>();
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        row.Object.AddComponent<PressScale>().PressedScale = 0.96f;
        // The handler captures this call's own index. Written inside BuildList's for loop it would
        // capture the shared i, which ends at 30, and every row would show Tomato.
        button.OnClick.AddListener(() =>
        {
            Sounds.Play("click_btn");
            Log.Info($"Demo: picked {food.English}");
            ShowFood(index);
        });

        var icon = _ui.Rect(row.Object, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(18, 3), new Vector2(100, 100));
        _ui.Picture(icon, food.Sprite);
        // The English line spans -3 to 47 around the row's middle and the Chinese line -49 to -3,
        // so they meet without overlapping.
        var english = _ui.Rect(row.Object, "English", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(140, 22), new Vector2(300, 50));
        _ui.Label(english, food.English, 40, DemoUi.Ink, TextAnchor.MiddleLeft);
        var chinese = _ui.Rect(row.Object, "Chinese", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(140, -26), new Vector2(300, 46));
        _ui.Label(chinese, food.Chinese, 36, ChineseOrange, TextAnchor.MiddleLeft);
    }

    /// <summary>Slides the list out to the left and fades it, or brings it back.</summary>
    private void ToggleList()
    {
        // Flipped first, since every line below reads the new state.
        _listShown = !_listShown;
        // Panel and group are separate tween targets, so both are cleared; otherwise a quick
        // second press would leave the old slide or fade competing with the new one.
        _listPanel.KillTweens();
        Tween.KillAll(_listGroup);
        // Hidden means x = -540 - 40 = -580. The pivot is on the left, so the right edge stops 40
        // units outside the canvas.
        _listPanel.AnchorX(_listShown ? Margin : -ListWidth - Margin, 0.4f).SetEase(_listShown ? Ease.OutBack : Ease.InQuad);
        _listGroup.Fade(_listShown ? 1f : 0f, 0.4f);
        // Changes at once rather than after the fade, so a list on its way out no longer takes
        // touches.
        _listGroup.BlocksRaycasts = _listShown;
    }
}
