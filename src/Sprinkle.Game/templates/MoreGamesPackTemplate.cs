using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// The start screen's more-games corner: for each channel and brand a pack (switched on by
/// <see cref="MoreGamePackDisplay"/>) of the more-games button and three promoted apps that slide in and wiggle
/// once the channel's list is there. Builds without promotion get nothing.
/// </summary>
public static class MoreGamesPackTemplate
{
    private static readonly Vector2 Corner = new(0f, 1f);
    private const float Tile = 120f;
    private const float Column = 95f;

    public static SceneObject Build(SceneObject canvas)
    {
        var pack = UiBuild.Node(canvas, "MoreGamePack", Corner, Vector2.Zero, Vector2.Zero);
        pack.AddComponent<MoreGamePackDisplay>();
        foreach (var name in new[] { "google_brisq", "google_morv", "honor_海外" })
            Pack(pack, name, domestic: false);
        Pack(pack, "honor", domestic: true);
        var oppo = UiBuild.Node(pack, "oppoGame", Corner, Vector2.Zero, Vector2.Zero);
        oppo.SetActive(false);
        Button(oppo, Corner, new Vector2(Column + 15, -240));
        return pack;
    }

    private static SceneObject Pack(SceneObject parent, string name, bool domestic)
    {
        var pack = UiBuild.Node(parent, name, Corner, Vector2.Zero, Vector2.Zero);
        // Inactive before its parts are added: only the switched-on pack registers its tiles.
        pack.SetActive(false);
        var groups = new PromoTileGroups();
        // A column down the left edge, under the age notice some channels show: the button, then three apps.
        var start1 = UiBuild.Node(pack, "StartPos1", Corner, new Vector2(-300, -430), Vector2.Zero);
        var home1 = UiBuild.Node(pack, "Home1", Corner, new Vector2(Column, -430), Vector2.Zero);
        var row = UiBuild.Node(home1, "MoveItem1", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        var start2 = UiBuild.Node(pack, "StartPos2", Corner, new Vector2(-300, -595), Vector2.Zero);
        var end2 = UiBuild.Node(pack, "EndPos2", Corner, new Vector2(Column, -595), Vector2.Zero);
        var row2 = UiBuild.Node(pack, "MoveItem2", Corner, new Vector2(-300, -595), new Vector2(10, 10));
        var c = new Vector2(0.5f, 0.5f);
        // The button slides in with the first app, once there is a list for it to open.
        Button(row, c, new Vector2(15, 190));
        var tiles = new RecommendedGameDisplayItem?[3];
        tiles[0] = PromoTileTemplate.Build(row, "Game1", c, Vector2.Zero, Tile);
        tiles[1] = PromoTileTemplate.Build(row2, "Game2", c, Vector2.Zero, Tile);
        tiles[2] = PromoTileTemplate.Build(row2, "Game3", c, new Vector2(0, -165), Tile);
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

    private static void Button(SceneObject parent, Vector2 anchor, Vector2 at)
    {
        var button = SceneKit.PictureButton(parent, "MoreGameBtn", "ui/button_more_games", anchor, at, new Vector2(170, 170)).WithClickSound();
        button.Object.AddComponent<MoreGameBtn>();
    }
}
