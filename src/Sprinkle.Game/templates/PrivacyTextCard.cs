/*
 * Assembles the node tree of a card with a scrolling text and hands its parts to a
 * PrivacyTextPanel. Build makes the title, the scroll view and the scroll bar first, then adds the
 * ScrollRect that ties them together, since it needs the viewport, content and bar to exist. The
 * label is created empty here, and the panel receives it with the other references in the last
 * step.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A card holding a long text that scrolls, with a scroll bar, a waiting picture and a close button.
/// The card fills its parent's middle; the text starts as the game's own privacy text.</summary>
public static class PrivacyTextCard
{
    public static readonly Color Ink = Color.FromHex("#4E342E");
    private static readonly Color Rim = Color.FromHex("#8D6E63");

    /// <summary>Builds the card under <paramref name="view"/> and fills the panel's references.</summary>
    public static SceneObject Build(SceneObject view, SceneObject canvas, PrivacyTextPanel panel)
    {
        var card = UiBuild.Node(view, "Card", SceneKit.Centre, Vector2.Zero, new Vector2(1500, 960));
        UiBuild.Picture(card, "ui/panel");
        var title = UiBuild.Node(card, "Title", new Vector2(0.5f, 1f), new Vector2(0, -85), new Vector2(1000, 100));
        UiBuild.OutlinedLabel(title, PrivacyTexts.EnglishTitle, 64, Color.White, Rim);
        UiBuild.Localise(title, PrivacyTexts.EnglishTitle, PrivacyTexts.ChineseTitle);

        var scrollView = UiBuild.Node(card, "ScrollView", SceneKit.Centre, new Vector2(0, -50), new Vector2(1240, 720));
        var viewport = UiBuild.Stretch(scrollView, "Viewport");
        // The picture is invisible but gives pointer drags a surface between the lines of text,
        // while the mask clips whatever scrolls past the viewport's edges.
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var content = UiBuild.Node(viewport, "Content", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0, 720));
        var rt = UiBuild.Rect(content);
        // The anchors span the viewport's top edge, so a SizeDelta width of 0 means "as wide as
        // the viewport", here 1240. The 1180 wide text then keeps 30 free on each side.
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.SizeDelta = new Vector2(0, 720);
        var textNode = UiBuild.Node(content, "Text", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(1180, 100));
        var text = UiBuild.Label(textNode, "", 40, Ink, TextAnchor.UpperLeft);
        text.LineSpacing = 1.15f;

        // Measured from the card's centre, the bar's position is 750 - 70 = 680, clear of the
        // scroll view's right edge at 620.
        var bar = UiBuild.Node(card, "Scrollbar", new Vector2(1f, 0.5f), new Vector2(-70, -50), new Vector2(28, 700));
        bar.AddComponent<Image>().Color = new Color(0.55f, 0.43f, 0.39f, 0.25f);
        var area = UiBuild.Stretch(bar, "Area");
        var handle = UiBuild.Stretch(area, "Handle");
        handle.AddComponent<Image>().Color = new Color(0.55f, 0.43f, 0.39f, 0.8f);
        var scrollbar = bar.AddComponent<Scrollbar>();
        scrollbar.HandleRect = UiBuild.Rect(handle);
        scrollbar.Direction = ScrollbarDirection.BottomToTop;

        var scroll = scrollView.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = UiBuild.Rect(viewport);
        scroll.Content = rt;
        scroll.VerticalScrollbar = scrollbar;

        var wait = UiBuild.Node(card, "Wait", SceneKit.Centre, new Vector2(0, -40), new Vector2(160, 160));
        UiBuild.Decor(wait, "ui/hourglass");
        var close = SceneKit.PictureButton(card, "CloseBtn", "ui/button_close", new Vector2(1f, 1f), new Vector2(-50, -50), new Vector2(130, 130)).WithClickSound();

        // This is the same rect the ScrollRect moves. It starts 720 tall, exactly the viewport's
        // height, so there is nothing to scroll until it grows.
        panel.content = rt;
        panel.txt = text;
        panel.scrollbar = scrollbar;
        panel.waitImage = wait;
        panel.closeBtn = close;
        panel.root = UiBuild.Rect(canvas);
        panel.scrollView = UiBuild.Rect(scrollView);
        panel.isHorizontal = true;
        return card;
    }
}
