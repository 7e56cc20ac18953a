/*
 * On each update, moves the trail's object to the pointer's world position with Z fixed at -9, as
 * long as the trail is alive.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A trial component: its trail follows the finger.</summary>
public class Test : Behaviour
{
    public Transform? target;
    public Vector3 direction;
    public TrailRenderer? m_TrailRenderer;

    protected override void OnUpdate()
    {
        if (!m_TrailRenderer.IsAlive()) return;
        var p = Input.PointerWorldPosition;
        m_TrailRenderer!.Transform.Position = p with { Z = -9f };
    }
}
