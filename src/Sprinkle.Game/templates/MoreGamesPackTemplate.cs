using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// The start screen's more-games corner: for each channel and brand a pack (switched on by
/// <see cref="MoreGamePackDisplay"/>) of the more-games button and three promoted apps that slide in and wiggle
/// once the channel's list is there. Builds without promotion get nothing.
/// </summary>
public static class MoreGamesPackTemplate
{
    private static readonly Vector2 Corner = new(0f, 0f);

    public static SceneObject Build(SceneObject canvas)
    {
        var pack = UiBuild.Node(canvas, "MoreGamePack", Corner, Vector2.Zero, Vector2.Zero);
        pack.AddComponent<MoreGamePackDisplay>();
        foreach (var name in new[] { "google_brisq", "google_morv", "honor_海外" })
            Pack(pack, name, domestic: false);
        Pack(pack, "honor", domestic: true);
        var oppo = UiBuild.Node(pack, "oppoGame", Corner, Vector2.Zero, Vector2.Zero);
        oppo.SetActive(false);
        Button(oppo);
        return pack;
    }

    private static SceneObject Pack(SceneObject parent, string name, bool domestic)
    {
        var pack = UiBuild.Node(parent, name, Corner, Vector2.Zero, Vector2.Zero);
        // Inactive before its parts are added: only the switched-on pack registers its tiles.
        pack.SetActive(false);
        Button(pack);
        var groups = new PromoTileGroups();
        var start1 = UiBuild.Node(pack, "StartPos1", Corner, new Vector2(-300, 420), Vector2.Zero);
        var home1 = UiBuild.Node(pack, "Home1", Corner, new Vector2(110, 420), Vector2.Zero);
        var row = UiBuild.Node(home1, "MoveItem1", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        var start2 = UiBuild.Node(pack, "StartPos2", Corner, new Vector2(-300, 610), Vector2.Zero);
        var end2 = UiBuild.Node(pack, "EndPos2", Corner, new Vector2(110, 610), Vector2.Zero);
        var row2 = UiBuild.Node(pack, "MoveItem2", Corner, new Vector2(-300, 610), new Vector2(10, 10));
        var tiles = new RecommendedGameDisplayItem?[3];
        tiles[0] = PromoTileTemplate.Build(row, "Game1", new Vector2(0.5f, 0.5f), Vector2.Zero, 140f);
        tiles[1] = PromoTileTemplate.Build(row2, "Game2", new Vector2(0.5f, 0.5f), Vector2.Zero, 140f);
        tiles[2] = PromoTileTemplate.Build(row2, "Game3", new Vector2(0.5f, 0.5f), new Vector2(0, 190), 140f);
        groups.moveItem1 = row;
        groups.startPos1 = start1;
        groups.moveItem2 = row2;
        groups.startPos2 = start2;
        groups.endPos2 = end2;
        groups.items = tiles;
        if (domestic) pack.AddComponent<MoreGameBtnAnim_guoNei>().groups = groups;
        else pack.AddComponent<MoreGameBtnAnim>().groups = groups;
        return pack;
    }

    private static void Button(SceneObject pack)
    {
        var button = SceneKit.PictureButton(pack, "MoreGameBtn", "ui/button_more_games", Corner, new Vector2(150, 150), new Vector2(190, 190)).WithClickSound();
        button.Object.AddComponent<MoreGameBtn>();
    }
}
