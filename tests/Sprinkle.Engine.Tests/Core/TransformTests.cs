/*
 * Checks the transform arithmetic: Euler angles, world poses through parents, reparenting, sibling
 * order and a flattened axis. Expected values are worked out by hand and compared through Near,
 * since the results are rounded floats. Tests that need scene objects create a host first, while
 * the pure rotation test calls EulerMath directly.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so eps bounds the combined error of the three components, and a
    /// distance equal to eps fails.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Angles read back wrapped into one turn: -60 + 360 = 300 and 390 - 360 = 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -60, 0, 0, 300)]
    [InlineData(0, 0, 390, 0, 0, 30)]
    [InlineData(30, 45, 60, 30, 45, 60)]
    [InlineData(-30, -45, -60, 330, 315, 300)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    public void EulerReadsBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(ex, ey, ez), t.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        var q = EulerMath.ToQuaternion(new Vector3(90, 90, 90));
        // Z turns x to y, X turns y to z, Y turns z to x.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, q));
        // Compares the rotated axes instead of the angles. With X at 90 degrees the Y and Z turns
        // share an axis, so different triples describe the same rotation.
        var back = EulerMath.FromQuaternion(q);
        var q2 = EulerMath.ToQuaternion(back);
        Near(Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitY, q2));
        Near(Vector3.Transform(Vector3.UnitZ, q), Vector3.Transform(Vector3.UnitZ, q2));
    }

    [Fact]
    public void WorldPoseComposesThroughParentsWithZKept()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, -1);
        // Scale, then rotation, then translation: (1, 0, -1) scales to (2, 0, -1), turns 90
        // degrees to (0, 2, -1) and moves to (10, 2, -1).
        Near(new Vector3(10, 2, -1), child.Transform.Position);
        Near(new Vector3(2, 2, 1), child.Transform.LossyScale);
        child.Transform.Position = new Vector3(0, 0, -9);
        Near(new Vector3(0, 0, -9), child.Transform.Position);
        // The child's world position was turned into a local one when set, so moving the parent
        // back by 10 on x carries the child from (0, 0, -9) to (-10, 0, -9).
        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        Near(new Vector3(-10, 0, -9), child.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsWorldPoseOrLocalPose(bool worldStays)
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        a.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(1, 2, 3);
        var worldBefore = b.Transform.Position;
        // With worldStays the local pose is recomputed to cancel the parent's offset and 30 degree
        // turn; without it the local numbers stay and the world pose changes.
        b.SetParent(a, worldStays);
        if (worldStays)
        {
            Near(worldBefore, b.Transform.Position);
            // The absolute value matters because a quaternion and its negation are the same
            // rotation.
            Assert.True(MathF.Abs(Quaternion.Dot(b.Transform.Rotation, Quaternion.Identity)) > 0.9999f);
        }
        else
        {
            Near(new Vector3(1, 2, 3), b.Transform.LocalPosition);
        }
        Assert.Same(a, b.Parent);
        Assert.Same(a, b.Root);
    }

    [Fact]
    public void SiblingIndexCanBeReadAndSet()
    {
        using var host = new HeadlessHost();
        var p = new SceneObject("p");
        var kids = Enumerable.Range(0, 4).Select(i => new SceneObject("k" + i, p)).ToArray();
        // From k0,k1,k2,k3 this gives k3,k0,k1,k2, and moving k0 last gives k3,k1,k2,k0.
        kids[3].SiblingIndex = 0;
        kids[0].SetAsLastSibling();
        Assert.Equal(new[] { "k3", "k1", "k2", "k0" }, p.Children.Select(c => c.Name));
        Assert.Equal(2, kids[2].SiblingIndex);
    }

    [Fact]
    public void AFlatObjectWithZeroZScaleStillConvertsPointsInItsPlane()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("flat");
        // A zero scale on z leaves the parent's matrix without an inverse, so a plain inversion
        // would fail here. In the plane the answer is still defined: (5 - 1) / 2 = 2 and (3 - 1) /
        // 2 = 1.
        parent.Transform.LocalScale = new Vector3(2, 2, 0);
        parent.Transform.LocalPosition = new Vector3(1, 1, 0);
        var child = new SceneObject("c", parent);
        child.Transform.Position = new Vector3(5, 3, 0);
        Near(new Vector3(5, 3, 0), child.Transform.Position);
        Near(new Vector3(2, 1, 0), parent.Transform.InverseTransformPoint(new Vector3(5, 3, 0)));
    }
}
