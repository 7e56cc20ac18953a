using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The anchor zone of the board: a piece stays only when a chain of touching pieces leads here.</summary>
public class PuzzleStartArea : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    public List<SceneObject?> collisionGOs = new();

    protected override void OnStart()
    {
        if (Object.GetComponent<Collider2D>() is { } c) c.IsTrigger = true;
    }

    public void OnTriggerEnter2D(Collider2D other) => ContactList.Enter(collisionGOs, other);

    public void OnTriggerExit2D(Collider2D other) => ContactList.Exit(collisionGOs, other);
}
