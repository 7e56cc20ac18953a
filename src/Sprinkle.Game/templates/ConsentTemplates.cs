using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The start screen's privacy pieces on a canvas of their own above it: the help panel with the
/// personalisation switch, the consent object (consent page and personalisation page), and the two privacy
/// text views. <see cref="AddServiceButton"/> puts the help panel's button on the screen.
/// </summary>
public static class ConsentTemplates
{
    public const string CanvasName = "PrivacyCanvas";
    /// <summary>Above the screen and its menu, below the loader's fade.</summary>
    public const int SortingOrder = 900;
    private static readonly Color Ink = Color.FromHex("#4E342E");
    private static readonly Color Rim = Color.FromHex("#8D6E63");

    public sealed record Pieces(PrivacyPolicyView Consent, CustomerServiceCtrl Help, YinSiZhengCe_GuoNeiView DomesticText, YinSiZhengCeView OverseasText);

    public static Pieces Build(ADType channel, CompanyType brand)
    {
        var canvas = UiBuild.Canvas(CanvasName, SortingOrder);
        var help = BuildHelp(canvas, channel, brand);
        var consent = BuildConsent(canvas, help);
        var domestic = BuildDomesticText(canvas);
        var overseas = BuildOverseasText(canvas);
        // The help panel opens the text of the channel's own service.
        var privacy = help.Object.Find("content/PrivacyBtn")!.GetComponent<Button>()!;
        if (IsOverseas(channel)) overseas.panel.showBtn = privacy;
        else domestic.panel.showBtn = privacy;
        return new Pieces(consent, help, domestic, overseas);
    }

    /// <summary>The overseas builds start their advertising at once, so no consent page waits in front of them.</summary>
    public static bool IsOverseas(ADType channel) => channel is ADType.Google or ADType.HonorHaiWai;

    public static Button AddServiceButton(SceneObject canvas, CustomerServiceCtrl help)
    {
        var button = SceneKit.PictureButton(canvas, "ServiceBtn", "ui/button_service", new Vector2(0f, 0f), new Vector2(110, 110), new Vector2(130, 130)).WithClickSound();
        help.openBtn = button;
        return button;
    }

    private static PrivacyPolicyView BuildConsent(SceneObject canvas, CustomerServiceCtrl help)
    {
        // Each page brings its own dimmer, so the screen clears the moment the step ends.
        var root = UiBuild.Stretch(canvas, "PrivacyPolicy");
        var content = Dimmed(root, "content");
        var consentCard = Card(content, "Card", new Vector2(1300, 820));
        Title(consentCard, "Before you play", "开始之前");
        Words(consentCard, new Vector2(0, 90), new Vector2(1120, 320), PrivacyTexts.ConsentEnglish, PrivacyTexts.ConsentChinese, 44);
        var link = TextButton(consentCard, "LinkBtn", "ui/button_yellow", new Vector2(0, -120), new Vector2(560, 120), "Privacy note", "隐私说明");
        var agree = SceneKit.PictureButton(consentCard, "AgreeBtn", "ui/button_ok", new Vector2(0.5f, 0f), new Vector2(170, 110), new Vector2(160, 160)).WithClickSound();
        var refuse = SceneKit.PictureButton(consentCard, "RefuseBtn", "ui/button_close", new Vector2(0.5f, 0f), new Vector2(-170, 110), new Vector2(160, 160)).WithClickSound();

        var page = Dimmed(root, PrivacyPolicyView.PageName);
        var display = Card(page, "displayView", new Vector2(1300, 820));
        Title(display, "Personal settings", "个性化设置");
        Words(display, new Vector2(0, 140), new Vector2(1120, 240),
            "Personalised recommendations: on a phone, the store may then ask for the permissions it needs. On this computer nothing is collected either way.",
            "个性化推荐：在手机上，应用商店可能会申请需要的权限。在这台电脑上，无论开或关都不会收集任何信息。", 42);
        Switch(display, "SwitchButton", new Vector2(0, -60), on: true).WithClickSound();
        var start = SceneKit.PictureButton(display, "StartButton", "ui/button_start", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(400, 164)).WithClickSound();
        SceneKit.Bob(start.Object.Find("Face")!, 10f, 0.7f);
        page.SetActive(false);

        var shown = root.AddComponent<ViewItemDisplay>();
        shown.HideAtStart = false;
        shown.displayAnimType = DisplayAnimType.FadeFast;
        var view = root.AddComponent<PrivacyPolicyView>();
        view.comitBtn = agree;
        view.cancelBtn = refuse;
        view.linkBtn = link;
        view.kefu = help;
        view.privacyPolicyGO = root;
        view.content = content;
        return view;
    }

