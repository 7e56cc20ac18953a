/*
 * Builds three variants of one modal panel that differ in their dialog component, words and
 * buttons. Each public method follows the same path: Frame makes the canvas, dim layer and titled
 * panel, the dialog component goes on the root, and Wire adds the animations, the back button and
 * the promoted tiles. The two exit variants then place their extra buttons beside the back button.
 * Wire works on the nodes Frame returns, so Frame has to come first.
 */
using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// The exit dialogs and the game-over panel: a dimmed screen, a panel under a ribbon, a row of three promoted
/// apps and the buttons. They start hidden; the back key or the scene shows them.
/// </summary>
public static class RecommendationDialogTemplate
{
    /// <summary>
    /// Lies between the promotion canvas (620) and its advert layer (700), and above the settings
    /// menu (400).
    /// </summary>
    public const int SortingOrder = 650;
    /// <summary>
    /// The row in Wire is centred with (i - 1), which suits three tiles only: a fourth would be
    /// centred at 660, past the panel's half width of 600.
    /// </summary>
    public const int Tiles = 3;

    private static readonly Vector2 C = new(0.5f, 0.5f);

    /// <summary>The domestic exit dialog.</summary>
    public static ExitWithRecommendedGame Domestic(SceneObject? parent = null)
    {
        var (root, bg, panel) = Frame("ExitWithRecommendedGame", "Leave the game?", "要离开游戏吗？", parent);
        var exit = root.AddComponent<ExitWithRecommendedGame>();
        Wire(exit, bg, panel);
        // Mirrors the back button at -230. Both are 360 wide, so a gap of 100 separates them.
        exit.exitBtn = LeaveButton(panel, new Vector2(230, -290));
        return exit;
    }

    /// <summary>The overseas exit dialog, with its more-games button.</summary>
    public static ExitWithRecommendedGame_HonorOverseas Overseas(SceneObject? parent = null)
    {
        var (root, bg, panel) = Frame("ExitWithRecommendedGame_HonorOverseas", "Leave the game?", "要离开游戏吗？", parent);
        var exit = root.AddComponent<ExitWithRecommendedGame_HonorOverseas>();
        Wire(exit, bg, panel);
        exit.exitBtn = LeaveButton(panel, new Vector2(290, -290));
        // The icon is 170 wide and reaches 85 to each side; the worded buttons at -290 and 290
        // begin at 110, which leaves 25 between neighbours.
        exit.moreGameBtn = Button(panel, "MoreGameBtn", "ui/button_more_games", new Vector2(0, -290));
        return exit;
    }

    /// <summary>The game-over panel: apps and a back button only.</summary>
    public static GameOverWithRecommendedGame GameOver(SceneObject? parent = null)
    {
        var (root, bg, panel) = Frame("GameOverWithRecommendedGame", "More fun games", "更多好玩的游戏", parent);
        var over = root.AddComponent<GameOverWithRecommendedGame>();
        Wire(over, bg, panel);
        return over;
    }

    private static (SceneObject Root, SceneObject Bg, SceneObject Panel) Frame(string name, string english, string chinese, SceneObject? parent)
    {
        var root = UiBuild.Canvas(name, SortingOrder, parent);
        UiBuild.Rect(root).StretchToParent();
        var bg = UiBuild.Stretch(root, "Dim");
        bg.AddComponent<Image>().Color = new Color(0.12f, 0.05f, 0.2f, 0.6f);
        var panel = UiBuild.Node(root, "ScaleView", C, new Vector2(0, -30), new Vector2(1200, 760));
        UiBuild.Picture(panel, "ui/panel");
        var ribbon = UiBuild.Node(panel, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, 30), new Vector2(940, 210));
        UiBuild.Decor(ribbon, "ui/ribbon");
        var title = UiBuild.Stretch(ribbon, "Words", 170f, 56f, 170f, 50f);
        UiBuild.OutlinedLabel(title, english, 56, Color.White, Color.FromHex("#9E1B1B"));
        UiBuild.Localise(title, english, chinese);
        return (root, bg, panel);
    }

    /// <summary>
    /// Takes the base dialog type so that all three variants share it. The dim layer and the panel
    /// get separate displays, so the background fades in place while only the panel scales.
    /// </summary>
    private static void Wire(RecommendationDialog dialog, SceneObject bg, SceneObject panel)
    {
        var bgView = bg.AddComponent<ViewItemDisplay>();
        bgView.displayAnimType = DisplayAnimType.Fade;
        var scale = panel.AddComponent<ViewItemDisplay>();
        scale.displayAnimType = DisplayAnimType.Scale;
        dialog.BGView = bgView;
        dialog.scaleView = scale;
        // The back button stands alone in the middle for game over, pairs with the leave button at
        // -230, or moves out to -290 to make room for more-games. A new dialog type would fall
        // into that last case.
        dialog.backBtn = TextButton(panel, "BackBtn", "ui/button_green", new Vector2(dialog switch { GameOverWithRecommendedGame => 0, ExitWithRecommendedGame => -230, _ => -290 }, -290), "Play on", "继续玩");
        var tiles = new RecommendedGameDisplayItem?[Tiles];
        for (var i = 0; i < Tiles; i++)
            tiles[i] = PromoTileTemplate.Build(panel, "Game" + (i + 1), C, new Vector2((i - 1) * 330, 40), 220f);
        dialog.displayItems = tiles;
    }

    private static Button Button(SceneObject panel, string name, string key, Vector2 at)
        => SceneKit.PictureButton(panel, name, key, C, at, new Vector2(170, 170)).WithClickSound();

    private static Button LeaveButton(SceneObject panel, Vector2 at) => TextButton(panel, "ExitBtn", "ui/button_orange", at, "Leave", "离开");

    // Worded buttons: staying and leaving must never be mistaken for each other.
    private static Button TextButton(SceneObject panel, string name, string key, Vector2 at, string english, string chinese)
    {
        var button = SceneKit.PictureButton(panel, name, key, C, at, new Vector2(360, 140)).WithClickSound();
        // The words hang on the button's "Face" child, so PictureButton must supply a child of
        // that name.
        var words = UiBuild.Stretch(button.Object.Find("Face")!, "Words", 24f, 20f, 24f, 14f);
        UiBuild.OutlinedLabel(words, english, 50, Color.White, Color.FromHex("#5D3A1A"));
        UiBuild.Localise(words, english, chinese);
        return button;
    }
}
