namespace Sprinkle.Engine.World;

/// <summary>On a collider's object: another collider began to overlap it (one of the two is a trigger).</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
