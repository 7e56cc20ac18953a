using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Skeletal clips and their times, kept by scenes; playing them does nothing.</summary>
public class AnimArrayPlay : Behaviour
{
    public SkeletonAnimation[] array = Array.Empty<SkeletonAnimation>();
    public float[] times = Array.Empty<float>();
    public int index;

    public void Play()
    {
    }
}
