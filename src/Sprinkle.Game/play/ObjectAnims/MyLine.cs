/*
 * Copies both ends' positions into the renderer each frame with z set to 0; while the renderer or
 * either end is gone, the points stay as last set.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A line kept between two objects every frame, flat at depth 0.</summary>
public class MyLine : Behaviour
{
    public LineRenderer? line;
    public Transform? tran1;
    public Transform? tran2;

    protected override void OnUpdate()
    {
        if (!line.IsAlive() || !tran1.IsAlive() || !tran2.IsAlive()) return;
        line!.PositionCount = 2;
        line.SetPosition(0, Flat(tran1!.Position));
        line.SetPosition(1, Flat(tran2!.Position));
    }

    public void Stop() => Object.SetActive(false);

    private static Vector3 Flat(Vector3 p) => new(p.X, p.Y, 0f);
}
