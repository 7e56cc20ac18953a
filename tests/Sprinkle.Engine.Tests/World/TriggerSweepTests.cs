/*
 * Runs seeded random scenes of circles and turned boxes and compares the pairs reported by trigger
 * callbacks with a brute-force check of every pair. Each object's callbacks edit one shared set,
 * which therefore holds the pairs touching now. After each step that set must equal the expected
 * one; then some colliders move or toggle for the next round.
 */
using System.Numerics;

namespace Sprinkle.Engine.Tests.World;

/// <summary>The sweep finds exactly the pairs an all-against-all test would, frame after frame, as things move.</summary>
public class TriggerSweepTests
{
    private sealed class Touches : Behaviour, ITriggerEnter2D, ITriggerExit2D
    {
        /// <summary>
        /// Null until the test hands over the shared set, which must happen before the first step
        /// delivers callbacks.
        /// </summary>
        public HashSet<(string, string)> Now = null!;
        /// <summary>
        /// Add returns false for a pair already present, so a repeated enter fails at once, even if
        /// the final set would look right.
        /// </summary>
        public void OnTriggerEnter2D(Collider2D other) => Assert.True(Now.Add((Object.Name, other.Object.Name)), "entered twice");
        public void OnTriggerExit2D(Collider2D other) => Assert.True(Now.Remove((Object.Name, other.Object.Name)), "left without entering");
    }

    [Theory]
    [InlineData(1, 40, 0.5)]
    [InlineData(2, 120, 0.2)]
    [InlineData(3, 300, 1.0)]
    public void PairsMatchATestOfEveryColliderAgainstEveryOther(int seed, int count, double triggerShare)
    {
        using var host = new HeadlessHost();
        // A fixed seed makes a failing case repeatable, but adding or reordering any random draw
        // changes the whole scene.
        var rnd = new Random(seed);
        var now = new HashSet<(string, string)>();
        var colliders = new List<Collider2D>();
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject("C" + i);
            o.Transform.Position = new Vector3(Next(rnd, 12), Next(rnd, 6), 0f);
            o.Transform.LocalEulerAngles = new Vector3(0, 0, rnd.Next(360));
            Collider2D c = rnd.Next(3) == 0 ? o.AddComponent<CircleCollider2D>() : o.AddComponent<BoxCollider2D>();
            // NextDouble stays below 1, so a share of 1.0 makes every collider a trigger.
            c.IsTrigger = rnd.NextDouble() < triggerShare;
            o.AddComponent<Touches>().Now = now;
            colliders.Add(c);
        }
        for (var frame = 0; frame < 12; frame++)
        {
            host.Step();
            // The comparison comes before the changes below, since those reach the callbacks only
            // with the next step.
            Assert.Equal(Expected(colliders), now);
            foreach (var c in colliders)
            {
                if (rnd.Next(4) == 0) c.Transform.Position += new Vector3(Next(rnd, 1.5f), Next(rnd, 1.5f), 0f);
                if (rnd.Next(25) == 0) c.Enabled = !c.Enabled; // the object stays active, so both sides hear the exit
            }
        }
    }

    /// <summary>
    /// Spreads evenly around zero, from -half up to half.
    /// </summary>
    private static float Next(Random rnd, float half) => (float)(rnd.NextDouble() * 2 - 1) * half;

    private static HashSet<(string, string)> Expected(List<Collider2D> all)
    {
        var set = new HashSet<(string, string)>();
        for (var i = 0; i < all.Count; i++)
        for (var j = i + 1; j < all.Count; j++)
        {
            Collider2D a = all[i], b = all[j];
            if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled || !(a.IsTrigger || b.IsTrigger) || !a.Overlaps(b)) continue;
            // Both directions are stored because each side of a pair gets its own callback naming
            // the other.
            set.Add((a.Object.Name, b.Object.Name));
            set.Add((b.Object.Name, a.Object.Name));
        }
        return set;
    }
}
