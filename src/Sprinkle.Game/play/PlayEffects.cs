using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The praise and view calls the play components make into the effect and view layers.</summary>
internal static class PlayEffects
{
    /// <summary>Three reward stars flying to the mark's parent, from <paramref name="start"/> or the default start.</summary>
    public static void RewardStars(Transform mark, Vector3? start)
    {
        // TODO(views): MarkDisplayEffect.Instance.Create(3, mark.Parent, start) once the star flyer is on main.
        _ = mark;
        _ = start;
    }

    /// <summary>The small-success particle burst at an item.</summary>
    public static void SmallSuccess(Transform at)
    {
        // TODO(views): ParticleManager.SmallSuccess(at) once the particle facade is on main.
        _ = at;
    }
}
