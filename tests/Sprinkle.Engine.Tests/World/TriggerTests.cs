/*
 * Checks when trigger enter and exit callbacks fire, and in what order. Pieces made by one helper
 * write to a shared log, so a single list shows the sequence across all objects. The usual pattern
 * is to step the host, clear the log, change something, then step again and compare only what that
 * change caused.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.World;

public class TriggerTests
{
    /// <summary>Logs "enter:self>other" and "exit:self>other".</summary>
    private sealed class Contacts : Behaviour, ITriggerEnter2D, ITriggerExit2D
    {
        public List<string> Log = new();
        public void OnTriggerEnter2D(Collider2D other) => Log.Add($"enter:{Object.Name}>{other.Object.Name}");
        public void OnTriggerExit2D(Collider2D other) => Log.Add($"exit:{Object.Name}>{other.Object.Name}");
    }

    private static SceneObject Piece(string name, Vector2 at, List<string> log, bool trigger = true, bool polygon = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        Collider2D c = polygon
            ? o.AddComponent<PolygonCollider2D>()
            : o.AddComponent<BoxCollider2D>();
        c.IsTrigger = trigger;
        // The shared list replaces the component's own before any step runs; a later swap would
        // lose the first contacts.
        o.AddComponent<Contacts>().Log = log;
        return o;
    }

    [Fact]
    public void OverlapsRaiseEnterThenExitOnBothSidesInAStableOrder()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var a = Piece("A", new Vector2(0, 0), log);
        Piece("B", new Vector2(0.8f, 0), log, polygon: true);
        var c = Piece("C", new Vector2(5, 0), log);
        host.Step();
        // Within a pair the object created first is told first, whichever shape it has.
        Assert.Equal(new[] { "enter:A>B", "enter:B>A" }, log);

        log.Clear();
        c.Transform.Position = new Vector3(0.4f, 0.5f, 0f);
        // Three frames with a lasting overlap still give one enter per side, and the A and B pair,
        // already touching, logs nothing new.
        host.Step(3);
        Assert.Equal(new[] { "enter:A>C", "enter:C>A", "enter:B>C", "enter:C>B" }, log);

        log.Clear();
        a.Transform.Position = new Vector3(-5f, 0f, 0f);
        host.Step();
        // Only the pairs with A end; B and C still overlap and stay silent.
        Assert.Equal(new[] { "exit:A>B", "exit:B>A", "exit:A>C", "exit:C>A" }, log);
    }

    [Fact]
    public void APairNeedsAtLeastOneTrigger()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Piece("Wall", Vector2.Zero, log, trigger: false);
        Piece("Button", Vector2.Zero, log, trigger: false);
        host.Step();
        Assert.Empty(log);
        Piece("Zone", Vector2.Zero, log);
        host.Step();
        // The one trigger is enough for both sides to be told, so the plain Wall and Button hear
        // of Zone but never of each other.
        Assert.Equal(new[] { "enter:Wall>Zone", "enter:Zone>Wall", "enter:Button>Zone", "enter:Zone>Button" }, log);
    }

    [Fact]
    public void DisablingATriggerRaisesExitForEachOverlapAndItNeverHitsAgain()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var piece = Piece("Piece", Vector2.Zero, log);
        Piece("Start", new Vector2(0.5f, 0), log);
        Piece("Trash", new Vector2(-0.5f, 0), log);
        host.Step();
        log.Clear();

        // Only the collider is switched off; its object stays active and so still logs its own
        // exits.
        piece.GetComponent<BoxCollider2D>()!.Enabled = false;
        host.Step(3);
        Assert.Equal(new[] { "exit:Piece>Start", "exit:Start>Piece", "exit:Piece>Trash", "exit:Trash>Piece" }, log);

        log.Clear();
        // This spot is within reach of both neighbours, so the empty log shows that a disabled
        // collider starts no new contact.
        piece.Transform.Position = new Vector3(0.1f, 0f, 0f);
        host.Step(2);
        Assert.Empty(log);
    }

    [Fact]
    public void DestroyingATriggerObjectTellsTheOthersItLeft()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var piece = Piece("Piece", Vector2.Zero, log);
        Piece("Trash", new Vector2(0.5f, 0), log);
        host.Step();
        log.Clear();
        piece.Destroy();
        host.Step(2);
        // The destroyed object is not told about its own exit, while the survivor can still read
        // its name in the callback.
        Assert.Equal(new[] { "exit:Trash>Piece" }, log);
    }
}
