using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The language panel: a card with "English" and "中文", the one in use ticked, and a close button. A choice
/// is stored and the screen starts again in it. The card's title is in both languages, so either reader finds it.
/// </summary>
public static class LanguagePanelTemplate
{
    private static readonly Color Rim = Color.FromHex("#1B4F8A");

    public static MyLanguageSelectPack Build(SceneObject parent)
    {
        var holder = UiBuild.Stretch(parent, "LanguagePanel");
        var view = UiBuild.Stretch(holder, "View");
        var dim = UiBuild.Stretch(view, "Dim").AddComponent<Image>();
        dim.Color = new Color(0.1f, 0.05f, 0.2f, 0.5f);   // catches taps, so the screen below rests

        var card = UiBuild.Node(view, "Card", SceneKit.Centre, new Vector2(0, -20), new Vector2(980, 500));
        UiBuild.Decor(card, "ui/panel_blue");
        var title = UiBuild.Node(card, "Title", new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(800, 100));
        UiBuild.OutlinedLabel(title, "Language  语言", 64, Color.White, Rim);

        var current = MyAppLanguage.IsChinese() ? MyLanguageType.Chinese : MyLanguageType.English;
        Choice(card, "EnglishBtn", "ui/button_blue", "English", new Vector2(-220, -45), MyLanguageType.English, current);
        Choice(card, "ChineseBtn", "ui/button_pink", "中文", new Vector2(220, -45), MyLanguageType.Chinese, current);

        var close = SceneKit.PictureButton(card, "CloseBtn", "ui/button_close", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(120, 120)).WithClickSound();

        var pack = holder.AddComponent<MyLanguageSelectPack>();
        pack.view = view;
        pack.closeBtn = close;
        return pack;
    }

    private static void Choice(SceneObject card, string name, string key, string words, Vector2 at, MyLanguageType type, MyLanguageType current)
    {
        var button = SceneKit.PictureButton(card, name, key, SceneKit.Centre, at, new Vector2(380, 150)).WithClickSound();
        var face = button.Object.Find("Face")!;
        UiBuild.OutlinedLabel(UiBuild.Stretch(face, "Words", 20f, 24f, 20f, 16f), words, 58, Color.White, Rim);
        button.Object.AddComponent<MyChangeLanguageButton>().languageType = type;
        if (type != current) return;
        var tick = UiBuild.Node(face, "Tick", new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(90, 90));
        UiBuild.Decor(tick, "ui/check");
    }
}
