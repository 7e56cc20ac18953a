using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Ui;
using Sprinkle.Game;

namespace Sprinkle.Desktop;

/// <summary>
/// The desktop's own small windows over the game, on a top canvas that lives for the whole run: the confirm
/// dialog for leaving, and the thank-you card that stands in for a rewarded video. Both catch every tap behind them.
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

    private SceneObject Root()
    {
        if (_root.IsAlive()) return _root!;
        _root = UiBuild.Canvas(RootName, SortingOrder);
        _root.MarkPersistent();
        return _root;
    }

    /// <summary>"Leave the game?" with a yes that quits and a no that closes; one at a time.</summary>
    public void ShowExitConfirm()
    {
        if (Confirm.IsAlive()) return;
        var c = new Vector2(0.5f, 0.5f);
        var dialog = Blocker("ExitConfirm");
        var panel = UiBuild.Node(dialog, "Panel", c, Vector2.Zero, new Vector2(820, 520));
        UiBuild.Picture(panel, "ui/panel");
        var title = UiBuild.Node(panel, "Question", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(740, 180));
        UiBuild.Label(title, "Leave the game?\n要离开游戏吗？", 60, Ink);
        var yes = SceneKit.PictureButton(panel, "Yes", "ui/button_ok", new Vector2(0.5f, 0f), new Vector2(-150, 130), new Vector2(150, 150));
        var no = SceneKit.PictureButton(panel, "No", "ui/button_close", new Vector2(0.5f, 0f), new Vector2(150, 130), new Vector2(150, 150));
        yes.OnClick.AddListener(() =>
        {
            Log.Info("Desktop: the player left from the exit dialog");
            _host.Quit();
        });
        no.OnClick.AddListener(() => dialog.Destroy());
        Confirm = dialog;
    }

    /// <summary>A short card in place of a rewarded video; the action runs when it goes, whatever happens meanwhile.</summary>
    public void ShowRewardCard(float seconds, Action done)
    {
        var c = new Vector2(0.5f, 0.5f);
        var card = Blocker("RewardCard");
        var panel = UiBuild.Node(card, "Panel", c, Vector2.Zero, new Vector2(760, 500));
        UiBuild.Picture(panel, "ui/panel_blue");
        var gift = UiBuild.Node(panel, "Gift", c, new Vector2(0, 70), new Vector2(220, 220));
        UiBuild.Picture(gift, "ui/gift");
        var words = UiBuild.Node(panel, "Words", c, new Vector2(0, -140), new Vector2(700, 120));
        UiBuild.Label(words, "A present for you!\n送你一份礼物！", 52, Color.FromHex("#1565C0"));
        RewardCard = card;
        _host.Scheduler.RunOwned(null, seconds, () =>
        {
            if (card.IsAlive()) card.Destroy();
            done();
        }, unscaled: true);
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
