namespace Sprinkle.Engine.World;

/// <summary>On a collider's object: an overlap ended, or one of the two colliders was disabled or destroyed.</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
