

namespace Sprinkle.Engine.Effects;

/// <summary>Particles emitted at once at a time of the system's cycle, repeated <see cref="Cycles"/> times
/// <see cref="Interval"/> seconds apart.</summary>
[Serializable]
public struct ParticleBurst
{
    public float Time;
    public int Count;
    public int Cycles;
    public float Interval;

    public ParticleBurst(float time, int count, int cycles = 1, float interval = 0.01f)
    {
        Time = time;
        Count = count;
        Cycles = cycles;
        Interval = interval;
    }
}
