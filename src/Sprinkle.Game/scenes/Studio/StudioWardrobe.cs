using System.Numerics;

namespace Sprinkle.Game;

/// <summary>What the studio offers: six categories over two pages of the category table, each with its items
/// (sprite keys under "studio/") and a "Clear". Pictures of items share the body's 512 x 768 frame.</summary>
public static class StudioWardrobe
{
    public const string Hair = "Hair";
    public const string Top = "Top";
    public const string Skirt = "Skirt";
    public const string Dress = "Dress";
    public const string Shoes = "Shoes";
    public const string Makeup = "Makeup";

    /// <summary>A category; <see cref="Box"/> is where its pictures lie in the body's frame (centre offset and
    /// size), the whole frame unless set.</summary>
    public sealed record Category(string Type, string Icon, string[] Items, bool Brush = false, (Vector2 At, Vector2 Size)? Box = null);

    /// <summary>The face cut of the make-up pictures: 220 x 220 from (146, 78) of the frame.</summary>
    public static readonly (Vector2 At, Vector2 Size) FaceBox = (new Vector2(0, 384 - 188), new Vector2(220, 220));

    /// <summary>In table order, three to a page.</summary>
    public static readonly Category[] Categories =
    {
        new(Hair, "studio/cat_hair", new[] { "hair_long", "hair_bob", "hair_buns" }),
        new(Top, "studio/cat_top", new[] { "top_tee", "top_sweater", "top_hoodie" }),
        new(Skirt, "studio/cat_skirt", new[] { "skirt_tutu", "skirt_pleated" }),
        new(Dress, "studio/cat_dress", new[] { "dress_princess", "dress_sun", "dress_party" }),
        new(Shoes, "studio/cat_shoes", new[] { "shoes_sneakers", "shoes_boots", "shoes_flats" }),
        new(Makeup, "studio/cat_makeup", new[] { "makeup_rosy", "makeup_star", "makeup_butterfly" }, Brush: true, Box: FaceBox),
    };

    public const int PerPage = 3;

    /// <summary>Bottom first: later layers cover earlier ones.</summary>
    public static readonly string[] LayerOrder = { Shoes, Skirt, Top, Dress, Makeup, Hair };

    public static Category Of(string type) => Categories.First(c => c.Type == type);
}
