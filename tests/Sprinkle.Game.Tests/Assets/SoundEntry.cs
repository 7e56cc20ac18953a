namespace Sprinkle.Game.Tests.Assets;

/// <summary>One row of tools/assets/sounds.tsv.</summary>
internal sealed record SoundEntry(string Name, string Kind, string Recipe);