    private static CustomerServiceCtrl BuildHelp(SceneObject canvas, ADType channel, CompanyType brand)
    {
        var root = UiBuild.Stretch(canvas, "CustomerService");
        var bg = UiBuild.Stretch(root, "bg");
        Dim(bg);
        var bgView = bg.AddComponent<ViewItemDisplay>();
        bgView.displayAnimType = DisplayAnimType.FadeFast;
        // The personalisation switch matters only where the channel asks for permissions; the store's own
        // privacy page is a domestic one; a web page only where the build was given one.
        var withSwitch = channel is ADType.Honor or ADType.Vivo;
        var withStorePage = !IsOverseas(channel);
        var withWeb = PrivacyPages.Of(canvas.Host).For(brand).Length > 0;
        var rows = 1 + (withSwitch ? 1 : 0) + (withStorePage ? 1 : 0) + (withWeb ? 1 : 0);
        const float Row = 140f;
        var height = 240f + rows * Row + 40f;
        var content = Card(root, "content", new Vector2(1100, height));
        Title(content, "Help & privacy", "帮助与隐私");
        var y = height / 2f - 240f - Row / 2f + 40f;
        TextButton(content, "PrivacyBtn", "ui/button_yellow", new Vector2(0, y), new Vector2(620, 120), "Privacy note", "隐私说明");
        // The switch is found by its place: a child of the panel's content.
        var row = UiBuild.Node(content, "SwitchRow", SceneKit.Centre, new Vector2(-130, y - Row), new Vector2(640, 110));
        Words(row, Vector2.Zero, new Vector2(640, 110), "Personalised recommendations", "个性化推荐", 40);
        var sw = Switch(content, "SwitchBtn", new Vector2(330, y - Row), on: true);
        row.SetActive(withSwitch);
        sw.Object.SetActive(withSwitch);
        if (withSwitch) y -= Row;
        if (withStorePage)
        {
            y -= Row;
            var native = TextButton(content, "ChannelPrivacyBtn", "ui/button_blue", new Vector2(0, y), new Vector2(620, 120), "The store's privacy page", "应用商店隐私页");
            native.Object.AddComponent<YinSiViewOpenBtn>();
        }
        if (withWeb)
        {
            y -= Row;
            var web = TextButton(content, "WebPrivacyBtn", "ui/button_green", new Vector2(0, y), new Vector2(620, 120), "Privacy policy online", "网上的隐私政策");
            web.Object.AddComponent<PrivacyPolicyBtn>();
        }
        var close = SceneKit.PictureButton(content, "CloseBtn", "ui/button_close", new Vector2(1f, 1f), new Vector2(-50, -50), new Vector2(130, 130)).WithClickSound();
        var contentView = content.AddComponent<ViewItemDisplay>();
        contentView.displayAnimType = DisplayAnimType.Scale;

        var help = root.AddComponent<CustomerServiceCtrl>();
        help.bgView = bgView;
        help.contentView = contentView;
        help.closeBtn = close;
        help.isSwitch = true;
        return help;
    }

    private static YinSiZhengCe_GuoNeiView BuildDomesticText(SceneObject canvas)
    {
        var root = UiBuild.Stretch(canvas, "PrivacyText_GuoNei");
        var display = Dimmed(root, "displayView");
        var view = root.AddComponent<YinSiZhengCe_GuoNeiView>();
        PrivacyTextCard.Build(display, canvas, view.panel);
        view.displayView = display;
        return view;
    }

    private static YinSiZhengCeView BuildOverseasText(SceneObject canvas)
    {
        var root = Dimmed(canvas, "PrivacyText");
        var view = root.AddComponent<YinSiZhengCeView>();
        PrivacyTextCard.Build(root, canvas, view.panel);
        var display = root.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.FadeFast;
        return view;
    }

    private static SceneObject Dimmed(SceneObject parent, string name)
    {
        var o = UiBuild.Stretch(parent, name);
        Dim(o);
        return o;
    }

    /// <summary>A dimmer over the whole screen that takes the taps meant for what lies below.</summary>
    public static void Dim(SceneObject o) => UiBuild.Stretch(o, "Dim").AddComponent<Image>().Color = new Color(0.1f, 0.05f, 0.2f, 0.55f);

    private static SceneObject Card(SceneObject parent, string name, Vector2 size)
    {
        var card = UiBuild.Node(parent, name, SceneKit.Centre, Vector2.Zero, size);
        UiBuild.Picture(card, "ui/panel");
        return card;
    }

    private static void Title(SceneObject card, string english, string chinese)
    {
        var title = UiBuild.Node(card, "Title", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1000, 100));
        UiBuild.OutlinedLabel(title, english, 64, Color.White, Rim);
        UiBuild.Localise(title, english, chinese);
    }

    private static void Words(SceneObject parent, Vector2 at, Vector2 size, string english, string chinese, float fontSize)
    {
        var o = UiBuild.Node(parent, "Words", SceneKit.Centre, at, size);
        UiBuild.Label(o, english, fontSize, Ink);
        UiBuild.Localise(o, english, chinese);
    }

    /// <summary>A picture button with words in both languages on its face; <paramref name="sound"/> off where the
    /// component behind it plays its own click.</summary>
    public static Button TextButton(SceneObject parent, string name, string key, Vector2 at, Vector2 size, string english, string chinese, bool sound = true)
    {
        var button = SceneKit.PictureButton(parent, name, key, SceneKit.Centre, at, size);
        if (sound) button.WithClickSound();
        var words = UiBuild.Stretch(button.Object.Find("Face")!, "Words", 24f, 20f, 24f, 14f);
        UiBuild.OutlinedLabel(words, english, 46, Color.White, Rim);
        UiBuild.Localise(words, english, chinese);
        return button;
    }

    // A switch button with its two looks as the children "kai" (on) and "guan" (off).
    private static Button Switch(SceneObject parent, string name, Vector2 at, bool on)
    {
        var o = UiBuild.Node(parent, name, SceneKit.Centre, at, new Vector2(200, 110));
        o.AddComponent<Image>().Color = Color.Clear;
        var button = o.AddComponent<Button>();
        var kai = UiBuild.Stretch(o, "kai");
        UiBuild.Decor(kai, "ui/switch_on");
        var guan = UiBuild.Stretch(o, "guan");
        UiBuild.Decor(guan, "ui/switch_off");
        kai.SetActive(on);
        guan.SetActive(!on);
        return button;
    }
}
