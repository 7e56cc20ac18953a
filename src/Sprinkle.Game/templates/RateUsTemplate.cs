using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The rate-us panel on a canvas of its own over a screen: a card asking a grown-up for a rating, with
/// a rate button, a "later" button and a close button. It starts hidden; the panel decides when it shows.</summary>
public static class RateUsTemplate
{
    /// <summary>Above the screen and its menu, below the loader's fade, so it appears as the map does.</summary>
    public const int SortingOrder = 800;
    private static readonly Color Ink = Color.FromHex("#4E342E");
    private static readonly Color Rim = Color.FromHex("#8D6E63");

    public static RateUsCtrl AddTo(SceneObject topCanvas)
    {
        var root = UiBuild.Canvas("RateUs", SortingOrder, topCanvas);
        UiBuild.Rect(root).StretchToParent();
        ConsentTemplates.Dim(root);
        var card = UiBuild.Node(root, "Card", SceneKit.Centre, Vector2.Zero, new Vector2(1100, 720));
        UiBuild.Picture(card, "ui/panel");
        var title = UiBuild.Node(card, "Title", new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(900, 100));
        UiBuild.OutlinedLabel(title, "Do you like Sprinkle?", 64, Color.White, Rim);
        UiBuild.Localise(title, "Do you like Sprinkle?", "喜欢这个游戏吗？");
        for (var i = 0; i < 5; i++)
        {
            var star = UiBuild.Node(card, "Star" + i, SceneKit.Centre, new Vector2(-300 + i * 150, 90), new Vector2(130, 130));
            UiBuild.Decor(star, "ui/star_full");
            SceneKit.Bob(star, 10f, 0.8f, i * 0.15f);
        }
        var words = UiBuild.Node(card, "Words", SceneKit.Centre, new Vector2(0, -40), new Vector2(960, 100));
        UiBuild.Label(words, "Ask a grown-up to give us a rating.", 44, Ink);
        UiBuild.Localise(words, "Ask a grown-up to give us a rating.", "请大人帮我们打个分吧。");

        var size = new Vector2(340, 130);
        var rate = ConsentTemplates.TextButton(card, "RateBtn", "ui/button_green", new Vector2(190, -200), size, "Rate", "去评分", sound: false);
        var later = ConsentTemplates.TextButton(card, "LaterBtn", "ui/button_blue", new Vector2(-190, -200), size, "Later", "以后再说", sound: false);
        var close = SceneKit.PictureButton(card, "CloseBtn", "ui/button_close", new Vector2(1f, 1f), new Vector2(-50, -50), new Vector2(120, 120));

        var panel = root.AddComponent<RateUsCtrl>();
        panel.comitBtn = rate;
        panel.cancelBtn1 = later;
        panel.cancelBtn2 = close;
        return panel;
    }
}
