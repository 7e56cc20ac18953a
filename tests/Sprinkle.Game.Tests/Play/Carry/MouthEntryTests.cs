/*
 * Checks how ItemEntersInventory swallows a piece, by comparing its finish event with a clock that
 * the tests step by hand. A test builds a Rig, calls Enter on a piece and advances the scene in
 * short steps, looking at parent, position and sound between them. The Rig's listener on
 * finishEvent fills the Finishes list, and the timing and count assertions read that list.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.Carry;

public class MouthEntryTests
{
    private sealed class Rig : IDisposable
    {
        public readonly PlayScene S = new();
        public readonly ItemEntersInventory Mouth;
        public readonly SceneObject A;
        public readonly SceneObject B;
        public readonly List<(float At, bool ADead, bool BDead)> Finishes = new();

        public Rig()
        {
            var mouth = S.Node("Mouth", new Vector2(-400, 0), new Vector2(200, 200));
            Mouth = mouth.AddComponent<ItemEntersInventory>();
            Mouth.Entranc = S.Node("Entrance", new Vector2(0, 80), Vector2.One, mouth, image: false).Transform;
            Mouth.Inner = S.Node("Inner", new Vector2(0, -40), Vector2.One, mouth, image: false).Transform;
            Mouth.soundName = "hecai";
            A = S.Node("A", new Vector2(300, 0), new Vector2(100, 100));
            B = S.Node("B", new Vector2(300, 300), new Vector2(100, 100));
            // IsDestroyed is sampled inside the event, so a test can prove that the piece was
            // removed before the event was raised.
            Mouth.finishEvent.AddListener(() => Finishes.Add((S.Now, A.IsDestroyed, B.IsDestroyed)));
            S.Host.Step();
        }

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void APieceSpinsIntoTheOpeningDropsInsideAndVanishes03SLater()
    {
        using var r = new Rig();
        var start = r.S.Now;
        r.Mouth.Enter(r.A.Transform);
        Assert.Same(r.Mouth.Object, r.A.Parent);
        r.S.StepSeconds(0.125f);
        Assert.Same(r.Mouth.Inner, r.A.Transform.Parent);
        Assert.Equal(1, r.S.Plays("hecai"));
        r.S.StepSeconds(0.125f);
        Assert.Equal(Vector3.Zero, r.A.Transform.LocalPosition);
        Assert.Empty(r.Finishes);
        // The three waits add up to 0.55 s, just past the 0.5 s at which the event is due.
        r.S.StepSeconds(0.3f);
        var (at, aDead, _) = Assert.Single(r.Finishes);
        Assert.True(aDead, "the piece is gone when the event fires");
        Assert.InRange(at - start, 0.5f, 0.5f + 2 * PlayScene.Frame);
    }

    [Theory]
    [InlineData(0.0625f)] // during the first piece's entry
    [InlineData(0.25f)]   // after its entry, before it is removed
    [InlineData(0.75f)]   // after it was removed
    public void ASecondPieceMakesTheFirstVanishAtOnceAndEachFinishesOnce(float gap)
    {
        using var r = new Rig();
        r.Mouth.Enter(r.A.Transform);
        r.S.StepSeconds(gap);
        var finishedBefore = r.Finishes.Count;
        r.Mouth.Enter(r.B.Transform);
        Assert.True(r.A.IsDestroyed, "the first piece has gone");
        // No step runs between Enter and this check, so for gaps of 0.0625 and 0.25 the finish of
        // A is raised inside Enter itself. At 0.75 it had been raised earlier and must not come
        // again.
        Assert.Single(r.Finishes);
        Assert.Equal(gap > 0.5f ? 1 : 0, finishedBefore);

        r.S.StepSeconds(2f);
        Assert.Equal(2, r.Finishes.Count);
        Assert.True(r.Finishes[1].BDead);
    }
}
