using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// A promoted-app tile: a white rounded card behind the icon, the app's name under it, a gift that waits while
/// the icon loads, and a "NEW" tag as the new mark. It starts empty, so a tile with no app shows nothing.
/// </summary>
public static class PromoTileTemplate
{
    public static readonly Color NameInk = Color.FromHex("#5D3A1A");

    /// <summary>A tile of <paramref name="size"/> (icon square plus name line) under <paramref name="parent"/>.</summary>
    public static RecommendedGameDisplayItem Build(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var root = UiBuild.Node(parent, name, anchor, position, new Vector2(size, size * 1.25f));
        return Fill(root, size);
    }

    /// <summary>The tile's parts on <paramref name="root"/>, the icon square <paramref name="size"/> wide.</summary>
    public static RecommendedGameDisplayItem Fill(SceneObject root, float size)
    {
        var c = new Vector2(0.5f, 0.5f);
        var top = new Vector2(0.5f, 1f);
        var button = root.AddComponent<Button>();
        root.AddComponent<PressBounce>().target = root.Transform;

        var wait = UiBuild.Node(root, "WaitImage", top, new Vector2(0, -size / 2), new Vector2(size * 0.6f, size * 0.6f));
        UiBuild.Decor(wait, "ui/gift");
        SceneKit.Swing(wait, 8f, 0.8f);

        var pack = UiBuild.Node(root, "ImagePack", top, new Vector2(0, -size / 2), new Vector2(size, size));
        var frame = UiBuild.Stretch(pack, "YuanJiao");
        var card = UiBuild.Picture(frame, "ui/panel");
        card.RaycastTarget = false;
        var icon = UiBuild.Stretch(pack, "Icon", size * 0.08f, size * 0.08f, size * 0.08f, size * 0.08f);
        var picture = icon.AddComponent<Image>();
        picture.RaycastTarget = false;

        var label = UiBuild.Node(root, "Name", new Vector2(0.5f, 0f), new Vector2(0, size * 0.12f), new Vector2(size * 1.2f, size * 0.24f));
        var text = UiBuild.Label(label, "", size * 0.14f, NameInk);
        text.Wrap = false;

        var tile = root.AddComponent<RecommendedGameDisplayItem>();
        tile.image = picture;
        tile.yuanJiao = card;
        tile.txt = text;
        tile.imagePack = pack;
        tile.waitImage = wait;
        button.TargetGraphic = card;
        tile.Hide();
        return tile;
    }

    /// <summary>The "NEW" tag copied onto a few tiles of a page.</summary>
    public static SceneObject NewMark(SceneObject shelf)
    {
        var mark = UiBuild.Node(shelf, "MarkNew", new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(110, 56));
        UiBuild.Picture(mark, "ui/button_pink").RaycastTarget = false;
        var words = UiBuild.Stretch(mark, "Words");
        UiBuild.OutlinedLabel(words, "NEW", 30, Color.White, Color.FromHex("#AD1457"));
        return mark;
    }

    /// <summary>One promoted app in a corner that wiggles and changes every few seconds (Honor overseas only;
    /// elsewhere it switches itself off).</summary>
    public static DivUzMoreGameBtn ChangingTile(SceneObject canvas)
    {
        var corner = new Vector2(0f, 1f);
        var slot = UiBuild.Node(canvas, "DivUzMoreGameBtn", corner, new Vector2(120, -330), new Vector2(150, 190));
        var changing = slot.AddComponent<DivUzMoreGameBtn>();
        changing.rotateSlot = slot;
        changing.item = Build(slot, "Game", new Vector2(0.5f, 0.5f), Vector2.Zero, 150f);
        return changing;
    }
}
