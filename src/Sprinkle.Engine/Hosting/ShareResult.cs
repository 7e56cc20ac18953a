namespace Sprinkle.Engine.Hosting;

/// <summary>Where a shared picture went: the cache file, the copy the player can find, or why it failed.</summary>
public sealed record ShareResult(bool Ok, string CachePath, string SavedPath, string Error = "");
