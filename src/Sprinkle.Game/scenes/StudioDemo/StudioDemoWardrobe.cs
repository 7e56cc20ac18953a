namespace Sprinkle.Game;

/// <summary>What the "StudioDemo" studio offers: the studio's pieces in five categories, each named for the
/// builder by its name in the category table. Item ids follow the order here; the last item of each takes the
/// category off.</summary>
public static class StudioDemoWardrobe
{
    public sealed record Category(DressType Type, string TableName, StudioWardrobe.Category Pieces);

    /// <summary>In the order of the category strip.</summary>
    public static readonly Category[] Categories =
    {
        new(DressType.Hair, "头发", StudioWardrobe.Of(StudioWardrobe.Hair)),
        new(DressType.Coat, "衣服", StudioWardrobe.Of(StudioWardrobe.Top)),
        new(DressType.Pants, "裤子", StudioWardrobe.Of(StudioWardrobe.Skirt)),
        new(DressType.Shoe, "鞋", StudioWardrobe.Of(StudioWardrobe.Shoes)),
        new(DressType.EyeShadow, "眼影", StudioWardrobe.Of(StudioWardrobe.Makeup)),
    };

    /// <summary>Bottom first: later layers cover earlier ones.</summary>
    public static readonly DressType[] LayerOrder = { DressType.Shoe, DressType.Pants, DressType.Coat, DressType.EyeShadow, DressType.Hair };

    public static Category Of(DressType type) => Categories.First(c => c.Type == type);

    /// <summary>The piece names of a category with the take-off item last.</summary>
    public static string[] Items(Category c) => c.Pieces.Items.Append(DressUpDataItem.ClearName).ToArray();
}
