using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Ui;
using Sprinkle.Game;

namespace Sprinkle.Desktop;

/// <summary>
/// The desktop's own small windows over the game, on a top canvas that lives for the whole run: the confirm
/// dialog for leaving, the common page, and the card that stands in for a rewarded video. Both catch every tap behind them.
/// </summary>
internal sealed class DesktopDialogs
{
    public const int SortingOrder = 2000;
    public const string RootName = "DesktopDialogs";

    private static readonly Color Ink = Color.FromHex("#5D4037");
    private readonly GameHost _host;
    private SceneObject? _root;

    public DesktopDialogs(GameHost host) => _host = host;

    public SceneObject? Confirm { get; private set; }
    public SceneObject? RewardCard { get; private set; }
    public SceneObject? PrivacyPage { get; private set; }

    private SceneObject Root()
    {
        if (_root.IsAlive()) return _root!;
        _root = UiBuild.Canvas(RootName, SortingOrder);
        _root.MarkPersistent();
        return _root;
    }

    /// <summary>"Leave the game?" with a yes that quits and a no that closes; one at a time.</summary>
    public void ShowExitConfirm() => ShowConfirm("Leave the game?\n要离开游戏吗？", null);

    /// <summary>The common page: leave, stay, or rate the game (the rating goes to the given action).</summary>
    public void ShowCommonPage(Action rate) => ShowConfirm("Thanks for playing!\n谢谢你来玩！", rate);

    private void ShowConfirm(string question, Action? rate)
    {
        if (Confirm.IsAlive()) return;
        var c = new Vector2(0.5f, 0.5f);
        var dialog = Blocker("ExitConfirm");
        var panel = UiBuild.Node(dialog, "Panel", c, Vector2.Zero, new Vector2(820, 520));
        UiBuild.Picture(panel, "ui/panel");
        var title = UiBuild.Node(panel, "Question", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(740, 180));
        UiBuild.Label(title, question, 60, Ink);
        var spread = rate is null ? 150f : 220f;
        var yes = SceneKit.PictureButton(panel, "Yes", "ui/button_power", new Vector2(0.5f, 0f), new Vector2(-spread, 130), new Vector2(150, 150));
        var no = SceneKit.PictureButton(panel, "No", "ui/button_close", new Vector2(0.5f, 0f), new Vector2(spread, 130), new Vector2(150, 150));
        if (rate is null) yes.Object.Find("Face")!.GetComponent<Image>()!.Sprite = AssetLibrary.Sprite("ui/button_ok");
        yes.OnClick.AddListener(() =>
        {
            Log.Info("Desktop: the player left from the exit dialog");
            _host.Quit();
        });
        no.OnClick.AddListener(() => dialog.Destroy());
        if (rate is not null)
        {
            var star = SceneKit.PictureButton(panel, "Rate", "ui/button_like", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(150, 150));
            star.OnClick.AddListener(() =>
            {
                dialog.Destroy();
                rate();
            });
        }
        Confirm = dialog;
    }

    /// <summary>
    /// A card in place of a rewarded video: a bar fills while the "video" plays and the reward comes when it is
    /// full. The tick ends it at once with the reward; the cross skips it without one. Exactly one of the two
    /// actions runs, whatever happens meanwhile (a scene change included).
    /// </summary>
    public void ShowRewardCard(float seconds, Action finished, Action skipped)
    {
        var c = new Vector2(0.5f, 0.5f);
        var card = Blocker("RewardCard");
        var panel = UiBuild.Node(card, "Panel", c, Vector2.Zero, new Vector2(820, 600));
        UiBuild.Picture(panel, "ui/panel_blue");
        var gift = UiBuild.Node(panel, "Gift", c, new Vector2(0, 120), new Vector2(200, 200));
        UiBuild.Picture(gift, "ui/gift").RaycastTarget = false;
        var words = UiBuild.Node(panel, "Words", c, new Vector2(0, -40), new Vector2(760, 120));
        UiBuild.Label(words, "A present for you!\n送你一份礼物！", 52, Color.FromHex("#1565C0"));
        var frame = UiBuild.Node(panel, "Bar", c, new Vector2(0, -150), new Vector2(560, 56));
        UiBuild.Picture(frame, "ui/progress_frame").RaycastTarget = false;
        var fill = UiBuild.Picture(UiBuild.Stretch(frame, "Fill", 8f, 8f, 8f, 8f), "ui/progress_fill");
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        Tween.To(fill, () => fill.FillAmount, v => fill.FillAmount = v, 1f, seconds).SetUnscaled();
        var finish = SceneKit.PictureButton(panel, "FinishBtn", "ui/button_ok", new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(120, 120));
        var skip = SceneKit.PictureButton(panel, "SkipBtn", "ui/button_close", new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(110, 110));
        RewardCard = card;

        var ended = false;
        void End(bool rewarded)
        {
            if (ended) return;
            ended = true;
            if (card.IsAlive()) card.Destroy();
            if (rewarded) finished();
            else skipped();
        }
        _host.Scheduler.RunOwned(null, seconds, () => End(true), unscaled: true);
        finish.OnClick.AddListener(() => End(true));
        skip.OnClick.AddListener(() => End(false));
    }

    /// <summary>The channel's own privacy page: on the desktop, the game's privacy text.</summary>
    public void ShowPrivacyText()
    {
        if (PrivacyPage.IsAlive()) return;
        var page = Blocker("PrivacyPage");
        var panel = new PrivacyTextPanel();
        PrivacyTextCard.Build(page, Root(), panel);
        panel.closeBtn!.OnClick.AddListener(() => page.Destroy());
        panel.ShowOwnText();
        PrivacyPage = page;
    }

    // A full-screen dimmer under the dialog that takes every tap meant for the game.
    private SceneObject Blocker(string name)
    {
        var o = UiBuild.Stretch(Root(), name);
        var dim = o.AddComponent<Image>();
        dim.Color = new Color(0f, 0f, 0f, 0.55f);
        return o;
    }
}
