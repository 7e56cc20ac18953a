using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Effects;

/// <summary>
/// The plainest skeletal stand-in: it holds the animation names and accepts Play and Stop, showing nothing but the
/// static picture beside it. It remembers what was asked, for the game and its tests.
/// </summary>
public sealed class SkeletonStandIn : Behaviour
{
    public List<string> AnimationNames = new();

    public string? CurrentAnimation { get; private set; }
    public bool IsPlaying { get; private set; }
    public bool IsLooping { get; private set; }

    public bool HasAnimation(string name) => AnimationNames.Contains(name);

    /// <summary>Takes a known name as the current animation; an unknown one is ignored (false).</summary>
    public bool Play(string name, bool loop = false)
    {
        if (!HasAnimation(name)) return false;
        CurrentAnimation = name;
        IsPlaying = true;
        IsLooping = loop;
        return true;
    }

    public void Stop() => IsPlaying = false;
}
