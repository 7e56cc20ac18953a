namespace Sprinkle.Game.Tests.Assets;

/// <summary>One row of tools/assets/sprites.tsv.</summary>
/// <param name="Slice">Left, top, right, bottom border in px, or null when the picture does not stretch.</param>
internal sealed record SpriteEntry(string Key, int Width, int Height, int[]? Slice, string Source);
