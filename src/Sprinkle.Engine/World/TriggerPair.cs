namespace Sprinkle.Engine.World;

/// <summary>Two overlapping colliders, the one enabled first as <see cref="A"/>.</summary>
internal readonly struct TriggerPair
{
    public readonly Collider2D A;
    public readonly Collider2D B;

    public TriggerPair(Collider2D a, Collider2D b)
    {
        A = a;
        B = b;
    }

    public long Key => ((long)A.Id << 32) | (uint)B.Id;
}
