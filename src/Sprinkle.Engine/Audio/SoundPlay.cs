

namespace Sprinkle.Engine.Audio;

/// <summary>One effect start seen by the <see cref="AudioRecorder"/>: its name, the game time it started, its
/// volume and whether it loops.</summary>
public readonly record struct SoundPlay(string Name, float Time, float Volume, bool Loop);
